/*
 * Splits text by one tag pattern: Plain deletes the matches, while Read turns them into a size and
 * colour for each code point, kept on two independent stacks.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mendwell.Engine.Text;

/// <summary>Text with nested <c>size</c> and <c>color</c> tags. Anything else in angle brackets is just text.</summary>
public static partial class RichText
{
    public static string Plain(string text) => Tag().Replace(text, "");

    internal static IEnumerable<(int CodePoint, float Size, Color? Color)> Read(string text, float size)
    {
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();

        // Splitting on a captured pattern alternates plain text and tags.
        foreach (var (index, piece) in Tag().Split(text).Index())
        {
            if (index % 2 == 0)
            {
                foreach (var rune in piece.EnumerateRunes())
                {
                    yield return (rune.Value, sizes.Count > 0 ? sizes.Peek() : size, colors.Count > 0 ? colors.Peek() : null);
                }
            }
            else if (piece.Split('=') is ["size", var value])
            {
                sizes.Push(float.Parse(value, CultureInfo.InvariantCulture));
            }
            else if (piece.Split("=#") is ["color", var hex])
            {
                // Six digits gain an opaque alpha: 336699 becomes 336699FF, whose upper 24 bits
                // are the colour and low byte the alpha, 255 / 255 = 1.
                var rgba = Convert.ToUInt32(hex.PadRight(8, 'F'), 16);
                colors.Push(Color.Hex(rgba >> 8).WithAlpha((byte)rgba / 255f));
            }
            else
            {
                // TryPop ignores a closing tag that has nothing to close.
                _ = piece == "/size" ? sizes.TryPop(out _) : colors.TryPop(out _);
            }
        }
    }

    /// <summary>
    /// Only the outer group may capture, since Split returns each captured group as a piece and
    /// another would upset Read's even-odd alternation.
    /// </summary>
    [GeneratedRegex("<(/size|/color|size=[0-9]{1,3}|color=#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)>")]
    private static partial Regex Tag();
}
