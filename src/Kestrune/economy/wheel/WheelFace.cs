namespace Kestrune.Economy;

/// <summary>The views and animation names of one of the popup's two wheels.</summary>
public sealed class WheelFace
{
    /// <summary>What the names of this wheel's animations begin with.</summary>
    public required string name;
    public required LuckyWheelItemsIcon itemsIcon;
    public required CanvasGroup slots;
    public required CanvasGroup rightSide;
    public required Button spinButton;

    /// <summary>The part of the side panel that invites to spin; <see cref="result"/> replaces it when the arrow stops.</summary>
    public required Node invitation;
    public required Node result;
    public required LuckyWheelItemIcon prize;
    public required Button okButton;

    public string Idle => $"{name}-idle";

    public string Rotation => $"{name}-rotation";

    public string Passing(int slot) => $"{name}-pass-{slot}";

    public string Selection(int slot) => $"{name}-select-{slot}";

    public void OnSpinFinish() => (invitation.Active, result.Active) = (false, true);
}
