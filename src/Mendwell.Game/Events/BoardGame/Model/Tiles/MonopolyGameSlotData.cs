using static Mendwell.Game.Events.MonoPolyGameType;

namespace Mendwell.Game.Events;

/// <summary>Deals a mini game, and holds the piece until that has begun.</summary>
public sealed class MonopolyGameSlotData(int index, MonopolyData board) : MonopolyBaseSlotData(index, MonopolySlotType.Game)
{
    private static readonly MonoPolyGameType[] Lots = [CutFruits, CutFruits, FlipBoard, FlipBoard, FlipBoard];

    private MonoPolyGameType GameType;
    private bool InGame;

    /// <summary>The first game of each steered lap.</summary>
    public static IReadOnlyList<MonoPolyGameType> SteeredGames { get; } = [FlipBoard, CutFruits];

    public override bool CanMove() => !InGame;

    public override MonopolyExcuteReward? ExcuteSlot() => InGame ? new(SlotType, (int)GameType) : null;

    /// <summary>The game that was dealt is used up.</summary>
    public void GameOver() => InGame = false;

    protected override MonopolyExcuteReward Stop()
    {
        (InGame, GameType) = (true, RandomGame());
        return new(SlotType, (int)GameType);
    }

    private MonoPolyGameType RandomGame()
    {
        var lap = Slot.GetLaps();
        if (board.IsFirstGame && lap < SteeredGames.Count && board.NeedEnterGame <= lap)
        {
            board.NeedEnterGame = lap + 1;
            return SteeredGames[lap];
        }

        return Run.Current.Random.Pick(Lots);
    }
}
