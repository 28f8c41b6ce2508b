/*
 * Runs the celebration as separate timelines that the layer's Init starts together: ShowStory for
 * the picture, ShowTextDec for the figures, ShowRewards for the prizes and ShowAction for the
 * badge and buttons. None waits for another, so their order on screen rests on the time constants,
 * counted from that start. The screen stays locked until the sequence of ShowAction completes.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Solitaire;

// The celebration that plays while the screen is locked: picture, figures, prizes, the day's best and at last the buttons.
public sealed partial class GameOverLayer
{
    internal const string Cheer = "Assets/AbResources/Sound/gameSuccessWow.mp3";
    private const float PanelAt = 0.25f;
    private const float FiguresAt = 0.6f;
    private const float FiguresSeconds = 1;
    // The first prize lands as the panel does, so the prize box is never seen empty.
    private const float PrizesAt = PanelAt + PopSeconds;
    private const float PrizesSeconds = 1.7f;
    /// <summary>
    /// Leaves room for the prizes: the last one starts before 0.6 + 1.7 = 2.3 s and needs 0.35 s to
    /// pop in.
    /// </summary>
    private const float UnlockAt = 3.333f;
    private const float BeatStepSeconds = 0.25f;
    private const float FingerAt = 4;
    private const float PopSeconds = 0.35f;
    private const float StoryPictureScale = 0.86f;
    private const float WidestPrizePitch = 170;

    /// <summary>
    /// Reached in turn from the 0 that ShowBest sets: the badge overshoots, dips and settles at its
    /// full size.
    /// </summary>
    private static readonly float[] BeatScales = [1.1f, 0.9f, 1];

    /// <summary>The story scene behind the table, or else the story in progress, if its art is on the device.</summary>
    internal static Sprite? BlurredBackdrop()
    {
        var background = User.GetGameBgType();
        var blurred = $"GameLayerBlurBG{Kit.Digits(User.CheckIsStoryScene(background) ? background : User.GetCurLuckStoryId())}";
        // Null when the sheet is missing or has no sprite of that name.
        return Run.Current.Assets.Find<Sheet>($"Assets/AbResources/GameBG/{blurred}.spriteatlasv2")?.Find(blurred);
    }

    /// <summary>
    /// Plays the opening once and then loops. The rig must have both animations under the prefix,
    /// such as "1001_play" and "1001_loop".
    /// </summary>
    private static void PlayAndLoop(Rig rig, string prefix) => rig.Play($"{prefix}play").Queue($"{prefix}loop", loop: true);

    private static void PopIn(Node node)
    {
        // Read before the node is shrunk to 0, so that it grows back to the size it was given. A
        // second call during the pop would take the half-grown size as the goal.
        var scale = node.Scale;
        node.Active = true;
        node.Scaled(0).ScaleTo(scale, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>A story whose art is not on the device leaves the plain backdrop and the trophy in its place.</summary>
    private void ShowStory(int storyId)
    {
        var assets = Run.Current.Assets;
        var story = Kit.Digits(storyId);
        // Without a blurred scene the sprite given at creation stays.
        m_pImage_BlurBg.Sprite = BlurredBackdrop() ?? m_pImage_BlurBg.Sprite;

        var picture = assets.Find<RigData>(
            $"Assets/AbResources/AnimationCommon/GameOver{story}/ui_success_2_{story}_SkeletonData.asset");
        if (picture is not null)
        {
            // Story art has its own resting scale, replacing the 1 of the built-in hero.
            m_pAnation_GameSuccess1_2.Scaled(StoryPictureScale).Data = picture;
        }

        // A weak device goes without the halo and gets the sparkles and confetti a second later.
        var isWeakDevice = User.GetDeviceQualityIsLow();
        m_pAnation_GameSuccess1_1.Active = !isWeakDevice;
        // Story art puts its id before the animation names, so story 3 plays "3_play"; the
        // built-in hero has plain "play" and "loop".
        PlayAndLoop(m_pAnation_GameSuccess1_2, picture is null ? "" : $"{story}_");
        PlayAndLoop(m_pAnation_GameSuccess1_1, "1001_");
        PlayAndLoop(m_pAnation_GameSuccess1_3, "1001_");
        PopIn(_title);
        PlaySound(Cheer);
        this.Delay(isWeakDevice ? 1.5f : 0.5f, () =>
        {
            m_pAnation_GameSuccess2.Active = true;
            PlayAndLoop(m_pAnation_GameSuccess2, "01_");
            m_pLayer.With(Bursts.Confetti().At(-300, 40), Bursts.Confetti().At(300, 40));
        });
    }

    private void ShowTextDec(GameData game)
    {
        m_pContentNode.Active = false;
        this.Delay(PanelAt, () => PopIn(m_pContentNode));
        // The cast drops the fraction of a second.
        CountUp(m_pTextTime, (int)game.GetTimeNum(), TimeText);
        CountUp(m_pTextMove, game.m_nMoveNum, Kit.Amount);
        CountUp(m_pTextScore, game.m_nScoreNum, Kit.Amount);
    }

    private void CountUp(TextEx label, int figure, Func<long, string> format)
    {
        label.Text = format(0);
        // The delay of 0.6 s equals PanelAt + PopSeconds, so counting starts once the panel has
        // landed; until then the label shows the zero set above. Rounding makes the last step land
        // on the whole figure.
        this.TweenNumber(0, figure, FiguresSeconds, shown => label.Text = format((long)MathF.Round(shown))).SetDelay(FiguresAt);
    }

    /// <summary>Gold, stars and up to three kinds of token share one row, and pop in one by one.</summary>
    private void ShowRewards()
    {
        // Has to come before the prize pops in, which would otherwise show the 1 it was made with.
        SetGoldNum(m_nGoldNum);
        var stars = Prize(RewardType.KRewardType_Star, User.GetStarsChangeNum());
        Node[] prizes = [_gold.With(m_pAnation_GoldBoom), stars, .. Tokens()];
        // Two or three prizes stand 170 apart; five get (590 - 20) / 5 = 114, still wider than a
        // prize of 104.
        var pitch = Math.Min(WidestPrizePitch, (RewardsWidth - 20) / prizes.Length);
        foreach (var (index, prize) in prizes.Index())
        {
            // Centres the row on x = 0: three prizes stand at -170, 0 and 170.
            m_pGoldStarNode.Add(prize.At((index - ((prizes.Length - 1) / 2f)) * pitch, 18).Inactive());
            // Spreads the starts over PrizesSeconds whatever the number: two prizes start at 0.6
            // and 1.45 s, five start 0.34 s apart.
            this.Delay(PrizesAt + (PrizesSeconds * index / prizes.Length), () =>
            {
                PopIn(prize);
                m_pGoldStarNode.Add(Bursts.Sparkles().At(prize.X, prize.Y));
                PlaySound(prize == _gold ? Sounds.CoinLand : Sounds.StarAppear);
            });
        }
    }

    private void ShowAction(bool isBest)
    {
        var steps = this.Sequence().AppendInterval(UnlockAt);
        // A best score puts three steps of 0.25 s before completion, so the buttons come at about
        // 4.08 s instead of 3.33 s.
        if (isBest)
        {
            steps.AppendCallback(ShowBest);
            Array.ForEach(BeatScales, scale => steps.Append(m_pBeatNode.ScaleTo(scale, BeatStepSeconds).SetEase(Ease.OutSine)));
        }

        steps.OnComplete(() =>
        {
            // From here LayerDismiss and FreeDouble respond; Init had set the lock.
            m_bLock = false;
            PopIn(_buttons);
        });
        // Counts from the start, not from the unlocking. With a best score it fires just before
        // the buttons appear, and the finger shows along with the button that holds it.
        this.Delay(FingerAt, ShowFinger);
    }

    private void ShowBest()
    {
        // Shrunk before it is shown, so the badge does not flash at full size.
        m_pBeatNode.Scaled(0).Active = true;
        m_pTextScore.BaseStyle = Lettering.Golden(46);
        m_pTextScore.With(Bursts.Sparkles(), Bursts.Twinkles(FigureWidth, 70));
        PlaySound(Sounds.Reward);
    }

    private void ShowFinger() => m_pAnmaitonFinger.Active = true;
}
