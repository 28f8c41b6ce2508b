/*
 * Registers the ranked event's screens, most with the Init call that opens them, and the sounds
 * that they play. The settle screen gets a factory instead.
 */
namespace Mendwell.Game.Events;

public sealed class RankArea : Area
{
    protected override void Register()
    {
        // The request's first number is 1 when the home screen asks; any other value means
        // elsewhere.
        Screen<RankLayer>(LayerType.kRankLayer, (layer, request) => layer.Init(isFromHome: request.Num1 == 1));
        Screen<RankOverLayer>(LayerType.kRankOverLayer, (layer, _) => layer.Init());
        Screen<QuitRankLayer>(LayerType.kQuitRankLayer, (layer, request) => layer.Init(request.Num1));
        Screen<RankLevelUpLayer>(LayerType.kRankLevelUpLayer, (layer, _) => layer.Init());
        Screen<NoInternetLayer>(LayerType.kNoInternetLayer, (layer, _) => layer.Init());
        Screen(LayerType.kRankSettleLayer, () => new RankSettleLayer());
        RewardSounds(
            RankLayer.MatchedSound, RankLayer.VersusSound, RankLayer.MoveUpSound, RankSettleLayer.VictorySound, RankSettleLayer.DefeatSound,
            RankLevelUpLayer.Fanfare);
    }
}
