namespace Mendwell.Game.Solitaire;

/// <summary>A day's three levels. The third is played drawing three cards.</summary>
public enum EChallengeType
{
    ChallengeLevel1 = 0,
    ChallengeLevel2 = 1,
    ChallengeLevel3 = 2,
}
