namespace Kestrune.Match;

/// <summary>Lays a suite out page by page; the analytics know each page by the suite's name and its place.</summary>
sealed class SuiteBuilder
{
    const int OverPopupsOrder = ElementHighlighter.LiftedOrder - 100;

    readonly string name;

    public SuiteBuilder(string name, TutorialSuite? suite = null)
    {
        this.name = name;
        Suite = Root.Add(suite ?? new TutorialSuite());
    }

    public Node Root { get; } = new Node("Tutorial").Stretch();

    public TutorialSuite Suite { get; }

    public int PageCount => Root.Children.Count;

    /// <summary>Whether the pages also cover the popups that open after the suite, as those of the map do on their own timers.</summary>
    public bool StaysOnTop { get; init; }

    public PageBuilder<T> Page<T>(T page)
        where T : TutorialPage
    {
        (page.tutorialStep, page.pageName) = (PageCount + 1, name);
        (page.pageSource, page.activityType) = (global::Analytics.Page.Source.OnDemand.Text, "onboarding");
        var node = Root.Child($"Tutorial Page {page.tutorialStep}").Stretch();
        if (StaysOnTop)
        {
            node.Add(new Canvas { OverrideSorting = true, SortingLayer = CardLayers.Ui, SortingOrder = OverPopupsOrder });
        }

        return new(node, page);
    }

    /// <summary>The storyteller speaks, and a button leads on: to the next page, unless it is given another action.</summary>
    public PageBuilder<TextTutorialPage> Tell(
        string key,
        TutorMood mood,
        TutorPlace place = TutorPlace.Beside,
        string button = "common.continue",
        Action? onClick = null,
        string? title = null,
        Action<Node>? picture = null,
        bool dimmed = true)
    {
        var built = Page(new TextTutorialPage { message = Texts.Get($"tutorial.{key}") })
            .Blocking(dimmed).Says(key, mood, place, title, picture);
        if (built.Speech is { } speech)
        {
            built.Page.messageLabel = speech.Message;
            var click = ServiceLocator.Find<SoundManager>().PlayGeneralClick + (onClick ?? built.Page.GoToNextPage);
            var isNarrow = place == TutorPlace.Beside;
            speech.Bubble.Button(button, ButtonStyle.Primary, speech.ButtonPlace, click, isNarrow ? 140 : 190)
                .Named(TutorialNames.Button).Node.Scaled(isNarrow ? 0.85f : 1);
        }

        return built;
    }

    /// <summary>Asks for a tap on one card or button, and lets nothing else be tapped.</summary>
    public PageBuilder<InteractiveTutorialPage> AskToTap(Element element, string key, TutorMood mood, TutorPlace place = TutorPlace.Beside)
    {
        var built = Page(new InteractiveTutorialPage { elementFinder = element.Finder }).Blocking().Says(key, mood, place);
        built.Page.elementHighlighter = built.Highlighter(element, clickable: true);
        return built.Marks(element, clickable: true);
    }

    public PageBuilder<EventBasedTutorialPage> WaitFor<TEvent>()
        where TEvent : GameEvent => Page(new EventBasedTutorialPage { eventTypeName = $"{typeof(TEvent)}" });
}
