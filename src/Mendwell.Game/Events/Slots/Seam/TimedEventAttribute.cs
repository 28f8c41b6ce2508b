namespace Mendwell.Game.Events;

/// <summary>
/// Puts an <see cref="ITimedEvent"/> into its slot's rotation. The slots use the run's singleton of the class, which
/// therefore needs a public constructor without parameters.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TimedEventAttribute(params ActivityType[] types) : Attribute
{
    public IReadOnlyList<ActivityType> Types => types;
}
