namespace Mendwell.Engine.Text;

/// <summary>How a label is lettered. Derive variants with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public Font Font { get; init; } = Font.ExtraBold;

    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>The language tag that picks among the regional forms of CJK glyphs; unset, the system picks.</summary>
    public string? Language { get; init; }

    /// <summary>The words that a line must not split, for a language written without spaces between its words.</summary>
    public WordList? Words { get; init; }

    /// <summary>How far the text sits above the middle of its label.</summary>
    public float Rise { get; init; }

    /// <summary>When set, each line fades from <see cref="Color"/> at its top to this at its foot.</summary>
    public Color? GradientBottom { get; init; }

    /// <summary>The colour of the outline and of the shadow.</summary>
    public Color Outline { get; init; } = Color.Black;

    /// <summary>The outline's thickness as a fraction of the font size.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far the shadow falls, as a fraction of the font size.</summary>
    public float ShadowDrop { get; init; }
}
