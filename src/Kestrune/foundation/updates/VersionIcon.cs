namespace Kestrune.Foundation;

/// <summary>Writes the application's version into its node's label.</summary>
public sealed class VersionIcon : Component
{
    protected override void OnStart() => Node.Get<BasicText>()?.Text = "ver " + AppSettings.Current.version;
}
