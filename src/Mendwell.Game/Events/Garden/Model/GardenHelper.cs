namespace Mendwell.Game.Events;

/// <summary>Small lookups of the garden.</summary>
public static class GardenHelper
{
    private const int FlowerIcons = 5;

    private static readonly int[] GoldByLevel = [0, 30, 75, 180, 420, 900];

    public static int GetGoldNumByLevel(int level) => GoldByLevel.ElementAtOrDefault(level);

    public static string GetGardenIcon(int id) => $"garden/items#{id}";

    /// <summary>The sprite of a flower that a round has won; the first flower's for anything else.</summary>
    public static string GetFlowerIconNameByID(int id) =>
        GetGardenIcon(id - GardenConfig.FirstFlowerID is >= 0 and < FlowerIcons ? id : GardenConfig.FirstFlowerID);

    /// <summary>The best move: any thaw beats any merge, and then the highest level wins.</summary>
    public static (GardenItemData Item, GardenCell Target)? TryGetTip(GardenData garden)
    {
        var tips =
            from item in garden.mGardenItemDatas
            where item.CanMerge()
            from cell in garden.Cells
            let behaviour = garden.AnlaysisBehaviour(item, cell)
            where behaviour is GardenDrop.Thaw or GardenDrop.Merge
            orderby behaviour == GardenDrop.Thaw descending, item.Config.MergeLevel descending
            select ((GardenItemData, GardenCell)?)(item, cell);
        return tips.FirstOrDefault();
    }
}
