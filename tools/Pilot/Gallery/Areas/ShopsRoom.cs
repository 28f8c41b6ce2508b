/*
 * Pictures the theme shop, the gold shop, the offer to remove ads and the two-for-one offer. Theme
 * exhibits share the Collector profile, which fills the store before the launch, and Themes opens
 * the shop before it runs their script. The two-for-one offer is instead set up in the running
 * game, where TwoForOne starts an event and writes the offer's state just before opening its
 * screen.
 */
using Mendwell.Game.Events;
using Mendwell.Game.Shops;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Piloting;

public sealed class ShopsRoom() : GalleryRoom("shops")
{
    public override IEnumerable<Exhibit> Exhibits =>
    [
        .. ThemeKind.All.Select((kind, tab) => Themes($"themes-{kind.Name}", game => game.Tap($"Tab{tab}").Wait(0.3f))),
        Themes("themes-tables", game => game.Wheel("GameBg", 100).Wait(1)) with { HasText = false },
        Themes("themes-hint", game => game.Tap("Tab1").Tap("2002").Wait(0.4f)),
        Themes("themes-purchase", game => game.Tap("Tab2").Tap("Buy").Wait(2.2f)) with { HasText = false },
        Themes("preview-story", game => game.Tap("GameBg/Content/Items/1003").WaitFor("PreviewLayer").Wait(0.5f)),
        new("preview-summer", game => game.Open(LayerType.KPreviewLayer, 3001, 3001, num4: 3001).Wait(0.5f)) { HasText = false },
        new("gold", game => game.Open(LayerType.KShopLayer).Wait(0.3f)),
        new("gold-end", game => game.Open(LayerType.KShopLayer).Wheel("Packs", 10).Wait(1)),
        new("remove-ads", game => game.Open(LayerType.KRemoveAdLayer).Wait(0.3f)),
        new("remove-ads-checkout", game => game.Open(LayerType.KRemoveAdLayer).Tap("Buy").WaitFor("Checkout")),
        new("two-for-one-ballroom", game => TwoForOne(game, KActivityType_Merge, MergeType.KMergeTypeCinderella, step: 1)),
        new("two-for-one-tea-party", game => TwoForOne(game, KActivityType_Merge, MergeType.KMergeTypeAlice, step: 5)),
        new("two-for-one-garden", game => TwoForOne(game, kActivityType_Garden, default, step: 3, isBought: true)),
    ];

    /// <summary>Opens a step of the offer in an event that has only just begun.</summary>
    public static Pilot TwoForOne(Pilot game, ActivityType type, MergeType theme, int step, bool isBought = false)
    {
        var slot = ActivityData.Instance;
        // The event starts before the offer's state is written to the same slot, so the values
        // below have the last word when the screen opens.
        HomeRoom.StartQuietly(slot, type);
        slot.SetMergeType(theme);
        slot.SetOneAndOneCurIndex(step);
        slot.SetOneAndOneTime();
        slot.SetIsBuyOneAndOne(isBought);
        return game.Open(LayerType.KOneAndOneLayer);
    }

    private static Exhibit Themes(string name, Action<Pilot> show) =>
        new(name, game => show(game.Open(LayerType.KThemeLayer))) { Profile = Collector };

    /// <summary>Owns one gold item of each kind, and has not looked at the card back yet.</summary>
    private static void Collector()
    {
        Profiles.Regular();
        // The same first gold id is bought in each category, so that id has to exist in them all.
        foreach (var category in ThemeCfg.Categories)
        {
            UserData.Instance.AddThemeLayerBuyItem(category, ThemeCfg.FirstGoldId);
        }

        // Follows the purchases, so the card back marked as new is one that the player already
        // owns.
        UserData.Instance.AddNewThemeItme(ThemeLayerItem.kThemeLayerItem_CardBg, ThemeCfg.FirstGoldId);
    }
}
