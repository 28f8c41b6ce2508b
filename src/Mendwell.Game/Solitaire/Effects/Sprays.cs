using Mendwell.Engine.Particles;

namespace Mendwell.Game.Solitaire;

/// <summary>The pictures and colours that the table's effects share.</summary>
internal static class Sprays
{
    public const string Glow = "look/effects#glow";
    public const string Ring = "look/effects#ring";
    public const string Sparkle = "look/effects#sparkle";
    public const string Dot = "look/effects#dot";

    public static readonly Color Gold = Color.Hex(0xFFD23E);
    public static readonly Color Pink = Color.Hex(0xFF8FBC);
    public static readonly Color Red = Color.Hex(0xFF5A4E);
    public static readonly Color Green = Color.Hex(0x9BE852);
    public static readonly Color Blue = Color.Hex(0x5CC4FF);
    public static readonly Color Purple = Color.Hex(0xC07CFF);

    public static readonly IReadOnlyList<Color> Rainbow = [Gold, Pink, Red, Green, Blue, Purple];

    /// <summary>A style that throws the named pictures of the table's particle sheet.</summary>
    public static ParticleStyle Pictures(params IEnumerable<string> pictures) =>
        new([.. pictures.Select(picture => $"solitaire/effects/particles#{picture}")]);
}
