/*
 * Shows the finished story's celebration, pays the owed reward and closes with the rewards flying
 * off. Init holds m_bLock until the reward is paid at 3.15 seconds, so the layer cannot be closed
 * before that. A tap and the back key both reach CloseitemAction, which takes the lock again and
 * runs the closing sequence. Its last callback, CloseitemActionEnd, is what really dismisses the
 * layer.
 */
namespace Mendwell.Game.Story;

/// <summary>
/// Celebrates a finished story over the home screen, and pays the reward that has been owed since its last item.
/// </summary>
public sealed partial class CompletedLayer : VQLayer
{
    /// <summary>Asks the home screen to fly the pending gold from a world point.</summary>
    public static readonly RunEvent<Action<Vector2>> m_pShowGoldChangeDelegate = new();

    /// <summary>Asks for the button into which the wand flies.</summary>
    public static readonly RunEvent<Func<Node?>> m_pGetStartBtnPosDelegate = new();

    private const float RewardsTime = 2.45f;
    private const float PromptTime = 2.85f;
    private const float GrantTime = 3.15f;
    private const float FadeSeconds = 0.2f;
    private const float LandingTime = 0.75f;
    private const float CloseTime = 1.75f;

    private static UserData User => UserData.Instance;

    /// <summary>
    /// Clears the stored completed story id, so that the story no longer counts as just finished.
    /// The rewards shown are read from the configuration, while the payment itself comes later from
    /// the user data.
    /// </summary>
    public bool Init(int storyId)
    {
        InitAtOnce();
        (m_bLock, User.m_nCompletedStoryId) = (true, 0);
        (m_pImage_BlurBg.Sprite, _storyTitle.Phrase) = (StoryArt.Blurred(storyId), StoryCfg.GetStoryName(storyId));
        m_pGoldNode.Init(new IntVector2(RewardType.KRewardType_Gold, StoryCfg.GetRewardsOfStory(storyId, isGold: true)));
        m_pMagicNode.Init(new IntVector2(RewardType.KRewardType_Magic, StoryCfg.GetRewardsOfStory(storyId, isGold: false)));
        PlaySound(Sounds.Fanfare);
        Celebrate(storyId);
        this.Sequence()
            .PopIn(m_pImage_Ttitle, 0.1f)
            .PopIn(_storyTitle, 0.4f)
            .PopIn(_tray, RewardsTime - 0.4f)
            .PopIn(m_pGoldNode, RewardsTime)
            .PopIn(m_pMagicNode, RewardsTime)
            .PopIn(m_pTopTransform, PromptTime)
            .InsertCallback(GrantTime, () =>
            {
                // Paid before the lock is freed; the other order would let a tap start the closing
                // with the reward still owed.
                User.PayOwedStoryReward();
                m_bLock = false;
            });
        return true;
    }

    /// <summary>
    /// The base dismissal is held back until the closing animation has run.
    /// </summary>
    public override void LayerDismiss() => CloseitemAction();

    private void Celebrate(int storyId)
    {
        var isWeak = User.GetDeviceQualityIsLow();
        _rays.Active = !isWeak;
        _celebration.Data = StoryArt.Celebration(storyId);
        // The looping clip is queued behind the opening one, so it takes over when that ends.
        _celebration.Play($"{storyId}_play").Queue($"{storyId}_loop", loop: true);
        _bunting.Play("play");
        // A weak device waits a second longer for fireworks and confetti, and goes without the
        // rays.
        this.Delay(isWeak ? 1.5f : 0.5f, () =>
        {
            _fireworks.Play("play", loop: true).Active = true;
            m_pContentNode.Add(Bursts.Confetti().At(0, -200));
        });
    }

    private void CloseitemAction()
    {
        // Refuses taps before the payment, and further ones while the layer is closing.
        if (m_bLock)
        {
            return;
        }

        m_bLock = true;
        LayerManagement.Instance.LayerWillDisMiss(Name);
        // Content and shadow fade until 0.2, when the home screen is asked to fly the gold; the
        // gold icon then fades until 0.4. The wand bursts at 0.75 and the layer goes at 1.75.
        var closing = this.Sequence()
            .Append(m_pContentNode.FadeTo(0, FadeSeconds))
            .Join(m_pShadow.FadeTo(0, FadeSeconds))
            .AppendCallback(() => m_pShowGoldChangeDelegate.Handlers?.Invoke(m_pGoldNode.WorldPosition))
            .Append(m_pGoldNode.FadeTo(0, FadeSeconds))
            .InsertCallback(LandingTime, PlayAnimation)
            .InsertCallback(CloseTime, CloseitemActionEnd);
        // Without a button the wand stays where it is and bursts there.
        if (m_pGetStartBtnPosDelegate.Handlers?.Invoke() is { } button)
        {
            // Starts at 0.2 and lasts 0.55, so it lands at 0.75 just as PlayAnimation hides the
            // wand and the button begins its three-step bounce.
            var flight = m_pMagicNode.MoveToWorld(button.WorldPosition, LandingTime - FadeSeconds).SetEase(Ease.InBack);
            closing
                .Insert(FadeSeconds, flight)
                .Insert(LandingTime, button.ScaleTo(0.92f, 0.1f))
                .Insert(LandingTime + 0.1f, button.ScaleTo(1.08f, 0.1f))
                .Insert(LandingTime + 0.2f, button.ScaleTo(1, 0.1f));
        }
    }

    private void PlayAnimation()
    {
        m_pMagicNode.Active = false;
        Add(new BombAnimTpl()).DoAnim(m_pMagicNode.WorldPosition);
    }

    private void CloseitemActionEnd()
    {
        m_bLock = false;
        base.LayerDismiss();
    }
}
