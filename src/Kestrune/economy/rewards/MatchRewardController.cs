/*
 * Keeps the streak, the credit sequences and the end-of-match figures for a match. Init must come
 * first, as it loads the current chunk's sequences and connects the star bar. During play,
 * CalculateScoreForMatch turns the streak into a credit and pays it through AddCoinReward. At the
 * end a subclass fills the protected figures in CalculateRewardAmount, and the getters read them.
 */
namespace Kestrune.Economy;

/// <summary>The credits and star points that campaign and challenge matches share; subclasses work out the end payout.</summary>
public abstract class MatchRewardController(
    StatsController statsController, GameController gameController, GameSettings gameSettings, StarBar hudStarBar) : RewardController
{
    protected float actualRewardAmount;
    protected float creditsCollected;
    protected float levelClearanceReward;
    protected float winReward;

    float rewardModifier;
    int streakNumber;
    List<int> tableauCreditSequence = [];
    List<int> drawPileCreditSequence = [];

    protected bool IsDisabledExternally { get; private set; }

    protected int TableauCredits => statsController.TableauCredits();

    public virtual void Init(ChunkManager chunkManager)
    {
        tableauCreditSequence = [.. chunkManager.CurrentChunkTableauCreditRewardSequence()];
        drawPileCreditSequence = [.. chunkManager.CurrentChunkDrawPileRewardSequence()];
        hudStarBar.Init(this, gameSettings);
    }

    public void AddCoinReward(int amount)
    {
        ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableCoin(), amount);
        statsController.AddScore(amount);
    }

    public abstract void CalculateRewardAmount(bool isWon, bool isLevelCleared, bool isChallengeCleared);

    public virtual void CalculateScoreForMatch(Card card)
    {
        // The streak is read before it grows: with a sequence of 10, 20, 30 the first match pays
        // 10 and the event reports a streak of 1. The fourth and later matches pay 30 until the
        // streak is reset.
        var credit = EntryOrLast(tableauCreditSequence, streakNumber++);
        AddCoinReward(credit);
        this.Raise(new CardMatchScoreAppliedEvent(card, streakNumber, credit));
    }

    /// <summary>
    /// A wild card counts double. With a sequence of 5, 10 and three cards of which the second is
    /// wild, the sum is 5 + 20 + 10 = 35; an empty deck gives 0.
    /// </summary>
    public int DrawPileCredit() =>
        gameController.DeckCards().Select((card, index) => GetDrawPileRewardForIndex(index) * (card is WildCard ? 2 : 1)).Sum();

    public int GetDrawPileRewardForIndex(int index) => EntryOrLast(drawPileCreditSequence, index);

    public void ResetStreakNumber()
    {
        streakNumber = 0;
        ServiceLocator.Find<SoundManager>().ResetStreak();
    }

    public void SetActiveness(bool isActive)
    {
        // Here the flag is just stored; a subclass that should stop paying match credits has to
        // check it, as NormalLevelRewardController does.
        IsDisabledExternally = !isActive;
        hudStarBar.SetShown(isActive);
    }

    public float ActualRewardAmount() => actualRewardAmount;

    public float CreditsCollected() => creditsCollected;

    public float LevelClearanceReward() => levelClearanceReward;

    public float WinReward() => winReward;

    public StarBar HudStarBar() => hudStarBar;

    public float RewardModifier() => rewardModifier;

    public void SetRewardModifier(float rewardModifier) => this.rewardModifier = rewardModifier;

    /// <summary>The share of the full reward that a number of stars earns.</summary>
    protected static float CoinModifier(int star) => star switch { 1 => 0.7f, 2 => 0.8f, 3 => 0.9f, _ => 0 };

    /// <summary>Adds the star points for a thrifty use of the draw pile; read the earned stars only after this.</summary>
    protected void AddDrawPileStarPoints()
    {
        double modifier = ChunkScale.Modifier;
        var usedShare = (float)statsController.NumberOfUsedDrawPileCards() / statsController.totalDrawPileCards.Value;
        // With a modifier of 1 and a rating worth 10 points, this is 0.4 * 0.5 * 1 * 10 * 10 = 20.
        // The cast drops any fraction.
        hudStarBar.AddPoint((int)((modifier - 0.6) * 0.5 * modifier * 10 * GetWinPoint(usedShare)));
    }

    /// <summary>
    /// Indexes past the end repeat the last entry. An empty sequence would give index -1 and throw,
    /// so both sequences need at least one entry.
    /// </summary>
    static int EntryOrLast(List<int> sequence, int index) => sequence[Math.Min(index, sequence.Count - 1)];

    /// <summary>
    /// Using 70% of the pile or less rates 3, 85% or more rates 1, and anything between rates 2.
    /// The bar turns that rating into points.
    /// </summary>
    int GetWinPoint(float starEvalFactor) => hudStarBar.RewardEarnedStar(starEvalFactor switch { <= 0.7f => 3, >= 0.85f => 1, _ => 2 });
}
