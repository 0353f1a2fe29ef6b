namespace Kestrune.Foundation;

/// <summary>One row of the update reward: a kind of goods and its amount.</summary>
public sealed class UpdateRewardIcon : Component
{
    public required Sprite coinIcon, freeEntryIcon, freeUndoIcon, freeMoreCardsIcon, freeWildCardIcon;
    public required Label rtlText;
    public required Image icon;

    public void Setup(string key, string value)
    {
        rtlText.Text = value;
        icon.Sprite = key switch
        {
            "coin" => coinIcon,
            "entry" => freeEntryIcon,
            "undo" => freeUndoIcon,
            "moreCards" => freeMoreCardsIcon,
            "wild" => freeWildCardIcon,
            _ => icon.Sprite,
        };
    }
}
