namespace Mendwell.Game.Events;

public enum MonoPolyGameType
{
    /// <summary>Bubble tapping.</summary>
    CutFruits,

    /// <summary>Box flipping.</summary>
    FlipBoard,
}
