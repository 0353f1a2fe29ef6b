namespace Veltro;

/// <summary>The root of one item of a bundle; its tags are its record's.</summary>
public sealed class AssetItem : Base
{
    public int id;
    public string type = "";
    public Sprite? preview;
    public string tags = "";
}
