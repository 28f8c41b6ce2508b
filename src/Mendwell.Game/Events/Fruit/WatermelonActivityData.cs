namespace Mendwell.Game.Events;

/// <summary>The rules of the fruit merge and its saved bowl. Slot two stores the energy, the level and the experience.</summary>
public sealed class WatermelonActivityData : ITimedEvent
{
    /// <summary>The last level of the track.</summary>
    public const int RewardCount = 30;

    private const int LargestNewFruit = 5;

    /// <summary>New fruits stay this many levels below the best one made.</summary>
    private const int NewFruitGap = 4;

    private static Activity2Data Slot => Activity2Data.Instance;

    public bool TryStart() => true;

    public List<WatermelonBallData> GetSaveBallData() => SavedBowl.Read(Run.Current.Store.GetString(Activity2Data.SavedBowlKey));

    public void SaveBowlData(IReadOnlyList<WatermelonBallData> datas, int preDropBallLevel)
    {
        Slot.SetPreDropBallLevel(preDropBallLevel);
        Run.Current.Store.SetString(Activity2Data.SavedBowlKey, SavedBowl.Write(datas));
    }

    public int CheckEnergy() => Slot.GetActivityMonetaryNum();

    public void ChangeEnergy(int num) => Slot.AddActivityMonetaryNum(num);

    public int GetRandomFruitLevel() =>
        Run.Current.Random.Range(1, Math.Clamp(Slot.GetMaxFruitLevel() - NewFruitGap, 1, LargestNewFruit) + 1);

    public void SetMaxFruit(int level) => Slot.SetMaxFruitLevel(Math.Max(level, Slot.GetMaxFruitLevel()));

    /// <summary>Takes experience, and grants the rewards of every level that it passes as pending.</summary>
    public void AddExp(int score)
    {
        if (Slot.GetIsMaxLevel())
        {
            return;
        }

        Slot.AddExp(score);
        while (!Slot.GetIsMaxLevel() && Slot.GetExp() >= FruitFusionCfg.GetFruitFusionExpCfg(Slot.GetCurLevel() + 1))
        {
            PassLevel(Slot.GetCurLevel() + 1);
        }
    }

    private static void PassLevel(int level)
    {
        Slot.AddExp(-FruitFusionCfg.GetFruitFusionExpCfg(level));
        Slot.AddCurLevel();
        VQFirebaseHelper.Instance.LogEvent_1Parameter("FruitFusion_Lv", level);
        foreach (var reward in FruitFusionCfg.GetFruitFusionRewardCfg(level))
        {
            PendingRewards.Add(reward);
        }

        if (level >= RewardCount)
        {
            Slot.SetIsMaxLevel(true);
            Slot.SetCustomsClearance(true);
        }
    }
}
