/*
 * Gathers faults from three sides: the game's events through OnEvent, opened popups through
 * OnOpened, and the state that Look polls after a frame. They share the field fault, set only by
 * ??=, so the first fault found is the one reported, and only Look throws it. The first Look that
 * sees a scene also hooks up the listeners, so events before it go unheard. Quiet is measured from
 * effectAt and tableWaited, which events, new scenes and polling reset.
 */
namespace Kestrune.Tools;

/// <summary>Watches one run of the game, from its start to its end, for what must never happen.</summary>
sealed class Referee : EventListener
{
    const float LongestFreeze = 20;

    readonly GameDriver game;
    readonly Coverage coverage;
    readonly ButtonWatch buttons;
    readonly GoodsLedger goods = new();
    readonly List<string> oncePerScene = [];
    Node? scene;
    UIState? popup;
    TutorialPage? page;
    (int Coins, int Dice) purse;
    /// <summary>
    /// Set by LoadMatchEvent and cleared by the first scene after it that is not Loading; a second
    /// LoadMatchEvent in between is a double charge.
    /// </summary>
    bool isEntryPaid;
    double effectAt;
    /// <summary>
    /// Grows only while IsAtTable, and opening a menu does not reset it. With a popup opened and
    /// closed every 5 s, effectAt stays fresh, yet after more than 40 s at the table Quiet passes
    /// 20.
    /// </summary>
    double tableWaited;
    string? fault;
    CardLedger? ledger;

    public Referee(GameDriver game, Coverage coverage) => (this.game, this.coverage, buttons) = (game, coverage, new(game));

    /// <summary>The game time since an input last had an effect. Time at a table where nothing moves counts half, menus or not.</summary>
    public double Quiet => Math.Max(Time.Now - effectAt, IsAtTable(game) ? tableWaited / 2 : 0);

    /// <summary>The coins that the streaks of the match on the table reported as they set off, the newest last.</summary>
    public IReadOnlyList<int> StreakCoins => goods.StreakCoins;

    static int Dice => ServiceLocator.Find<LiveOpsBoardManager>().DiceCount;

    /// <summary>Whether a match is on, with nothing but a tutorial over it.</summary>
    public static bool IsAtTable(GameDriver game) => Scenes.CurrentName == nameof(SceneName.Game) && game.TopPopup is null or TutorialSuite;

    public void OnEvent(GameEvent evt, object? sender)
    {
        ledger?.Note(evt);
        goods.Note(evt);
        buttons.NoteEvent();
        switch (evt)
        {
            case MatchCardGameEvent or DiscardFromDeckGameEvent or UndoGameEvent or PowerUpEvent:
                (effectAt, tableWaited) = (Time.Now, 0);
                break;
            case LevelFinishGameEvent:
                Once("The match ended");
                break;
            case GameBackToMapGameEvent:
                Once("The match was left");
                break;
            case LoadMatchEvent:
                fault ??= isEntryPaid ? "A second entry was charged before the match began." : null;
                isEntryPaid = true;
                break;
        }
    }

    /// <summary>Hears of an input before it is made.</summary>
    public void NoteInput() => buttons.NoteInput();

    /// <summary>Looks at the game after a frame.</summary>
    public void Look()
    {
        if (Scenes.Root != scene)
        {
            EnterScene();
        }

        // Until the inventory is registered nothing below is checked, and a fault already noted
        // waits in its field for a later Look.
        if (!ServiceLocator.Has<ConsumableInventory>())
        {
            return;
        }

        // Comes before Quiet is read below, so that an effect seen in this very frame still
        // counts.
        NoteEffects();
        CheckCards();
        fault ??= goods.Check();
        fault ??= Purse.CheckPiggyBank();
        fault ??= buttons.Look();
        // With no negative stock, Find answers a default entry, whose Value of 0 passes the test
        // below.
        var stock = ServiceLocator.Find<ConsumableInventory>().GetInventoryItems().Find(item => item.Value < 0);
        fault ??= stock.Value < 0 ? $"The stock of {stock.Key.GetType().Name} is {stock.Value}."
            : Dice < 0 ? "The stock of dice is negative."
            : Quiet > LongestFreeze ? $"No input has had an effect for {LongestFreeze} s."
            : null;
        if (fault != null)
        {
            throw new DriverException(fault);
        }
    }

    void EnterScene()
    {
        // A null scene means that nothing is hooked up yet; doing so again at every later scene
        // would hear each event twice.
        if (scene == null)
        {
            ServiceLocator.Find<EventManager>().Register(this);
            UIManager.Instance.OnOpenState += OnOpened;
            game.Stage.Input.Clicking += buttons.OnClicking;
        }

        // Loading is only passed through, so the charge is judged at the scene after it, which
        // must be Game.
        if (isEntryPaid && Scenes.CurrentName != nameof(SceneName.Loading))
        {
            fault ??= Scenes.CurrentName != nameof(SceneName.Game) ? "An entry was charged, but no match began." : null;
            isEntryPaid = false;
        }

        (scene, effectAt, tableWaited) = (Scenes.Root, Time.Now, 0);
        oncePerScene.Clear();
        coverage.Count(Scenes.CurrentName);
    }

    void NoteEffects()
    {
        // Escape asks "leave?" even where everything else is stuck, so that question proves nothing.
        var top = game.TopPopup is Popup_Confirmation ? popup : game.TopPopup;
        var now = (ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin()), Dice);
        if (top != popup || now != purse)
        {
            (popup, purse, effectAt) = (top, now, Time.Now);
        }

        if (top is TutorialSuite { currentPage: var shown } && shown != page)
        {
            (page, effectAt, tableWaited) = (shown, Time.Now, 0);
        }

        if (IsAtTable(game))
        {
            tableWaited += Time.Delta;
        }
    }

    void CheckCards()
    {
        if (Scenes.CurrentName != nameof(SceneName.Game) || !ServiceLocator.Has<GameController>())
        {
            ledger = null;
            return;
        }

        var match = ServiceLocator.Find<GameController>();
        // A ledger belongs to one match, so another GameController gets a fresh one before the
        // check.
        if (ledger?.Game != match)
        {
            ledger = new(match, coverage, RulesOf(Scenes.Find<GamePresenter>()));
        }

        fault ??= ledger.Check();
    }

    static MatchRules? RulesOf(GamePresenter? presenter)
    {
        try
        {
            return presenter?.Rules;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    void OnOpened(UIState opened)
    {
        coverage.Count(opened.GetType().Name);
        if (opened is ResultPopup)
        {
            fault ??= Scenes.CurrentName != nameof(SceneName.Game) ? "A result was shown outside a match." : null;
            Once("A result was shown");
        }
    }

    void Once(string what)
    {
        // The text is both the key and the start of the message: a second "The match ended" in one
        // scene gives "The match ended twice."
        fault ??= oncePerScene.Contains(what) ? $"{what} twice." : null;
        oncePerScene.Add(what);
    }
}
