/*
 * Adds test controls that push flowers onto the garden's storage stack or force a bubble. The
 * bubble flag stays set until a merge finds a cell for one, and that merge clears it.
 */
namespace Mendwell.Game.Events;

public sealed class GardenTestSection() : TestSection("Garden", order: 20)
{
    public override IEnumerable<Node> Controls(TestLayer panel)
    {
        // Created first because the level control reads it; left empty, it counts as 1.
        var count = new TestField("GardenNum", "How many");
        return
        [
            panel.Number("GardenLv", "Store flowers of level", level => StoreFlowers(level, count.Value ?? 1)),
            count,
            TestLayer.Button("GardenBubble", "Bubble on next merge", () => GameCenter.GMNextBubble.Value = true),
        ];
    }

    private static void StoreFlowers(int level, int count)
    {
        if (ActivityData.Instance.GetCurActivityType() == ActivityType.kActivityType_Garden)
        {
            GardenData.Inst.Push2StoreStack(GardenConfig.IdOf(GardenChain.Flower, level), count);
        }
    }
}
