/*
 * Builds a booster button whose presenter switches between three states: chosen, in stock and to
 * buy. The class name of TBooster serves as the node's name and as the presenter's type, from
 * which the presenter finds the consumable kind again.
 */
namespace Kestrune.Progression;

static class BoosterIconLayout
{
    /// <summary>A booster on its round seat; the node is named after the booster's kind.</summary>
    public static BoosterIconPresenter Build<TBooster>(Node parent, Sprite picture, Xy at)
        where TBooster : ConsumableBooster
    {
        var corner = new Xy(30, -28);
        var button = parent.PictureButton(typeof(TBooster).Name, "ui/slot", at);
        button.Node.Icon(picture, default, 60);
        button.Node.Icon("ui/round-blue", corner, 34);
        var chosen = button.Node.Picture("ui/slot-on").Node;
        chosen.Icon(picture, default, 68);
        chosen.Icon("ui/round-green", corner, 34).Node.Icon("icons/check", (0, 1), 20);
        var buy = button.Node.Icon("ui/round-gold", corner, 34).Node;
        buy.Icon("icons/plus", (0, 1), 20);
        // The check mark, the plus and the count share one corner and all start active, so the
        // presenter's Setup must run to leave just one.
        var icon = button.Node.Add(new BoosterIconPresenter
        {
            type = typeof(TBooster).Name,
            chosenIcon = chosen,
            buyIcon = buy,
            numbersAvailable = button.Node.Label("", TextStyle.Light.Sized(17), corner, (30, 24)),
        });
        button.Bound = icon.OnButton;
        return icon;
    }
}
