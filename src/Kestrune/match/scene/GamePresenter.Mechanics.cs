/*
 * Shows the special mechanics of a match: bombs, lock clouds, ladders, birds and flowers, the
 * butterfly, and stages that drop in or slide. The methods move card views or loose pictures, and
 * many take a done callback that lets the caller go on when the show is over. Views of cards that
 * leave are released before their exit ends, so that later cards can use their ids.
 * SetUpLockClouds has to fill lockClouds before a cloud or lock is shown, and ExplodeBomb hands
 * over to the loss booking and popup through two shared flags.
 */
namespace Kestrune.Match;

public sealed partial class GamePresenter
{
    const float StageDrop = 10;
    const float StageDropSeconds = 2;

    /// <summary>
    /// Lookups index this directly, so a cloud that was not set up throws.
    /// </summary>
    readonly Dictionary<LockCloud, LockCloudPresenter> lockClouds = [];
    Tween? tableauSlide;

    public float TableauX => tableau.LocalPosition.X;

    public void AddCoinStreakReward(Action done) => Node.Require<StreakCoinReward>().Play(() =>
    {
        // Runs before the check, so what it changes in the inventory is in place when the save is
        // made.
        done();

        // The coins can land after the last save of the match; in the booking of its end, they wait for its save.
        if (IsDecided)
        {
            SaveInventory();
        }
    });

    public void ChangeCardValue(Card card)
    {
        if (!card.isAffectedByWildBooster)
        {
            // The face is looked up by the card's current suit and rank, so the rules must have
            // changed them already.
            GetCardPresenterOf(card).ChangeImage(Rules.Faces.Find(card.suit, card.rank).image);
        }
    }

    public void DecreaseBombCard(BombCard bomb) => GetCardPresenterOf(bomb).UpdateBombCounter(isUndo: false);

    public void UndoDecreaseBombCard(BombCard bomb) => GetCardPresenterOf(bomb).UpdateBombCounter(isUndo: true);

    /// <summary>
    /// OpenDueLossPopup acts only on the two flags, so they are set before the blast starts. Each
    /// is cleared on use: if the game quits during the blast, the loss is still booked and shown,
    /// and neither happens twice.
    /// </summary>
    public void ExplodeBomb(BombCard bomb)
    {
        CloseMenus();
        ShowPlayHasEnded();
        Sounds.PlayBombExplosionSound();
        (isLossBookingDue, isLossPopupDue) = (true, true);
        GetCardPresenterOf(bomb).ShowBombExplosion(OpenDueLossPopup);
    }

    public void OpenCloud(LockCloud cloud) => lockClouds[cloud].LocksFinished();

    public void UndoOpenCloud(LockCloud cloud) => lockClouds[cloud].UndoLocksFinished();

    public void UndoLockExplode(LockItem lockItem) => lockClouds[lockItem.Cloud].UndoLockExplode(lockItem);

    public void ShowLadderProgress(int requiredLadders, bool isLastStage) => ladderGoal.Show(requiredLadders, isLastStage);

    public void HandleLadderAnimation(Card card, Action done)
    {
        var view = GetCardPresenterOf(card);
        // A copy of the picture makes the trip and done runs after 1.077 seconds, the delay of 0.5
        // plus the move.
        var ladder = LoosePicture("Ladder", view.ladderSprite, view.Node.Position);
        ladder.MoveTo(ladderDestination.Position + new Vector3(0.01f, 0, 0), 0.577f).Delay(0.5f).OnComplete(() =>
        {
            Sparkles.Burst(Node, ladder.Position, reach: 1.1f);
            ladder.Destroy();
            done();
        });
    }

    public void SwitchToNewStage(IReadOnlyList<Card> droppedCards, Action done)
    {
        foreach (var card in droppedCards)
        {
            Lift(card);
            // Released before InitializeTableau makes the new views, because a card of the next
            // stage may have the same id.
            var view = ReleaseView(card).Node;
            view.MoveLocalYTo(-StageDrop - 3, 1).Relative().Ease(Ease.InQuad).OnComplete(view.Destroy);
        }

        InitializeTableau();
        foreach (var view in gameController.TableauCards().Select(card => GetCardPresenterOf(card).Node))
        {
            // Raised by 10 and then lowered by 10 relative to that, each view ends where
            // InitializeTableau put it. The old cards are gone after 1 second, the new ones land
            // after 2.
            view.LocalPosition += new Vector3(0, StageDrop, 0);
            view.MoveLocalYTo(-StageDrop, StageDropSeconds).Relative();
        }

        After(StageDropSeconds, done);
    }

    public void SlideTableauTo(float x, bool showsLeftBoundary, Action done)
    {
        // Ends a slide still under way, so two tweens do not pull at the same x.
        tableauSlide?.Kill();
        tableauSlide = tableau.MoveLocalXTo(x, 1).OnUpdate(() => lockCloudsParent.LocalPosition = tableau.LocalPosition);
        // done hangs on a sequence of its own rather than on the slide, so it still runs when a
        // later slide kills this one.
        this.Sequence().InsertCallback(1, done);
        leftBoundary.Active = showsLeftBoundary;
    }

    public void ShowCollectingFlowerAnimation(Card flower, BirdCard bird, Action done)
    {
        var (picked, birdIcon) = (GetCardPresenterOf(flower).flower, GetCardPresenterOf(bird.id)?.birdCardIcon);
        var clone = LoosePicture("Flower", picked.Sprite, picked.Node.Position);
        // Without a view or icon for the bird, the clone's own position is the target: it stays
        // put for 0.3 seconds and done still follows.
        clone.MoveTo((birdIcon?.flowerDestination ?? clone).Position, 0.3f).OnComplete(() =>
        {
            birdIcon?.CollectFlower();
            Sparkles.Burst(Node, clone.Position, reach: 1);
            clone.Destroy();
            done();
        });
    }

    public void ShowBirdFlyingOutAnimation(BirdCard bird, Action done)
    {
        Lift(bird);

        // Released now: by the end of the flight, a card of the next ladder stage may have its id.
        var view = ReleaseView(bird);
        view.birdCardIcon?.FlyOut(() =>
        {
            view.Node.Destroy();
            done();
        });
    }

    public void UndoCollectFlower(BirdCard bird) => GetCardPresenterOf(bird).birdCardIcon?.UndoCollectFlower();

    public void UndoFlyOutBirdCard(BirdCard bird, Action done)
    {
        // The flight out destroyed the old view, so undo makes a new one, which grows from half to
        // full size.
        var view = CreateTableauView(bird);
        view.birdCardIcon?.MakeRoomForFace(bird.IsFacedUp);
        view.Node.Scaled(0.5f).ScaleTo(1, 0.2f).Ease(Ease.OutBack).OnComplete(done);
    }

    public void JumpButterflyTo(Card card, Action done) => butterfly.JumpOn(card, done);

    public void SendButterflyAway(Card card, Action done)
    {
        GetCardPresenterOf(card).ChangeButterflyActiveness(false);
        butterfly.Leave(done);
    }

    /// <summary>
    /// With a null card there is no view to mark, but the butterfly still gets the call and done.
    /// </summary>
    public void ReturnButterflyTo(Card? card, Action done)
    {
        if (card != null)
        {
            GetCardPresenterOf(card).ChangeButterflyActiveness(true);
        }

        butterfly.ReturnTo(card, done);
    }

    /// <summary>
    /// The picture hangs on the presenter's node, not on a card's view, so it outlasts that view.
    /// The caller destroys it.
    /// </summary>
    Node LoosePicture(string name, Sprite? sprite, Vector3 position)
    {
        var node = Node.Child(name);
        node.Position = position;
        node.Add(new SpriteView { Sprite = sprite, SortingLayer = CardLayers.Ui, SortingOrder = -4 });
        return node;
    }

    void SetUpLockClouds()
    {
        var clouds = Rules.LockClouds?.LockClouds ?? [];
        foreach (var (index, cloud) in clouds.Index())
        {
            // The first cloud gets the highest order: three clouds get 3, 2 and 1.
            lockClouds[cloud] = lockCloudsParent.Spawn(LockCloudLayout.Cloud).Setup(cloud, order: clouds.Count - index);
        }
    }

    void PlayCardAnimationForOpeningLock(CardPresenter view, LockOpening opening, Action done)
    {
        var lockItem = LockIconOf(opening);
        var keyhole = lockItem.Node.Position;
        var (into, away) = clips.Lock(IsPositionLeftOf(view.Node.Position, keyhole));
        view.Node.SetParent(discardPile);
        Sounds.PlayCardWooshToLockSound();
        view.PlayClips(into, away);
        // Each leg lasts as long as its clip, so the lock explodes just as the card reaches the
        // keyhole. Only after the second leg does the card land on the discard pile and done get
        // its turn.
        view.Node.Sequence()
            .Append(view.Node.MoveTo(keyhole, into.Length))
            .AppendCallback(() =>
            {
                Sounds.PlayLockExplosionSound();
                lockItem.ExecuteCallBack(opening.Exploded);
                view.tweenAnimationController.ShrinkIfBig(speed: 1);
            })
            .Append(view.Node.MoveTo(discardPile.Position, away.Length))
            .OnComplete(view.Land)
            .OnComplete(Landing(view.card, done));
    }

    /// <summary>
    /// No flight to the keyhole is awaited here: the lock explodes at once, while done is left to
    /// the booster's animation.
    /// </summary>
    void PlayCardAnimationForOpeningLockWithSafShecan(CardPresenter view, LockOpening opening, Action done)
    {
        safShecanBoosterPresenter.PlaySafshecanAnimation(view, done);
        LockIconOf(opening).ExecuteCallBack(opening.Exploded);
        Sounds.PlayLockExplosionSound();
        Sounds.PlayCardWooshToLockSound();
    }

    LockItemIcon LockIconOf(LockOpening opening) => lockClouds[opening.Item.Cloud].IconOf(opening.Item);
}
