namespace Mendwell.Game.Framework;

/// <summary>The feel that all buttons share: they sound and shrink when pressed, and may breathe to draw the eye.</summary>
public abstract class UIBtnScaleEffect : VqBehaviour, IPointerHandler
{
    private const float DownScale = 0.92f;
    private const float PressedAlpha = 0.5f;

    private Sequence? m_pSeq;

    protected UIBtnScaleEffect()
    {
        CatchesPointer = true;
        m_player = Add(new Node("Face").Filling());
    }

    /// <summary>The parent of the button's pictures. It is what shrinks, so the target stays put under the pointer.</summary>
    public Node m_player { get; }

    public bool m_bIsPlaySunod { get; set; } = true;

    public bool m_bIsScale { get; set; } = true;

    /// <summary>Dims while pressed.</summary>
    public bool m_bIsShadow { get; set; }

    /// <summary>Breathes from its start.</summary>
    public bool isHuxi { get; set; }

    /// <summary>Takes up breathing again after each release.</summary>
    public bool m_bIsContinue { get; set; }

    /// <summary>The still pause before each breath.</summary>
    public float m_fDelayTime { get; set; } = 0.85f;

    /// <summary>While set, the button ignores the pointer altogether.</summary>
    public bool m_bLock { get; set; }

    /// <summary>While false, a press still sounds but neither shrinks nor clicks.</summary>
    public bool m_bEnabled { get; set; } = true;

    /// <summary>Whether a release now would count: not on a locked button, and never on a screen that is closing.</summary>
    protected bool IsLive => !m_bLock && Closest<VQLayer>()?.m_bIsDismiss != true;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsLive)
        {
            return;
        }

        StopRepeatForeverAction();
        if (m_bIsPlaySunod)
        {
            PlaySound(Sounds.Button);
        }

        m_player.Scale = new Vector2(m_bEnabled && m_bIsScale ? DownScale : 1);
        m_player.Alpha = m_bIsShadow ? PressedAlpha : 1;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        (m_player.Scale, m_player.Alpha) = (Vector2.One, 1);
        if (m_bIsContinue)
        {
            StartRepeatForeverAction();
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    public void StartRepeatForeverAction()
    {
        StopRepeatForeverAction();
        m_pSeq = !isHuxi ? null : this.Sequence()
            .AppendInterval(m_fDelayTime)
            .Append(m_player.ScaleTo(new Vector2(1.08f, 1.05f), 0.2f))
            .Append(m_player.ScaleTo(new Vector2(0.96f, 0.93f), 0.1f))
            .Append(m_player.ScaleTo(new Vector2(1.02f, 0.98f), 0.1f))
            .Append(m_player.ScaleTo(1, 0.1f))
            .SetLoops(Tween.Forever);
    }

    public void StopRepeatForeverAction()
    {
        m_pSeq?.Kill();
        (m_pSeq, m_player.Scale) = (null, Vector2.One);
    }

    protected override void Start()
    {
        base.Start();
        if (isHuxi)
        {
            StartRepeatForeverAction();
        }
    }
}
