namespace Mendwell.Game.Shell;

// The board game's mini games, which open above the board.
public sealed partial class GameBgLayer
{
    /// <summary>By now the box game's doors have shut over the board.</summary>
    private const float HideBoardDelay = 0.4f;

    private static void HiddenMonopolyLayer() => MonopolyLayer.Current?.Active = false;

    /// <summary>A game that cannot be opened ends at once with nothing, so that the board goes on.</summary>
    private void MonoPolyMiniGameNotify(MonoPolyGameType gameType, Action beginGame, Action<int> finishGame)
    {
        var type = gameType == MonoPolyGameType.FlipBoard ? LayerType.KTreasureHouseLayer : LayerType.KShootBubbleLayer;
        if (!Enum.IsDefined(gameType) || !Router.Open<MiniGameLayer>(type, game => game.Init(beginGame, finishGame)))
        {
            finishGame(0);
        }
        else if (gameType == MonoPolyGameType.FlipBoard)
        {
            this.Delay(HideBoardDelay, HiddenMonopolyLayer).Unscaled();
        }
    }
}
