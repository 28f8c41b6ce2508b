namespace Mendwell.Game.Solitaire;

/// <summary>Which levels of a day are won. The code is the stored form: 4, 2 and 1 for levels 1, 2 and 3.</summary>
public sealed record ChallengeDayInfo(DateTime m_pDate, int Code = 0)
{
    internal const int CrownedCode = 0b111;

    public EChallengeLevelState StateOf(EChallengeType level) =>
        (Code & BitOf(level)) != 0 ? EChallengeLevelState.Completed : EChallengeLevelState.UnComplete;

    /// <summary>Whether the day is crowned: all three of its levels are won.</summary>
    public bool IsCompletedAllToday() => Code == CrownedCode;

    public int GetDayWinTimes() => int.PopCount(Code);

    /// <summary>This day with one more level won.</summary>
    public ChallengeDayInfo CompleteLevel(EChallengeType level) => this with { Code = Code | BitOf(level) };

    private static int BitOf(EChallengeType level) => 0b100 >> (int)level;
}
