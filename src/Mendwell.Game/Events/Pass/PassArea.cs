/*
 * Registers both layers of each pass skin under the skin's own types, and adds two general routes
 * that pick a skin when they are opened. The last chance goes by the ended event, the main screen
 * by the current one.
 */
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Pass;

public sealed class PassArea : Area
{
    protected override void Register()
    {
        foreach (var skin in PassSkin.All)
        {
            Screen(skin.Screen, () => new StoryPassLayer(skin));
            Screen(skin.LastChance, () => new StoryPassLastBuyLayer(skin));
        }

        Route(KStoryPassLayer, _ => Router.Open<StoryPassLayer>(
            PassSkin.Of(Activity3Data.Instance.GetCurActivityType()).Screen, layer => layer.Init()));
        Route(KStoryPassLastBuyLayer, _ => Router.Open<StoryPassLastBuyLayer>(
            PassSkin.Of(Activity3Data.Instance.GetEndActivityType()).LastChance, layer => layer.Init()));
        Screen<StoryPassBuyLayer>(KStoryPassBuyLayer, (layer, _) => layer.Init());
        RewardSounds(Padlock.BreakSound);
    }
}
