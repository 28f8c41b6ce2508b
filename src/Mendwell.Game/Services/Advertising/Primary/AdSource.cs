namespace Mendwell.Game.Services;

/// <summary>One of the two sources of a full-screen format, with what it last paid and how it has been failing.</summary>
internal sealed class AdSource
{
    public AdSource(string label, Action<AdSource> onLoaded, Action<AdSource> onFailedToLoad) =>
        (Label, Slot) = (label, new AdSlot<IAd>(() => onLoaded(this), () => onFailedToLoad(this)));

    /// <summary>Its name in the revenue events.</summary>
    public string Label { get; }

    public AdSlot<IAd> Slot { get; }

    /// <summary>In millionths of a currency; 0 until its first paid impression.</summary>
    public long Price { get; set; }

    public Backoff Retry { get; } = new();
}
