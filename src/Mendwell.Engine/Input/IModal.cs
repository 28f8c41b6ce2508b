namespace Mendwell.Engine.Input;

/// <summary>A child of the stage's root that takes the keys away from the game. The topmost one gets them.</summary>
public interface IModal
{
    void OnKey(Key key);
}
