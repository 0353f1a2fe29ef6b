namespace Kestrune.Foundation;

/// <summary>A plain list of tips; the loading screen's own are picked by <see cref="HintManager"/>.</summary>
public sealed class HintConfigsController
{
    readonly List<HintConfig> configs = [];

    public HintConfigsController() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public IReadOnlyList<HintConfig> Configs => configs;

    public void Add(IEnumerable<HintConfig> tips) => configs.AddRange(tips);
}

/// <summary>Fills a <see cref="HintConfigsController"/>.</summary>
public sealed class HintConfigsControllerConfigurer : ScriptableConfiguration<HintConfigsController>
{
    public List<HintConfig> configs = [];

    public override void Configure(HintConfigsController entity) => entity.Add(configs);
}
