namespace Kestrune.Ui;

/// <summary>The toast list, which hangs from the top of the screen above every popup.</summary>
public static class ToastLayout
{
    const int AboveAllPopups = 2000;
    const float WidestText = 860;

    public static EngineInGameMessageLogger Build()
    {
        var node = new Node("Toasts");
        var list = node.Canvas("Toast canvas", AboveAllPopups).Node.Column(at: (0, -64), spacing: 6).AnchorTo(Anchor.Top);
        list.Pivot = Anchor.Top;
        return node.Add(new EngineInGameMessageLogger { messageTemplate = Toast, messageContainer = list, capacity = 3, logLiveTime = 3 });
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
