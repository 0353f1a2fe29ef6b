/*
 * Wraps switches of the running match as small records, so that a tutorial page can list them by
 * class name and StageSettingsInitializer can build and execute them. Most hand isActive straight
 * to one setter of the GamePresenter; the dice meter is found in the scene instead, and the win
 * setting branches. Activator passes presenter and flag by position, so a new setting needs a
 * constructor with these two parameters in this order.
 */
namespace Kestrune.Match;

/// <summary>Switches one part of the running match on or off.</summary>
public abstract record TutorialGameSettings(GamePresenter gamePresenter, bool isActive)
{
    public abstract void Execute();
}

public sealed record CoinHudSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    public override void Execute() => gamePresenter.SetCoinHudActiveness(isActive);
}

public sealed record DrawPileSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    public override void Execute() => gamePresenter.SetDrawPileActiveness(isActive);
}

public sealed record EndGameSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    public override void Execute() => gamePresenter.SetEndGameActiveness(isActive);
}

public sealed record InGameSettingsButtonSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    public override void Execute() => gamePresenter.SetSettingsButtonActiveness(isActive);
}

public sealed record UndoGameSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    public override void Execute() => gamePresenter.SetUndoActiveness(isActive);
}

public sealed record WildCardSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    public override void Execute() => gamePresenter.SetWildCardActiveness(isActive);
}

public sealed record StreakRewardSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    public override void Execute() => gamePresenter.SetStreakRewardActiveness(isActive);
}

public sealed record RewardControllerSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    public override void Execute() => gamePresenter.SetRewardControllerActiveness(isActive);
}

public sealed record LiveOpsDiceMeterHudSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    /// <summary>
    /// Inactive nodes are searched too, since a meter that was switched off could not be found
    /// again to be switched on. Without a meter in the scene nothing happens.
    /// </summary>
    public override void Execute() => Scenes.Root.FindBelow<DiceMeterPresenter>(includeInactive: true)?.Node.Active = isActive;
}

/// <summary>On, it leaves for the map at once. Off, a cleared tableau raises an event and no win is booked.</summary>
public sealed record GameWinSetting(GamePresenter gamePresenter, bool isActive) : TutorialGameSettings(gamePresenter, isActive)
{
    public override void Execute()
    {
        if (isActive)
        {
            GamePresenter.GoToMap();
        }
        else
        {
            // Applying the setting only swaps what a win does; the event is raised later, when
            // that win comes. A later execution with true leaves for the map and does not itself
            // put the former handling back.
            gamePresenter.OverwriteWin(() => gamePresenter.Raise(new TutorialStageClearedGameEvent()));
        }
    }
}
