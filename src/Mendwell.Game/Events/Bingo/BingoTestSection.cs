/*
 * Adds a number field to the test panel that sets the bingo round through BingoData.
 */
namespace Mendwell.Game.Events;

public sealed class BingoTestSection() : TestSection("Bingo", order: 40)
{
    public override IEnumerable<Node> Controls(TestLayer panel) =>
        [panel.Number("BingoRound", "Set round", BingoData.Instance.SetBingoRounds)];
}
