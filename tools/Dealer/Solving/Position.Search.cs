namespace Mendwell.Dealer;

internal partial struct Position
{
    private const int FaceDownCost = 4;
    private const int BlockerCost = 2;
    private const int TalonCost = 2;

    /// <summary>A guess at the work left: cards to collect, cards to turn, and cards that bury a lower one.</summary>
    public readonly int Distance()
    {
        var distance = (Card.Suits * Card.King) - Collected + (TalonCost * talonCount);
        for (var column = 0; column < Columns; column++)
        {
            distance += FaceDownCost * faceDown[column];
            var lowest = Card.King;
            for (var index = 0; index < heights[column]; index++)
            {
                var rank = At(column, index).Rank;
                distance += rank > lowest && index <= faceDown[column] ? BlockerCost : 0;
                lowest = Math.Min(lowest, rank);
            }
        }

        return distance;
    }

    /// <summary>Equal for positions of a deal that differ only in the columns' order or by presses of the stock.</summary>
    public readonly ulong Fingerprint()
    {
        var talonPhase = wasteCount == talonCount || wasteCount % rules.Draw == 0 ? 0 : wasteCount;
        var fingerprint = (ulong)talonPhase;
        foreach (var rank in foundations)
        {
            fingerprint = Mix(fingerprint, rank);
        }

        for (var column = 0; column < Columns; column++)
        {
            ulong hash = faceDown[column];
            for (var index = 0; index < heights[column]; index++)
            {
                hash = Mix(hash, At(column, index).Bits);
            }

            fingerprint += hash;
        }

        return fingerprint;
    }

    private static ulong Mix(ulong hash, byte value)
    {
        const ulong GoldenRatio = 0x9E3779B97F4A7C15;
        hash = (hash + ((value + 1UL) << 8)) * GoldenRatio;
        return hash ^ (hash >> 29);
    }
}
