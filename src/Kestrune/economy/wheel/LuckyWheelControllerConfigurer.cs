/*
 * Turns the written slot data into LuckyWheelItems and appends them to a controller in list order,
 * which becomes the slot index.
 */
namespace Kestrune.Economy;

/// <summary>The slots of both wheels, clockwise from the arrow's resting place.</summary>
public sealed class LuckyWheelControllerConfigurer : ScriptableConfiguration<LuckyWheelController>
{
    public required List<Item> normalItems;
    public required List<Item> premiumItems;

    public override void Configure(LuckyWheelController entity)
    {
        // Converting constructs the rewards, and that fixes their amounts. Slots are appended, so
        // configuring one controller twice would double them.
        normalItems.ForEach(item => entity.AddNormalItem(item.ConvertToGameItem()));
        premiumItems.ForEach(item => entity.AddPremiumItem(item.ConvertToGameItem()));
    }

    public sealed class Item
    {
        public float chance;
        public List<Reward> rewards = [];

        public LuckyWheelItem ConvertToGameItem() => new(rewards.Select(reward => reward.ConvertToGameReward()), chance);

        public sealed class Reward
        {
            /// <summary>The name of a <see cref="LuckyWheelReward"/> class.</summary>
            public string type = "";
            /// <summary>
            /// The reward class decides how to read the pair: for most goods (3, 0) gives 3, while
            /// (1, 3) draws 1 or 2.
            /// </summary>
            public int number1;
            public int number2;

            /// <summary>
            /// The class needs a constructor that takes the two numbers.
            /// </summary>
            public LuckyWheelReward ConvertToGameReward() => Catalog.Current.FindClass(type, typeof(LuckyWheelReward)) is { } kind
                ? (LuckyWheelReward)Activator.CreateInstance(kind, number1, number2)!
                : throw new ContentException($"There is no wheel reward named \"{type}\".");
        }
    }
}
