/*
 * Fixes, when it is made, the earliest frame and time at which a coroutine may go on, so a wait
 * that is kept counts from its making, not from its yielding.
 */
using Mendwell.Engine.Tweens;

namespace Mendwell.Engine.Scene;

/// <summary>What a coroutine yields. Every wait lasts at least until the next step.</summary>
public readonly struct Wait
{
    private readonly long _untilFrame;
    private readonly double _untilTime;
    private readonly Func<bool>? _condition;

    /// <summary>
    /// A count of zero or less still waits one frame.
    /// </summary>
    private Wait(int frames, double seconds = 0, Func<bool>? condition = null) =>
        (_untilFrame, _untilTime, _condition) = (Time.Frame + Math.Max(frames, 1), Time.Elapsed + seconds, condition);

    public static Wait Frame => new(1);

    /// <summary>
    /// The condition is asked only once frame and time are reached; without one, null differs from
    /// false and passes.
    /// </summary>
    internal bool IsOver =>
        Time.Frame >= _untilFrame && Time.Elapsed + Timeline.Tolerance >= _untilTime && _condition?.Invoke() != false;

    public static Wait Frames(int count) => new(count);

    public static Wait Seconds(float seconds) => new(1, seconds);

    /// <summary>
    /// Counts frames instead of reading Time.Elapsed; at 60 steps per second, 0.51 gives 30.6,
    /// rounded up to 31, tolerance aside.
    /// </summary>
    public static Wait UnscaledSeconds(float seconds) =>
        new((int)Math.Ceiling((seconds - Timeline.Tolerance) * Run.StepsPerSecond));

    public static Wait Until(Func<bool> condition) => new(1, 0, condition);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Tween tween) => Until(() => !tween.IsActive);

    public static Wait For(Coroutine coroutine) => Until(() => !coroutine.IsRunning);
}
