namespace Mendwell.Piloting;

// The local providers: how they behave, and a player's ways through their advertisements.
public sealed partial class Pilot
{
    /// <summary>Long enough for the outcome of a closed video to reach its screen.</summary>
    private const float OutcomeSeconds = 1.1f;

    /// <summary>
    /// The providers' settings, read from the data folder at first. A change holds at once and over later launches.
    /// </summary>
    public ServiceSettings Services => field ??= ServiceSettings.Load(DataDirectory);

    public bool IsAdShowing => Ad is not null;

    private TipScreen? Ad => Run.Stage.Root.Children.OfType<TipScreen>().FirstOrDefault();

    /// <summary>Sets how a service behaves. A failing network also takes the device offline.</summary>
    public Pilot Service(string name, ServiceMode mode)
    {
        Services.Modes[Enum.Parse<ServiceName>(name, ignoreCase: true)] = mode;
        Device.IsOnline = Services.Modes.GetValueOrDefault(ServiceName.Network) != ServiceMode.Fail;
        return this;
    }

    /// <summary>Taps a video button as soon as it is ready, and waits for the video.</summary>
    public Pilot StartVideo(string target) =>
        WaitUntil(() => VQADHelper.VideoIsCache() && CanTap(target), $"a video behind '{target}'").Tap(target).WaitForAd();

    /// <summary>Starts a video, sits through it, and waits until it has paid.</summary>
    public Pilot WatchVideo(string target) => StartVideo(target).FinishAd();

    public Pilot FinishAd() => WaitForAd().WaitUntil(() => Ad is not { IsOver: false }, "the end of the advertisement").LeaveAd();

    /// <summary>Closes the advertisement as soon as it lets itself be closed, which for a video is before its reward.</summary>
    public Pilot CloseAd() => WaitForAd().WaitUntil(() => Ad is not { TakesInput: false }, "the close button").LeaveAd();

    private Pilot WaitForAd() => WaitUntil(() => IsAdShowing, "an advertisement", seconds: 2);

    private Pilot LeaveAd() => (Ad is { } ad ? Tap(ad.CloseButton) : this).Wait(OutcomeSeconds);

    private bool IsUnderAd(IScreen screen) => Ad is { } ad && ad != screen;

    private Pilot StepPastInterstitial() => Ad is { IsRewarded: false, TakesInput: true } ad ? Tap(ad.CloseButton) : Step();
}
