namespace Mendwell.StandIns;

/// <summary>There is no store to review the game in, so the prompt only thanks the player.</summary>
public sealed class LocalReviews : IReviewService, IReviewFlow
{
    public void RequestReviewFlow(Action<IReviewFlow?> answer) =>
        Replies.Later(ServiceName.Network, isOk => answer(isOk ? this : null));

    public void Launch(Action<bool> finished) => Replies.Later(ServiceName.Review, isOk =>
    {
        if (isOk)
        {
            TextTipsLayer.ShowTips(LayerManagement.Instance.TopNode, Texts.RateThanks);
        }

        finished(isOk);
    });
}
