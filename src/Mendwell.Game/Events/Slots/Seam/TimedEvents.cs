using System.Reflection;

namespace Mendwell.Game.Events;

/// <summary>Finds the model of each event by its <see cref="TimedEventAttribute"/>.</summary>
public sealed class TimedEvents
{
    private static readonly Dictionary<ActivityType, Func<ITimedEvent>> Declared = (
        from model in typeof(TimedEvents).Assembly.GetTypes()
        from type in model.GetCustomAttribute<TimedEventAttribute>()?.Types ?? []
        select (type, SingletonOf(model))).ToDictionary();

    private readonly Dictionary<ActivityType, ITimedEvent?> _supplied = [];

    public static TimedEvents Instance => Run.Singleton<TimedEvents>();

    /// <summary>Null for an event that does not exist.</summary>
    public ITimedEvent? Find(ActivityType type) =>
        _supplied.TryGetValue(type, out var supplied) ? supplied : Declared.GetValueOrDefault(type)?.Invoke();

    /// <summary>Replaces an event's model for this run, for tests and the gallery. Null takes the event away.</summary>
    public void Supply(ActivityType type, ITimedEvent? model) => _supplied[type] = model;

    internal static Func<ITimedEvent> SingletonOf(Type model) =>
        typeof(Run).GetMethod(nameof(Run.Singleton))!.MakeGenericMethod(model).CreateDelegate<Func<ITimedEvent>>();
}
