namespace Kestrune.Progression;

// What the page does when the player comes back from a match: it pays rewards, or offers a level.
public sealed partial class PyramidPresenter
{
    const float RowSwapSeconds = 1;
    const float PiggyBankShownX = 400;
    const float PiggyBankHiddenX = 600;

    static BlackboardManager Blackboard => ServiceLocator.Find<BlackboardManager>();

    public void CheckBlackboard()
    {
        // The intents only bring the player here. What is owed is read from the saved rows, which outlast a kill after the win.
        var isReported = Blackboard.Consume(new PyramidPassed());
        isReported |= Blackboard.Consume(new RowPassed());
        var owedRow = Pyramid.OwedRow();
        if (isReported || owedRow != null || Pyramid.IsCompletionOwed)
        {
            Blackboard.Consume(new NextLevel());
            Blackboard.Consume(new RetryLevel());
        }

        // The row's popup opens second, so it lies on top and is read first.
        if (Pyramid.IsCompletionOwed)
        {
            ShowPyramidPassed(new PyramidPassed(Pyramid.id));
        }

        if (owedRow != null)
        {
            ShowRowPassed(new RowPassed(Pyramid.id, owedRow.index));
        }

        if (Blackboard.Consume(new RetryLevel()))
        {
            OfferLevel(Levels.CurrentLevel(), LevelStartSource.Retry);
        }
        else if (Blackboard.Consume(new NextLevel()))
        {
            OfferLevel(Levels.FirstUnfinishedLevelInPyramid(Pyramid.id), LevelStartSource.NextLevel);
        }
    }

    public void ShowPyramidPassed(PyramidPassed item)
    {
        if (item.pyramidId != Pyramid.id)
        {
            return;
        }

        rowRewardMessage.Active = false;
        var reward = Coins(Pyramid.config.completionPyramidModifier * Pyramids.CorrespondingChunkOfPyramid(Pyramid.id).config.harvestCoin);
        ShowReward(Texts.Format("hub.pyramidPaid", Money.Grouped(reward)), reward, () =>
        {
            Pyramids.FinishPyramid(Pyramid.id);
            ShowPrize();
        });
    }

    public void ShowRowPassed(RowPassed item)
    {
        if (item.pyramidId != Pyramid.id)
        {
            return;
        }

        var (row, reward) = (item.currentRow, Coins(RowReward(item.currentRow)));
        ShowReward(Texts.Format("hub.rowPaid", Money.Grouped(reward)), reward, () =>
        {
            Pyramids.FinishRowOfPyramid(Pyramid.id, row);
            MoveMessageAbove(row + 1);
            AddPiggyBankCoins(reward);
        });
    }

    public void AddPiggyBankCoins(float rowReward) =>
        ServiceLocator.Find<PiggyBankManager>().ApplyPiggyBankCoinsForPyramidRowPass(MathF.Ceiling(rowReward), coinsAdded =>
        {
            var icon = Node.Spawn(piggyBankIconTemplate);
            icon.Setup(coinsAdded, PiggyBankShownX, PiggyBankHiddenX, icon.SetLabels);
        });

    // The coins, the claim and the piggy bank's share reach the disk in one save.
    static void ShowReward(string text, int coins, Action onClaimed) => UIManager.Instance.OpenPopup<Popup_Message>().Setup(text, () =>
        ServiceLocator.Find<PersistentDataManager>().Book(() =>
        {
            ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableCoin(), coins);
            onClaimed();
        }));

    // The message lies just below that row, and the two trade places.
    void MoveMessageAbove(int row)
    {
        if (row > PyramidConfig.Rows)
        {
            rowRewardMessage.Active = false;
            return;
        }

        var rowNode = content.Node.Children[PyramidConfig.Rows - row];
        content.Enabled = false;
        rowNode.MoveLocalYTo(rowRewardMessage.LocalPosition.Y, RowSwapSeconds);
        rowRewardMessage.MoveLocalYTo(rowNode.LocalPosition.Y, RowSwapSeconds).OnComplete(SetupRows);
    }

    void OfferLevel(LevelManager.LevelData? level, LevelStartSource source)
    {
        pageNumber = source;
        if (level != null)
        {
            var shownNumber = IsIntroduction && source == LevelStartSource.Retry ? 1 : level.Index;
            UIManager.Instance.OpenPopup<Popup_ChallengeLevelStart>().Setup(level, shownNumber, OnStartLevel);
            this.Raise(new MatchInfoOpenEvent(level.id, "ondemand", "core_challenge"));
            ServiceLocator.Find<SoundManager>().PlayGeneralClick();
        }
    }
}
