namespace Mendwell.Game.Events;

// Offering, aiming and dropping, and what merges and bombs do.
public sealed partial class FruitFusionLayer
{
    private const string DropSound = "Assets/AbResources/FruitFusionLayer/WaterMelon_Drop.mp3";
    private const float AimReach = 285;
    private const float NextOfferSeconds = 0.3f;
    private const int BoomPercent = 30;
    private const int MostBubbles = 3;

    /// <summary>The most fruits that one bomb removes.</summary>
    private const int boomNum = 6;

    /// <summary>The fruits that are offered after a bomb before another can be.</summary>
    private const int Boomspace = 3;

    private static readonly string[] MergeSounds =
        [.. Enumerable.Range(1, 3).Select(number => $"Assets/AbResources/FruitFusionLayer/WaterMelon_Merge{number}.mp3")];

    private int mergeAudio;
    private int lastSpawnIsBoom;

    /// <summary>The danger line is red, so bombs may be offered.</summary>
    private bool needBoom;

    /// <summary>The fruit or bomb that waits to be dropped.</summary>
    public BowlBody? preDropBall { get; private set; }

    /// <summary>Makes a fruit after a merge, or without a score when it was freed from a bubble.</summary>
    internal void MergeNewBall(int level, Vector2 pos, Vector2 collPos, bool canBubble)
    {
        PlaySound(MergeSounds[mergeAudio]);
        mergeAudio = (mergeAudio + 1) % MergeSounds.Length;
        mSelfData.SetMaxFruit(level);
        if (canBubble)
        {
            var row = FruitFusionCfg.GetFruitFusionCfg(level);
            if (Chance(row.prob) && GetBubbleNum() < MostBubbles)
            {
                bowlContent.Add(new WatermelonFusionBubbleBall(this, level)).SetMergeData(collPos);
            }

            AddScore(row.score, pos, setCombo: true);
        }

        bowlContent.Add(new WatermelonFusionBall(this, level)).SetMergeData(pos);
        SaveData();
    }

    /// <summary>Sets the bomb off against the smallest fruits.</summary>
    internal void Boom(WatermelonBoom boom)
    {
        lockUI++;
        boom.Boom([.. bowlContent.Fruits.OrderBy(fruit => fruit.level).Take(boomNum)], BoomEnd);
    }

    internal void BoomAddScore(int level, Vector2 pos)
    {
        AddScore(FruitFusionCfg.GetFruitFusionCfg(level).score, pos, setCombo: false);
        SaveData();
    }

    private static bool IsFruit(int level) => level is >= 1 and <= Activity2Data.kWatermelonFruitMaxLevel;

    private static bool Chance(int percent) => Run.Current.Random.Range(0, 100) < percent;

    private int GetBubbleNum() => bowlContent.Bodies.OfType<WatermelonFusionBubbleBall>().Count();

    private void BoomEnd()
    {
        lockUI--;
        SpawnPreDropBall(Activity2Data.NoWaitingFruit);
    }

    private void SpawnPreDropBall(int level)
    {
        var isBoom = lastSpawnIsBoom <= 0 && (level == WatermelonBoom.Level || (needBoom && Chance(BoomPercent)));
        lastSpawnIsBoom = isBoom ? Boomspace : lastSpawnIsBoom - 1;
        var fruitLevel = level == Activity2Data.NoWaitingFruit ? mSelfData.GetRandomFruitLevel() : IsFruit(level) ? level : 1;
        preDropBall = spawnTrans.Add<BowlBody>(isBoom ? new WatermelonBoom(this) : new WatermelonFusionBall(this, fruitLevel));
        preDropBall.Scaled(0.3f).ScaleTo(1, 0.2f).SetEase(Ease.OutBack);
        SaveData();
    }

    private void DelegateBtnDrag(PointerEvent pointer)
    {
        if (m_pGuideLayer is null && !m_bLock)
        {
            line.X = spawnTrans.X = Math.Clamp(bowlContent.ToLocal(pointer.Position).X, -AimReach, AimReach);
        }
    }

    private void DelegateBtnOnClick(PointerEvent pointer)
    {
        if (preDropBall is { } body && !m_bLock)
        {
            DelegateBtnDrag(pointer);
            AdvanceGuide();
            DropBall(body);
        }
    }

    private void DropBall(BowlBody body)
    {
        HideBubbleTips();
        if (mSelfData.CheckEnergy() <= 0)
        {
            OpenBuyEnergyWnd();
            return;
        }

        PlaySound(DropSound);
        mSelfData.ChangeEnergy(-1);
        RefreshEnergyNum();
        body.KillTweens();
        body.Drop();
        _picker.Play("drop");
        preDropBall = null;
        if (body is not WatermelonBoom)
        {
            this.Delay(NextOfferSeconds, () => SpawnPreDropBall(Activity2Data.NoWaitingFruit));
        }

        SaveData();
    }
}
