using Mendwell.Engine.Hosting;
using Mendwell.Engine.Storage;
using Mendwell.Game.Player;

namespace Mendwell.Tests.Player;

/// <summary>A run without screens over a save in memory, with a clock to move. The base of tests of stored state.</summary>
public abstract class SaveFixture
{
    protected SaveFixture() => Restart();

    protected static UserData User => UserData.Instance;

    protected MemoryStore Store { get; } = new();

    protected ManualClock Clock { get; } = new(new DateTime(2026, 3, 10, 15, 0, 0));

    protected HeadlessDevice Device { get; } = new();

    protected List<string> Logged { get; } = [];

    protected static void Win(int deals = 1)
    {
        for (var deal = 0; deal < deals; deal++)
        {
            User.SetStatisticsData(is3Card: false, score: 1000, seconds: 100, moves: 100, isChallenge: false);
        }
    }

    /// <summary>Forgets everything but the store.</summary>
    protected void Restart() => new Run(new RunOptions(Store, Clock, Device, "") { Log = (_, text) => Logged.Add(text) }).Enter();

    protected void PassDays(int days)
    {
        Clock.Advance(TimeSpan.FromDays(days));
        User.CheckEveryDayTime();
    }
}
