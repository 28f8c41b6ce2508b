namespace Mendwell.Game.Events;

/// <summary>The rewards of a pass level that the player has claimed. The numbers are the stored statuses.</summary>
[Flags]
public enum PassClaims
{
    None = 0,
    Free = 1,
    Paid = 2,
}
