using System.Globalization;

namespace Veltro;

/// <summary>One language's strings by id.</summary>
public sealed class LocalizationKit
{
    public LocalKitData kit = new();

    /// <summary>A missing string shows as its id, so that the gap is seen on screen.</summary>
    public string Get(int id) => kit.strings.Find(entry => entry.i == id)?.s ?? id.ToString(CultureInfo.InvariantCulture);

    public sealed class LocalKitData
    {
        public int baseId = 111000;

        /// <summary>Language tags, separated by blanks.</summary>
        public string language = "fa persian farsi";
        public List<LocalStrings> strings = [];
    }

    public sealed class LocalStrings
    {
        public int i;
        public string s = "";

        public override string ToString() => $"{i}:{s}";
    }
}
