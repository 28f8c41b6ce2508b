namespace Mendwell.Engine.Input;

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel turns towards the player, which goes down a list.</param>
    void OnWheel(float notches);
}
