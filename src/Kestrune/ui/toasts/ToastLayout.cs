namespace Kestrune.Ui;

/// <summary>The toast list, drawn above every popup.</summary>
/// <remarks>
/// It hangs from the top of the screen, below the bar of coins; while a popup is open it stands on the bottom edge instead, since
/// a popup's title lies where the top one would be. A toast that is up moves as a popup opens or closes under it.
/// </remarks>
public static class ToastLayout
{
    const int AboveAllPopups = 2000;
    const float WidestText = 860;
    const float BelowTheBar = 64, AboveTheEdge = 10;

    public static EngineInGameMessageLogger Build()
    {
        var node = new Node("Toasts");
        var list = node.Canvas("Toast canvas", AboveAllPopups).Node.Column(spacing: 6);
        return node.Add(new EngineInGameMessageLogger
        {
            messageTemplate = Toast,
            messageContainer = list,
            capacity = 3,
            logLiveTime = 3,
            place = () => Place(list, overPopup: ServiceLocator.Has<UIManager>() && UIManager.Instance.CurrentPopup != null),
        });
    }

    static void Place(Node list, bool overPopup)
    {
        var edge = overPopup ? Anchor.Bottom : Anchor.Top;
        (list.Pivot, list.AnchoredPosition) = (edge, new(0, overPopup ? AboveTheEdge : -BelowTheBar));
        list.AnchorTo(edge);
    }

    static LogMessage Toast()
    {
        var node = new Node("Toast");
        node.Add(new Image { Sprite = "ui/toast" });
        node.Add(new PopIn { From = 0.85f });
        var group = node.Add(new CanvasGroup { Alpha = 0 });
        var toast = node.Add(new LogMessage { text = node.Label("", TextStyle.Light, at: (0, 1), size: (WidestText, 30)) });
        toast.onFadeIn = () =>
        {
            node.Size = new(Math.Max(toast.text.TextSize.X + 72, 200), 48);
            group.FadeTo(1, 0.2f);
        };
        toast.onFadeOut = () => group.FadeTo(0, 0.35f).OnComplete(toast.ClearSelf);
        return toast;
    }
}
