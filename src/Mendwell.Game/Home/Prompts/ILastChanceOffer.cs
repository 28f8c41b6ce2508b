namespace Mendwell.Game.Home;

/// <summary>An offer that asks before it closes, through <see cref="QuitGameLayer"/>.</summary>
public interface ILastChanceOffer
{
    /// <summary>The player is sure: close.</summary>
    void DidLayerDismiss();
}
