/*
 * Swims a fish along one random path after another. FishMove starts a path, and its completion
 * calls NormalFishMove, which begins the next from a side of the screen, so the chain keeps itself
 * going. VqBaseUpdate turns and scales the fish to suit its movement and passes m_fTimeScale to
 * the running tween; a tap changes that speed and the animation, and OnAnimationComplete restores
 * both. Nothing moves until Init or InitUnlock is called, and the latter starts from the fish's
 * present position.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Story;

/// <summary>
/// A freed fish. It crosses the screen for ever, larger and brighter the lower it swims, and darts when tapped.
/// </summary>
public sealed class FishSprite : VqBehaviour, IPointerHandler
{
    /// <summary>A fish of this scale was tapped at this world point.</summary>
    public static readonly RunEvent<Action<Vector2, float>> m_pShowTouchEffDelegate = new();

    private const float m_fMaxScale = 0.8f;
    private const float m_fMinScale = 0.3f;
    private const float m_fMaxColour = 1;
    private const float m_fMinColour = 0.45f;
    /// <summary>
    /// Positions count from the middle of the stage, so this is a fifth of its width beyond the
    /// edge.
    /// </summary>
    private const float OffScreen = 0.7f * Stage.Width;
    private const float Depth = 500;
    private const float DashSpeed = 10;
    private const float DashSeconds = 0.5f;
    private const float DashEaseSeconds = 0.35f;
    private const float WriggleSpeed = 0.5f;
    private const float TouchSeconds = 0.36f;

    private readonly Rig m_pFishAnimation;
    private Tween? m_pMoveSeq;
    private Vector2 m_eOldPos;
    private float m_fQuicklyTime;
    private float m_fTimeScale = 1;
    private bool m_bIsTouch;

    /// <summary>The fish has just been freed, and ignores taps until it has left the screen.</summary>
    private bool m_bLuockAction;

    public FishSprite(int fishId)
    {
        (Name, Size, CatchesPointer) = (Kit.Digits(fishId), SkeletonManager.GetFishSizeOfId(fishId), true);
        m_pFishAnimation = Add(new Rig(StoryArt.Prepare(StoryArt.Fish(fishId))));
        m_pFishAnimation.Completed += OnAnimationComplete;
    }

    public bool IsStill { get; set; }

    private static Random Random => Run.Current.Random;

    /// <summary>Starts a fish that was freed earlier.</summary>
    public void Init()
    {
        m_pFishAnimation.Play("idle", loop: true);
        NormalFishMove(delay: Random.Range(0f, 2f));
    }

    /// <summary>Starts a fish that has just been freed: it wriggles, and leaves to the left.</summary>
    public void InitUnlock()
    {
        m_bLuockAction = true;
        UpdateFishData(-Vector2.UnitX);
        // If the clip is not playing, no completion will come to send the fish off, so it leaves
        // at once.
        if (!m_pFishAnimation.Play("active1")[0].IsPlaying)
        {
            LuckFishMove();
        }
    }

    public void OnPointerDown(PointerEvent pointer) => BtnItmeAction(pointer.Position);

    protected override void VqBaseUpdate()
    {
        if (m_fQuicklyTime > 0 && (m_fQuicklyTime -= Time.Delta) <= DashEaseSeconds)
        {
            // Each frame takes off a tenth of the excess over 1, but at least 0.07: 10 becomes
            // 9.1, then 8.29.
            m_fTimeScale = Math.Max(1, m_fTimeScale - Math.Max((m_fTimeScale - 1) * 0.1f, 0.07f));
        }

        m_pMoveSeq?.TimeScale = IsStill ? 0 : m_fTimeScale;
        // A fish at rest keeps its heading; a zero difference would set its rotation to 0.
        if (Position != m_eOldPos)
        {
            UpdateFishData(Position - m_eOldPos);
        }
    }

    private void UpdateFishData(Vector2 heading)
    {
        // 0 at the bottom and 1 at the top: halfway up, the scale is 0.55 and the brightness
        // 0.725.
        var height = (Y / Stage.Height) + 0.5f;
        var brightness = float.Lerp(m_fMaxColour, m_fMinColour, height);
        (m_eOldPos, Scale) = (Position, new Vector2(float.Lerp(m_fMaxScale, m_fMinScale, height)));
        m_pFishAnimation.Tint = Color.Lerp(Color.Hex(0x000000), Color.White, brightness);

        // Turned to the left, it would swim on its back.
        m_pFishAnimation.Scale = new Vector2(1, heading.X > 0 ? 1 : -1);
        m_pFishAnimation.Rotation = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
    }

    private void NormalFishMove(float delay = 0)
    {
        m_bLuockAction = false;
        Position = new Vector2(Random.Range(0, 2) == 1 ? OffScreen : -OffScreen, Random.Range(-Depth, Depth));
        var end = new Vector2(-X, Random.Range(-Depth, Depth));
        var bend = Random.Range(0, 0.65f);
        // The two x values cancel out, so the path bends at the middle: heights 200 and 400 with a
        // bend of 0.3 give (0, 180). From 0.5 up, 0.55 is used.
        FishMove([(Position + end) * (bend >= 0.5f ? 0.55f : bend), end], delay);
    }

    private void LuckFishMove() => FishMove([new Vector2(-OffScreen, Y + Random.Range(-50f, 50f))], delay: 0);

    private void FishMove(Vector2[] path, float delay)
    {
        // Also stores the position, so that the jump to a new start is not taken for movement by
        // the next update.
        UpdateFishData(path[^1] - Position);
        m_pMoveSeq?.Kill();
        m_pMoveSeq = this.MoveAlong(path, Random.Range(15f, 20f), curved: true)
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .OnComplete(() => NormalFishMove());
    }

    private void BtnItmeAction(Vector2 worldPosition)
    {
        if (m_bIsTouch || m_bLuockAction)
        {
            return;
        }

        m_bIsTouch = true;
        this.Delay(TouchSeconds, () => m_bIsTouch = false);
        PlaySound(StorySounds.TouchFish);
        m_pShowTouchEffDelegate.Handlers?.Invoke(worldPosition, Scale.X);
        // A dash is eased off by its timer; a wriggle has none, and stays at half speed until its
        // clip ends.
        var dashes = Random.Range(0, 2) == 1;
        (m_fTimeScale, m_fQuicklyTime) = dashes ? (DashSpeed, DashSeconds) : (WriggleSpeed, 0);
        m_pFishAnimation.Play(dashes ? "quickly" : "active1");
    }

    private void OnAnimationComplete(string name)
    {
        if (name != "idle")
        {
            (m_fTimeScale, m_fQuicklyTime, m_bIsTouch) = (1, 0, false);
            m_pFishAnimation.Play("idle", loop: true);
            // The wriggle of a freed fish is over, so it now leaves; the flag stays set until
            // NormalFishMove clears it.
            if (m_bLuockAction)
            {
                LuckFishMove();
            }
        }
    }
}
