/*
 * Registers the garden's two screens, each set up by its Init, and the door's sound among the
 * rewards'.
 */
namespace Mendwell.Game.Events;

public sealed class GardenArea : Area
{
    protected override void Register()
    {
        Screen<GardenGameLayer>(LayerType.kGardenGameLayer, (layer, _) => layer.Init());
        Screen<GardenNextBoardLayer>(LayerType.kGardenNextBoardLayer, (layer, _) => layer.Init());
        RewardSounds(GardenOpenDoorPanel.OpenDoorSoundPath);
    }
}
