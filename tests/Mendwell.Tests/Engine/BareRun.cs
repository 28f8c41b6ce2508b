/*
 * Gives engine tests a run of their own, entered while the test object is built, on a memory
 * store, a manual clock and a headless device; tests add nodes under Root and move the run on by
 * calling Step.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Storage;

namespace Mendwell.Tests.Engine;

/// <summary>A run with an empty stage and no game.</summary>
public abstract class BareRun
{
    protected Run Run { get; } =
        new Run(new RunOptions(new MemoryStore(), new ManualClock(new DateTime(2027, 1, 15)), new HeadlessDevice(), "")).Enter();

    protected Node Root => Run.Stage.Root;

    /// <summary>What happened, in order.</summary>
    protected List<string> Events { get; } = [];

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but found {actual}.");

    protected void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Run.Step();
        }
    }
}
