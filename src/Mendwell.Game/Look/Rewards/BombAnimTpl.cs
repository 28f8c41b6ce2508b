namespace Mendwell.Game.Look;

/// <summary>A flash, a ring and sparks, as where a reward lands. It plays once and removes itself.</summary>
public sealed class BombAnimTpl : Node
{
    private const float FlashSeconds = 0.35f;
    private const float Seconds = 0.9f;

    public void DoAnim(Vector2 worldPosition)
    {
        var random = Run.Current.Random;
        (WorldPosition, Scale) = (worldPosition, new Vector2(random.Range(0.9f, 1.1f)));
        Rotation += random.Range(-30f, 30f);
        var flash = Add(Kit.Effect("flash", 180).Tinted(Palette.GoldLight).Scaled(0.3f));
        flash.ScaleTo(1, FlashSeconds).SetEase(Ease.OutCubic);
        flash.FadeTo(0, FlashSeconds).SetEase(Ease.InQuad);

        Add(Bursts.Sparkles());
        this.Delay(Seconds, Destroy);
    }
}
