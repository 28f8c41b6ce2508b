namespace Mendwell.Game.Home;

/// <summary>A prize on show: a large picture in its own light, with its amount or a caption beneath.</summary>
public sealed class PurchaseSuccessItem : Node
{
    private const float FlySeconds = 0.7f;

    private readonly RewardItem _reward;
    private readonly TextEx m_pText_Dec;

    public PurchaseSuccessItem(IntVector2 reward = default, float size = 200)
    {
        _reward = new RewardItem(default, size);
        _reward.m_pText_Num.At(0, -size * 0.6f).BaseStyle = Lettering.Golden(MathF.Round(Math.Min(size * 0.3f, 76)));
        m_pText_Dec = Kit.Label(Texts.PassMorePoints, Lettering.Light(26), size + 20, 70).At(0, -size * 0.62f);
        this.Sized(size).With(
            Kit.Effect("glow", size * 1.7f).Tinted(Palette.Gold).Faded(0.7f),
            _reward,
            m_pText_Dec,
            Bursts.Twinkles(size, size));
        Init(reward);
    }

    public RewardType m_nType => _reward.m_nType;

    /// <inheritdoc cref="RewardItem.Init"/>
    public bool Init(IntVector2 reward)
    {
        m_pText_Dec.Active = reward.Kind is RewardType.KRewardType_StoryPassDouble or RewardType.KRewardType_StoryPassHalloween;
        var hasAmount = _reward.Init(reward);
        _reward.Heaped();
        return hasAmount;
    }

    /// <summary>Hops to a world point and vanishes there, committing nothing. Answers the seconds that it takes.</summary>
    public float ShowFly(Vector2 endPos)
    {
        var end = Position + (Parent?.ToLocal(endPos) ?? endPos) - LocalPosition;
        this.Sequence()
            .Append(this.ScaleTo(1.3f, 0.15f).SetEase(Ease.OutBack))
            .Append(this.JumpTo(end, 200, 1, 0.5f).SetEase(Ease.InSine))
            .Join(this.ScaleTo(0.4f, 0.5f).SetEase(Ease.InSine))
            .Append(this.ScaleTo(0, 0.05f));
        return FlySeconds;
    }
}
