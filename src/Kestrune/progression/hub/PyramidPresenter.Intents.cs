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
        var (pyramidPassed, rowPassed) = (Take(new PyramidPassed()), Take(new RowPassed()));
        if (pyramidPassed != null || rowPassed != null)
        {
            Blackboard.Consume(new NextLevel());
            Blackboard.Consume(new RetryLevel());
        }

        // The row's popup opens second, so it lies on top and is read first.
        if (pyramidPassed != null)
        {
            ShowPyramidPassed(pyramidPassed);
        }

        if (rowPassed != null)
        {
            ShowRowPassed(rowPassed);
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
        var reward = Pyramid.config.completionPyramidModifier * Pyramids.CorrespondingChunkOfPyramid(Pyramid.id).config.harvestCoin;
        ShowReward($"{reward} سکه واریز شد و مقدار مواجب شما افزایش یافت.", reward, () =>
        {
            Pyramids.PyramidFinished();
            ShowPrize();
        });
    }

    public void ShowRowPassed(RowPassed item)
    {
        var (row, reward) = (item.currentRow, RowReward(item.currentRow));
        ShowReward($"بابت تموم کردن این سطر \n  مقدار {reward} سکه دریافت کردی! ", reward, () =>
        {
            MoveMessageAbove(row + 1);
            AddPiggyBankCoins(reward);
            Pyramids.CurrentPyramidRowFinished(row);
        });
    }

    public void AddPiggyBankCoins(float rowReward) =>
        ServiceLocator.Find<PiggyBankManager>().ApplyPiggyBankCoinsForPyramidRowPass(MathF.Ceiling(rowReward), coinsAdded =>
        {
            var icon = Node.Spawn(piggyBankIconTemplate);
            icon.Setup(coinsAdded, PiggyBankShownX, PiggyBankHiddenX, icon.SetLabels);
        });

    static T? Take<T>(T kind)
        where T : BlackboardItem
    {
        var item = Blackboard.GetItem(kind);
        Blackboard.Consume(kind);
        return item;
    }

    static void ShowReward(string text, float coins, Action onClaimed) => UIManager.Instance.OpenPopup<Popup_Message>().Setup(text, () =>
    {
        ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableCoin(), (int)MathF.Ceiling(coins));
        onClaimed();
        ServiceLocator.Find<PersistentDataManager>().Save();
    });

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
