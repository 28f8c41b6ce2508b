/*
 * Promotes the player and celebrates the new league. Init applies the promotion, adds the emblem
 * to the stage and opens the screen; the button leads to LayerDismiss, which tells the listeners
 * of OnCloseLevelUpLayer and then closes.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>A promotion, which is applied and saved as the screen opens.</summary>
public sealed class RankLevelUpLayer : VQLayer
{
    public static readonly RunEvent<Action> OnCloseLevelUpLayer = new();

    internal const string Fanfare = "Assets/AbResources/RankOverLayer/Sounds/RankLevelUp.mp3";
    private const float EmblemY = 110;

    /// <summary>
    /// A field because both Init and Build add to it.
    /// </summary>
    private readonly Node _stage = new Node("Stage").At(0, EmblemY);

    public bool Init()
    {
        var ladder = Activity4Data.Instance.mRankData;
        // Without a player there is nothing to promote, so it answers false before anything is
        // changed.
        if (ladder.GetPlayerInfo() is null)
        {
            return false;
        }

        // Must come before the emblem is made, which takes its league from PlayerLevel.
        ladder.LevelUpRankLevel();
        _stage.With(
            Bursts.Confetti().At(-300, -300),
            Bursts.Confetti().At(300, -300),
            RankLook.League(ladder.PlayerLevel, 360, delay: 0.25f));
        m_fShadowFade = 1;
        InitLayer();
        PlaySound(Fanfare);
        return true;
    }

    public override void LayerDismiss()
    {
        if (!m_bLock)
        {
            // Raised behind the lock check, so a locked layer does not report a close.
            OnCloseLevelUpLayer.Handlers?.Invoke();
            base.LayerDismiss();
        }
    }

    protected override Node Build() => Kit.Group(
        _stage.With(Kit.Limelight(), new Rig(RankLook.Art("victory")).Scaled(1.2f)),
        Kit.Ribbon(new TextEx(Texts.RankCongratulations, Lettering.On(Tone.Red, 50)), Tone.Red, 680).At(0, 440),
        Kit.Label(Texts.RankPromoted, Lettering.Golden(64), 660, 90).At(0, -250),
        Kit.Button(Texts.RankBravo, Tone.Green, LayerDismiss).Sized(340, 116).Named("Continue").At(0, -410).Breathing());
}
