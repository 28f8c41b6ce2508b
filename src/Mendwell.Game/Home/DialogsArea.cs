namespace Mendwell.Game.Home;

public sealed class DialogsArea : Area
{
    protected override void Register()
    {
        Screen(LayerType.KGuideLayer, () => new GuideLayer());
        Screen(LayerType.KGuideGrayLayer, () => new GuideGrayLayer());
    }
}
