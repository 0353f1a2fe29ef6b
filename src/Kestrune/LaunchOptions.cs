namespace Kestrune;

/// <summary>What the command line asks of this run.</summary>
public sealed record LaunchOptions
{
    public static LaunchOptions Current
    {
        get => Stage.Shared<LaunchOptions>();
        set => Stage.Share(value);
    }

    /// <summary>Whether the developer tools and keys are on.</summary>
    public bool Dev { get; init; }

    /// <summary>The developer scene to open after start-up, if any.</summary>
    public string? DevScene { get; init; }

    /// <summary>The address that replaces the configured info host, if any.</summary>
    public string? Server { get; init; }
}
