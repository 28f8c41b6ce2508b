namespace Mendwell.Game.Framework;

/// <summary>A node that the player sees as a screen, whether or not it is a <see cref="VQLayer"/>.</summary>
public interface IScreen
{
    string Name { get; }

    /// <summary>False while the screen opens, closes or waits for something.</summary>
    bool TakesInput { get; }
}
