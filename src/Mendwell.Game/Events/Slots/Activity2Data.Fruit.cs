namespace Mendwell.Game.Events;

// The fruit merge's stored progress.
public sealed partial class Activity2Data
{
    public const int kWatermelonFruitMaxLevel = 12;

    /// <summary>The level of the waiting fruit while none has been chosen.</summary>
    public const int NoWaitingFruit = 100;

    /// <summary>The key under which the fruit merge saves its bowl.</summary>
    public const string SavedBowlKey = "WatermelonBallData";

    private static readonly int[] NewFruitRecord = [0, NoWaitingFruit, 0, 0, 0, 0];
    private static readonly StoredInt m_bnFruitFusionGuide = new("m_bnFruitFusionGuide", 1);

    private readonly StoredRecord<int[]> _fruit =
        new("FruitFusionData1", GetSplicingFruitFusionData, fields => StoredText.Joined(fields, '|'));

    private enum FruitField
    {
        MaxFruitLevel,
        PreDropBallLevel,
        Exp,
        IsMaxLevel,
        EnergyNotEnoughDate,
        CustomsClearance,
    }

    /// <summary>The highest fruit made so far.</summary>
    public int GetMaxFruitLevel() => Read(FruitField.MaxFruitLevel);

    public void SetMaxFruitLevel(int level) => SplicingFruitFusionData(FruitField.MaxFruitLevel, level);

    /// <summary>The fruit that waits to be dropped.</summary>
    public int GetPreDropBallLevel() => Read(FruitField.PreDropBallLevel);

    public void SetPreDropBallLevel(int level) => SplicingFruitFusionData(FruitField.PreDropBallLevel, level);

    /// <summary>The experience collected toward the next level.</summary>
    public int GetExp() => Read(FruitField.Exp);

    public void SetExp(int exp) => SplicingFruitFusionData(FruitField.Exp, exp);

    public void AddExp(int exp) => SetExp(Math.Max(0, GetExp() + exp));

    public bool GetIsMaxLevel() => Read(FruitField.IsMaxLevel) == 1;

    public void SetIsMaxLevel(bool isAtTop) => SplicingFruitFusionData(FruitField.IsMaxLevel, isAtTop ? 1 : 0);

    /// <summary>Whether the offer for a player short of energy was shown today.</summary>
    public bool GetEnergyNotEnoughDate() => Read(FruitField.EnergyNotEnoughDate) == 1;

    public void SetEnergyNotEnoughDate(bool wasShown) =>
        SplicingFruitFusionData(FruitField.EnergyNotEnoughDate, wasShown ? 1 : 0);

    /// <summary>Whether the whole track of levels has been cleared.</summary>
    public bool GetCustomsClearance() => Read(FruitField.CustomsClearance) == 1;

    public void SetCustomsClearance(bool isCleared) => SplicingFruitFusionData(FruitField.CustomsClearance, isCleared ? 1 : 0);

    public int GetFruitFusionGuide() => m_bnFruitFusionGuide.Value;

    public void SetFruitFusionGuide(int step) => m_bnFruitFusionGuide.Value = step;

    public void AddFruitFusionGuide() => m_bnFruitFusionGuide.Add(1);

    /// <summary>Empties the bowl; with <paramref name="isInit"/> the progress goes too.</summary>
    public void ClearFruitFusionData(bool isInit)
    {
        Run.Current.Store.SetString(SavedBowlKey, "");
        if (isInit)
        {
            _fruit.Value = NewFruitRecord;
        }
    }

    // A damaged field reads as 0, and nothing behind it is trusted.
    private static int[] GetSplicingFruitFusionData(string text)
    {
        var parts = text.Split('|');
        if (parts.Length != NewFruitRecord.Length)
        {
            return NewFruitRecord;
        }

        int[] read = [.. parts.Select(StoredText.ToInt).TakeWhile(field => field is not null).OfType<int>()];
        return read.Length == parts.Length ? read : [.. read, 0, .. NewFruitRecord[(read.Length + 1)..]];
    }

    private int Read(FruitField field) => _fruit.Value[(int)field];

    private void SplicingFruitFusionData(FruitField field, int value)
    {
        int[] fields = [.. _fruit.Value];
        fields[(int)field] = value;
        _fruit.Value = fields;
    }
}
