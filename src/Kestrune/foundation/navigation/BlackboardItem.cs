namespace Kestrune.Foundation;

/// <summary>An intent that one scene leaves for the next; two are equal when they are of the same class, whatever they carry.</summary>
public abstract class BlackboardItem
{
    public sealed override bool Equals(object? obj) => obj?.GetType() == GetType();

    public sealed override int GetHashCode() => GetType().GetHashCode();
}

/// <summary>The map skips the popups that it shows when it opens.</summary>
public sealed class BackToMap : BlackboardItem;

/// <summary>The map or the hub offers the next level.</summary>
public sealed class NextLevel : BlackboardItem;

/// <summary>The map or the hub offers the same level again.</summary>
public sealed class RetryLevel : BlackboardItem;

/// <summary>The map opens the lucky wheel.</summary>
public sealed class LuckyWheel : BlackboardItem;

/// <summary>The map asks for a rating.</summary>
public sealed class RateUs : BlackboardItem;

/// <summary>The hub celebrates a pyramid's row.</summary>
public sealed class RowPassed(int pyramidId = 0, int currentRow = 0) : BlackboardItem
{
    public readonly int pyramidId = pyramidId;
    public readonly int currentRow = currentRow;
}

/// <summary>The hub celebrates a whole pyramid.</summary>
public sealed class PyramidPassed(int pyramidId = 0) : BlackboardItem
{
    public readonly int pyramidId = pyramidId;
}
