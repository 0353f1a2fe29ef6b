namespace LiveOps.Scripts.Presentation;

/// <summary>Stops the roll button's idle animation, for the rest of the visit, when the dice run out.</summary>
public sealed class LiveOpsDiceButtonPresenter : Component
{
    public required ClipPlayer animator;

    public void Setup(LiveOpsBoardManager manager)
    {
        manager.RegisterDiceCountChangeCallback(DiceCountChangeCallBack, owner: this);
        DiceCountChangeCallBack();

        void DiceCountChangeCallBack() => animator.Enabled &= manager.HaveAnyDice();
    }
}
