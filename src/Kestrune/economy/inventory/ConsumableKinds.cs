namespace Kestrune.Economy;

/// <summary>A kind without data: all instances of one class are the same key of the inventory.</summary>
public abstract record ConsumableKind : ConsumableType
{
    /// <summary>Makes the kind that a content file names by its class.</summary>
    public static ConsumableType Named(string className) =>
        Catalog.Current.FindClass(className, typeof(ConsumableType)) is { } type
            ? (ConsumableType)Activator.CreateInstance(type)!
            : throw new ContentException($"There is no consumable named \"{className}\".");

    public virtual void PropagateUpdate(int stock) { }
}

public sealed record ConsumableCoin : ConsumableKind
{
    public override void PropagateUpdate(int stock) => this.Raise(new ConsumableCoinUpdateGameEvent(stock));
}

public sealed record ConsumableWildCard : ConsumableKind;

public sealed record ConsumableMoreCards : ConsumableKind;

public sealed record ConsumableLevelEntry : ConsumableKind;

public sealed record ConsumableUndo : ConsumableKind;

/// <summary>Doubles the coins of the next won level.</summary>
public sealed record ConsumableDoubleCredit : ConsumableKind;

/// <summary>Doubles the next harvest.</summary>
public sealed record ConsumableDoubleHarvest : ConsumableKind;

public sealed record ConsumableTornado : ConsumableKind, ConsumableBooster
{
    public override void PropagateUpdate(int stock) => this.Raise(new ConsumableTornadoEvent());
}

public sealed record ConsumableWildBooster : ConsumableKind, ConsumableBooster
{
    public override void PropagateUpdate(int stock) => this.Raise(new ConsumableWildBoosterEvent());
}

public sealed record ConsumableSafshecan : ConsumableKind, ConsumableBooster
{
    public override void PropagateUpdate(int stock) => this.Raise(new ConsumableSafshecanEvent());
}
