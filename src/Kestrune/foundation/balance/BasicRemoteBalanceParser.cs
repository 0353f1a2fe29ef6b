using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>A parser that is written as a tree of keys whose leaves each set one value of a configured class.</summary>
public abstract class BasicRemoteBalanceParser : RemoteBalanceParser
{
    readonly List<ConfigurerHolder> configurerHolders = [];

    public static float IntToPercent(int value) => value / 100f;

    public void Parse(JsonNode node, RemoteBalanceParsingManager manager)
    {
        configurerHolders.Clear();
        InitialDynamicConfigurers();
        InternalParse(node);
        configurerHolders.ForEach(holder => holder.InstallIn(manager));
    }

    /// <summary>Runs an action on the value under a key; a missing key or a failure is only logged.</summary>
    public void TryParse(JsonNode parent, string key, Action<JsonNode> parseAction)
    {
        try
        {
            if (parent[key] is { } value)
            {
                parseAction(value);
            }
            else
            {
                Log.Warning($"Couldn't find key \"{key}\" in in \"{GetType().Name}\"  ");
            }
        }
        catch (Exception error)
        {
            Log.Error($"There was some error in processing key \"{key}\" in \"{GetType().Name}\" \n {error}");
        }
    }

    /// <summary>Calls <see cref="AddConfigurerFor{T}"/> for each class that this parser balances.</summary>
    protected abstract void InitialDynamicConfigurers();

    /// <summary>Builds the tree of contexts and executes it on the node.</summary>
    protected abstract void InternalParse(JsonNode node);

    protected void AddConfigurerFor<T>() => configurerHolders.Add(new ConfigurerHolder<T>(new()));

    protected DynamicConfigurer<T>? FindConfigurer<T>() =>
        configurerHolders.OfType<ConfigurerHolder<T>>().FirstOrDefault()?.dynamicConfigurer;

    protected BalanceAction<T> ConfigFor<T>(Action<T, JsonNode> action) => new(FindConfigurer<T>(), action);

    protected BalanceParseContext Context(string key, BalanceAction config) => new(this, key, config, []);

    protected BalanceParseContext Context(string key, params BalanceParseContext[] children) => new(this, key, null, children);

    interface ConfigurerHolder
    {
        void InstallIn(RemoteBalanceParsingManager manager);
    }

    sealed record ConfigurerHolder<T>(DynamicConfigurer<T> dynamicConfigurer) : ConfigurerHolder
    {
        public void InstallIn(RemoteBalanceParsingManager manager) => manager.AddConfigurer(dynamicConfigurer);
    }
}
