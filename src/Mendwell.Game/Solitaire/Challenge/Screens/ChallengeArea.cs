/*
 * Registers the calendar, help and difficulty layers under their layer types, and counts the
 * crown's sound among the reward sounds.
 */
namespace Mendwell.Game.Solitaire;

public sealed class ChallengeArea : Area
{
    protected override void Register()
    {
        Screen<ChallengeLayer>(LayerType.KChallengeLayer, (layer, _) => layer.Init());
        Screen(LayerType.KChallengeHelpLayer, () => new ChallengeHelpLayer());
        Screen(LayerType.KChallengeDifficultyLayer, () => new ChallengeDifficultyLayer());
        RewardSounds(ChallengeLayer.CrownSound);
    }
}
