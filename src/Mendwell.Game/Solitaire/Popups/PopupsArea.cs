/*
 * Ties the layer types of the round's pop-ups to the functions that create them, and names the
 * sounds for rewards.
 */
namespace Mendwell.Game.Solitaire;

/// <summary>The round opens these itself, so they have templates but no routes.</summary>
public sealed class PopupsArea : Area
{
    protected override void Register()
    {
        Screen(LayerType.KGameSuccessLayer, () => new GameSuccessLayer());
        Screen(LayerType.KGameOverLayer, () => new GameOverLayer());
        Screen(LayerType.KNoMovesLayer, () => new NoMovesLayer());
        RewardSounds(TableSounds.Win, GameOverLayer.Cheer, TableSounds.WandStrikes);
        // One class serves three types. Each pass captures its own value, so each menu is created
        // with the kind it was registered under.
        foreach (var menu in new[] { LayerType.KMenuItemLayer, LayerType.KMenuItemLayer1, LayerType.kMenuInRankLayer })
        {
            Screen(menu, () => new MenuItemLayer(menu));
        }
    }
}
