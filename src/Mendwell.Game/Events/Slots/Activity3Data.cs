/*
 * Chooses which season pass opens, keeps its level, keys and cooldown, and sets how many keys a
 * won round gives. MayStart holds a season back until the cooldown has passed, TypeAt picks the
 * pass, and Started resets the progress and sets the next cooldown. At the end, Settle turns
 * leftover keys into levels and stores the unclaimed rewards. The multiplier, the year and two
 * flags share one stored text, which GetSplicingData reads and SplicingData writes.
 */
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Game.Events;

/// <summary>Slot three: the season pass, whose levels are filled with keys.</summary>
public sealed partial class Activity3Data() : CurrencySlot(keySuffix: "3", winsToOpen: 15, MessageType.kMessageType_Activtity3End)
{
    public const int TopLevel = 31;

    private const int FirstYear = 2025;

    private static readonly StoredInt m_nActivity3Level = new("m_nActivity3Level");
    private static readonly StoredInt m_nActivity3Progress = new("m_nActivity3Progress", 1);
    private static readonly StoredInt m_nActivityCoolTime3 = new("m_nActivityCoolTime3");

    private readonly StoredRecord<Seasons> _seasons = new("Activity3Data", GetSplicingData, SplicingData);

    public static Activity3Data Instance => Run.Singleton<Activity3Data>();

    /// <summary>The last-chance offer has been shown for the ended season.</summary>
    public bool m_bDidshowLastBuyLayer { get; set; }

    protected override IReadOnlyList<ActivityType> Rotation { get; } = [KActivityType_StoryPass, KActivityType_PassHalloween];

    public int GetActivityLevel() => m_nActivity3Level.Value;

    public void SetActivityLevel(int level) => m_nActivity3Level.Value = level;

    /// <summary>The keys already poured into the next level.</summary>
    public int GetActivityProgress() => m_nActivity3Progress.Value;

    public void SetActivityProgress(int keys) => m_nActivity3Progress.Value = keys;

    /// <summary>
    /// Only the count grows here: the level stays as it is, even when the keys would fill it.
    /// </summary>
    public void AddActivityProgress(int keys) => m_nActivity3Progress.Add(keys);

    /// <summary>No season starts before this time, even if the last one ended early.</summary>
    public int GetActivityCoolTime() => m_nActivityCoolTime3.Value;

    /// <summary>
    /// Takes a number of days but stores a time: the midnight that many days ahead.
    /// </summary>
    public void SetActivityCoolTime(int days) => m_nActivityCoolTime3.Value = BaseSeconds.Midnight(days);

    /// <summary>What the keys for a won round are multiplied by in a dated pass.</summary>
    public float GetRewardMultiplier() => _seasons.Value.Multiplier;

    public void SetRewardMultiplier(float multiplier) => _seasons.Value = _seasons.Value with { Multiplier = multiplier };

    public int GetActivity3Year() => _seasons.Value.Year;

    public void SetActivity3Year(int year) => _seasons.Value = _seasons.Value with { Year = year };

    /// <summary>Whether the Halloween pass has had its one season.</summary>
    public bool GetShowPassHalloween() => _seasons.Value.HadHalloween;

    public void SetShowPassHalloween(bool wasRun) => _seasons.Value = _seasons.Value with { HadHalloween = wasRun };

    /// <summary>Whether the season's time has run out.</summary>
    public bool StoryPassEndAllReward() => GetSecondsLeft() <= 0;

    /// <summary>Whether the season that ended last was a dated pass.</summary>
    public bool DidShowActivityPreview() => GetEndActivityType() is KActivityType_PassSummerDay or KActivityType_PassHalloween;

    /// <summary>
    /// In a dated pass the cast drops the fraction: a multiplier of 1.25 turns 6 keys into 7.5,
    /// which gives 7. The story pass ignores the multiplier.
    /// </summary>
    public override int CurrencyForWin(ActivityType running, bool is3Card) => running switch
    {
        KActivityType_StoryPass => is3Card ? 9 : 6,
        KActivityType_PassSummerDay or KActivityType_PassHalloween => (int)(GetRewardMultiplier() * (is3Card ? 6 : 4)),
        _ => 0,
    };

    protected override bool MayStart()
    {
        // The year only moves forward, so a clock that is set back does not lower it. It is stored
        // even when the cooldown then refuses the start.
        SetActivity3Year(Math.Max(GetActivity3Year(), Run.Current.Now.Year));
        return BaseSeconds.HasPassed(GetActivityCoolTime());
    }

    /// <summary>
    /// Until the Halloween pass has run, this answers 2, one past the end of Rotation. TypeAt must
    /// therefore go on ignoring its index, since looking that up in Rotation would throw.
    /// </summary>
    protected override int ChooseIndex(int next) => GetShowPassHalloween() ? next : Rotation.Count;

    // The calendar chooses the pass, not the rotation.
    protected override ActivityType TypeAt(int index) =>
        !GetShowPassHalloween() && UserData.Instance.ActivityTimeEnd(KActivityType_PassHalloween)
            ? KActivityType_PassHalloween
            : KActivityType_StoryPass;

    protected override void Started(ActivityType type)
    {
        base.Started(type);
        // Once set, the flag survives later story seasons; TypeAt reads it, and without it could
        // choose the Halloween pass again.
        SetShowPassHalloween(GetShowPassHalloween() || type == KActivityType_PassHalloween);
        SetActivityMonetaryNum(0);
        // Reads the new season's Model; if that is null or not a pass, the level is 0.
        SetActivityLevel(Model is IPassEvent { IsFirstOpen: true } ? 1 : 0);
        SetActivityProgress(0);
        SetActivityCoolTime(DaysOf(type));
        SetRewardMultiplier(1);
        m_bDidshowLastBuyLayer = false;
    }

    private static Seasons GetSplicingData(string text)
    {
        var fields = text.Split('|');
        var cursor = 0;
        var reader = VqUtilityClass.Instance;
        // The reads share one cursor, so their order must match the order in which SplicingData
        // writes the fields. A multiplier that is NaN or outside 0 to 32767 becomes 1, which keeps
        // a loaded value within what the decimal cast in SplicingData accepts.
        var multiplier = reader.ParseSafeFloat(fields, ref cursor, 1);
        return new Seasons(
            multiplier is >= 0 and <= short.MaxValue ? multiplier : 1,
            reader.ParseSafeInt(fields, ref cursor, FirstYear),
            reader.ParseSafeInt(fields, ref cursor),
            reader.ParseSafeIntToBool(fields, ref cursor));
    }

    private static string SplicingData(Seasons seasons)
    {
        // Cuts to two decimals without rounding up, so 1.259 is stored as 1.25 and reads back as
        // that. The invariant format keeps the decimal point the same in every culture.
        var multiplier = decimal.Round((decimal)seasons.Multiplier, 2, MidpointRounding.ToZero);
        var halloweenFlag = seasons.HadHalloween ? 1 : 0;
        return FormattableString.Invariant($"{multiplier:0.##}|{seasons.Year}|{seasons.SummerFlag}|{halloweenFlag}");
    }

    /// <summary>
    /// SummerFlag passes unchanged from the text read to the text written, and holds the third
    /// place there.
    /// </summary>
    private sealed record Seasons(float Multiplier, int Year, int SummerFlag, bool HadHalloween);
}
