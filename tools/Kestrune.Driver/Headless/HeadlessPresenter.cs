/*
 * Stands in for the screen when the rules run without one, with a simulated clock in place of real
 * time. Calls that bring a completion usually pass it to Begin, which queues it with an end time.
 * Nothing fires by itself: the match stays waiting until the owner calls Finish or Settle.
 * Finishing an entry moves the clock forward and runs its completion, which may queue more
 * entries. The remaining calls do nothing or only record a value that the owner can read back.
 */
namespace Kestrune.Driver;

/// <summary>An animation that the rules are waiting for, and the game time at which it would end.</summary>
public sealed record PendingAnimation(string Name, float EndsAt, Action Done);

/// <summary>A presenter that shows nothing: it queues every completion, for its owner to fire when and in what order it likes.</summary>
public class HeadlessPresenter : IGamePresenter
{
    /// <summary>
    /// Stays in start order, on which Finish(string) and the tie rule in Settle depend.
    /// </summary>
    readonly List<PendingAnimation> pending = [];
    /// <summary>
    /// Simulated seconds, moved only by Finish, so animations begun between two finishes share one
    /// start time.
    /// </summary>
    float now;
    int latestSlide;

    /// <summary>In the order they were started.</summary>
    public IReadOnlyList<PendingAnimation> Pending => pending;

    public float TableauX { get; private set; }

    public bool IsUiBlocked { get; private set; }

    /// <summary>How many wins and explosions the rules have reported.</summary>
    public int ResultsShown { get; private set; }

    /// <summary>Ends the pending animation at an index, however long it should have taken.</summary>
    public void Finish(int index)
    {
        var animation = pending[index];
        // Removed before its completion runs, because that may queue or finish others and so shift
        // the indexes.
        pending.RemoveAt(index);
        // An owner may end a long animation before a short one, and the clock must not run back.
        // Ending one due at 2 and then one due at 0.5 leaves it at 2, from where any follow-up is
        // timed.
        now = Math.Max(now, animation.EndsAt);
        animation.Done();
    }

    /// <summary>Ends the oldest pending animation that the named operation started.</summary>
    public void Finish(string name) => Finish(pending.FindIndex(animation => animation.Name == name));

    /// <summary>Ends every animation, and those that follow from them, in the order that they take on screen.</summary>
    public void Settle()
    {
        // The count is read afresh each round, since a completion may add animations that must end
        // too.
        while (pending.Count > 0)
        {
            var first = 0;
            for (var i = 1; i < pending.Count; i++)
            {
                // The strict comparison lets the older of two animations win when both end at the
                // same time.
                first = pending[i].EndsAt < pending[first].EndsAt ? i : first;
            }

            Finish(first);
        }
    }

    public void DiscardFromTableau(Card card, LockOpening? opening, Action done) => Fly(nameof(DiscardFromTableau), opening, done);

    public void DiscardConnectedCard(Card card, LockOpening? opening, Action done) => Fly(nameof(DiscardConnectedCard), opening, done);

    public void DiscardFromDeck(Card card, Action done) => Begin(nameof(DiscardFromDeck), 0.3f, done);

    public void WrongCardClickHint(Card card, Action done) => Begin(nameof(WrongCardClickHint), 0.6f, done);

    public void FaceUpCard(Card card, Action done)
    {
        if (card.IsFacedUpByDefault)
        {
            // Runs inside the call, so the rules go on before FaceUpCard returns and Pending never
            // shows this card.
            done();
        }
        else
        {
            Begin(nameof(FaceUpCard), 0.3f, done);
        }
    }

    public void CreateAndDiscardWildCard(Card card, Action done) => Begin(nameof(CreateAndDiscardWildCard), 1, done);

    /// <summary>
    /// The time grows with the cards: three of them take 1 + 0.4 * 3 = 2.2 seconds.
    /// </summary>
    public void AddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, IReadOnlyList<Card> cards, Action done) =>
        Begin(nameof(AddCardToDeckFrontFromPurpleCard), 1 + (0.4f * cards.Count), done);

    public void AddCoinStreakReward(Action done) => Begin(nameof(AddCoinStreakReward), 1, done);

    public void HandleLadderAnimation(Card card, Action done) => Begin(nameof(HandleLadderAnimation), 1.1f, done);

    public void SwitchToNewStage(IReadOnlyList<Card> droppedCards, Action done) => Begin(nameof(SwitchToNewStage), 2, done);

    public void SlideTableauTo(float x, bool showsLeftBoundary, Action done)
    {
        var slide = ++latestSlide;
        Begin(nameof(SlideTableauTo), 1, () =>
        {
            // Only the slide started last may set the position. If a slide to 3 is still pending
            // when one to 5 starts, the first leaves TableauX alone, in whatever order they
            // finish, but still reports that it is done.
            TableauX = slide == latestSlide ? x : TableauX;
            done();
        });
    }

    public void ShowCollectingFlowerAnimation(Card flower, BirdCard bird, Action done) =>
        Begin(nameof(ShowCollectingFlowerAnimation), 0.3f, done);

    public void ShowBirdFlyingOutAnimation(BirdCard bird, Action done) => Begin(nameof(ShowBirdFlyingOutAnimation), 2, done);

    /// <summary>
    /// Unlike the other Undo calls here, this one brings a completion, so it has to be queued.
    /// </summary>
    public void UndoFlyOutBirdCard(BirdCard bird, Action done) => Begin(nameof(UndoFlyOutBirdCard), 0.2f, done);

    public void JumpButterflyTo(Card card, Action done) => Begin(nameof(JumpButterflyTo), 2.5f, done);

    public void SendButterflyAway(Card card, Action done) => Begin(nameof(SendButterflyAway), 2.5f, done);

    public void ReturnButterflyTo(Card? card, Action done) => Begin(nameof(ReturnButterflyTo), 1, done);

    public void Schedule(float seconds, Action callback) => Begin(nameof(Schedule), seconds, callback);

    public void ShowWin() => ResultsShown++;

    /// <summary>
    /// Applied at once and not queued, so the changes are in force when the call returns.
    /// </summary>
    public void Book(Action changes) => changes();

    public void ExplodeBomb(BombCard bomb) => ResultsShown++;

    public void BlockUi(bool active) => IsUiBlocked = active;

    /// <summary>
    /// The empty members from here on are handed no completion, so doing nothing cannot leave the
    /// rules waiting.
    /// </summary>
    public void UndoDiscardFromTableau(Card card) { }

    public void UndoDiscardFromDeck(Card card) { }

    public void FaceDownCard(Card card) { }

    public void UpdateFacedUpCardsAfterCoverRemoval() { }

    public void DoWildCardBooster(IReadOnlyList<WildCard> wildCards, IReadOnlyList<Card> replacedCards) { }

    public void BringUpFerfere() { }

    public void Play(MatchSound sound) { }

    public void AddCardToDeckRandomIndex(IReadOnlyList<Card> cards) { }

    public void UndoAddCardToDeckRandomIndex(IReadOnlyList<Card> cards) { }

    public void UndoAddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, IReadOnlyList<Card> cards) { }

    public void ChangeCardValue(Card card) { }

    public void DecreaseBombCard(BombCard bomb) { }

    public void UndoDecreaseBombCard(BombCard bomb) { }

    public void OpenCloud(LockCloud cloud) { }

    public void UndoOpenCloud(LockCloud cloud) { }

    public void UndoLockExplode(LockItem lockItem) { }

    public void ShowLadderProgress(int requiredLadders, bool isLastStage) { }

    public void UndoCollectFlower(BirdCard bird) { }

    void Fly(string name, LockOpening? opening, Action done)
    {
        // With a lock to open, the flight ends at 0.8 and the explosion follows at 0.85, so Settle
        // runs the card's completion first. What that completion starts is timed from 0.8 and can
        // overlap the explosion.
        Begin(name, opening == null ? 0.5f : 0.8f, done);
        if (opening != null)
        {
            Begin(nameof(opening.Exploded), 0.85f, opening.Exploded);
        }
    }

    void Begin(string name, float seconds, Action done) => pending.Add(new(name, now + seconds, done));
}
