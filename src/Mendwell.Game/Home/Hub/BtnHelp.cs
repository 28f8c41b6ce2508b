using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Home;

/// <summary>The hub's large buttons: Play, on which wands land, and the forms of the story button.</summary>
public sealed partial class BtnHelp : VqButton
{
    /// <summary>Any progress at all fills at least this much of the bar.</summary>
    private const float LeastProgress = 0.14f;

    private Sequence? m_pNewSeq;

    public void SetProGress(int curNum, int allNum)
    {
        if (allNum > 0)
        {
            m_pHelpProgress.Caption = $"{Kit.Digits(curNum)}/{Kit.Digits(allNum)}";
            m_pHelpProgress.Value = curNum > 0 ? Math.Max((float)curNum / allNum, LeastProgress) : 0;
        }
    }

    /// <summary>Shows the current story's icon and badge. A story that is still to be downloaded keeps the plain icon.</summary>
    public void Refresh()
    {
        var story = Kit.Digits(UserData.Instance.GetCurStoryId());
        var path = $"Assets/AbResources/AnimationCommon/HelpBtn/{story}/anniu_{story}_SkeletonData.asset";
        if (Run.Current.Assets.Find<RigData>(path) is { } icon)
        {
            m_pAnation_Icon.DestroyChildren();
            var rig = m_pAnation_Icon.Add(new Rig(icon).Play(story, loop: true));
            rig.Scaled(IconSize / rig.Width);
        }

        CheckNew();
    }

    /// <summary>Shows the badge while the player's stars pay for the story's next item.</summary>
    public void CheckNew()
    {
        m_pImage_new.Active = UserData.Instance.CheckNewChapteIndex();
        if (!m_pImage_new.Active)
        {
            m_pNewSeq?.Kill();
            m_pNewSeq = null;
            return;
        }

        m_pNewSeq ??= this.Sequence()
            .AppendInterval(3)
            .Append(m_pImage_new.Scaled(1).ScaleTo(1.2f, 0.15f))
            .Append(m_pImage_new.ScaleTo(0.95f, 0.15f))
            .Append(m_pImage_new.ScaleTo(1.03f, 0.15f))
            .Append(m_pImage_new.ScaleTo(1, 0.15f))
            .SetLoops(Tween.Forever);
    }

    /// <summary>Commits the pending wands and drops one into the button. Answers the seconds to wait for it: none.</summary>
    public float ShowMagicFly()
    {
        var amount = PendingRewards.Commit(RewardType.KRewardType_Magic);
        PlaySound(Sounds.RewardCollect);
        var wand = Kit.Icon("wand", 120).At(-50, FlyHeight);
        var text = Kit.Label($"+{Kit.Amount(amount)}", Lettering.Golden()).At(60, FlyHeight);
        var flight = Add(new Node("MagicFly") { IgnoresPointer = true }.With(wand, text).Scaled(0));
        flight.Sequence()
            .Append(flight.ScaleTo(1.15f, 0.25f))
            .Append(flight.ScaleTo(1, 0.1f))
            .Insert(0.35f, wand.JumpTo(Vector2.Zero, 120, 1, 0.25f).SetEase(Ease.InSine))
            .Insert(0.55f, text.MoveYTo(FlyHeight + 100, 0.6f))
            .Insert(0.65f, wand.ScaleTo(0.2f, 0.2f))
            .InsertCallback(0.65f, () => Add(Bursts.Sparkles()))
            .InsertCallback(0.85f, () => wand.Active = false)
            .InsertCallback(0.85f, ScaleBtnAction)
            .Insert(1, text.FadeTo(0, 0.3f))
            .OnComplete(flight.Destroy);
        return 0;
    }
}
