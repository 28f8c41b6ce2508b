namespace Mendwell.Game.Services;

/// <summary>
/// A screen's offer of a rewarded video. It keeps a video ready while its node is shown, locks the node's screen while one
/// plays, and pays once for each video that this very offer started and the player finished.
/// </summary>
public sealed class VideoOffer : Node
{
    /// <summary>A request is dropped while the networks start or the device is offline, so the stand-by asks again.</summary>
    private const int AskAgainSteps = 2 * Run.StepsPerSecond;

    private readonly Action _onPaid;
    private long _askedAt;

    /// <param name="owner">The offer lives as long as this node.</param>
    /// <param name="onPaid">Grants the reward. The screen is unlocked by then.</param>
    public VideoOffer(Node owner, Action onPaid)
    {
        _onPaid = onPaid;
        owner.Add(this);
    }

    /// <summary><see cref="IsLoading"/> has changed.</summary>
    public event Action? Changed;

    public event Action? Started;

    /// <summary>The video was closed early or could not play.</summary>
    public event Action? Dismissed;

    /// <summary>A further condition for <see cref="Show"/>.</summary>
    public Func<bool>? CanStart { get; set; }

    /// <summary>No video is ready and one is being asked for: show a stand-by in place of the button.</summary>
    public bool IsLoading
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                Changed?.Invoke();
            }
        }
    }

    public bool IsWatching { get; private set; }

    private VQLayer? Screen => Closest<VQLayer>();

    /// <summary>Starts a video, or the stand-by when none is ready.</summary>
    public void Show()
    {
        if (IsWatching || Screen is { m_bLock: true } or { m_bIsDismiss: true } || CanStart?.Invoke() == false)
        {
            return;
        }

        if (VQADHelper.ShowVideo())
        {
            SetWatching(true);
            Started?.Invoke();
        }
        else
        {
            CheckRefreshView();
        }
    }

    protected override void Awake()
    {
        VQADHelper.m_pDelegateVideoAdLoadFail.Subscribe(this, () => IsLoading = false);
        VQADHelper.m_pDelegateVideoAdCompleted.Subscribe(this, () => End(_onPaid));
        VQADHelper.m_pDelegateVideoAdDidDismiss.Subscribe(this, () => End(Dismissed));
    }

    protected override void OnEnable() => CheckRefreshView();

    // The regional networks never announce a video, so the stand-by looks for itself.
    protected override void Update()
    {
        if (IsLoading && (VQADHelper.VideoIsCache() || Time.Frame - _askedAt >= AskAgainSteps))
        {
            CheckRefreshView();
        }
    }

    private void CheckRefreshView()
    {
        IsLoading = !IsWatching && !VQADHelper.VideoIsCache();
        if (IsLoading)
        {
            _askedAt = Time.Frame;
            VQADHelper.PrepareVideoAd();
        }
    }

    private void End(Action? outcome)
    {
        if (IsWatching)
        {
            SetWatching(false);
            outcome?.Invoke();
            CheckRefreshView();
        }
    }

    private void SetWatching(bool isWatching)
    {
        IsWatching = isWatching;
        if (Screen is { m_bIsDismiss: false } screen)
        {
            screen.m_bLock = isWatching;
        }
    }
}
