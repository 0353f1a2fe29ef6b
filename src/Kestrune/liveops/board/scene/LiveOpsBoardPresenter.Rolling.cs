namespace LiveOps;

public sealed partial class LiveOpsBoardPresenter
{
    const float PinStartsAfter = 2;
    const float JumpHeight = 0.7f;
    const float JumpTime = 0.3f;
    const float RestOnTile = 0.2f;

    /// <summary>Dice that are booked and saved but not yet shown: those of a six while the die tumbles, of a tile while the pin moves.</summary>
    int diceOnTheWay;

    /// <summary>Coins that the roll booked, of its tile or of a completed level, which the counter shows once the pin stops.</summary>
    int coinsOnTheWay;

    public void RollDiceBtnOnClick()
    {
        if (!isDiceBtnClickable || board.IsDone)
        {
            // The last roll books the end of the event as it starts, but the event is over only once the pin stops.
            Toast(Texts.Get(isDiceBtnClickable ? "board.over" : "board.notNow"));
            return;
        }

        isDiceBtnClickable = false;
        RollTheDice();
    }

    // The roll is saved whole before the die tumbles, so a kill or a close at any point of it loses nothing.
    void RollTheDice()
    {
        var coins = Coins;
        var move = board.RollAndMove(fakeRandom);
        coinsOnTheWay = Math.Max(Coins - coins, 0);
        diceOnTheWay = move.DiceOfTheSix + move.DiceOfTheLanding;
        ShowDiceCount();
        sounds.PlayDiceRoll();
        dice3D.RollToNumber(move.Steps, number => ShowDiceNumber6Prize(number, move));
        After(PinStartsAfter, () =>
        {
            TryToShowDiceEndPopupWhereNeeded();
            MoveThePin(move);
        });
    }

    void ShowDiceNumber6Prize(int number, BoardMove move)
    {
        if (number == LiveOpsBoardController.HighestFace)
        {
            diceOnTheWay -= move.DiceOfTheSix;
            ShowDiceCount();
            AddUiCommand(() => Open<Popup_LiveopsDice6Prize>());
        }
    }

    void TryToShowDiceEndPopupWhereNeeded()
    {
        if (ShownDice == 0 && !manager.IsDiceEndPopupShown)
        {
            AddUiCommand(() => UIManager.Instance.OpenPopup<Popup_LiveopsDiceEnd>());

            // The roll was saved before this, so the mark that the player has been told needs a save of its own.
            manager.IsDiceEndPopupShown = true;
            manager.SaveEventData();
        }
    }

    void MoveThePin(BoardMove move)
    {
        var walk = this.Sequence();
        foreach (var tile in GetTilesToCross(move.From, move.Steps))
        {
            // In the board's own space, so that the pin stays on course while the board slides.
            walk.Append(pin.JumpLocalTo(tile.LocalPosition, JumpHeight / Screen.WorldUnit, 1, JumpTime))
                .AppendCallback(sounds.PlayPinMovement)
                .AppendInterval(RestOnTile);
        }

        walk.OnComplete(() => OnPinMoveEnd(move));
    }

    IEnumerable<Node> GetTilesToCross(int from, int steps) =>
        Enumerable.Range(from + 1, steps).Select(index => boardTiles[index % boardTiles.Count]);

    // Shows what the roll booked: the prizes, the building level and the end of the event.
    void OnPinMoveEnd(BoardMove move)
    {
        isDiceBtnClickable = true;
        PopupQDependenciesCounter++;
        diceOnTheWay -= move.DiceOfTheLanding;
        ShowDiceCount();
        coinsOnTheWay = 0;
        coinRoller.StartCounter(ShownCoins, coinCounter);
        if (move.TilePrize is { } prize)
        {
            ShowTilePrizeClaimed(prize);
            AddUiCommand(() => Open<Popup_LiveopsGetPrize>().Setup(prize.amount, prize.icon));
        }

        if (move.Level is { } level)
        {
            CompleteLevel(level);
        }

        if (board.IsDone)
        {
            EventDone(openPopUp: true);
        }

        ShowLapPrizes();
        UpdateLapCounter();
        ChangeHouseSpriteAccordingToLevel(Level.BuildingLevel - 1);
        PopupQDependenciesCounter--;
    }

    void CompleteLevel(LiveOpsLapPrize level)
    {
        var building = GetBuildingSpriteForLevel(level.BuildingLevel);
        AddUiCommand(() => Open<Popup_LiveopsLapFinish>().Setup(level.EndPrizes, building, level.BuildingLevel));
        RefreshTilePrizes();
    }

    void EventDone(bool openPopUp)
    {
        yardPresenter.SetHouseSprite(buildingSprites[^1]);
        lapPrizePresenter.DisableAll();
        eventEndsMessage.Active = true;
        ChangeLapCounterText();
        ChangeHouseSpriteAccordingToLevel(FinishedHouse);
        if (openPopUp)
        {
            var harvest = board.GetCurrentHarvestAmount();
            AddUiCommand(() => Open<Popup_LiveopsAllLapsFinish>().Setup(harvest, liveOpsStateChangePresenter.FromBoardToYard));
        }

        RemoveTilePrizes();
        diceBtn.Interactable = false;
    }
}
