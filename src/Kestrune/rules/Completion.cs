namespace Kestrune.Rules;

/// <summary>Completions for animations that nothing waits for.</summary>
static class Completion
{
    public static readonly Action None = static () => { };
}
