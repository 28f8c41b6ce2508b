namespace Mendwell.Game.Look;

/// <summary>
/// Keeps a caption or a title of a few words on one line for as long as that line reads well, since a word broken off onto a
/// second line reads worse than a somewhat smaller one.
/// </summary>
internal static class OneLine
{
    /// <summary>Gives the label its box, or a box one line high when its text fits one line at no less than the given size.</summary>
    public static void Fit(Label label, Vector2 box, float smallest)
    {
        var size = label.Style.Size * Math.Min(1, box.X / Math.Max(Width(label), 1));
        var isOneLine = size >= smallest && !label.Text.Contains('\n', StringComparison.Ordinal);
        label.Size = isOneLine ? box with { Y = Math.Min(box.Y, size + 1) } : box;
    }

    /// <summary>How wide the label's text is on one line at its style's size.</summary>
    public static float Width(Label label) => new Label(label.Text, label.Style) { Hug = Hug.Both }.Width;
}
