using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Kestrune.Foundation;

public static partial class MonoEx
{
    // Hebrew and Arabic letters lie above this code, Latin ones below.
    const int RightToLeftBoundary = 1000;

    public static bool IsRtl(this string? text) => text is [> (char)RightToLeftBoundary, ..];

    public static bool HasRtl(this string? text) => text?.Any(character => character >= RightToLeftBoundary) == true;

    /// <summary>Replaces the Arabic yeh by the Persian one.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? CleanForPersian(this string? text) => text?.Replace('\u064A', '\u06CC');

    /// <summary>The text with joined letters in display order, for a <see cref="BasicText"/>. A label does this by itself.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Persian(this string? text) => text == null
        ? null
        : string.Concat(PersianShaper.Shape(text.CleanForPersian(), rightToLeft: true)
            .Where(character => character != '\u200C')
            .Select(character => character is >= '\u0660' and <= '\u0669' ? (char)(character - '\u0660' + '\u06F0') : character));

    /// <summary>32 upper-case hex digits; any character outside ASCII counts as "?".</summary>
    public static string ComputeMD5(this string text, string salt) => CryptoService.ComputeMD5(Encoding.ASCII.GetBytes(text), salt);

    public static byte[] GetBytes(this string text) => Encoding.UTF8.GetBytes(text);

    public static string GetWithoutBOM(this string text) => text is ['\uFEFF', .. var rest] ? rest : text;

    public static bool ToBoolean(this string? text) => "true".Equals(text, StringComparison.OrdinalIgnoreCase);

    public static int ToInt(this string? text, int defaultValue) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static float ToFloat(this string? text, float defaultValue) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool HasContent([NotNullWhen(true)] this string? text, int minLength = 1) => text?.Length >= Math.Max(minLength, 1);

    public static bool IsFlagOn(this Enum value, Enum flag) =>
        (Convert.ToInt32(value, CultureInfo.InvariantCulture) & Convert.ToInt32(flag, CultureInfo.InvariantCulture)) != 0;
}
