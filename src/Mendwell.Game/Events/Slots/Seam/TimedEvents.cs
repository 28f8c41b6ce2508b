using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Game.Events;

/// <summary>The model of each event. A model is made, and reads its save, when it is first asked for.</summary>
public sealed class TimedEvents
{
    private readonly Dictionary<ActivityType, Func<ITimedEvent>> _models = new()
    {
        [KActivityType_DigTreasure] = Run.Singleton<DigTreasureData>,
        [KActivityType_Turntable] = Run.Singleton<RewardWheel>,
        [KActivityType_Merge] = Run.Singleton<MergeData>,
        [kActivityType_Garden] = Run.Singleton<GardenData>,
        [KActivityType_Monoply] = Run.Singleton<MonopolyData>,
        [KActivityType_Bingo] = Run.Singleton<BingoData>,
        [KActivityType_FruitFusion] = Run.Singleton<WatermelonActivityData>,
        [KActivityType_StoryPass] = Run.Singleton<StoryPassData>,
        [KActivityType_PassSummerDay] = Run.Singleton<StoryPassData>,
        [KActivityType_PassHalloween] = Run.Singleton<StoryPassData>,
        [kActivityType_Rank] = Run.Singleton<RankActivityData>,
    };

    public static TimedEvents Instance => Run.Singleton<TimedEvents>();

    public ITimedEvent this[ActivityType type] => _models[type]();

    /// <summary>For a stored type: null when it is none, or a damaged number.</summary>
    public ITimedEvent? Find(ActivityType type) => _models.GetValueOrDefault(type)?.Invoke();

    /// <summary>Replaces an event's model for this run, for tests.</summary>
    public void Supply(ActivityType type, ITimedEvent model) => _models[type] = () => model;
}
