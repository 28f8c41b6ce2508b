/*
 * Puts the dig on a new board of the entered round, if the dig is present.
 */
namespace Mendwell.Game.Events;

public sealed class DigTestSection() : TestSection("Treasure dig", order: 11)
{
    public override IEnumerable<Node> Controls(TestLayer panel) =>
        [panel.Number("DigRound", "Set round", round => ActivityData.Instance.GetDigTreasureData()?.NewDigTreasureStart(round))];
}
