using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The bomb. It is lit by touching anything in the bowl, or by coming to rest, and goes off a second later.</summary>
public sealed class WatermelonBoom : BowlBody
{
    /// <summary>What stands for the bomb among the fruit levels.</summary>
    public const int Level = 0;

    internal const string BoomSound = "Assets/AbResources/FruitFusionLayer/WaterMelon_Bomb.mp3";
    private const float Diameter = 104;
    private const float FuseSeconds = 1;
    private const float RestingSpeed = 0.4f;
    private const float RestSeconds = 0.3f;
    private const float SwollenScale = 1.66f;
    private const float BeamStagger = 0.1f;

    /// <summary>From the start of the last beam until all targets burst.</summary>
    private const float BeamSeconds = 0.7f;

    private const float ShakeAfterBurst = 0.2f;
    private const float BlastBeforeShake = 0.3f;

    private readonly Rig boom = new("fruit/effects#bomb");
    private bool isBoom;
    private float _rested;

    public WatermelonBoom(FruitFusionLayer screen)
        : base(screen, Level, Diameter)
    {
        Name = "Bomb";
        Add(boom).Play("idle", loop: true);
    }

    public override WatermelonBallData? SaveData() => null;

    /// <summary>Sends a beam to each target, nearest first, bursts them all at once, and shakes the bowl.</summary>
    public void Boom(IReadOnlyList<WatermelonFusionBall> targets, Action ended)
    {
        LeavePlay();
        var burstAt = ((targets.Count - 1) * BeamStagger) + BeamSeconds;
        var shakeAt = targets.Count == 0 ? BeamSeconds : burstAt + ShakeAfterBurst;
        foreach (var (index, target) in targets.OrderBy(target => Vector2.Distance(target.Position, Position)).Index())
        {
            gameMgr.bowlContent.Add(new WatermelonBoomLine(this, target, index * BeamStagger, burstAt));
            target.BringToFront();
        }

        BringToFront();
        VqBehaviour.StaticPlaySound(BoomSound);
        this.ScaleTo(SwollenScale, 0.3f);
        this.Delay(shakeAt, gameMgr.bowlContent.WatermelonShake);
        this.Delay(shakeAt - BlastBeforeShake, () => boom.Play("boom").Completed += _ =>
        {
            Dead();
            ended();
            UserData.Instance.Vibrate(100);
        });
    }

    internal override void Touch(BowlBody other, Vector2 point) => Light();

    protected override void Update()
    {
        _rested = ballBody?.Velocity.Length() < RestingSpeed ? _rested + Time.Delta : 0;
        if (_rested >= RestSeconds)
        {
            Light();
        }
    }

    private void Light()
    {
        if (!isBoom)
        {
            isBoom = true;
            boom.Play("play").Queue("loop", loop: true);
            this.Delay(FuseSeconds, () => gameMgr.Boom(this)).Unscaled();
        }
    }
}
