namespace Kestrune.Match;

/// <summary>The tutorials, in the order in which they get their turn at an event.</summary>
public sealed class TutorialManagerConfigurer : ScriptableConfiguration<BasicTutorialManager>
{
    public bool isDisabled;
    public List<Config> configs = [];

    public override void Configure(BasicTutorialManager entity)
    {
        if (!isDisabled)
        {
            configs.ForEach(config => entity.Register(config.ToHandler()));
        }
    }

    public sealed class Config
    {
        public string id = "";

        /// <summary>The full name of a game event's class.</summary>
        public string eventType = "";
        public Type type;
        public string levelId = "0";

        /// <summary>The path of the suite's layout.</summary>
        public string suite = "";

        /// <summary><see cref="None"/> asks for exactly the level, <see cref="FTUE"/> for it or any later one.</summary>
        public enum Type { None, FTUE }

        public TutorialHandler ToHandler() => new(
            id,
            Catalog.Current.FindLayout(suite) ?? throw new InvalidOperationException($"Tutorial {id} has no suite at \"{suite}\"."),
            type == Type.FTUE ? new LevelAfterContextCondition(levelId) : new LevelStartContextCondition(levelId),
            BasicGameEventCondition.Named(eventType));
    }
}
