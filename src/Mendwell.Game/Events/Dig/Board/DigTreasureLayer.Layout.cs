/*
 * Lays out the dig screen and fills it from the stored data. Build places the nodes that last as
 * long as the layer; InitAll loads the current round into them, first from Init and later when a
 * finished board has slid out. ShowHammers and ShowProgress refresh single readouts in between, so
 * they have to run after the data has changed. ShowActivityOver fills the overlay that stays empty
 * until the event ends.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

public sealed partial class DigTreasureLayer
{
    /// <summary>
    /// Counted from the start of the fade-in, so the message stands in full for 1.5 s before
    /// ShowEventEnd fades it out.
    /// </summary>
    private const float OverSeconds = 2;
    private const float OverFadeSeconds = 0.5f;

    private readonly TextEx m_pText_Time = new("", Lettering.Light(28));
    private readonly TextEx m_pText_RoundsNumber = new("", Lettering.Light(32));
    private readonly TextEx m_pText_ShovelNum = new("", Lettering.Light(38));
    private readonly HomeBtnItem m_pBtn_Gold = new HomeBtnItem(HomeBtnItemType.kHomeBtnItemType_Gold).Inactive();
    private readonly Grid m_CollectGridGroup = Kit.Row(22);
    private readonly ProgressBar m_pProgress = new(540);
    private readonly RewardItem m_pImage_Reward = new(size: 76);
    private readonly Node m_pChessboard = new("Board");
    private readonly Node m_pActivityOverNode = Kit.Group().Faded(0);
    private readonly Rig _explorer = new("dig/site#explorer");
    /// <summary>
    /// Set by InitAll, which must run before anything asks for stones or pictures.
    /// </summary>
    private DigBoard _board = null!;

    /// <summary>
    /// The overlay for the event's end comes last, to lie over the rest. The reward sits at 276
    /// across and 238 - 40 = 198 up, which equals DTCompleteLayer.PrizeStart, where the prize
    /// screen picks it up; move both together.
    /// </summary>
    protected override Node Build() => Kit.Group(
        new Image("dig/site#desert") { CatchesPointer = true },
        _explorer.At(-258, 420),
        Kit.Ribbon(new TextEx(Texts.DigTitle, Lettering.On(Tone.Orange, 42)), Tone.Orange, 520).At(0, 570),
        Kit.Counter(Kit.Icon("clock", 62), m_pText_Time, 210).At(6, 496),
        Kit.GlyphButton("question", Tone.Blue, ShowDigTreasureHelpLayer, 84).Named("Help").At(-322, 578),
        Kit.CloseButton(LayerDismiss).At(322, 578),
        new Image("dig/site#tablet").At(0, 238).With(
            m_CollectGridGroup.At(0, 28),
            m_pProgress.At(-34, -54),
            m_pImage_Reward.At(276, -40)),
        m_pChessboard.At(0, -196),
        Kit.Counter(new Image("dig/site#map"), m_pText_RoundsNumber, 200).At(-220, -580),
        Kit.Counter(Kit.Picture(RewardIcons.TokenOf(ActivityType.KActivityType_DigTreasure), 104), m_pText_ShovelNum, 200)
            .At(240, -580),
        m_pBtn_Gold.At(250, 400),
        m_pActivityOverNode);

    /// <summary>Shows the stored round.</summary>
    private void InitAll()
    {
        var cfg = m_pData.Cfg;
        m_CollectGridGroup.DestroyChildren();
        m_CollectGridGroup.With(
            m_pData.Treasures.Select(each => new DigTreasureCollectItem(each.Id, each.Total, each.Collected)));
        m_pImage_Reward.Init(DTCompleteLayer.PrizeOf(cfg.m_nComplete_Gold, cfg.m_nComplete_Magic));
        m_pText_RoundsNumber.Text = $"{cfg.m_nRound}/{DigTreasureCfg.Rounds}";
        ShowProgress(seconds: 0);
        ShowHammers();
        // Clears the last round's board. Collected props are not in it any more: they were moved
        // to m_pLayer and are destroyed at the end of their own animation.
        m_pChessboard.DestroyChildren();
        _board = m_pChessboard.Add(new DigBoard(m_pData, ClickBoxDelegate));
    }

    private void ShowHammers() => m_pText_ShovelNum.Text = Kit.Amount(Slot.GetActivityMonetaryNum());

    private void ShowProgress(float seconds)
    {
        var treasures = m_pData.Treasures;
        var (collected, total) = (treasures.Sum(each => each.Collected), treasures.Sum(each => each.Total));
        m_pProgress.Caption = $"{collected}/{total}";
        // The cast keeps the fraction: 1 of 2 and 1 of 3 make 2/5, a fill of 0.4. The total is the
        // divisor, so a round needs at least one treasure.
        m_pProgress.FillTo((float)collected / total, seconds);
    }

    private void ShowActivityOver()
    {
        var words = Kit.Label(Texts.DigFinished, Lettering.Golden(46), 660, 190).Scaled(0);
        // Each call adds the whole content again, so it should run once per layer.
        m_pActivityOverNode.With(
            new Box(Palette.Shade) { Size = Stage.Size, Alpha = 0.7f },
            Kit.Limelight(),
            new Image("dig/treasures#hoard").At(0, 90),
            words.At(0, -220),
            Bursts.Confetti());
        m_pActivityOverNode.FadeTo(1, OverFadeSeconds);
        words.ScaleTo(1, 0.5f).SetEase(Ease.OutBack).SetDelay(OverFadeSeconds / 2);
        PlaySound(Sounds.Reward);
    }
}
