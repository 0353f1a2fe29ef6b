/*
 * Turns a balance document into configurers laid over those already registered. The constructor
 * has the registered configurer supply the parsers through Register. Parse then stores the version
 * and gives each parser the "configs" object, and the parsers come back through AddConfigurer.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>Reads its own share of a balance document's "configs".</summary>
public interface RemoteBalanceParser
{
    void Parse(JsonNode node, RemoteBalanceParsingManager manager);
}

/// <summary>Runs the parsers that its configurer registers, and installs the configurers that they make.</summary>
public sealed class RemoteBalanceParsingManager
{
    readonly List<RemoteBalanceParser> configParsers = [];
    ConfigurationManager configManager = ServiceLocator.Find<ConfigurationManager>();

    public RemoteBalanceParsingManager() => configManager.Configure(this);

    public void Register(RemoteBalanceParser parser) => configParsers.Add(parser);

    public void Parse(JsonObject data, ConfigurationManager configManager, RemoteBalanceManager balanceInitializer)
    {
        this.configManager = configManager;
        TryParseConfigVersion(data, balanceInitializer);
        Log.Guard(data, TryParseConfigs);
    }

    /// <summary>Makes a configurer run after the one that <typeparamref name="T"/> has already.</summary>
    public void AddConfigurer<T>(Configurer<T> configurer)
    {
        // Throws for a class without a configurer; during a parse, TryParseConfigs catches this,
        // which ends that parser's work but not the others'.
        var registered = configManager.FindConfigurer<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} has no configurer.");
        // The first addition wraps the registered configurer A as [A, B]; the next finds that
        // composite and extends it to [A, B, C], so the latest values win.
        var composite = registered as CompositeConfigurer<T> ?? new(registered);
        composite.Add(configurer);
        composite.RegisterSelf(configManager);
    }

    /// <summary>
    /// A missing version, or one that is not a whole number, becomes -1: 12 and "12" both give 12,
    /// "1.5" gives -1.
    /// </summary>
    static void TryParseConfigVersion(JsonObject data, RemoteBalanceManager balance) => balance.SetBalanceConfigVersion(
        int.TryParse($"{data["configVersion"]}", CultureInfo.InvariantCulture, out var version) ? version : -1);

    void TryParseConfigs(JsonObject data)
    {
        var configs = data.Member("configs").AsObject();
        foreach (var parser in configParsers)
        {
            try
            {
                parser.Parse(configs, this);
            }
            catch (Exception error)
            {
                Log.Error($"Error parsing config for {parser.GetType().Name} : {error}");
            }
        }
    }
}
