/*
 * Draws the board's changing parts: prize icons on tiles, the house stage, the lap text and the
 * effects that cover a change. A roll is booked before these methods run, so they only show its
 * result. Animations that popups must wait for raise PopupQDependenciesCounter and lower it later;
 * each raise needs one matching drop, or the queue stays shut.
 */
namespace LiveOps;

public sealed partial class LiveOpsBoardPresenter
{
    const int FinishedHouse = 5;
    const float WaveStep = 0.05f;
    const float WaveHeight = 0.5f / Screen.WorldUnit;

    /// <summary>The seconds after which the upgrade effect's dust hides what it changes.</summary>
    const float SwapBehindEffect = 1;

    /// <summary>
    /// Prizes define no equality of their own, so an icon is found only with the very object it was
    /// set up for.
    /// </summary>
    readonly Dictionary<LiveOpsBoardPrize, LiveOpsPrizePresenter> prizeIcons = [];
    int lastHouseIndex;
    int lasLapNumber;

    static Sequence MakeJumpAnimationForTransform(Node node) => node.Sequence()
        .Append(node.MoveLocalYTo(node.LocalPosition.Y + WaveHeight, 0.2f))
        .Append(node.MoveLocalYTo(node.LocalPosition.Y, 0.2f));

    void ShowTilePrizes()
    {
        // SetupPrizeIcon goes by a tile's child count, so old icons must go first; of two prizes
        // on one tile, the first in the list makes it 1 and shows.
        RemoveTilePrizes();
        board.GetTilePrizeList().ForEach(SetupPrizeIcon);
    }

    void SetupPrizeIcon(LiveOpsBoardPrize prize)
    {
        var tile = boardTiles[prize.boardTielIndex];
        var icon = prizeIcons[prize] = tile.Spawn(prizeIconTemplate);
        icon.Setup(prize.icon, prize.amount);

        // Of the prizes that share a tile, only the one that is claimed next shows.
        icon.Node.Active = tile.Children.Count == 1;
    }

    void ShowLapPrizes() => lapPrizePresenter.PresentLapLevel(Level.BuildingLevel, Level.LapsToGet, Level.EndPrizes);

    void ShowTilePrizeClaimed(LiveOpsBoardPrize prize)
    {
        if (prizeIcons.Remove(prize, out var icon))
        {
            icon.PlayClaimAnimation();
        }

        if (board.GetCurrentIndexTilePrize() is { } beneath)
        {
            prizeIcons.GetValueOrDefault(beneath)?.Node.Active = true;
        }
    }

    void RemoveTilePrizes()
    {
        boardTiles.ForEach(tile => tile.DestroyChildren());
        prizeIcons.Clear();
    }

    void RefreshTilePrizes()
    {
        PopupQDependenciesCounter++;
        TilesWaveAnimation().OnComplete(() => PopupQDependenciesCounter--);
        // A finished event gets no new icons; the delayed call would put them back after EventDone
        // had cleared the tiles.
        if (!board.IsDone)
        {
            After(0.5f, ShowTilePrizes);
        }
    }

    Sequence TilesWaveAnimation()
    {
        var wave = this.Sequence();
        foreach (var (index, tile) in boardTiles.Index())
        {
            wave.Insert(index * WaveStep, MakeJumpAnimationForTransform(tile));
        }

        return wave.Insert(board.CurrentBoardTileIndex * WaveStep, MakeJumpAnimationForTransform(pin));
    }

    /// <summary>
    /// Level 1 is at index 0; a level outside the list, such as 7 of 6, gets the last sprite.
    /// </summary>
    Sprite GetBuildingSpriteForLevel(int level) => buildingSprites.ElementAtOrDefault(level - 1) ?? buildingSprites[^1];

    void ChangeHouseSpriteAccordingToLevel(int index)
    {
        var stage = Math.Min(index, FinishedHouse);
        // Going from stage 2 to 3 plays the effect; the same or a lower stage switches at once.
        // ShowBoard presets lastHouseIndex so that opening the scene plays none.
        if (lastHouseIndex >= stage)
        {
            houseParent.SetActiveChild(stage);
            return;
        }

        lastHouseIndex = stage;
        ShowHouseUpgradeEffect(stage);
    }

    void ShowHouseUpgradeEffect(int stage)
    {
        PopupQDependenciesCounter++;
        PlayUpgradeEffect(houseEffectPlace, scale: 1, () => PopupQDependenciesCounter--);
        After(SwapBehindEffect, () => houseParent.SetActiveChild(stage));
    }

    void UpdateLapCounter()
    {
        if (lasLapNumber >= board.CurrentLapsDone)
        {
            ChangeLapCounterText();
            return;
        }

        lasLapNumber = board.CurrentLapsDone;
        ShowLapCounterUpgradeEffect();
    }

    void ShowLapCounterUpgradeEffect()
    {
        // Popups are held only until the text changes, not until the effect ends.
        PopupQDependenciesCounter++;
        PlayUpgradeEffect(lapCounter.Node, scale: 0.2f);
        After(SwapBehindEffect, () =>
        {
            ChangeLapCounterText();
            PopupQDependenciesCounter--;
        });
    }

    /// <summary>
    /// Laps done count from 0, so with 0 of 3 done the text is for lap 1.
    /// </summary>
    void ChangeLapCounterText() =>
        lapCounter.Text = board.IsDone ? "" : Texts.Format("board.lap", board.CurrentLapsDone + 1, Level.LapsToGet);

    void PlayUpgradeEffect(Node place, float scale, Action? onFinish = null)
    {
        var effect = place.Spawn(upgradeEffectTemplate);
        effect.Node.Scaled(scale);
        effect.Play(0, effectAnimationName).OnComplete(() =>
        {
            onFinish?.Invoke();
            effect.Node.Destroy();
        });
    }
}
