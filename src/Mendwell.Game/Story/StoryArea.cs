/*
 * Registers the story screens under their layer types, running Init here for the map alone, and
 * sets two reward sounds.
 */
namespace Mendwell.Game.Story;

public sealed class StoryArea : Area
{
    protected override void Register()
    {
        Screen<SoSLayer>(LayerType.KSosLayer, (layer, _) => layer.Init());
        Screen(LayerType.KPlotDialogueLayer, () => new PlotDialogueLayer());
        Screen(LayerType.KCompletedLayer, () => new CompletedLayer());
        RewardSounds(StorySounds.Finish, StorySounds.Mend);
    }
}
