/*
 * Shared colours for lettering, particles and controls, so changing one recolours each place that
 * uses it.
 */
namespace Mendwell.Game.Look;

public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x3B2417);
    public static readonly Color Brown = Color.Hex(0x7A4420);
    public static readonly Color Faint = Color.Hex(0xA67C52);
    public static readonly Color Cream = Color.Hex(0xFFF9EA);
    /// <summary>
    /// Lettering.Golden shades from this to Gold inside a GoldDark outline, so keep the three in
    /// step.
    /// </summary>
    public static readonly Color GoldLight = Color.Hex(0xFFF7B0);
    public static readonly Color Gold = Color.Hex(0xFFC226);
    public static readonly Color GoldDark = Color.Hex(0x7A3F05);
    public static readonly Color Shade = Color.Hex(0x120A08);
}
