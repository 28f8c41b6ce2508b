namespace Mendwell.Game.Events;

public sealed partial class ActivityData
{
    private static readonly StoredFlag m_nDidShowDigTreasureHelpLayer = new("DidShowDigTreasureHelpLayer");

    /// <summary>Null unless the dig is the slot's event.</summary>
    public DigTreasureData? GetDigTreasureData() => Model as DigTreasureData;

    /// <summary>Whether the dig's help page has opened by itself.</summary>
    public bool GetDidShowDigTreasureHelpLayer() => m_nDidShowDigTreasureHelpLayer.Value;

    public void SetDidShowDigTreasureHelpLayer(bool wasShown) => m_nDidShowDigTreasureHelpLayer.Value = wasShown;
}
