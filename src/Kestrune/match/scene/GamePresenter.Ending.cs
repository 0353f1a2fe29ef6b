namespace Kestrune.Match;

public sealed partial class GamePresenter
{
    /// <summary>With more cards than this left in the draw pile, the win sequence hurries.</summary>
    const int MostCardsAtLeisure = 11;

    bool isLeaving;

    /// <summary>The win is booked when the match is won; its popup only shows it, once the draw pile has paid out on screen.</summary>
    bool isWinPopupDue;
    Sequence? payOut;

    /// <summary>A bomb goes off while its move is being made, so its loss is paid at the end of that frame, when the move has scored.</summary>
    bool isLossBookingDue;

    /// <summary>A bomb's loss popup opens when the blast ends.</summary>
    bool isLossPopupDue;

    (bool IsCleared, bool IsSatisfied, int Paid) loss;

    /// <summary>Whether a win, a loss or a bomb at 0 has ended the play.</summary>
    public bool IsDecided => gameController.Outcome != MatchOutcome.Undecided;

    /// <summary>Whether the match was set up and its play has ended; its result is shown or on its way.</summary>
    public bool HasPlayEnded => isSetUp && IsDecided;

    /// <summary>Whether a double credit was spent on the reward of the loss.</summary>
    public bool WasLossDoubled { get; private set; }

    /// <summary>What the win booked, once the match is won.</summary>
    public WinBooking? Win { get; private set; }

    string ActivitySource => (levelConfig.isChallengeLevel ? Activity.Source.CoreChallenge : Activity.Source.CoreCampaign).Text;

    public static void GoToHub() => GoTo(SceneName.Hub);

    public static void GoToMap() => GoTo(SceneName.MapSaga);

    public static void GoToLevelEditor() => GoTo(SceneName.LevelEditor);

    public static void GoToTestLevels() => GoTo(SceneName.TestLevels);

    public void ShowWin()
    {
        CloseMenus();
        ShowPlayHasEnded();
        if (!Rules.IsWon)
        {
            Lose();
            return;
        }

        Win = BookWin();
        var seconds = PayOutDrawPile();
        isWinPopupDue = true;
        After(seconds / 2, PrepareWinPopup);
        After(seconds, OpenWinPopup);
    }

    public void Book(Action changes) => Documents.Book(changes);

    /// <summary>Gives the match up as lost, unless its last card is about to land.</summary>
    public void EndGame()
    {
        if (gameController.IsPlaying && !tableauController.IsTableauEmpty() && gameController.GiveUp())
        {
            ShowPlayHasEnded();
            Lose();
        }
    }

    public void ShowRewardForDeckCard(Card card, int index) => this.Raise(new DeckCardRewardEvent(card, index, 0));

    public void Retry(bool winStatus) => Choose(new RetryLevel(), Activity.Step.ReplayLevel, winStatus);

    public void NextLevel(bool winStatus) => Choose(new NextLevel(), Activity.Step.NextLevel, winStatus);

    public void LuckyWheel(bool isClosed, bool winStatus)
    {
        if (!isLeaving)
        {
            ServiceLocator.Find<BlackboardManager>().Add(new LuckyWheel());
            BackToMap(isClosed, winStatus);
        }
    }

    /// <summary>Leaves for the map or the hub; <paramref name="isClosed"/> tells that a popup was closed without a choice.</summary>
    public void BackToMap(bool isClosed, bool winStatus)
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        Node.Require<StreakCoinReward>().PayWhatIsInFlight();
        gameController.GiveUp();
        ShowPlayHasEnded();
        if (isClosed)
        {
            ReportChoice(Activity.Step.Close, winStatus);
        }

        SaveAll();
        ServiceLocator.Find<AdjustAnalyticsManager>().ResetMatchId();
        this.Raise(new GameBackToMapGameEvent());
        GoTo(levelConfig.isChallengeLevel ? SceneName.Hub : SceneName.MapSaga);
    }

    /// <summary>Leaves a running match without any reward.</summary>
    public void BackToMapByPauseMenu()
    {
        if (!IsDecided)
        {
            this.Raise(new InMatchBackEvent(ActivitySource, statsController.TableauCredits()));
            BackToMap(isClosed: false, winStatus: false);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused || !isSetUp)
        {
            return;
        }

        SaveAll();
        var cards = tableauController.TableauCardCount();
        this.Raise((cards, gameController.DeckCount) switch
        {
            (0, _) => new AppMinimizeEvent(0, Page.Name.ResultWin.Text, Activity.Type.EndMatch.Text),
            (_, 0) => new AppMinimizeEvent(cards, Page.Name.ResultLose.Text, Activity.Type.EndMatch.Text),
            _ => new AppMinimizeEvent(0, Page.Name.Match.Text, Activity.Type.InMatch.Text),
        });
        this.Raise(new MatchDifficultyConfigEvent("app_minimize", cards));
    }

    protected override void OnQuit()
    {
        Node.Require<StreakCoinReward>().PayWhatIsInFlight();
        OpenDueWinPopup();
        OpenDueLossPopup();
        SaveAll();
    }

    static void GoTo(SceneName next) => ServiceLocator.Find<SceneLoadingManager>().GoToScene(SceneName.Game, next);

    static PersistentDataManager Documents => ServiceLocator.Find<PersistentDataManager>();

    static void SaveAll() => Documents.Save();

    // Popups outlive the scene, so a menu or shop that was opened while the last card flew would end up over the map.
    static void CloseMenus()
    {
        while (UIManager.Instance.CurrentPopup is { } top and not TutorialSuite)
        {
            UIManager.Instance.ClosePopup(top);
        }
    }

    void ReadBackKey()
    {
        if (!IsDecided && UIManager.Instance.TakeSceneBackKey())
        {
            UIManager.Instance.OpenPopup<Popup_Confirmation>().Setup("", BackToMapByPauseMenu, Completion.None);
        }
    }

    void ShowPlayHasEnded()
    {
        hudPresenter.EndGame();
        onGameEnd?.Invoke();
    }

    /// <summary>Lets the cards left in the draw pile rise, pay and fade; answers the seconds until the win popup is due.</summary>
    float PayOutDrawPile()
    {
        var deck = gameController.DeckCards();
        var isHurried = deck.Count > MostCardsAtLeisure;
        var interval = isHurried ? 4.5f / deck.Count : 0.4f;
        var rise = isHurried ? interval / 0.9f : 0.5f;
        var sequence = payOut = this.Sequence().AppendInterval(2);
        foreach (var (index, card) in deck.Index())
        {
            var view = GetCardPresenterOf(card);
            sequence.InsertCallback(interval * index, () =>
            {
                view.Settle();
                offSlot.Add(card);
                view.Node.MoveLocalYTo(1, rise);
            });
            sequence.InsertCallback(interval * (index + 1), () =>
            {
                view.FadeOut(rise);
                ShowRewardForDeckCard(card, index);
            });
            sequence.InsertCallback(2 * rise * (index + 1), () => RemoveView(card));
        }

        return rise * (deck.Count + 1);
    }

    // A run's first win popup is too much work for one frame.
    void PrepareWinPopup()
    {
        Sounds.PreloadWinSound();
        if (levelConfig.isChallengeLevel)
        {
            UIManager.Rehearse<Popup_ChallengeWin>();
        }
        else
        {
            UIManager.Rehearse<Popup_Win>();
        }
    }

    // The win is booked already; closing the window while the draw pile pays out still reports it, as its popup does.
    void OpenDueWinPopup()
    {
        if (isWinPopupDue)
        {
            payOut?.Complete();
            OpenWinPopup();
        }
    }

    void OpenWinPopup()
    {
        if (!isWinPopupDue)
        {
            return;
        }

        isWinPopupDue = false;
        hudStarBar.ShowAllPoints();
        if (levelConfig.isChallengeLevel)
        {
            UIManager.Instance.OpenPopup<Popup_ChallengeWin>().Init(this, rewardController).Setup(statsController);
        }
        else
        {
            UIManager.Instance.OpenPopup<Popup_Win>().Init(this, rewardController).Setup(statsController);
        }

        Sounds.PlayWinSound();
    }

    /// <summary>Books the win in one save: stars, the won round, unlocks, the coins, the piggy bank's share and the dice.</summary>
    /// <remarks>The rules call this within their booking of the win, with its dice; this booking keeps it whole by itself too.</remarks>
    WinBooking BookWin() => Documents.Book(() =>
    {
        // The reward counts the credits collected, and the stars count the draw pile's points, before either is shown.
        Node.Require<StreakCoinReward>().PayWhatIsInFlight();
        hudStarBar.CountDrawPileOfWin(gameController.DeckCount);
        rewardController.CalculateRewardAmount(isWon: true, isLevelCleared: true, isChallengeCleared: true);
        var (levels, stars) = (ServiceLocator.Find<LevelManager>(), hudStarBar.EarnedStar);
        levels.SetLevelStar(levels.Current.id, stars);
        levels.CurrentLevelWon();

        var (total, amount, isDoubled) = PayReward(rewardController.ActualRewardAmount(), rewardController.WinReward());

        int? piggyBankCoins = null;
        if (levelConfig.isChallengeLevel)
        {
            this.Raise(new LiveOpsDiceAdded(LiveOpsDiceEventType.WinChallenge, LiveOpsDiceEventCurrencyType.DiceJuice));
        }
        else
        {
            piggyBankCoins = ServiceLocator.Find<PiggyBankManager>().AddShareOfLevelWin(amount);
        }

        return new WinBooking(stars, total, amount, isDoubled, piggyBankCoins);
    });

    /// <summary>Pays a bomb's loss in one save, with the streak coins that would have landed in the blast.</summary>
    void BookDueLoss()
    {
        if (isLossBookingDue)
        {
            isLossBookingDue = false;
            Documents.Book(() =>
            {
                Node.Require<StreakCoinReward>().PayWhatIsInFlight();
                BookLoss();
            });
        }
    }

    void OpenDueLossPopup()
    {
        BookDueLoss();
        if (isLossPopupDue)
        {
            ShowLoss();
        }
    }

    void Lose()
    {
        BookLoss();
        ShowLoss();
    }

    /// <summary>Pays the reward of the loss; what shows and reports it follows at once, or after a bomb's blast.</summary>
    void BookLoss()
    {
        var isSatisfied = Rules.Mission?.IsSatisfiedNow() == true;
        var isCleared = levelConfig.isChallengeLevel && tableauController.IsTableauCleared();
        loss = (isCleared, isSatisfied, PayLoss(isCleared, isSatisfied));
    }

    void ShowLoss()
    {
        isLossPopupDue = false;
        var (isCleared, isSatisfied, paid) = loss;
        var outcome = (isCleared, isSatisfied) switch
        {
            (false, false) when levelConfig.isChallengeLevel => 2,
            (true, false) or (false, true) => 0,
            _ => 1,
        };
        this.Raise(new ResultLoseEvent(MathExtra.UniqueNumberString(), outcome, paid));
        this.Raise(new LevelFinishGameEvent(false));
        SaveAll();
        if (levelConfig.isChallengeLevel)
        {
            var popup = UIManager.Instance.OpenPopup<Popup_ChallengeLose>();
            popup.Init(this, rewardController, levelConfig.ConvertToInGameMission()).Setup(isCleared, isSatisfied);
        }
        else
        {
            UIManager.Instance.OpenPopup<Popup_Lose>().Init(this, rewardController).Setup();
        }

        Sounds.PlayGeneralClick();
        SaveInventory();
    }

    int PayLoss(bool isCleared, bool isSatisfied)
    {
        rewardController.CalculateRewardAmount(isWon: false, isCleared, isSatisfied);
        // A loss's reward counts all its credits, so its total is its reward.
        var reward = rewardController.ActualRewardAmount();
        (_, var amount, WasLossDoubled) = PayReward(reward, reward);
        return amount;
    }

    /// <summary>Pays the end of the match and answers the total that its popup lists, all that the match brought in, and its reward;
    /// a double credit, where one was spent, doubles both.</summary>
    /// <remarks>The credits of the match were paid as play earned them, so the end pays only what the total comes to beyond them. A
    /// total smaller than those credits takes none of them back. A double credit is spent only where it adds coins.</remarks>
    (int Total, int Reward, bool IsDoubled) PayReward(float total, float reward)
    {
        var (rounded, credits) = ((int)MathF.Ceiling(total), statsController.TableauCredits());
        var isDoubled = 2 * rounded > credits && Inventory.Has(new ConsumableDoubleCredit(), 1);
        var factor = isDoubled ? 2 : 1;
        if (isDoubled)
        {
            Inventory.Consume(new ConsumableDoubleCredit(), 1);
        }

        var paid = Math.Max(factor * rounded, credits);
        Inventory.Add(new ConsumableCoin(), paid - credits);
        return (paid, factor * (int)MathF.Ceiling(reward), isDoubled);
    }

    void Choose(BlackboardItem intent, AnalyticsParam step, bool winStatus)
    {
        if (!isLeaving)
        {
            ServiceLocator.Find<BlackboardManager>().Add(intent);
            ReportChoice(step, winStatus);
            BackToMap(isClosed: false, winStatus);
        }
    }

    void ReportChoice(AnalyticsParam step, bool winStatus)
    {
        var cards = tableauController.TableauCardCount();
        this.Raise(winStatus
            ? new ResultChoiceEvent(levelConfig.cardPriorities.Count, Page.Name.ResultWin.Text, Page.Source.OnDemand.Text, step.Number)
            : new ResultChoiceEvent(cards, Page.Name.ResultLose.Text, Page.Source.Button.Text, step.Number));
        this.Raise(new MatchDifficultyConfigEvent("result", cards));
    }
}
