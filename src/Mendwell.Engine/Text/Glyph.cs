using SkiaSharp;

namespace Mendwell.Engine.Text;

/// <summary>A character's shape in a typeface, and its width at font size 1.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}
