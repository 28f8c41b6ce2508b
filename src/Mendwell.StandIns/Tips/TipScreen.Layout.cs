namespace Mendwell.StandIns;

public sealed partial class TipScreen
{
    private readonly ProgressBar _bar = new(420, "gold", 48);
    private readonly TextEx _status = Kit.Label(StandInTexts.CloseForNoReward, Lettering.Light(26), 660, 72);
    private readonly TextEx _seconds = Kit.Label("", Lettering.Light(38), 64, 64);
    private readonly Image _prize = Kit.Icon("gift-gold", 92);

    public VqButton CloseButton { get; } = Kit.CloseButton();

    protected override Node Build()
    {
        var tip = Tip.Next(NextTipKey);
        var screen = Kit.Group(
            Kit.Piece("page"),
            Kit.Ribbon(new TextEx(StandInTexts.SolitaireTip, Lettering.On(Tone.Blue, 42)), Tone.Blue, 520).At(0, 548),
            new TipTable(tip).At(0, 240),
            Kit.Label(tip.Title, Lettering.Strong(42), 560, 64).At(0, -100),
            Kit.Label(tip.Advice, Lettering.Body(), 560, 170).At(0, -220),
            IsRewarded ? Kit.Group(_bar.At(-24, -500), _prize.At(214, -492), _status.At(0, -576)) : _seconds.At(322, 580),
            CloseButton.OnClick(OnBack).At(322, 580));
        (Name, CloseButton.Active) = (IsRewarded ? "RewardedAd" : "InterstitialAd", IsRewarded);
        ShowProgress();
        return screen.Named(unit);
    }

    private void ShowProgress()
    {
        var secondsLeft = (TotalSteps - _steps + Run.StepsPerSecond - 1) / Run.StepsPerSecond;
        (_bar.Value, _bar.Caption) = ((float)_steps / TotalSteps, GameText.Format(StandInTexts.RewardCountdown, secondsLeft));
        _seconds.Text = Kit.Digits(secondsLeft);
    }

    private void ShowEnd()
    {
        (_bar.Caption, _status.Phrase, _seconds.Active, CloseButton.Active) = ("", StandInTexts.RewardEarned, false, true);
    }
}
