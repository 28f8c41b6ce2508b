namespace Mendwell.Game.Events;

/// <summary>The theme's eleven items in a row, in shadow until they are discovered, over a bar that leads to the last.</summary>
public sealed class MergeLevelStrip : Node
{
    public const float IconSize = 64;

    private const float Pitch = 62;
    private const float IconY = 14;

    private static readonly Color Undiscovered = Color.Hex(0x4A3A5C).WithAlpha(0.55f);

    private readonly List<Image> m_pTopIconArray = [];
    private readonly ProgressBar m_pProgress = new((MergeCfg.TopLevel - 1) * Pitch + 28, "gold", 28);

    public MergeLevelStrip(MergeTheme theme, int bestLevel)
    {
        for (var level = 1; level <= MergeCfg.TopLevel; level++)
        {
            var x = (level - ((MergeCfg.TopLevel + 1) / 2f)) * Pitch;
            m_pTopIconArray.Add(Kit.Picture(theme.PictureOf(theme.MergeId, level), IconSize).At(x, IconY));
        }

        this.With([new Image(theme.Sprite("shelf")), .. m_pTopIconArray, m_pProgress.At(0, -34)]);
        Light(bestLevel);
        m_pProgress.Value = ShareOf(bestLevel);
    }

    /// <summary>Makes ready for a discovered item that is on its way, and answers the world point where it is to land.</summary>
    public Vector2 GetNewItemPos(int level)
    {
        var icon = m_pTopIconArray[level - 1];
        m_pProgress.FillTo(ShareOf(level), 0.7f);
        icon.Sequence()
            .Insert(0.3f, icon.ScaleTo(0.5f, 0.2f))
            .AppendCallback(() => Light(level))
            .Append(icon.ScaleTo(1.3f, 0.1f))
            .Append(icon.ScaleTo(1, 0.2f));
        return icon.WorldPosition;
    }

    private static float ShareOf(int level) => (level - 1f) / (MergeCfg.TopLevel - 1);

    private void Light(int bestLevel)
    {
        foreach (var (index, icon) in m_pTopIconArray.Index())
        {
            icon.Tint = index < Math.Max(bestLevel, 1) ? Color.White : Undiscovered;
        }
    }
}
