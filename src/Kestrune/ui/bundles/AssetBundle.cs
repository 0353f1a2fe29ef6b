using System.Text;

namespace Veltro;

/// <summary>The payload of a downloaded bundle: UTF-8 JSON with these fields, holding data and pictures but never code.</summary>
public sealed class AssetBundle
{
    public const string Format = "kestrune-bundle/1";

    public string format = "";
    public List<Asset> assets = [];

    public static AssetBundle Read(byte[] payload) =>
        RecordJson.Read<AssetBundle>(Encoding.UTF8.GetString(payload)) is { format: Format } bundle
            ? bundle
            : throw new FormatException($"This is no {Format} file.");

    /// <summary>One named entry; those of another kind than "AssetData" are no records.</summary>
    public sealed class Asset
    {
        public string name = "";
        public string kind = "";
        public int id;
        public string type = "";
        public string tags = "";
        public List<Item> items = [];

        public AssetData? LoadAsRecord() =>
            kind == nameof(AssetData)
                ? new() { id = id, type = type, tags = tags, items = items.ConvertAll(item => item.Load(name)) }
                : null;
    }

    public sealed class Item
    {
        public int id;
        public string type = "";

        /// <summary>A PNG or JPEG file in Base64; empty for none.</summary>
        public string preview = "";

        public AssetItem Load(string name) =>
            new Node(name).Add(new AssetItem { id = id, type = type, preview = Sprite.FromImage(name, Convert.FromBase64String(preview)) });
    }
}
