/*
 * Orders alignments so that TextBlock can halve them into 0, 0.5 and 1.
 */
namespace Mendwell.Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
