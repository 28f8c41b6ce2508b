using static Mendwell.Game.Pass.StoryPassCfg;

namespace Mendwell.Game.Pass;

// How keys become levels. Every step is stored whole, so a pour that is cut short loses no key.
public sealed partial class StoryPassData
{
    /// <summary>The level that is being worked toward. The last one stays the target once it is reached.</summary>
    public static int TargetLevel => Math.Clamp(Slot.GetActivityLevel() + 1, 1, LastLevel);

    /// <summary>The levels short of the last that the keys in hand will complete.</summary>
    public static int GetFreeItemWillNum()
    {
        var keys = Slot.GetActivityMonetaryNum() + Slot.GetActivityProgress();
        var level = Slot.GetActivityLevel();
        while (level < m_nMaxRewatdNum && keys >= GetStoryPassKeyCfgOfLevel(level + 1))
        {
            keys -= GetStoryPassKeyCfgOfLevel(++level);
        }

        return level - Slot.GetActivityLevel();
    }

    /// <summary>Turns a stored progress that fills its level already into that level, dropping any surplus.</summary>
    public static void RepairProgress()
    {
        if (Slot.GetActivityLevel() < LastLevel && Slot.GetActivityProgress() >= GetStoryPassKeyCfgOfLevel(TargetLevel))
        {
            Slot.SetActivityLevel(TargetLevel);
            Slot.SetActivityProgress(0);
        }
    }

    /// <summary>Pours keys into the target level. The surplus is kept, except at the end of the track.</summary>
    public static PourStep Pour()
    {
        var (from, need) = (Slot.GetActivityProgress(), GetStoryPassKeyCfgOfLevel(TargetLevel));
        var total = from + Slot.GetActivityMonetaryNum();
        var step = new PourStep(from, Math.Min(total, need), need, total >= need && Slot.GetActivityLevel() < LastLevel);
        Slot.SetActivityProgress(step.IsLevelUp ? 0 : step.To);
        Slot.SetActivityMonetaryNum(step.IsLevelUp ? total - need : 0);
        if (step.IsLevelUp)
        {
            Slot.SetActivityLevel(TargetLevel);
            VQFirebaseHelper.Instance.LogEvent_1Parameter("StoryPassLv", Slot.GetActivityLevel());
        }

        return step;
    }

    /// <summary>The very first opening teaches with an empty bar.</summary>
    public void BeginFirstOpening()
    {
        SetStoryPassFirstOpen(false);
        Slot.SetActivityProgress(0);
        Slot.SetActivityMonetaryNum(0);
    }
}
