namespace Mendwell.Game.Events;

/// <summary>One item, on the board or in storage. Only <see cref="GardenData"/> changes it, and saves it as it does.</summary>
public sealed class GardenItemData(GardenItemConfig config)
{
    private const float BubbleSeconds = 30;

    /// <exception cref="ArgumentOutOfRangeException">There is no such item.</exception>
    public GardenItemData(int id)
        : this(GardenConfig.GetConfig(id) ?? throw new ArgumentOutOfRangeException(nameof(id), id, "No such garden item."))
    {
    }

    public GardenItemConfig Config { get; private set; } = config;

    public int ID => Config.ID;

    public bool IsBubble { get; internal set; }

    /// <summary>The taps that a producer has had.</summary>
    public int UsedTimes { get; internal set; }

    public GardenCell SlotPos { get; internal set; } = GardenCell.Nowhere;

    /// <summary>What is left of the bubble's life.</summary>
    public float mLeftSeconds { get; internal set; }

    /// <summary>The same in whole seconds, as it is shown and stored.</summary>
    public int WholeSecondsLeft => Math.Max(0, (int)MathF.Ceiling(mLeftSeconds));

    public bool mIsHighestLevel => GardenConfig.GetMergeRes(ID) is null;

    /// <summary>Whether a tap has it give off another item.</summary>
    public bool IsProducer => mIsHighestLevel && UsedTimes < Config.ExItemCount;

    /// <summary>What the item pays when it is cashed in, if it can be.</summary>
    public IntVector2? Prize => Config.MergeType switch
    {
        GardenChain.Gold => new IntVector2(RewardType.KRewardType_Gold, GardenHelper.GetGoldNumByLevel(Config.MergeLevel)),
        GardenChain.Star when mIsHighestLevel => new IntVector2(RewardType.KRewardType_Star, 1),
        GardenChain.Magic when mIsHighestLevel => new IntVector2(RewardType.KRewardType_Magic, 1),
        _ => null,
    };

    /// <summary>Reads "id=bubble=uses=x=y=seconds"; null when that is damaged or names no item.</summary>
    public static GardenItemData? TryParse(string record) =>
        record.Split('=').Select(StoredText.ToInt).ToArray() is [int id, int bubble, int uses, int x, int y, int seconds, ..]
        && GardenConfig.GetConfig(id) is { } known
            ? new GardenItemData(known)
            {
                IsBubble = bubble == 1,
                UsedTimes = Math.Clamp(uses, 0, Math.Max(known.ExItemCount - 1, 0)),
                SlotPos = new GardenCell(x, y),
                mLeftSeconds = Math.Clamp(seconds, 0, BubbleSeconds),
            }
            : null;

    public string ToRecord() => StoredText.Joined([ID, IsBubble ? 1 : 0, UsedTimes, SlotPos.X, SlotPos.Y, WholeSecondsLeft], '=');

    public bool CanMerge() => !IsBubble && !mIsHighestLevel;

    public bool CanUse() => IsProducer || Prize is not null;

    internal GardenItemData CopyToLockGardenItem() => new(Config) { IsBubble = true, mLeftSeconds = BubbleSeconds };

    internal GardenItemData DrawExtra() => new(VqUtilityClass.Instance.RandomWithWeight(Config.ExItems));

    /// <summary>Becomes a fresh item of another kind, in the same place.</summary>
    internal void ChangeData(int id) =>
        (Config, IsBubble, UsedTimes, mLeftSeconds) = (new GardenItemData(id).Config, false, 0, 0);
}
