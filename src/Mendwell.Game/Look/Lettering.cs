namespace Mendwell.Game.Look;

/// <summary>The game's text styles: white with a dark outline on colour, brown on cream.</summary>
public static class Lettering
{
    /// <summary>Running text on cream.</summary>
    public static TextStyle Body(float size = 30) => new(size, Palette.Brown) { Font = Font.Bold };

    /// <summary>Headings and figures on cream.</summary>
    public static TextStyle Strong(float size = 34) => new(size, Palette.Ink);

    /// <summary>Small print on cream.</summary>
    public static TextStyle Note(float size = 24) => new(size, Palette.Faint) { Font = Font.Bold };

    /// <summary>Text over pictures and dark plates.</summary>
    public static TextStyle Light(float size = 32) => Outlined(size, Palette.Ink);

    /// <summary>Text on a button or ribbon.</summary>
    public static TextStyle On(Tone tone, float size = 40) => Outlined(size, tone.Dark);

    /// <summary>Headlines and prize amounts.</summary>
    public static TextStyle Golden(float size = 56) =>
        Outlined(size, Palette.GoldDark) with { Color = Palette.GoldLight, GradientBottom = Palette.Gold };

    public static TextStyle Outlined(float size, Color outline) =>
        new(size, Color.White) { Outline = outline, OutlineWidth = 0.09f, ShadowDrop = 0.05f };

    extension(TextStyle style)
    {
        public TextStyle Left => style with { Align = TextAlign.Left };

        public TextStyle Right => style with { Align = TextAlign.Right };
    }
}
