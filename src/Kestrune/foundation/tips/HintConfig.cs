namespace Kestrune.Foundation;

/// <summary>One tip of the loading screen.</summary>
public sealed class HintConfig
{
    public int id;

    /// <summary>The tip is shown while the highest chunk played is at least this, and below <see cref="maxChunkCap"/>.</summary>
    public int minChunkCap;
    public int maxChunkCap;
    public string text = "";
    public Category category;
    public SceneName destination;
    public UDateTime startDate = new();
    public UDateTime endDate = new();
    public Sprite? image;
    public Sprite? icon;

    /// <summary>How far the icon is moved from its place, in world units.</summary>
    public Vector3 Offset;
    public float scale = 1;
    public Anchor iconAnchor = Anchor.Stretch;

    public enum Category { None, StorySummary, FunFact, GameplayRules }

    public enum Anchor { None, Stretch, TopRight }
}
