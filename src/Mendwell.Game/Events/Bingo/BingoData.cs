namespace Mendwell.Game.Events;

/// <summary>
/// Bingo's stored state and its rules. A cell holds its number while it is open, the negated number under a ball, and 0
/// once it is part of a completed line.
/// </summary>
public sealed class BingoData : ITimedEvent
{
    public const int m_nAllBingoRounds = 13;

    private const int LastGuideStep = 2;
    private const int Counted = 1;

    private static readonly StoredInt m_nBingoRounds = new("m_nBingoRounds", 1);
    private static readonly StoredInt m_nCurBoxNum = new("m_nCurBingoBoxNum");
    private static readonly StoredInt m_nBingoNum = StoredInt.Count("m_nBingoNum");
    private static readonly StoredInt m_nBingoGuide = new("m_nBingoGuide");

    private readonly StoredRecord<(int Round, Dictionary<int, int> Cells)> m_pBoxIndexData = new(
        "BingoBoxIndexData",
        text => (StoredText.ToInt(text.Split(';')[0]) ?? 0, ReadPairs(text)),
        board => $"{StoredText.Of(board.Round)};{WritePairs(board.Cells.OrderBy(cell => cell.Key))}");

    private readonly StoredRecord<Dictionary<int, int>> m_pBingoData = new("m_pBingoData", ReadPairs, WritePairs);

    public static BingoData Instance => Run.Singleton<BingoData>();

    public static bool IsRunning => Slot.GetCurActivityType() == ActivityType.KActivityType_Bingo;

    public bool AreAllRoundsDone => GetBingoRounds() > m_nAllBingoRounds;

    /// <summary>An open board ends the event itself, once it has shown the last rewards.</summary>
    public bool IsFinished => AreAllRoundsDone && !Slot.m_bShowActivityLayer;

    public int Side => BingoCfg.BoardOf(GetBingoRounds()).Side;

    public bool IsRoundOver => GetBingoNum() >= BingoCfg.StepsOf(GetBingoRounds()) || Cells.Values.All(value => value == 0);

    private static Activity2Data Slot => Activity2Data.Instance;

    private IEnumerable<int> OpenCells => Enumerable.Range(0, Side * Side).Where(index => GetBoxNumOfIndex(index) > 0);

    /// <summary>The present round's board, which is drawn when it is first needed.</summary>
    private Dictionary<int, int> Cells
    {
        get
        {
            if (m_pBoxIndexData.Value.Round != GetBingoRounds() || m_pBoxIndexData.Value.Cells.Count == 0)
            {
                RandBoxNumOfRounds();
            }

            return m_pBoxIndexData.Value.Cells;
        }
    }

    public bool TryStart()
    {
        SetBingoRounds(1);
        return true;
    }

    public int GetBingoRounds() => m_nBingoRounds.Value;

    /// <summary>Starts a round.</summary>
    public void SetBingoRounds(int round)
    {
        (m_nBingoRounds.Value, m_nCurBoxNum.Value, m_nBingoNum.Value) = (round, 0, 0);
        m_pBoxIndexData.Value = (Math.Max(round, 1) - 1, []);
        m_pBingoData.Value = [];
    }

    /// <summary>Moves on from rounds that are over. False when none is left to play.</summary>
    public bool SkipFinishedRounds()
    {
        while (!AreAllRoundsDone && IsRoundOver)
        {
            SetBingoRounds(Math.Max(GetBingoRounds(), 0) + 1);
        }

        return !AreAllRoundsDone;
    }

    public int GetBoxNumOfIndex(int boxIndex) => Cells.GetValueOrDefault(boxIndex);

    public void SetBoxIndexChange(int boxIndex, int value) =>
        m_pBoxIndexData.Value = (GetBingoRounds(), new(Cells) { [boxIndex] = value });

    /// <summary>The called number; 0 between a throw and the next call.</summary>
    public int GetCurBoxNum() => m_nCurBoxNum.Value;

    /// <summary>The open cells that show the called number.</summary>
    public IEnumerable<int> CalledCells() => OpenCells.Where(index => GetBoxNumOfIndex(index) == GetCurBoxNum());

    /// <summary>
    /// Keeps the called number if an open cell shows it, and otherwise calls one that does. 0 when none is open.
    /// </summary>
    public int RandBoxNum()
    {
        if (!CalledCells().Any())
        {
            int[] open = [.. OpenCells];
            m_nCurBoxNum.Value = open.Length == 0 ? 0 : GetBoxNumOfIndex(Run.Current.Random.Pick(open));
        }

        return GetCurBoxNum();
    }

    /// <summary>Spends a ball on a cell. False, changing nothing, unless the cell shows the called number.</summary>
    public bool PlaceBall(int boxIndex)
    {
        if (Slot.GetActivityMonetaryNum() <= 0 || !CalledCells().Contains(boxIndex))
        {
            return false;
        }

        Slot.AddActivityMonetaryNum(-1);
        SetBoxIndexChange(boxIndex, -GetCurBoxNum());
        m_nCurBoxNum.Value = 0;
        return true;
    }

    /// <summary>Clears the newly completed lines, grants the steps that they reach as pending, and answers their cells.</summary>
    public List<int[]> CheckBingo()
    {
        List<int[]> completed = [];
        foreach (var (line, cells) in BingoCfg.LinesOf(Side))
        {
            if (!GetBingoDataOfRanks(line) && cells.All(index => GetBoxNumOfIndex(index) <= 0))
            {
                Array.ForEach(cells, index => SetBoxIndexChange(index, 0));
                m_pBingoData.Value = new(m_pBingoData.Value) { [line] = Counted };
                completed.Add(cells);
                CountLine();
            }
        }

        return completed;
    }

    /// <summary>The lines of this round that have paid.</summary>
    public int GetBingoNum() => m_nBingoNum.Value;

    public int GetBingoGuide() => m_nBingoGuide.Value;

    public void AddBingoGuide() => m_nBingoGuide.Value = Math.Min(GetBingoGuide() + 1, LastGuideStep);

    // Of two entries with one key the first holds, and whatever is no "key_value" is skipped.
    private static Dictionary<int, int> ReadPairs(string text) => (
        from entry in text.Split(';')
        let parts = entry.Split('_').Select(StoredText.ToInt).ToArray()
        where parts is [not null, not null]
        select (Key: parts[0]!.Value, parts[1]!.Value)).DistinctBy(pair => pair.Key).ToDictionary();

    private static string WritePairs(IEnumerable<KeyValuePair<int, int>> pairs) =>
        string.Concat(pairs.Select(pair => $"{StoredText.Of(pair.Key)}_{StoredText.Of(pair.Value)};"));

    private bool GetBingoDataOfRanks(int line) => m_pBingoData.Value.GetValueOrDefault(line) == Counted;

    private void RandBoxNumOfRounds()
    {
        var (side, highest) = BingoCfg.BoardOf(GetBingoRounds());
        var cells = Enumerable.Range(0, side * side).ToDictionary(index => index, _ => Run.Current.Random.Range(1, highest + 1));
        m_pBoxIndexData.Value = (GetBingoRounds(), cells);
    }

    private void CountLine()
    {
        var (round, steps) = (GetBingoRounds(), BingoCfg.StepsOf(GetBingoRounds()));
        if (GetBingoNum() >= steps)
        {
            return;
        }

        m_nBingoNum.Add(1);
        foreach (var reward in BingoCfg.GetBingoRewardsOfRounds(round, GetBingoNum()))
        {
            PendingRewards.Add(reward);
        }

        if (GetBingoNum() == steps)
        {
            VQFirebaseHelper.Instance.LogEvent_1Parameter("BingoComplete", round);
        }
    }
}
