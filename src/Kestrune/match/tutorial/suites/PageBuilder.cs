namespace Kestrune.Match;

/// <summary>Dresses a page and binds its actions: an overlay at the back, then what it lifts, then the storyteller.</summary>
sealed class PageBuilder<TPage>
    where TPage : TutorialPage
{
    const int FrontOrder = ElementHighlighter.LiftedOrder + 100;

    static readonly Color Shade = Palette.Dim.WithAlpha(0.55f);

    public PageBuilder(Node node, TPage page)
    {
        Page = node.Add(page);
        Overlay = node.Child("Overlay").Stretch();
        Front = node.Child("Front").Stretch();
    }

    public TPage Page { get; }

    public Node Overlay { get; }

    public Node Front { get; }

    public Speech? Speech { get; private set; }

    /// <summary>Keeps the pointer from everything that is not lifted.</summary>
    public PageBuilder<TPage> Blocking(bool dimmed = true)
    {
        Overlay.Add(new Image { Color = dimmed ? Shade : Color.Clear, Hittable = true });
        return this;
    }

    public PageBuilder<TPage> Says(
        string key, TutorMood mood, TutorPlace place = TutorPlace.Beside, string? title = null, Action<Node>? picture = null)
    {
        Speech = TutorLayout.Speech(Front, place, $"tutorial.{key}", title, picture);
        return OnOpened(Speech.Gesture(mood));
    }

    /// <summary>Binds an action to the page's opening; it is left out when the page has already moved on.</summary>
    public PageBuilder<TPage> OnOpened(Action action)
    {
        Page.OnPageOpened += () =>
        {
            if (Page.IsRunning)
            {
                action();
            }
        };
        return this;
    }

    public PageBuilder<TPage> OnClosed(Action action)
    {
        Page.OnPageClosed += action;
        return this;
    }

    public PageBuilder<TPage> Switches(params StageSettingsInitializer.GameSetting[] settings) =>
        OnOpened(Page.Node.Add(new StageSettingsInitializer { gameSettings = [.. settings] }).SetupSettings);

    /// <summary>Lifts an element above the overlay while the page shows.</summary>
    public PageBuilder<TPage> Lifts(Element element, bool clickable = false)
    {
        var highlighter = Highlighter(element, clickable);
        return OnOpened(highlighter.Highlight).OnClosed(highlighter.DeHighlight);
    }

    /// <summary>Lifts an element and draws the eye to it: with a hand when it is to be tapped, else with an arrow.</summary>
    public PageBuilder<TPage> PointsAt(Element element, bool clickable = false) => Lifts(element, clickable).Marks(element, clickable);

    public PageBuilder<TPage> Marks(Element element, bool clickable)
    {
        var pointer = clickable ? TutorLayout.Hand(Front, element.IsLow) : TutorLayout.Arrow(Front, element.IsLow);
        foreach (var mark in new[] { Overlay.Icon("ui/glow", default, 210).Node, pointer })
        {
            mark.Add(new Follower { Finder = element.Finder });
        }

        if (!clickable && Speech is { } speech)
        {
            var ring = Front.Picture("ui/outline").Node.Add(new Rings { Finder = element.Finder }).Node.Hidden();
            pointer.Add(new KeepsArrowClear { Words = speech.Message.Node, Arrow = pointer.FindBelow<Image>()!, Ring = ring });
        }

        return this;
    }

    public ElementHighlighter Highlighter(Element element, bool clickable)
    {
        if (Front.Get<Canvas>() == null)
        {
            Front.Add(new Canvas { OverrideSorting = true, SortingLayer = CardLayers.Ui, SortingOrder = FrontOrder });
        }

        return Page.Node.Add(element.IsOnTable
            ? new CardElementHighlighter { elementFinder = element.Finder, clickable = clickable }
            : new ElementHighlighter { elementFinder = element.Finder, clickable = clickable });
    }

    /// <summary>Keeps its node on an element, which may still be moving when the page opens.</summary>
    sealed class Follower : Component
    {
        Node? element;

        public required ElementFinder Finder { get; init; }

        protected override void OnEnable() => element = null;

        protected override void OnStart() => OnLateUpdate();

        protected override void OnLateUpdate()
        {
            element ??= Finder.Find();
            Node.Position = element?.Position.Flat().WithZ(0) ?? Node.Position;
        }
    }
}

/// <summary>
/// Leaves an arrow out where it would fall on the speech's words, as under an element of the match's bar whose speech lies in the
/// band right below it, or on a card other than the element's own, as over a control just under the table's lowest row in a wide
/// window; it rings the element in its place, since the glow lies mostly behind the speech or the cards there. The arrow's whole
/// nudge counts, so that it does not flicker.
/// </summary>
sealed class KeepsArrowClear : Component
{
    /// <summary>How far the arrow's nudge carries it, and a little more.</summary>
    const float Reach = 18;

    public required Node Words { get; init; }

    public required Image Arrow { get; init; }

    public required Node Ring { get; init; }

    protected override void OnLateUpdate()
    {
        var reach = Arrow.HitRect.Grown(Reach);
        Arrow.Node.Active = !InWorld(Arrow.Node, reach).Overlaps(InWorld(Words, Words.Rect)) && !LiesOnACard(reach);
        Ring.Active = !Arrow.Node.Active;
    }

    /// <summary>The cards that the element is, or lies in, are those under the point that the arrow leads to.</summary>
    bool LiesOnACard(Rect reach)
    {
        var (arrow, element) = (TutorLayout.OnScreen(Arrow.Node, reach), TutorLayout.OnScreen(Node, default).Min);
        return Scenes.FindAll<CardPresenter>().Select(card => card.front).Where(front => front.Node.IsRunning)
            .Select(front => TutorLayout.OnScreen(front.Node, front.HitRect))
            .Any(card => !card.Contains(element) && card.Overlaps(arrow));
    }

    internal static Rect InWorld(Node node, Rect rect)
    {
        var (min, max) = (node.ToWorld(rect.Min.WithZ(0)).Flat(), node.ToWorld(rect.Max.WithZ(0)).Flat());
        return new(Vector2.Min(min, max), Vector2.Abs(max - min));
    }
}

/// <summary>A frame just around what an element draws, which may still be moving when the page opens. It beats as an arrow does.</summary>
sealed class Rings : Component
{
    /// <summary>The room between the element and the frame's inner edge, small enough to keep clear of a speech right below.</summary>
    const float Margin = 8;

    Node? element;

    public required ElementFinder Finder { get; init; }

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnStart() =>
        Node.Require<Image>().FadeTo(0.5f, 0.45f).Ease(Ease.InOutSine).Loops(Tween.Forever, LoopStyle.BackAndForth);

    protected override void OnLateUpdate()
    {
        element ??= Finder.Find();
        // A control's glow, unseen until a hint lights it, reaches far beyond the control: the frame goes round the control alone.
        var drawn = element?.AllBelow<Image>()
            .Where(image => image.Node.IsRunning && image.Node.Name != "Glow" && image.Alpha > 0 && image.Node.WorldScale.X > 0)
            .Select(image => KeepsArrowClear.InWorld(image.Node, image.HitRect)).ToList();
        if (drawn is not [_, ..])
        {
            return;
        }

        var (min, max) = (drawn.Select(rect => rect.Min).Aggregate(Vector2.Min), drawn.Select(rect => rect.Max).Aggregate(Vector2.Max));
        var scale = Node.Parent!.WorldScale.Flat();
        Node.Position = ((min + max) / 2).WithZ(0);
        Node.Size = ((max - min) / scale) + new Vector2(2 * Margin);
    }
}

/// <summary>Something on screen that a page can lift. A low one is pointed at from above.</summary>
sealed record Element(ElementFinder Finder, bool IsOnTable = false, bool IsLow = false)
{
    public static Element DrawPile => Named("Draw Pile", isLow: true) with { IsOnTable = true };

    public static Element DiscardPile => Named("Discard Pile", isLow: true) with { IsOnTable = true };

    public static Element Named(string name, bool isLow = false) => new(new ElementFinderByName { ownerName = name }, IsLow: isLow);

    public static Element Card(int id) => new(new ElementFinderByCardId { cardId = id }, IsOnTable: true);

    public static Element CardOfRank(int rank) => new(new ElementFinderByCardRank { cardRank = rank }, IsOnTable: true);
}
