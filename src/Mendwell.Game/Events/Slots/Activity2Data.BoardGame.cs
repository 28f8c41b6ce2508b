namespace Mendwell.Game.Events;

// The board game's stored state.
public sealed partial class Activity2Data
{
    /// <summary>The dice that the board's dice card gives.</summary>
    public const int MonoPolyGameEventGetDice = 3;

    public const int BoardMoneyRewardId = 14;
    public const int DiceRewardId = 15;

    private const int BoardPassLength = 30;

    private static readonly StoredInt m_nCurMonoPolyMoney = StoredInt.Count("m_nCurMonoPolyMoney");
    private static readonly StoredInt m_nMonoPolyLaps = StoredInt.Count("m_nMonoPolyLaps");
    private static readonly StoredInt m_nMonoPolyCurSlot = new("m_nMonoPolyCurSlot");
    private static readonly StoredInt m_nMonoPolyLastSlot = new("m_nMonoPolyLastSlot");
    private static readonly StoredInt m_nExcuteNum = new("m_nExcuteNum");
    private static readonly StoredFlag m_nImprisonment = new("m_nImprisonment");
    private static readonly StoredFlag m_nDidGuidMonopoly = new("m_nDidGuidMonopoly");

    private readonly StoredRecord<int[]> m_pMonopolyPassDic =
        new("m_pMonopolyPassDic", ParsePassStatuses, statuses => StoredText.Joined(statuses, '-'));

    /// <summary>The developer's loaded die: every roll shows this while it is above 0.</summary>
    public int m_nNextDiceNum { get; set; } = -1;

    /// <summary>The money collected toward the next level.</summary>
    public int GetCurMonoPolyMoney() => m_nCurMonoPolyMoney.Value;

    public void SetCurMonoPolyMoney(int money) => m_nCurMonoPolyMoney.Value = money;

    public void AddCurMonoPolyMoney(int amount) => m_nCurMonoPolyMoney.Add(amount);

    public int GetLaps() => m_nMonoPolyLaps.Value;

    public void SetLaps(int laps) => m_nMonoPolyLaps.Value = laps;

    public void AddLaps(int laps) => m_nMonoPolyLaps.Add(laps);

    /// <summary>The tile that the piece stands on.</summary>
    public int GetCurSlot() => m_nMonoPolyCurSlot.Value;

    public void SetCurSlot(int tile) => m_nMonoPolyCurSlot.Value = tile;

    /// <summary>The tile that it stood on before its last move.</summary>
    public int GetLastSlot() => m_nMonoPolyLastSlot.Value;

    public void SetLastSlot(int tile) => m_nMonoPolyLastSlot.Value = tile;

    /// <summary>The rolls made to get out of prison.</summary>
    public int GetExcuteNum() => m_nExcuteNum.Value;

    public void SetExcuteNum(int rolls) => m_nExcuteNum.Value = rolls;

    public void AddExcuteNum() => m_nExcuteNum.Add(1);

    public bool GetImprisonment() => m_nImprisonment.Value;

    public void SetImprisonment(bool isInPrison) => m_nImprisonment.Value = isInPrison;

    public bool GetDidGuidMonopoly() => m_nDidGuidMonopoly.Value;

    public void SetDidGuidMonopoly(bool isDone) => m_nDidGuidMonopoly.Value = isDone;

    public void ResetMonopolyPass() => m_pMonopolyPassDic.Value = new int[BoardPassLength];

    /// <summary>1 when the reward of a level, from 1, has been claimed; else 0.</summary>
    public int GetMonopolyPass(int level) => m_pMonopolyPassDic.Value.ElementAtOrDefault(level - 1);

    public void SetMonopolyPass(int level, int status) =>
        m_pMonopolyPassDic.Value = [.. m_pMonopolyPassDic.Value.Select((old, index) => index == level - 1 ? status : old)];

    /// <summary>Grants dice or board money. Any other kind of reward is not the slot's to grant.</summary>
    public void AddReward(int id, int num)
    {
        if (id == DiceRewardId)
        {
            AddActivityMonetaryNum(num);
        }
        else if (id == BoardMoneyRewardId)
        {
            (TimedEvents.Instance.Find(ActivityType.KActivityType_Monoply) as IBoardGameEvent)?.GrantMoney(num);
        }
    }

    public void AddRewards(IEnumerable<IntVector2> rewards)
    {
        foreach (var (id, num) in rewards)
        {
            AddReward(id, num);
        }
    }

    // A status that is missing or damaged reads as not claimed, and keeps its place.
    private static int[] ParsePassStatuses(string text) =>
        [.. text.Split('-').Select(part => StoredText.ToInt(part) ?? 0).Concat(new int[BoardPassLength]).Take(BoardPassLength)];

    private void ResetBoardGame()
    {
        SetCurMonoPolyMoney(0);
        SetLaps(0);
        SetCurSlot(0);
        SetLastSlot(0);
        SetExcuteNum(0);
        SetImprisonment(false);
        ResetMonopolyPass();
    }
}
