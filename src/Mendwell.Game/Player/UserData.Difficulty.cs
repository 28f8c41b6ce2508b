namespace Mendwell.Game.Player;

// The history of the last five draw deals, and the difficulty that it earns the next one.
public sealed partial class UserData
{
    private const int Easy = 1;
    private const int Medium = 2;
    private const int Hard = 3;
    private const int HistoryLength = 5;
    private const int FailsBeforeEasy = 3;
    private const int WinsBeforeRating = 20;
    private const float HardBelow = 1.4f;
    private const float MediumBelow = 2;
    private const int VeteranCursor = 50;

    private readonly StoredRecord<int[]> _difficulty =
        new("SplicingData", GetSplicingData, values => StoredText.Terminated(values, '|'), fallback: "1");

    private bool _hasCheckedCursors;

    /// <summary>Where each value, or run of values, begins in the stored record.</summary>
    private enum Splice
    {
        Vibrate = 0,
        PlayLvNum = 1,
        Hints = 2,
        Undos = 7,
        Seconds = 12,
        Wands = 17,
        FailNum = 22,
        Results = 23,
        DrawOneCursors = 28,
        DrawThreeCursors = 31,
        End = 34,
    }

    private int[] Difficulty
    {
        get
        {
            if (!_hasCheckedCursors)
            {
                _hasCheckedCursors = true;
                MoveVeteranCursors();
            }

            return _difficulty.Value;
        }
    }

    private int CurrentHistorySlot => (GetPlayLvNum() + HistoryLength - 1) % HistoryLength;

    private int HistoryCount => Math.Min(GetPlayLvNum(), HistoryLength);

    public bool GetVibrate() => Difficulty[(int)Splice.Vibrate] == 1;

    public void SetVibrate(bool isOn) => SplicingData(Splice.Vibrate, isOn ? 1 : 0);

    /// <summary>The number of draw deals that the history has counted.</summary>
    public int GetPlayLvNum() => Math.Max(0, Difficulty[(int)Splice.PlayLvNum]);

    /// <summary>Counts a deal, which picks the history slot that the setters below write to; -1 takes it back.</summary>
    public void AddPlayLvNum(int deals) => SplicingData(Splice.PlayLvNum, Math.Max(0, GetPlayLvNum() + deals));

    /// <summary>1 for a win, 0 for a deal given up.</summary>
    public void SetSucceedNum(int result) => SplicingData(Splice.Results + CurrentHistorySlot, result);

    public void SetUseTipNum(int hints) => SplicingData(Splice.Hints + CurrentHistorySlot, hints);

    public void SetRevocationNum(int undos) => SplicingData(Splice.Undos + CurrentHistorySlot, undos);

    public void SetUseTimeNum(int seconds) => SplicingData(Splice.Seconds + CurrentHistorySlot, seconds);

    public void SetUseMagicNum(int wands) => SplicingData(Splice.Wands + CurrentHistorySlot, wands);

    /// <summary>The deals given up since the last win.</summary>
    public int GetFailNum() => Difficulty[(int)Splice.FailNum];

    public void SetFailNum(int fails) => SplicingData(Splice.FailNum, fails);

    public void AddFailNum() => SetFailNum(GetFailNum() + 1);

    /// <summary>The share of the history's deals that were won.</summary>
    public float GetSucceedNum() => HistoryCount == 0 ? 0 : History(Splice.Results).Sum(won => (float)won) / HistoryCount;

    /// <summary>The class of the next deal, from 1 (easiest) to 3. The less a player struggles, the harder it is.</summary>
    public int GetLvCfgNum()
    {
        if (GetFailNum() >= FailsBeforeEasy)
        {
            return Easy;
        }

        if (GetPlayLvNum() < HistoryLength || GetAllWinNum() < WinsBeforeRating)
        {
            return Medium;
        }

        // The last term lifts a sum that should lie exactly on a boundary clear of rounding errors.
        var struggle = GetSucceedNum() switch { > 0.9f => 0.4f, > 0.7f => 0.8f, _ => 1.2f }
            + (0.1f * GetIndexScore(Splice.Hints, mid: 3, high: 8))
            + (0.1f * GetIndexScore(Splice.Undos, mid: 3, high: 8))
            + (0.1f * GetIndexScore(Splice.Seconds, mid: 60, high: 120))
            + (0.3f * GetIndexScore(Splice.Wands, mid: 0.1f, high: 0.3f))
            + 0.001f;
        return struggle switch { < HardBelow => Hard, < MediumBelow => Medium, _ => Easy };
    }

    /// <summary>The place of the next deal in the list of a class. Each call moves on by one, round the list.</summary>
    public int GetDifficultyNum(int difficulty, int listLength, bool is3Card)
    {
        if (difficulty is < Easy or > Hard)
        {
            return 1;
        }

        var cursor = CursorOf(difficulty, is3Card);
        var place = Difficulty[(int)cursor];
        SplicingData(cursor, place + 1 < listLength ? place + 1 : 0);
        return place;
    }

    public string GetDifficultyData() => StoredText.Terminated(Difficulty, '|');

    public void SetDifficultyData(string? text)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            _difficulty.Text = text;
            MoveVeteranCursors();
        }
    }

    private static Splice CursorOf(int difficulty, bool is3Card) =>
        (is3Card ? Splice.DrawThreeCursors : Splice.DrawOneCursors) + (difficulty - Easy);

    private static int[] GetSplicingData(string text)
    {
        var fields = text.Split('|');
        var cursor = 0;
        return [.. Enumerable.Range(0, (int)Splice.End).Select(_ => VqUtilityClass.Instance.ParseSafeInt(fields, ref cursor))];
    }

    private void SplicingData(Splice place, int value)
    {
        int[] values = [.. Difficulty];
        values[(int)place] = value;
        _difficulty.Value = values;
    }

    private IEnumerable<int> History(Splice measure) => Difficulty.Skip((int)measure).Take(HistoryLength);

    /// <summary>The mean mark of a full history in one measure: each deal scores 1, 2 or 3.</summary>
    private float GetIndexScore(Splice measure, float mid, float high) =>
        (float)History(measure).Sum(value => value < mid ? 1 : value < high ? 2 : 3) / HistoryLength;

    // A save that has begun deals but never drawn on the medium lists skips their opening deals. This is looked at when a
    // save comes in, not at every read, or it would catch each new player's first deal.
    private void MoveVeteranCursors()
    {
        var (drawOne, drawThree) = (CursorOf(Medium, is3Card: false), CursorOf(Medium, is3Card: true));
        var values = _difficulty.Value;
        var dealsBegun = GetPlayNum(GameMode.DrawOne) + GetPlayNum(GameMode.DrawThree);
        if (dealsBegun > 0 && values[(int)drawOne] + values[(int)drawThree] <= 0)
        {
            SplicingData(drawOne, VeteranCursor);
            SplicingData(drawThree, VeteranCursor);
        }
    }
}
