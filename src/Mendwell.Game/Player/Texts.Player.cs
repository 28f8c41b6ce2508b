/*
 * Adds one numeric constant, 2000, to the partial Texts class.
 */
namespace Mendwell.Game.Framework;

public static partial class Texts
{
    public const int InstallCjkFont = 2000;
}
