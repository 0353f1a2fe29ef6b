using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>What is done with one value of a balance document.</summary>
public interface BalanceAction
{
    void Execute(JsonNode value);
}

/// <summary>Keeps the value, to be applied whenever a <typeparamref name="T"/> is configured.</summary>
public sealed class BalanceAction<T>(DynamicConfigurer<T>? configurer, Action<T, JsonNode> action) : BalanceAction
{
    public void Execute(JsonNode value) =>
        (configurer ?? throw new InvalidOperationException($"The parser does not balance {typeof(T).Name}."))
            .Add(entity => action(entity, value));
}

/// <summary>One key of a balance document: a leaf with an action, or an inner node with children.</summary>
public sealed class BalanceParseContext
{
    readonly BasicRemoteBalanceParser owner;
    readonly string key;
    readonly BalanceAction? config;
    readonly BalanceParseContext[] children;
    BalanceParseContext? parent;

    internal BalanceParseContext(BasicRemoteBalanceParser owner, string key, BalanceAction? config, BalanceParseContext[] children)
    {
        (this.owner, this.key, this.config, this.children) = (owner, key, config, children);
        children.ForEach(child => child.parent = this);
    }

    BalanceParseContext Root => parent?.Root ?? this;

    /// <summary>Parses the whole tree that this context belongs to.</summary>
    public void ExecuteOn(JsonNode node) => Root.Parse(node);

    void Parse(JsonNode node)
    {
        if (config != null)
        {
            owner.TryParse(node, key, config.Execute);
        }

        children.ForEach(child => owner.TryParse(node, key, child.Parse));
    }
}
