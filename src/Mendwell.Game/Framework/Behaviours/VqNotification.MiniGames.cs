namespace Mendwell.Game.Framework;

public sealed partial class VqNotification
{
    /// <summary>A tile of the board game asks for a mini game, with what to call when that begins and when it ends.</summary>
    public event Action<MonoPolyGameType, Action, Action<int>>? MonoPolyMiniGameDelegate;

    public void MonoPolyMiniGameNotify(MonoPolyGameType gameType, Action beginGame, Action<int> finishGame) =>
        MonoPolyMiniGameDelegate?.Invoke(gameType, beginGame, finishGame);
}
