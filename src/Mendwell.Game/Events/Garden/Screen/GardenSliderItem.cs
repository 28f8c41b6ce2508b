namespace Mendwell.Game.Events;

/// <summary>One level of the strip: a dark shape until that flower has been grown.</summary>
public sealed class GardenSliderItem : Node
{
    public const float IconWidth = 84;

    private static readonly Color GardenGreyColor = Color.Hex(0x122B05);

    private readonly Image mIcon;
    private readonly int mIndex;

    public GardenSliderItem(int level, int highestLevel)
    {
        var id = GardenConfig.IdOf(GardenChain.Flower, level);
        (mIndex, mIcon) = (level, Add(Kit.Picture(GardenHelper.GetGardenIcon(id), IconWidth)));
        mIcon.Tinted(highestLevel >= level ? Color.White : GardenGreyColor).Faded(highestLevel >= level ? 1 : 0.6f);
        Add(GardenItem.LevelTag(id)).At(0, -52);
    }

    /// <summary>Bursts into colour if the level is reached now.</summary>
    public void RefreshData(int highestLevel)
    {
        if (highestLevel >= mIndex && mIcon.Tint != Color.White)
        {
            mIcon.Tinted(Color.White).Faded(1).Scaled(1.5f).ScaleTo(1, 0.7f).SetEase(Ease.OutElastic);
            Add(Bursts.Sparkles());
        }
    }
}
