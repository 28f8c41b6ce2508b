using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

// Scores, combos, the cut and the level bar. The model takes every score at once; the display only catches up.
public sealed partial class FruitFusionLayer
{
    internal const string CutSound = "Assets/AbResources/FruitFusionLayer/WaterMelon_CutFruit.mp3";

    /// <summary>Scores from here on get the big label.</summary>
    private const int scoreLimit = 1000;

    private const float scoreShowTime = 0.3f;
    private const float scoreWaitTime = 0.3f;
    private const float scoreFlyTime = 0.3f;
    private const float ScoreRise = 70;
    private const float comboShowTime = 0.3f;
    private const float comboTime = 1.2f;
    private const float BarSeconds = 0.3f;
    private const float RefillVolume = 0.5f;

    private int comboNum;
    private Tween? clearComboNumTween;
    private Tween? lvSequence;

    /// <summary>The fill that runs on to a level-up, which a merge may restart.</summary>
    private Tween? _levelFill;
    private int curShowLevel;
    private int curShowExp;
    private bool isCutting;

    /// <summary>From the request for a chest until it has faded out.</summary>
    private bool _isChestOpen;

    /// <summary>A top-level fruit that waits for a partner to be cut with.</summary>
    private WatermelonFusionBall? watermelonBall;

    /// <summary>The level that the bar is filling toward.</summary>
    private int ShownLevel => Math.Min(curShowLevel + 1, WatermelonActivityData.RewardCount);

    private bool IsLevelUpDue => curShowLevel < Math.Min(Slot.GetCurLevel(), WatermelonActivityData.RewardCount);

    private int ShownNeed => FruitFusionCfg.GetFruitFusionExpCfg(ShownLevel);

    internal void FindMaxLevelBall(WatermelonFusionBall ball)
    {
        if (watermelonBall is not { IsDead: false } partner)
        {
            watermelonBall = ball;
            return;
        }

        (watermelonBall, isCutting) = (null, true);
        lockUI++;
        mSelfData.AddExp(FruitFusionCfg.GetFruitFusionCfg(ball.level).score);
        PlaySound(CutSound);
        var side = ball.X > partner.X ? 1 : -1;
        ball.FlyToCut(cutWatermelonTrans, side).OnComplete(CutBigWatermelon);
        partner.FlyToCut(cutWatermelonTrans, -side);
        SaveData();
    }

    private void CutBigWatermelon()
    {
        var watermelonCutBone = cutWatermelonTrans.Add(new Rig("fruit/effects#cut") { Name = "Slices" }).Play("play");
        watermelonCutBone.Cued += _ =>
        {
            UserData.Instance.Vibrate(50);
            cutWatermelonTrans.Add(FruitArt.Splash(Activity2Data.kWatermelonFruitMaxLevel));
        };
        watermelonCutBone.Completed += _ =>
        {
            watermelonCutBone.Destroy();
            isCutting = false;
            lockUI--;
            ShowSlider();
        };
    }

    private void AddScore(int score, Vector2 pos, bool setCombo)
    {
        comboNum = setCombo ? comboNum + 1 : 0;
        var points = FruitFusionCfg.ComboScore(score, comboNum);
        mSelfData.AddExp(points);
        FlyToExp(ScoreLabel(points), pos);
        clearComboNumTween?.Kill();
        clearComboNumTween = this.Delay(comboTime, () => comboNum = 0);
        if (comboNum > 1)
        {
            ShowCombo();
        }
    }

    private void ShowCombo()
    {
        UserData.Instance.Vibrate(100);
        comboNumText.Text = $"x{comboNum}";
        comboObj.KillTweens();
        comboObj.Scaled(0).Sequence()
            .Append(comboObj.ScaleTo(1, comboShowTime).SetEase(Ease.OutBack))
            .Append(comboObj.ScaleTo(0, 0.2f).SetEase(Ease.InBack));
    }

    private void FlyToExp(Node label, Vector2 startPos)
    {
        lockUI++;
        var random = Run.Current.Random;
        var risen = startPos + new Vector2(0, ScoreRise);
        var control = new Vector2(LevelPlace.X - random.Range(-120, 150), risen.Y - random.Range(-200, 200));
        var leavesAt = scoreShowTime + scoreWaitTime;
        scoreContent.Add(label.Scaled(0)).Position = startPos;
        label.Sequence()
            .Append(label.MoveTo(risen, scoreFlyTime))
            .Join(label.ScaleTo(1, scoreShowTime).SetEase(Ease.OutBack))
            .Insert(leavesAt, label.MoveAlong(VqUtilityClass.Instance.Bezier2Path(risen, control, LevelPlace, 10), scoreFlyTime)
                .SetEase(Ease.InSine))
            .Insert(leavesAt + (scoreFlyTime / 2), label.ScaleTo(0.35f, scoreFlyTime / 2).SetEase(Ease.InSine))
            .OnComplete(() =>
            {
                label.Destroy();
                lockUI--;
                _levelBadge.KillTweens();
                _levelBadge.Scaled(1.2f).ScaleTo(1, 0.2f);
                ShowSlider();
            });
    }

    private void InitLevel()
    {
        curShowLevel = Slot.GetCurLevel();
        ShowExp(Slot.GetExp());
        giftBubble.RefreshItem(FruitFusionCfg.GetFruitFusionRewardCfg(ShownLevel));
        this.Delay(0.2f, giftBubble.Show);
    }

    private void ShowExp(float exp)
    {
        curShowExp = (int)exp;
        levelText.Text = Kit.Digits(ShownLevel);
        (expSlider.Value, expSlider.Caption) = ((float)curShowExp / ShownNeed, $"{Kit.Amount(curShowExp)}/{Kit.Amount(ShownNeed)}");
    }

    /// <summary>
    /// Moves the bar toward the model, as far as the next level-up. It goes on when that level's chest has closed.
    /// </summary>
    private void ShowSlider()
    {
        if (isCutting || _isChestOpen || curShowLevel >= WatermelonActivityData.RewardCount)
        {
            return;
        }

        var refilling = lvSequence is { IsActive: true } && lvSequence == _levelFill;
        lvSequence?.Kill();
        if (IsLevelUpDue)
        {
            // Each merge restarts the bar's fill; while it is already on its way to a level, its sound comes again softly.
            AudioManager.Instance.PlaySound(Sounds.RewardCollect, refilling ? RefillVolume : 1);
            lvSequence = _levelFill = this.TweenNumber(curShowExp, ShownNeed, BarSeconds, ShowExp).SetEase(Ease.Linear).OnComplete(LevelUp);
        }
        else
        {
            lvSequence = this.TweenNumber(curShowExp, Slot.GetExp(), expSlider.Value * BarSeconds, ShowExp).SetEase(Ease.Linear);
        }
    }

    private void LevelUp()
    {
        curShowLevel++;
        ShowExp(0);

        // No chest interrupts a video: it would close the shop that is to pay for it. The level's rewards stay pending.
        if (m_bLock || IsShopWatching)
        {
            ShowSlider();
        }
        else
        {
            ShowReward(curShowLevel);
        }
    }

    private void ShowReward(int level)
    {
        _isChestOpen = true;
        CloseOffers();
        OpenSideScreen(LayerType.KFruitFusionRewardLayer, level);
    }
}
