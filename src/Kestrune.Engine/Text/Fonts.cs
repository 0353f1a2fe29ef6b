/*
 * Loads typefaces from content files by name on first request and keeps them, for direct use and
 * for RichTextKit's lookups.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Kestrune.Engine;

/// <summary>The game's own typefaces; the system's are never asked.</summary>
sealed class Fonts : FontMapper
{
    public static readonly Fonts Mapper = new();

    static readonly ConcurrentDictionary<string, SKTypeface> Loaded = new();

    public static SKTypeface Get(string name) => Loaded.GetOrAdd(name, static name =>
        SKTypeface.FromFile(Content.PathOf($"fonts/{name}.ttf")) ?? throw new ContentException($"There is no font fonts/{name}.ttf."));

    /// <summary>
    /// Only the family name counts; weight and slant change nothing.
    /// </summary>
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Get(style.FontFamily);
}
