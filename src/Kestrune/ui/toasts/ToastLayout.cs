namespace Kestrune.Ui;

/// <summary>The toast list, drawn above every popup.</summary>
/// <remarks>
/// It hangs from the top of the screen, below the bar of coins. While a popup is open, or a title of the scene lies where the full
/// list would hang, it stands on the bottom edge instead. A toast that is up moves as a popup opens or closes under it, or a title
/// comes or goes.
/// </remarks>
public static class ToastLayout
{
    const int AboveAllPopups = 2000;
    const float WidestText = 860;
    const float BelowTheBar = 64, AboveTheEdge = 10;
    const float ToastHeight = 48, Spacing = 6, Margin = 72;
    const int Capacity = 3;

    // Every title of the game, a popup's or a scene's, is drawn on the ribbon.
    const string TitleArt = "ui/ribbon";

    public static EngineInGameMessageLogger Build()
    {
        var node = new Node("Toasts");
        var list = node.Canvas("Toast canvas", AboveAllPopups).Node.Column(spacing: Spacing);
        return node.Add(new EngineInGameMessageLogger
        {
            messageTemplate = Toast,
            messageContainer = list,
            capacity = Capacity,
            logLiveTime = 3,
            place = () => Place(list, low: PopupIsOpen() || TitleUnderTheTop()),
        });
    }

    static void Place(Node list, bool low)
    {
        var edge = low ? Anchor.Bottom : Anchor.Top;
        (list.Pivot, list.AnchoredPosition) = (edge, new(0, low ? AboveTheEdge : -BelowTheBar));
        list.AnchorTo(edge);
    }

    static bool PopupIsOpen() => ServiceLocator.Has<UIManager>() && UIManager.Instance.CurrentPopup != null;

    /// <summary>
    /// Whether a shown title lies where a full list would hang from the top, so that the list does not move as toasts come and go.
    /// </summary>
    static bool TitleUnderTheTop()
    {
        var (size, scale) = (Screen.Size, Screen.PixelsPerCanvasUnit);
        var (width, height) = ((WidestText + Margin) * scale, ((Capacity * (ToastHeight + Spacing)) - Spacing) * scale);
        var top = new Rect(new((size.X - width) / 2, size.Y - (BelowTheBar * scale) - height), new(width, height));
        return Scenes.FindAll<Image>().Exists(image =>
            image.Sprite?.Name == TitleArt && image.Node.IsRunning && Shows(image.Node) && OnScreen(image).Overlaps(top));
    }

    /// <summary>Whether no group above a node has faded it out.</summary>
    static bool Shows(Node? node) => node == null || (node.Get<CanvasGroup>() is not { Alpha: <= 0 } && Shows(node.Parent));

    static Rect OnScreen(Image image)
    {
        var rect = image.HitRect;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y)])
        {
            var point = Camera.WorldToScreen(image.Node.ToWorld(corner.WithZ(0)));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new(min, max - min);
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
            node.Size = new(Math.Max(toast.text.TextSize.X + Margin, 200), ToastHeight);
            group.FadeTo(1, 0.2f);
        };
        toast.onFadeOut = () => group.FadeTo(0, 0.35f).OnComplete(toast.ClearSelf);
        return toast;
    }
}
