namespace Mendwell.Game.Services;

public interface IReviewFlow
{
    /// <summary>Shows the prompt, and answers later whether that worked.</summary>
    void Launch(Action<bool> finished);
}
