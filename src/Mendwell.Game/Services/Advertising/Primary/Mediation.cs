namespace Mendwell.Game.Services;

/// <summary>
/// One full-screen format from the network's own source and the native one. Both load side by side and the one that pays
/// more is shown; a weak device loads one at a time, and changes to the other on failure.
/// </summary>
internal abstract class Mediation
{
    private const int MostSwitches = 7;
    private const float SwitchSeconds = 2;

    private readonly Backoff _switch = new();
    private bool _isNativeListed;

    protected Mediation(string normalLabel, string nativeLabel) =>
        (Normal, Native) =
            (new AdSource(normalLabel, OnLoaded, OnFailedToLoad), new AdSource(nativeLabel, OnLoaded, OnFailedToLoad));

    public bool IsReady => Normal.Slot.IsReady || Native.Slot.IsReady;

    protected static UserData User => UserData.Instance;

    protected AdSource Normal { get; }

    protected AdSource Native { get; }

    protected abstract bool IsNativeOn { get; }

    /// <summary>Whether the native source is the last resort even while it alone has a price.</summary>
    protected abstract bool FallsBackOnNative { get; }

    private static bool IsWeakDevice => User.GetDeviceAdQualityIsLow();

    private bool ArePricesKnown => Normal.Price > 0 && Native.Price > 0;

    /// <summary>Fixes the sources that a weak device chooses from.</summary>
    public void ResetOrder() => _isNativeListed = IsNativeOn;

    public void Prepare() => Prepare(Normal, Native);

    public bool Show()
    {
        if (ShowingOrder().Any(Show))
        {
            return true;
        }

        if (IsWeakDevice)
        {
            Prepare();
        }

        return false;
    }

    protected void Prepare(params ReadOnlySpan<AdSource> sources)
    {
        if (!IsWeakDevice)
        {
            foreach (var source in sources)
            {
                Load(source);
            }
        }
        else if (Normal.Slot.IsIdle && Native.Slot.IsIdle)
        {
            // A tie favours the native source.
            Load(_isNativeListed && IsNativeOn && !(ArePricesKnown && Normal.Price > Native.Price) ? Native : Normal);
        }
    }

    protected abstract IAd Create(AdSource source);

    /// <summary>The seconds until a source is tried again after so many failures in a row; null to give up.</summary>
    protected abstract float? RetryDelay(int failures);

    /// <summary>A source was asked to show and had nothing.</summary>
    protected abstract void OnMissed(AdSource source);

    protected virtual void OnLoaded(AdSource source)
    {
        source.Retry.Reset();
        _switch.Reset();
    }

    protected virtual void OnFailedToLoad(AdSource source)
    {
        if (IsWeakDevice)
        {
            _switch.Fail(
                count => count <= MostSwitches ? SwitchSeconds : null,
                () => Load(source == Normal && IsNativeOn ? Native : Normal));
        }
        else
        {
            source.Retry.Fail(RetryDelay, () => Prepare(source));
        }
    }

    /// <summary>A source would not even begin to load. Nothing is retried until the next request.</summary>
    protected virtual void OnRefused(AdSource source)
    {
    }

    // A source without a price goes first, so that it gets one.
    private AdSource[] ShowingOrder() => (IsWeakDevice, Normal.Price, Native.Price) switch
    {
        (true, _, _) => [Native, Normal],
        (_, 0, not 0) when !FallsBackOnNative => [Normal],
        (_, 0, _) => [Normal, Native],
        (_, _, 0) => [Native, Normal],
        _ => Normal.Price >= Native.Price ? [Normal, Native] : [Native, Normal],
    };

    private bool Show(AdSource source)
    {
        if (source.Slot.IsReady)
        {
            return source.Slot.ShowFullScreen();
        }

        OnMissed(source);
        return false;
    }

    private void Load(AdSource source)
    {
        if (!User.CheckNetworkConnection())
        {
            source.Retry.Reset();
            return;
        }

        var isDue = source.Slot.IsIdle && !source.Retry.IsWaiting && !_switch.IsWaiting && (source == Normal || IsNativeOn);
        if (isDue && !source.Slot.Load(() => CreatePaid(source)))
        {
            OnRefused(source);
        }
    }

    private IAd CreatePaid(AdSource source)
    {
        var ad = Create(source);
        ad.OnPaidEvent += paid =>
        {
            source.Price = paid.Micros;
            VQFirebaseHelper.Instance.OnPaidEvent(paid.Micros, paid.CurrencyCode, source.Label);
        };
        return ad;
    }
}
