namespace Mendwell.Game.Framework;

/// <summary>
/// The base of every pop-up and page. The registry creates it, <see cref="Build"/> lays it out, and its opener calls its
/// own <c>Init</c>, which begins with one of the open variants.
/// </summary>
public abstract partial class VQLayer : VqBehaviour, IScreen
{
    private const float PopInSeconds = 0.45f;
    private const float FadeSeconds = 0.4f;
    private const float DismissSeconds = 0.5f;

    private bool m_bInit;
    private bool m_bDismissComplete;

    protected VQLayer() => Size = Stage.Size;

    /// <summary>While set, the screen refuses input and the animated close.</summary>
    public bool m_bLock { get; set; }

    /// <summary>A close has begun; no other can.</summary>
    public bool m_bIsDismiss { get; private set; }

    public bool m_bLayerComplete { get; private set; }

    public virtual bool TakesInput => m_bLayerComplete && !m_bLock && !m_bIsDismiss;

    /// <summary>The template reference that this screen gives back at its end.</summary>
    public string m_pLayerPath { get; internal set; } = "";

    /// <summary>A second lock, for a screen's own buttons.</summary>
    protected bool m_bBtnLock { get; set; }

    /// <summary>How dark the background is while the screen is open.</summary>
    protected float m_fShadowFade { get; set; } = 0.8f;

    /// <summary>
    /// The dimmed background, which also keeps the pointer from whatever lies beneath. When it is dark enough, what lies
    /// beneath is shown as it was when the shade came to rest.
    /// </summary>
    protected Box m_pShadow { get; } =
        new(Palette.Shade) { Name = "Shade", Size = Stage.Size, CatchesPointer = true, Veils = true };

    /// <summary>The canvas-sized node around the layout, which pops in and out.</summary>
    protected Node m_pLayer { get; } = new("Content") { Size = Stage.Size };

    /// <summary>The standard animated close. Screens add their own steps, as a rule before calling this one.</summary>
    public virtual void LayerDismiss()
    {
        if (!m_bLock && BeginDismiss())
        {
            StopAllCoroutines();
            this.Sequence()
                .Append(m_pLayer.ScaleTo(1.13f, 0.16f).SetEase(Ease.Linear))
                .Append(m_pLayer.ScaleTo(0.65f, 0.16f).SetEase(Ease.InSine))
                .Join(m_pLayer.FadeTo(0, 0.1f).SetEase(Ease.Linear))
                .Join(m_pShadow.FadeTo(0, 0.3f))
                .InsertCallback(DismissSeconds, RequestDestruction);
        }
    }

    /// <summary>Fades out, even while locked.</summary>
    public void FadeOutDismiss()
    {
        if (BeginDismiss())
        {
            m_pLayer.Alpha = 1;
            this.Sequence()
                .Append(m_pLayer.FadeTo(0, FadeSeconds))
                .Join(m_pShadow.FadeTo(0, FadeSeconds))
                .OnComplete(RequestDestruction);
        }
    }

    /// <summary>Fades only the background out, even while locked, and then goes.</summary>
    public void ShadowFadeOutDismiss(float time)
    {
        if (BeginDismiss())
        {
            m_pShadow.FadeTo(0, time).SetEase(Ease.Linear).OnComplete(RequestDestruction);
        }
    }

    /// <summary>Closes at the end of this step, even while locked.</summary>
    public void RightAwayDismiss()
    {
        if (BeginDismiss())
        {
            RequestDestruction();
        }
    }

    /// <summary>What the screen looks like, placed from the middle of the canvas.</summary>
    protected abstract Node Build();

    protected override void Awake()
    {
        Add(m_pShadow);
        Add(m_pLayer).Add(Build());
    }

    /// <summary>Opens with the standard pop-in, locked until it is over.</summary>
    protected void InitLayer()
    {
        if (BeginOpen())
        {
            (m_bLock, m_pLayer.Scale, m_pLayer.Alpha, m_pShadow.Alpha) = (true, Vector2.Zero, 0, 0);
            this.Sequence()
                .Append(m_pLayer.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
                .Append(m_pLayer.ScaleTo(1, 0.2f).SetEase(Ease.InSine))
                .Insert(0, m_pLayer.FadeTo(1, FadeSeconds))
                .Insert(0.1f, m_pShadow.FadeTo(m_fShadowFade, FadeSeconds))
                .InsertCallback(PopInSeconds, CompleteOpen);
        }
    }

    /// <summary>Opens at once, without animation.</summary>
    protected void InitAtOnce()
    {
        if (BeginOpen())
        {
            CompleteOpen();
        }
    }

    /// <summary>Opens with the content in place while the background fades in.</summary>
    protected void InitFade()
    {
        if (BeginOpen())
        {
            m_pShadow.Faded(0).FadeTo(m_fShadowFade, FadeSeconds).OnComplete(CompleteOpen);
        }
    }

    /// <summary>Opens unseen, and appears all at once after <paramref name="showTime"/> seconds.</summary>
    protected void InitHiddenLayer(float showTime)
    {
        if (BeginOpen())
        {
            m_pLayer.Active = m_pShadow.Active = false;
            this.Delay(showTime, () =>
            {
                m_pLayer.Active = m_pShadow.Active = true;
                CompleteOpen();
            });
        }
    }

    protected sealed override void VqBaseUpdate()
    {
        if (!m_bDismissComplete)
        {
            TickCountdown();
            VQUpdate();
        }
    }

    protected sealed override void VqBaseDestroy()
    {
        VqOnDestroy();
        m_bDismissComplete = true;
        LayerManagement.Instance.RemoveVqLayer(this);
        LayerManagement.Instance.RemovesLayerFinish(m_pLayerPath, Name);
    }

    protected sealed override void VqBaseNotify(MessageType type)
    {
        if (type == MessageType.kMessageType_Foreground)
        {
            ResynchroniseCountdown();
        }
        else
        {
            VqNotify(type);
        }
    }

    protected sealed override void VqBaseNotifyData(MessageType type, VqNotificationData data) => VqNotifyData(type, data);

    protected virtual void VQUpdate()
    {
    }

    /// <summary>Called once, when the open has finished.</summary>
    protected virtual void LayerShowFinish()
    {
    }

    protected virtual void VqOnDestroy()
    {
    }

    protected virtual void VqNotify(MessageType type)
    {
    }

    protected virtual void VqNotifyData(MessageType type, VqNotificationData data)
    {
    }

    private bool BeginOpen()
    {
        if (m_bInit)
        {
            return false;
        }

        (m_bInit, m_bLock, m_bBtnLock, m_pShadow.Alpha) = (true, false, false, m_fShadowFade);
        return true;
    }

    private void CompleteOpen()
    {
        // A screen that was closed while opening must not cover the scene or unlock itself.
        if (!m_bIsDismiss)
        {
            LayerManagement.Instance.LayerShowFinish(Name, this);
            m_bLayerComplete = true;
            LayerShowFinish();
            m_bLock = m_bIsDismiss;
        }
    }

    private bool BeginDismiss()
    {
        if (m_bIsDismiss)
        {
            return false;
        }

        LayerManagement.Instance.RemoveVqLayer(this);
        LayerManagement.Instance.LayerWillDisMiss(Name);
        return m_bLock = m_bIsDismiss = true;
    }

    private void RequestDestruction()
    {
        m_bDismissComplete = true;
        Destroy();
    }
}
