/*
 * Checks the timing, order and end values of tweens on a single node, which the constructor adds
 * anew for each test. Tests start tweens, run a set number of steps at sixty to the second, and
 * compare positions or what callbacks wrote into Events.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Tweens;

namespace Mendwell.Tests.Engine;

public sealed class TweenTests : BareRun
{
    private readonly Node _node;

    public TweenTests() => _node = Root.Add(new Node());

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.45f, 27)]
    [InlineData(10, 600)]
    public void A_delay_fires_on_its_exact_step(float seconds, int step)
    {
        _node.Delay(seconds, () => Events.Add($"{Time.Frame}"));
        // Runs well past the longest delay, so a delay that fired twice would show. 0.45 s is 0.45
        // * 60 = 27 steps, and a delay of 0 waits for the first.
        Step(700);

        Assert.Equal([$"{step}"], Events);
    }

    [Fact]
    public void A_sequence_chains_its_start_values_and_the_later_of_two_overlapping_tweens_wins()
    {
        _node.Sequence()
            .Append(_node.MoveXTo(100, 0.5f))
            .Append(_node.MoveXTo(200, 1).SetEase(Ease.Linear))
            .Insert(1, _node.MoveYTo(-40, 0.5f))
            .Insert(1, _node.MoveYTo(40, 0.5f));

        // One second in, the second move is halfway from 100 to 200, having started where the
        // first one ended and not at the 0 of when it was built. The two moves in y are only
        // beginning.
        Step(60);
        AssertNear(new Vector2(150, 0), _node.Position);
        Step(30);
        AssertNear(new Vector2(200, 40), _node.Position);
    }

    [Fact]
    public void Every_loop_starts_from_the_same_values_and_fires_its_callbacks_even_when_a_step_spans_several()
    {
        var loop = _node.Sequence()
            .AppendCallback(() => Events.Add($"from {_node.X}"))
            .Append(_node.MoveXTo(10, 0.1f))
            .SetLoops(3)
            .OnComplete(() => Events.Add($"done at {_node.X}"));
        // One step now covers 14 / 60 = 0.23 s, which is two whole loops of 0.1 s and part of the
        // third; the next step completes it.
        loop.TimeScale = 14;

        Step(5);

        Assert.Equal(["from 0", "from 0", "from 0", "done at 10"], Events);
    }

    [Fact]
    public void A_yoyo_sequence_retraces_its_way()
    {
        _node.Sequence().Append(_node.MoveXTo(10, 0.5f)).Append(_node.MoveXTo(30, 0.5f)).SetLoops(2, yoyo: true);

        // After 1.5 s the way back from 30 has reached 10, where the two moves meet, and after 2 s
        // it is at the start.
        Step(90);
        Assert.Equal(10, _node.X, 0.01);
        Step(30);
        Assert.Equal(0, _node.X);
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_what_follows_in_the_same_step()
    {
        _node.Sequence().SetId("flight")
            .AppendCallback(() => Run.Tweens.Kill("flight"))
            .AppendCallback(() => Events.Add("too late"))
            .OnComplete(() => Events.Add("complete"));

        Step(2);

        Assert.Empty(Events);
    }

    [Fact]
    public void Only_unscaled_tweens_run_while_time_stands_still()
    {
        Time.Scale = 0;
        _node.Delay(0, () => Events.Add("scaled"));
        _node.Delay(0.1f, () => Events.Add("unscaled")).Unscaled();

        Step(30);

        Assert.Equal(["unscaled"], Events);
    }

    [Fact]
    public void A_curved_path_is_travelled_at_constant_speed_to_its_last_point()
    {
        _node.MoveAlong([new(100, 80), new(300, 100), new(620, -100)], 1, curved: true).SetEase(Ease.Linear);

        // ToList plays the sixty steps once; without it Min and Max would each play sixty more.
        // The points lie about 128, 201 and 377 apart, so equal time for each stretch would give
        // very uneven strides.
        var strides = Enumerable.Range(0, 60).Select(_ =>
        {
            var before = _node.Position;
            Step();
            return Vector2.Distance(before, _node.Position);
        }).ToList();

        Assert.InRange(strides.Min() / strides.Max(), 0.9, 1);
        AssertNear(new Vector2(620, -100), _node.Position);
    }
}
