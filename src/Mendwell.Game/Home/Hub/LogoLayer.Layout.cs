/*
 * Holds the start-up screen's pictures and its two animations, the logo's entrance and the joint
 * exit of logo, bar and background. The timeline in Init plays the entrance, and JumpScene plays
 * the exit once the bar is full.
 */
namespace Mendwell.Game.Home;

public sealed partial class LogoLayer
{
    /// <summary>The picture behind the start-up screen, which fills the canvas.</summary>
    public const string Splash = "look/logo#splash";

    private const float LogoHeight = 320;

    /// <summary>The places off the canvas to which the logo and the bar leave.</summary>
    private static readonly Vector2 m_pLogoPos = new(0, 960);
    private static readonly Vector2 m_pLoadingProgressPos = new(0, -720);

    private readonly Image _village = new(Splash);
    private readonly Node m_pAnation = new Image("look/logo#logo").At(0, LogoHeight).Inactive();
    private readonly ProgressBar m_pLoadingProgress = new ProgressBar(540, "gold", 52).At(0, -520);

    protected override Node Build() => Kit.Group(_village, m_pAnation, m_pLoadingProgress);

    /// <summary>
    /// The logo starts inactive, so it is switched on before its tweens; the sparkles join at 0.25
    /// of the 0.45 seconds, before it has settled.
    /// </summary>
    private void AnimationPlay()
    {
        m_pAnation.Active = true;
        m_pAnation.Sequence()
            .Append(m_pAnation.Scaled(0.3f).ScaleTo(1, 0.45f).SetEase(Ease.OutBack))
            .Join(m_pAnation.Rotated(-8).RotateTo(0, 0.45f).SetEase(Ease.OutBack))
            .Join(m_pAnation.Faded(0).FadeTo(1, 0.15f))
            .InsertCallback(0.25f, () => m_pAnation.With(Bursts.Sparkles().Scaled(2), Bursts.Twinkles(560, 320)));
    }

    /// <summary>
    /// Returns the sequence, so that the caller can hook its closing step to the end.
    /// </summary>
    private Sequence MoveAway(float seconds) => this.Sequence()
        .Append(m_pAnation.MoveTo(m_pLogoPos, seconds).SetEase(Ease.InBack))
        .Join(m_pLoadingProgress.MoveTo(m_pLoadingProgressPos, seconds).SetEase(Ease.InBack))
        .Join(_village.FadeTo(0, seconds).SetEase(Ease.InSine));
}
