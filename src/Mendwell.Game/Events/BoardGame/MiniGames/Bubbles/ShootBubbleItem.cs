/*
 * Carries one bubble from its launch to its end. The constructor picks its place, size and speed,
 * Update moves it, and either a pop or a fall below LostBelow leads to Destroy; only the pop pays.
 * CatchesPointer doubles as the state: while it is true, the bubble floats and can be popped.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>A bubble of cash that sinks ever faster and bounces off the sides, until it is popped or lost.</summary>
public sealed class ShootBubbleItem : Node, IPointerHandler
{
    private const float halfScreenWidth = (Stage.Width / 2) - 60;
    private const float SpeedGainAStep = 4;
    private const float LostBelow = -2000;

    private readonly Rig mBubbleSpine = new("boardgame/bubbles#bubble");
    private readonly Image mIcon;
    private readonly int mCashValue;
    private readonly Action<Vector2, int> mOnShoot;
    private Vector2 mSpeed;

    /// <param name="kind">An index of <see cref="MonopolyCfg.mCashValue"/>.</param>
    /// <param name="onShoot">Hears where it was popped and what it held.</param>
    public ShootBubbleItem(int kind, Action<Vector2, int> onShoot)
        : base("Bubble")
    {
        var random = Run.Current.Random;
        // Between 30 and 150 degrees the sine is 0.5 to 1, so with the minus sign below a bubble
        // sets off downwards, at 180 to 480 a second.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(random.Range(30f, 150f)));
        (mCashValue, mOnShoot, CatchesPointer) = (MonopolyCfg.mCashValue[kind], onShoot, true);
        mSpeed = new Vector2(cos, -sin) * random.Range(360f, 480f);
        mIcon = Kit.Picture(BoardArt.Heap(kind), 116);
        this.Sized(190).At(random.Range(-halfScreenWidth, halfScreenWidth), 0).With(mIcon, mBubbleSpine);
        this.Scaled(0).ScaleTo(random.Range(0.8f, 1.3f), 0.8f);
    }

    public bool mIsFloating => CatchesPointer;

    public void OnPointerDown(PointerEvent pointer)
    {
        // Cleared first, so that a bubble pays once and Update leaves it in place while it fades.
        CatchesPointer = false;
        mBubbleSpine.Play("pp_end");
        this.Sequence().Append(mIcon.FadeTo(0, 0.6f)).AppendInterval(0.4f).OnComplete(Destroy);
        mOnShoot(WorldPosition, mCashValue);
        VqBehaviour.StaticPlaySound(BoardSounds.Pop);
    }

    protected override void Update()
    {
        // The speed gain below is per step, so without the zero test a bubble would gather speed
        // while time stands still.
        if (!mIsFloating || Time.Delta == 0)
        {
            return;
        }

        Position += mSpeed * Time.Delta;
        // The sign comes from the side and is not just flipped: past the right edge the speed
        // points left, and stays so if the next step still finds the bubble outside.
        mSpeed = new Vector2(Math.Abs(X) >= halfScreenWidth ? MathF.CopySign(mSpeed.X, -X) : mSpeed.X, mSpeed.Y - SpeedGainAStep);
        if (Y < LostBelow)
        {
            Destroy();
        }
    }
}
