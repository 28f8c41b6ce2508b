/*
 * Asks for one to five stars and acts on the answer. StarItemAction may run repeatedly: it stores
 * the choice, fills the row and reveals the submit button. RateItemAction then either closes the
 * dialog and starts the platform's review, or shows thanks for a second. Both the choice and the
 * thanks change face and text through Show.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Home;

/// <summary>Asks for a rating. Five stars lead on to the platform's review; fewer are thanked for.</summary>
public sealed class EvaluateLayer : VQLayer
{
    private const int Best = 5;
    private const float ThanksSeconds = 1;

    private static readonly Color Displeased = Color.Hex(0xFF3D62);
    private static readonly Color Pleased = Color.Hex(0x008F0A);

    /// <summary>
    /// The filled stars, inactive at first; Build lays each into its empty frame, so index 0
    /// belongs to star 1.
    /// </summary>
    private readonly Image[] _stars = [.. Enumerable.Range(0, Best).Select(_ => Kit.Icon("star", 96).Inactive())];
    private readonly Rig _face = new("home/rating#asking");
    private readonly TextEx m_pEvaText = Kit.Label(Texts.RateInvitation, Lettering.Body(32), Kit.BodyWidth, 84);
    private readonly TextButton m_pBtn_Rate = Kit.Button(Texts.RateSubmit, Tone.Green).Named("Submit").Sized(320, 104).Inactive();
    private readonly Grid m_pStarNode = Kit.Row(10);
    private int m_nCurNum;

    public bool Init()
    {
        InitLayer();
        UserData.Instance.ResetShowEvaluationLayerNum();
        return true;
    }

    protected override Node Build()
    {
        var dialog = Kit.Dialog(Texts.RateTitle, LayerDismiss,
            _face,
            m_pEvaText,
            m_pStarNode.With(_stars.Select((star, index) =>
                Kit.Pressable(new Image("home/rating#empty-star").With(star), () => StarItemAction(index + 1))
                    .Named($"Star{index + 1}"))),
            m_pBtn_Rate.OnClick(RateItemAction));

        // The dialog grows downwards when the button appears, so that the stars stay under the pointer.
        return dialog.Pivoted(Anchor.Top).At(0, 370);
    }

    // The flow belongs to the run, since the dialog is gone long before it is over.
    private static void ShowReviewManager()
    {
        var reviews = Run.Service<IReviewService>();
        // A null flow ends the matter quietly, while a launch that reports failure opens the store
        // page instead.
        reviews.RequestReviewFlow(flow => flow?.Launch(isOk =>
        {
            if (!isOk)
            {
                Run.Current.Device.OpenUrl($"market://details?id={Run.Service<PublisherSettings>().ApplicationId}");
            }
        }));
    }

    private void StarItemAction(int star)
    {
        if (m_bLock)
        {
            return;
        }

        (m_nCurNum, m_pBtn_Rate.Active) = (star, true);
        // Star 3 fills indexes 0 to 2 and clears 3 and 4, so a lower second choice takes stars
        // back.
        foreach (var (index, filled) in _stars.Index())
        {
            filled.Active = index < star;
        }

        _stars[star - 1].Scaled(1.4f).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        // The texts for one to five stars must have consecutive numbers, since star 3 takes
        // RateOneStar + 2; the face's name uses the star number itself.
        Show($"face-{star}", Texts.RateOneStar + star - 1, star == Best ? Pleased : Displeased);
    }

    private void RateItemAction()
    {
        if (m_bLock)
        {
            return;
        }

        // Recorded for any rating, before the two ways part. The button stays hidden until a star
        // is chosen, so the number is 1 to 5 here.
        UserData.Instance.SetDidShowEvaluationLayer();
        if (m_nCurNum == Best)
        {
            LayerDismiss();
            ShowReviewManager();
        }
        else
        {
            ShowSubmittedSuccessfully();
        }
    }

    /// <summary>
    /// The lock keeps taps on stars and button without effect during the thanks, and is lifted just
    /// before the dismissal.
    /// </summary>
    private void ShowSubmittedSuccessfully()
    {
        (m_bLock, m_pStarNode.Active, m_pBtn_Rate.Active) = (true, false, false);
        Show("thanks", Texts.RateThanks, Pleased);
        _face.Add(Bursts.Sparkles());
        this.Delay(ThanksSeconds, () =>
        {
            m_bLock = false;
            LayerDismiss();
        });
    }

    private void Show(string face, int text, Color color)
    {
        _face.Data = Run.Current.Assets.Load<RigData>($"home/rating#{face}");
        _face.Scaled(0.85f).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        (m_pEvaText.Phrase, m_pEvaText.BaseStyle) = (text, Lettering.Strong(40) with { Color = color });
    }
}
