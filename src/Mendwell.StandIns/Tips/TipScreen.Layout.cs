/*
 * Builds the picture of the tip screen and changes it as time passes. Build lays out the tip's
 * table, the owl and its speech bubble, with a progress bar and prize for a rewarded tip or a
 * seconds counter for an interstitial. Update in the other half of the class calls ShowProgress on
 * each counted step and ShowEnd once, when the time is up.
 */
namespace Mendwell.StandIns;

public sealed partial class TipScreen
{
    /// <summary>
    /// All of these exist for both kinds of tip, though Build places only some of them.
    /// ShowProgress and ShowEnd can therefore set them without asking which kind it is.
    /// </summary>
    private readonly ProgressBar _bar = new(480, "gold", 52);
    private readonly TextEx _status = Kit.Label(StandInTexts.CloseForNoReward, Lettering.Light(26), 720, 60);
    private readonly TextEx _seconds = Kit.Label("", Lettering.Strong(36), 56, 56);
    private readonly Image _prize = Kit.Icon("gift-gold", 96);
    private readonly Image _glow = Kit.Effect("rays", 220).Tinted(Palette.GoldLight).Faded(0);

    public VqButton CloseButton { get; } = Kit.CloseButton();

    protected override Node Build()
    {
        var tip = Tip.Next(NextTipKey);
        // The close button comes last and shares its place with the seconds counter, which ShowEnd
        // hides as it activates the button.
        var screen = Kit.Group(
            new Image("services/tips#study"),
            Kit.Ribbon(new TextEx(StandInTexts.SolitaireTip, Lettering.On(Tone.Purple, 42)), Tone.Purple, 540).At(0, 528),
            new TipTable(tip).At(0, 226),
            Owl().At(-238, -386),
            Speech(tip).At(146, -262),
            IsRewarded
                ? Kit.Group(_bar.At(-20, -518), _glow.At(236, -510), _prize.At(236, -510), _status.At(0, -590))
                : Kit.Piece("round-frame").Sized(84).At(324, 580).With(_seconds),
            CloseButton.OnClick(OnBack).At(324, 580));
        (Name, CloseButton.Active) = (IsRewarded ? "RewardedAd" : "InterstitialAd", IsRewarded);
        // Fills in the bar and the counter before the first step has run.
        ShowProgress();
        return screen.Named(unit);
    }

    private static Node Speech(Tip tip) =>
        Kit.Piece("bubble", 440, 372).With(
            Kit.Piece("bubble-tail").Rotated(-90).At(Anchor.Left, 0, 10),
            Kit.Icon(tip.Emblem, 92).At(Anchor.Top, 0, -8),
            Kit.Label(tip.Title, Lettering.Strong(36), 390, 84).At(0, 88),
            Kit.Piece("divider", 300, 12).At(0, 36),
            Kit.Label(tip.Advice, Lettering.Body(31), 384, 180).At(0, -62));

    // She breathes, blinks and taps the board.
    private static Node Owl()
    {
        var body = new Image("services/tips#owl");
        var lids = new Image("services/tips#owl-lids").Faded(0);
        var wing = new Image("services/tips#owl-wing").Pivoted(new Vector2(0.125f, 0.09f)).At(58, -62).Rotated(10);
        // The bottom pivot keeps the owl's feet still while she breathes. The order puts the wing
        // behind the body and the lids over the eyes.
        var owl = new Node("Owl") { Size = body.Size }.Pivoted(Anchor.Bottom).With(wing, body, lids);
        owl.ScaleTo(new Vector2(0.985f, 1.025f), 1.1f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, yoyo: true).Unscaled();
        wing.RotateTo(2, 0.55f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, yoyo: true).Unscaled();
        // One round lasts 2.3 + 0.06 + 0.08 + 0.06 = 2.5 seconds, so she blinks every 2.5 seconds.
        owl.Sequence()
            .AppendInterval(2.3f)
            .Append(lids.FadeTo(1, 0.06f))
            .AppendInterval(0.08f)
            .Append(lids.FadeTo(0, 0.06f))
            .SetLoops(Tween.Forever)
            .Unscaled();
        return owl;
    }

    private void ShowProgress()
    {
        // Rounds up, so a rewarded tip shows 5 until a whole second has passed, and 0 only at the
        // end.
        var secondsLeft = (TotalSteps - _steps + Run.StepsPerSecond - 1) / Run.StepsPerSecond;
        (_bar.Value, _bar.Caption) = ((float)_steps / TotalSteps, GameText.Format(StandInTexts.RewardCountdown, secondsLeft));
        _seconds.Text = Kit.Digits(secondsLeft);
    }

    private void ShowEnd()
    {
        (_bar.Caption, _status.Phrase, _seconds.Active, CloseButton.Active) = ("", StandInTexts.RewardEarned, false, true);
        // These tweens are unscaled because the overlay pauses the game.
        CloseButton.ScaleTo(1.14f, 0.45f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, yoyo: true).Unscaled();
        _prize.ScaleTo(1.25f, 0.35f).SetEase(Ease.OutBack).Unscaled();
        _glow.FadeTo(1, 0.35f).Unscaled();
        _glow.RotateTo(-360, 10).SetEase(Ease.Linear).SetLoops(Tween.Forever).Unscaled();
    }
}
