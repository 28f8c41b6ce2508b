using System.Collections.Concurrent;
using SkiaSharp;

namespace Mendwell.Engine.Text;

/// <summary>
/// A typeface that ships with the game. Glyphs that it lacks come from the system's fonts, one by one, in the weight that
/// the face asks of them or the nearest that the machine has.
/// </summary>
public sealed class Font
{
    private static readonly ConcurrentDictionary<(string Language, int CodePoint, int Weight), SKTypeface?> Fallbacks = new();

    /// <summary>Spaces that the face lacks, drawn as a space of about their width that it has.</summary>
    private static readonly Dictionary<int, int> AlikeSpaces = new() { [0x202F] = 0x2009 };

    private readonly Lazy<SKTypeface> _typeface;
    private readonly SKFontStyle _fallbackStyle;
    private readonly ConcurrentDictionary<(string Language, int CodePoint), Glyph> _glyphs = new();

    private Font(string resource, SKFontStyleWeight fallbackWeight)
    {
        _typeface = new(() => SKTypeface.FromStream(typeof(Font).Assembly.GetManifestResourceStream(resource)));
        _fallbackStyle = new SKFontStyle(fallbackWeight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    }

    public static Font Bold { get; } = new("OpenSans-Bold.ttf", SKFontStyleWeight.Bold);

    /// <summary>
    /// The face of titles and buttons. Ideographs and kana look lighter than Latin letters of the same weight, so what it
    /// lacks comes in the heaviest weight that the machine has.
    /// </summary>
    public static Font ExtraBold { get; } = new("OpenSans-ExtraBold.ttf", SKFontStyleWeight.Black);

    /// <summary>Whether this machine has a glyph for every character of the text.</summary>
    public bool CanShow(string text, string language) =>
        text.EnumerateRunes().All(rune => !GlyphOf(rune.Value, language).IsMissing);

    internal static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    internal Glyph GlyphOf(int codePoint, string language) =>
        _glyphs.GetOrAdd((language, codePoint), static (key, self) => self.Find(key.Language, key.CodePoint), this);

    private Glyph Find(string language, int codePoint)
    {
        const float measuredAt = 100;
        using var font = Sized(_typeface.Value, measuredAt);
        var space = AlikeSpaces.TryGetValue(codePoint, out var alike) ? font.GetGlyph(alike) : (ushort)0;
        if (space != 0 && font.GetGlyph(codePoint) == 0)
        {
            return new Glyph(_typeface.Value, space, font.MeasureText([space]) / measuredAt);
        }

        var typeface = font.GetGlyph(codePoint) != 0
            ? _typeface.Value
            : Fallbacks.GetOrAdd((language, codePoint, _fallbackStyle.Weight), static (key, style) =>
                SKFontManager.Default.MatchCharacter(null, style, [key.Language], key.CodePoint), _fallbackStyle) ?? _typeface.Value;
        font.Typeface = typeface;
        var id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.MeasureText([id]) / measuredAt);
    }
}
