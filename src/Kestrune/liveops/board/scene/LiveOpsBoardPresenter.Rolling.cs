namespace LiveOps;

public sealed partial class LiveOpsBoardPresenter
{
    const string NotNow = "الان نمی‌شه!";
    const string EventIsOver = "این رویداد تمام شده!";
    const float PinStartsAfter = 2;
    const float JumpHeight = 0.7f;
    const float JumpTime = 0.3f;
    const float RestOnTile = 0.2f;

    /// <summary>What the die will show, until it has come to rest.</summary>
    int? tumblingNumber;

    public void RollDiceBtnOnClick()
    {
        if (!isDiceBtnClickable || board.IsDone)
        {
            Toast(board.IsDone ? EventIsOver : NotNow);
            return;
        }

        isDiceBtnClickable = false;
        RollTheDice();
    }

    // The die of a roll under way is spent and saved, so its move is finished at once rather than lost.
    protected override void OnQuit()
    {
        if (tumblingNumber is { } number)
        {
            HandleDiceNumber6Prize(number);
        }

        if (!isDiceBtnClickable)
        {
            OnPinMoveEnd();
        }
    }

    void RollTheDice()
    {
        var number = fakeRandom != 0 ? fakeRandom : board.RollTheDice(LiveOpsBoardController.HighestFace + 1);
        var from = board.CurrentBoardTileIndex;
        board.IncreaseCurrentIndexBy(number);
        sounds.PlayDiceRoll();
        tumblingNumber = number;
        dice3D.RollToNumber(number, HandleDiceNumber6Prize);
        After(PinStartsAfter, () =>
        {
            TryToShowDiceEndPopupWhereNeeded();
            MoveThePin(from, number);
        });
    }

    void HandleDiceNumber6Prize(int number)
    {
        tumblingNumber = null;
        if (number == LiveOpsBoardController.HighestFace)
        {
            board.ClaimDiceNumber6Prize();
            AddUiCommand(() => Open<Popup_LiveopsDice6Prize>());
        }
    }

    void TryToShowDiceEndPopupWhereNeeded()
    {
        if (!board.HaveAnyDiceToRoll() && !manager.IsDiceEndPopupShown)
        {
            AddUiCommand(() => UIManager.Instance.OpenPopup<Popup_LiveopsDiceEnd>());
            manager.IsDiceEndPopupShown = true;
        }
    }

    void MoveThePin(int from, int steps)
    {
        var walk = this.Sequence();
        foreach (var tile in GetTilesToCross(from, steps))
        {
            // In the board's own space, so that the pin stays on course while the board slides.
            walk.Append(pin.JumpLocalTo(tile.LocalPosition, JumpHeight / Screen.WorldUnit, 1, JumpTime))
                .AppendCallback(sounds.PlayPinMovement)
                .AppendInterval(RestOnTile);
        }

        walk.OnComplete(OnPinMoveEnd);
    }

    IEnumerable<Node> GetTilesToCross(int from, int steps) =>
        Enumerable.Range(from + 1, steps).Select(index => boardTiles[index % boardTiles.Count]);

    void OnPinMoveEnd()
    {
        isDiceBtnClickable = true;
        PopupQDependenciesCounter++;
        CheckAndClaimTilePrize();
        if (board.DoesHaveLapPrizesToGet())
        {
            CompleteLevel(Level);
        }

        if (board.IsDone)
        {
            EventDone(openPopUp: true);
        }

        ShowLapPrizes();
        UpdateLapCounter();
        ChangeHouseSpriteAccordingToLevel(Level.BuildingLevel - 1);
        board.UpdateCurrentEventStats();
        PopupQDependenciesCounter--;
    }

    void CheckAndClaimTilePrize()
    {
        if (board.GetCurrentIndexTilePrize() is { isActive: true } prize)
        {
            board.ClaimCurrentIndexTilePrize();
            ShowTilePrizeClaimed(prize);
            AddUiCommand(() => Open<Popup_LiveopsGetPrize>().Setup(prize.amount, prize.icon));
        }
    }

    void CompleteLevel(LiveOpsLapPrize level)
    {
        var building = GetBuildingSpriteForLevel(level.BuildingLevel);
        AddUiCommand(() => Open<Popup_LiveopsLapFinish>().Setup(level.EndPrizes, building, level.BuildingLevel));
        board.ClaimLapPrize();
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
