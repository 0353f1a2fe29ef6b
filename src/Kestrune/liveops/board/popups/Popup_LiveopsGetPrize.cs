/*
 * Fills the prize dialog with a randomly chosen heading, the amount and the picture; the
 * controller claims the prize itself.
 */
namespace LiveOps.Scripts.Presentation.PopUps;

/// <summary>Shows the prize that the pin has picked up.</summary>
public sealed class Popup_LiveopsGetPrize : UIState
{
    static readonly string[] titles =
    [
        "board.prizeTitle1", "board.prizeTitle2", "board.prizeTitle3", "board.prizeTitle4",
        "board.prizeTitle5", "board.prizeTitle6", "board.prizeTitle7", "board.prizeTitle8",
    ];

    public required Label titleText;
    public required Label amountText;
    public required Image prizeImage;

    public void Setup(int amount, Sprite prizeSprite)
    {
        // The upper bound is exclusive, as in the die roll, so Length covers the last title
        // without overrunning.
        titleText.Text = Texts.Get(titles[EffectsRandom.Range(0, titles.Length)]);
        amountText.Text = $"x{Money.Grouped(amount)}";
        prizeImage.Sprite = prizeSprite;
    }
}
