using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The four corners around the selected piece, hidden at first.</summary>
public sealed class SelectionRing : Node
{
    private readonly Rig _corners = new("events/merging#selection");

    public SelectionRing() => this.Inactive().Add(_corners);

    /// <summary>Snaps shut, and then pulses.</summary>
    public void Show()
    {
        Active = true;
        _corners.Play("xz_play").Queue("xz_loop", loop: true);
    }
}
