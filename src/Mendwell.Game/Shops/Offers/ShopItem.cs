/*
 * Draws one row of the gold shop and reports a click with the product id, leaving the purchase to
 * the owner. The constructor looks up price and gold once, then picks the banner for index 0 or a
 * card for a gold pack.
 */
namespace Mendwell.Game.Shops;

/// <summary>An entry of the gold shop.</summary>
public sealed class ShopItem : Node
{
    private const float RowWidth = 720;
    private const float RowHeight = 132;

    /// <param name="index">0 for the removal of ads, else the number of a gold pack.</param>
    /// <param name="buy">Takes the product.</param>
    public ShopItem(int index, Action<string> buy)
    {
        var product = IapCfg.GetShopProductId(index);
        var gold = Kit.Amount(IapCfg.GetGoldNumOfProduct(product));
        var button = Kit.Button(IapCfg.GetPriceOfProduct(product), Tone.Green, () => buy(product)).Named("Buy").Sized(196, 88);
        // Both faces take the same button, so the click and the name "Buy" are alike for each row,
        // and the row takes its size from the face.
        var face = index == 0 ? NoAds(gold, button) : GoldPack(index, gold, button);
        (Name, Size) = ($"Pack{index}", face.Size);
        Add(face);
    }

    private static Image NoAds(string gold, TextButton button) => new Image("shops/store#banner").With(
        Kit.Icon("no-ads", 150).At(-244, 2).Floating(6),
        Kit.Label(Texts.RemoveAdsDescription, Lettering.On(Tone.Purple, 28), 480, 72).At(92, 48),
        Kit.Icon("coins-2", 104).At(-96, -30),
        Kit.Label(gold, Lettering.Golden(42), 160, 56).At(36, -32),
        button.Breathing().At(236, -32));

    /// <summary>
    /// Laid out 600 wide and then halved, so it covers 300 on the card.
    /// </summary>
    private static Node BestValue() =>
        Kit.Ribbon(new TextEx(Texts.BestValue, Lettering.On(Tone.Red, 50)), Tone.Red, 600).Scaled(0.5f);

    private static Image GoldPack(int number, string gold, TextButton button)
    {
        // The last pack gets the golden card and the ribbon, and its amount moves down from 5 to
        // -8 to make room for the ribbon at 46.
        var isBest = number == IapCfg.GoldPacks;
        return Kit.Piece(isBest ? "card-gold" : "card", RowWidth, RowHeight).With(
            Kit.Effect("glow", 170).Tinted(Palette.Gold).Faded(0.6f).At(-250, 4),
            Kit.Icon($"coins-{number}", 160).At(-250, 10),
            Kit.Label(gold, Lettering.Golden(52), 250, 66).At(-20, isBest ? -8 : 5),
            isBest ? BestValue().At(-20, 46) : null,
            button.At(236, 3));
    }
}
