using Mendwell.Game.Events;

namespace Mendwell.Piloting;

// Plays the treasure dig as someone who can see through stones.
public sealed partial class Pilot
{
    private static DigTreasureData Dig => Engine.Hosting.Run.Singleton<DigTreasureData>();

    /// <summary>From the home screen to the board.</summary>
    public Pilot OpenDig() => WaitFor(Home).Tap("DigTreasure").WaitForDig();

    /// <summary>Smashes every stone that is left over a prop, and does not wait for what follows the last.</summary>
    public Pilot DigOut(int propIndex) => Dig.GetPropNumOfIndex(propIndex) is { } prop ? DigOut(prop) : this;

    /// <inheritdoc cref="DigOut(int)"/>
    public Pilot DigOut(PropData prop)
    {
        foreach (var cell in Dig.Cfg.CellsUnder(prop.m_eId, prop.m_nStartBox1))
        {
            if (Dig.GetDigTreasureBoxData(cell) is { m_bDidKnock: false })
            {
                WaitForDig().Tap($"Stone{cell}");
            }
        }

        return this;
    }

    /// <summary>Digs out all that is buried, the gold boxes first, and does not wait for what follows.</summary>
    public Pilot DigOutAll() => Dig.GetPropDic().Reverse().ToList().Aggregate(this, (_, prop) => DigOut(prop));

    public Pilot DigRound() => DigOutAll().WaitFor(nameof(DTCompleteLayer));

    public Pilot WaitForDig() =>
        WaitUntil(() => !IsOpen(nameof(DTCompleteLayer)), "the prize's landing").WaitFor(nameof(DigTreasureLayer));
}
