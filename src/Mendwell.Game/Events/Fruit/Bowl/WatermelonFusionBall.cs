using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>A fruit. Two of one level that touch become one of the next; two of the top level are cut instead.</summary>
public sealed class WatermelonFusionBall : BowlBody
{
    /// <summary>A new fruit starts at the size that fits beside a neighbour of this diameter.</summary>
    private const float NeighbourLength = 67;

    private const float CutSeconds = 0.2f;
    private const float CutScale = 1.56f;

    private static readonly Vector2 CutSwing = new(500, -100);

    private readonly Rig icon;

    public WatermelonFusionBall(FruitFusionLayer screen, int level)
        : base(screen, level, FruitArt.DiameterOf(level))
    {
        Name = $"Fruit{level}";

        // Each has a pace of its own, or the whole bowl would blink at once.
        icon = Add(new Rig(FruitArt.PictureOf(level)) { Speed = Run.Current.Random.Range(0.7f, 1.3f), FlattensAtRest = true });
        icon.Sized(length * FruitArt.Margin);
    }

    /// <summary>It has touched another fruit or came from a merge, and so is part of the pile.</summary>
    public bool IsCollection { get; private set; }

    private bool IsTopLevel => level >= Activity2Data.kWatermelonFruitMaxLevel;

    private float spawnScale
    {
        get
        {
            var (reach, radius) = ((length + NeighbourLength) / 2, length / 2);
            return MathF.Ceiling((MathF.Sqrt((reach * reach) - (radius * radius)) - (NeighbourLength / 2)) / length * 10) / 10;
        }
    }

    public override WatermelonBallData? SaveData() => Record(WatermelonBallData.NoBubble);

    public void SetSaveData(WatermelonBallData data)
    {
        Restore(data, scale: 1);
        SeekPartner();
    }

    public void SetMergeData(Vector2 position)
    {
        IsCollection = true;
        Grow(position, spawnScale, 1).OnComplete(SeekPartner);
        icon.Scale = new Vector2(1.25f, 0.85f);
        icon.ScaleTo(1, 0.7f).SetEase(Ease.OutElastic);
        Splash();
    }

    /// <summary>The bomb's beam has reached it.</summary>
    public void ShowBoom()
    {
        if (!IsDead)
        {
            Splash();
            Dead();
            gameMgr.BoomAddScore(level, Position);
        }
    }

    /// <summary>
    /// Swings out to one side (-1 or 1) and on to the middle of <paramref name="board"/>, swelling as it arrives.
    /// </summary>
    public Sequence FlyToCut(Node board, int side)
    {
        LeavePlay();
        SetParent(board);
        Rotation = MathF.IEEERemainder(Rotation, 360);
        var path =
            VqUtilityClass.Instance.Bezier2Path(Position, new Vector2(side * CutSwing.X, Y + CutSwing.Y), Vector2.Zero, 10);
        return this.Sequence()
            .Append(this.MoveAlong(path, 2 * CutSeconds).SetEase(Ease.InSine))
            .Insert(0, this.RotateTo(0, CutSeconds / 2).SetEase(Ease.Linear))
            .Insert(CutSeconds, this.ScaleTo(CutScale, CutSeconds).SetEase(Ease.Linear))
            .AppendInterval(0.03f)
            .OnComplete(Dead);
    }

    internal override void Touch(BowlBody other, Vector2 point)
    {
        if (IsDead || other is not WatermelonFusionBall fruit)
        {
            return;
        }

        IsCollection = true;
        if (fruit.level == level && !fruit.IsDead && !IsTopLevel)
        {
            fruit.Dead();
            Dead();
            gameMgr.MergeNewBall(level + 1, point, fruit.Y > Y ? fruit.Position : Position, canBubble: true);
        }
    }

    internal override void Shake()
    {
        if (ballBody is { HasGravity: true })
        {
            Kick(strength: 7, calmX: 600, span: 984);
        }
    }

    private void Splash() => gameMgr.Splashes.Add(FruitArt.Splash(level)).Position = Position;

    private void SeekPartner()
    {
        if (IsTopLevel)
        {
            gameMgr.FindMaxLevelBall(this);
        }
    }
}
