/*
 * Registers the layers of the player's area, some under a LayerType and others under a template
 * path, which is what their openers hand to LayerManagement; TestLayer joins only in a developer's
 * run.
 */
namespace Mendwell.Game.Player;

public sealed class PlayerArea : Area
{
    protected override void Register()
    {
        Screen<SetLayer>(LayerType.KSetLayer, (layer, _) => layer.Init());
        Screen(LayerType.KLanguageLayer, () => new LanguageLayer());
        Template(PrivacyLayer.TemplatePath, () => new PrivacyLayer());
        Template(StatisticsLayer.TemplatePath, () => new StatisticsLayer());
        Template(WarningLayer.TemplatePath, () => new WarningLayer());
        if (Run.Current.IsDeveloper)
        {
            Screen<TestLayer>(LayerType.KTestLayer, (layer, _) => layer.Init());
        }
    }
}
