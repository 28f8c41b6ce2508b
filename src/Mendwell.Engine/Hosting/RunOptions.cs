using Mendwell.Engine.Storage;

namespace Mendwell.Engine.Hosting;

/// <summary>Everything that a host gives to a <see cref="Run"/>.</summary>
public sealed record RunOptions(IStore Store, TimeProvider Clock, IDevice Device, string DataDirectory)
{
    public int Seed { get; init; } = 1;

    public bool IsDeveloper { get; init; }

    public Action<LogLevel, string>? Log { get; init; }
}
