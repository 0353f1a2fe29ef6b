namespace Kestrune.Match;

/// <summary>The panel of the end-of-match popups: lines of rewards over their total, and a row of buttons.</summary>
sealed class ResultPanel
{
    const float Width = 470;
    const float LineHeight = 34;

    /// <summary>The panel is scaled so that it fills this height, with what stands on its ribbon.</summary>
    const float StageHeight = 476;
    const float HeadHeight = 124;

    readonly Dialog dialog;
    readonly float bottom;

    /// <summary>Puts the panel under a node of a popup; its head leaves room for stars or an emblem.</summary>
    public ResultPanel(Node parent, string title, params string[] lines)
    {
        var wellHeight = (lines.Length * LineHeight) + 14;
        var height = wellHeight + 212;
        var scale = StageHeight / (height + HeadHeight);
        dialog = Kit.Panel(parent, title, (Width, height), (0, -HeadHeight * scale / 2));
        Body.Scaled(scale);
        bottom = -height / 2;
        Head = Body.Child("Head", (0, (height / 2) + 20));
        var well = Body.Picture("ui/inset", (0, bottom + 166 + (wellHeight / 2)), (Width - 80, wellHeight)).Node;
        Lines = [.. lines.Select((key, index) => Line(well, key, (((lines.Length - 1) / 2f) - index) * LineHeight))];

        var total = Body.Picture("ui/plate", (0, bottom + 127), (Width - 80, 64)).Node;
        Caption(total, "result.total", TextStyle.Light.Sized(24), y: 2);
        Coin = total.Icon("icons/coin", (-34, 2), 50).Node;
        Total = Number(total, TextStyle.Reward.Sized(34), y: 2);
        DoubleBadge = total.Icon("ui/burst", (-180, 26), 56).Node.Rotated(12).Add(new PopIn { From = 2.5f }).Node.Hidden();
        DoubleBadge.Label("×2", TextStyle.Light.Sized(24));
    }

    public Node Body => dialog.Body;

    /// <summary>The top of the ribbon.</summary>
    public Node Head { get; }

    public Label[] Lines { get; }

    public Label Total { get; }

    public Node Coin { get; }

    public Node DoubleBadge { get; }

    /// <summary>Three seats over the ribbon, from the right; the returned stars are hidden and land one after another.</summary>
    public Node[] Stars(float firstAfter) => [.. new[] { 1, 0, -1 }.Select((side, index) =>
    {
        var size = side == 0 ? 112 : 88;
        var seat = Head.Icon("ui/star-empty", (side * 104, side == 0 ? 48 : 30), size).Node.Rotated(side * -16);
        return seat.Icon("ui/star", default, size).Node.Hidden().Add(new StarStamp { Delay = firstAfter + (index * 0.3f) }).Node;
    })];

    /// <summary>Adds the buttons of a win, and answers the one that retries.</summary>
    public Button WinButtons(Action next, Action retry, Action back)
    {
        dialog.CloseButton(back);
        Body.Button("result.next", ButtonStyle.Primary, (77, bottom + 60), next, width: 236)
            .Named("Next").Node.Add(new Pulse { Amount = 0.03f });
        return Body.Button("common.retry", ButtonStyle.Secondary, (-126, bottom + 60), retry, width: 138).Named("Retry");
    }

    public void LoseButtons(Action retry, Action back, string backCaption)
    {
        dialog.CloseButton(back);
        Body.Button("result.tryAgain", ButtonStyle.Primary, (77, bottom + 60), retry, width: 236).Named("Retry");
        Body.Button(backCaption, ButtonStyle.Secondary, (-126, bottom + 60), back, width: 138).Named("Back");
    }

    static Label Line(Node well, string key, float y)
    {
        Caption(well, key, TextStyle.Body.Sized(19), y);
        well.Icon("icons/coin", (-34, y), 28);
        return Number(well, TextStyle.Amount.Sized(22), y);
    }

    static void Caption(Node parent, string key, TextStyle style, float y) =>
        parent.Text(key, style, (86, y), (176, 36)).Alignment = Anchor.Right;

    static Label Number(Node parent, TextStyle style, float y)
    {
        var label = parent.Label("0", style, (-122, y), (116, 48));
        label.Alignment = Anchor.Right;
        return label;
    }
}
