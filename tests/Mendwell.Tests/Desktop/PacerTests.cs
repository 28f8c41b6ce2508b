/*
 * Drives a Pacer by a clock moved by hand, so nothing waits in real time.
 */
using Mendwell.Desktop;
using Mendwell.Engine.Hosting;

namespace Mendwell.Tests.Desktop;

public sealed class PacerTests
{
    private readonly ManualClock _clock = new(new DateTime(2027, 1, 15));
    private readonly Pacer _pacer;

    public PacerTests()
    {
        _pacer = new Pacer(_clock);
        // Uses up whatever is due at the start, so each test counts from zero.
        _pacer.Reset();
        _pacer.TakeDueSteps();
    }

    /// <summary>
    /// At 25 hertz a frame is worth 2.4 steps, so fractions must carry over to reach 60.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(50)]
    [InlineData(250)]
    public void A_second_has_sixty_steps_whatever_the_monitor_does(int hertz) =>
        Assert.Equal(60, Enumerable.Range(0, hertz).Sum(_ => StepsAfter(1.0 / hertz)));

    /// <summary>
    /// The second call finds nothing due: steps beyond the limit are dropped, not postponed.
    /// </summary>
    [Fact]
    public void A_stall_is_caught_up_only_so_far() =>
        Assert.Equal((Pacer.MostStepsAtOnce, 0), (StepsAfter(3), StepsAfter(0)));

    [Theory]
    [InlineData(1, false)]
    [InlineData(3600, true)]
    [InlineData(-3600, true)]
    public void A_jump_of_the_wall_clock_is_noticed_once(int seconds, bool isJump)
    {
        _clock.Now += TimeSpan.FromSeconds(seconds);

        // Evaluated left to right, so the first call uses up the jump.
        Assert.Equal((isJump, false), (_pacer.HasWallClockJumped(), _pacer.HasWallClockJumped()));
    }

    private int StepsAfter(double seconds)
    {
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        return _pacer.TakeDueSteps();
    }
}
