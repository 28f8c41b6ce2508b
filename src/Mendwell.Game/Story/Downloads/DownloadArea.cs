/*
 * Registers the download screen, whose request carries the story id in Num1.
 */
namespace Mendwell.Game.Story;

public sealed class DownloadArea : Area
{
    protected override void Register() =>
        Screen<DownlAssetLayer>(LayerType.KDownlAssetLayer, (layer, request) => layer.Init(request.Num1));
}
