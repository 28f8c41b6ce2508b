namespace Mendwell.Game.Services;

/// <summary>The platform's own review prompt.</summary>
public interface IReviewService
{
    /// <summary>Answers later: with a flow, or with null when the request failed.</summary>
    void RequestReviewFlow(Action<IReviewFlow?> answer);
}
