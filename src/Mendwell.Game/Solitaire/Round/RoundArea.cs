/*
 * Registers the round screen's template path with a factory for new GameLayer instances.
 */
namespace Mendwell.Game.Solitaire;

public sealed class RoundArea : Area
{
    protected override void Register() => Template(GameLayer.TemplatePath, () => new GameLayer());
}
