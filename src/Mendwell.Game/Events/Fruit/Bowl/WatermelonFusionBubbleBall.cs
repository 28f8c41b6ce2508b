using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>A bubble that holds a fruit for half a minute. The player may free the fruit; otherwise it is lost.</summary>
public sealed class WatermelonFusionBubbleBall : BowlBody, IPointerHandler
{
    private const string PopSound = "Assets/AbResources/Sound/Pop_Break.mp3";
    private const float Diameter = 240;
    private const float LifeSeconds = 30;
    private const float SpawnShare = 0.3f;

    private readonly Rig paopao = new("fruit/effects#bubble");
    private readonly Image icon;

    public WatermelonFusionBubbleBall(FruitFusionLayer screen, int level)
        : base(screen, level, Diameter)
    {
        (Name, CatchesPointer) = ("FruitBubble", true);
        icon = Kit.Picture(FruitArt.PictureOf(level), Diameter * 0.84f).Scaled(0);
        icon.ScaleTo(1, 0.2f);
        this.Sized(Diameter * 0.9f).With(icon, paopao);
    }

    /// <summary>The seconds that it has left.</summary>
    public float endTime { get; private set; } = LifeSeconds;

    private float FullScale => (level * 0.066f) + 0.3f;

    public override WatermelonBallData? SaveData() => Record(endTime);

    public void SetMergeData(Vector2 position)
    {
        paopao.Play("pp_play").Queue("pp_loop", loop: true);
        Grow(position, FullScale * SpawnShare, FullScale);
    }

    public void SetSaveData(WatermelonBallData data)
    {
        paopao.Play("pp_loop", loop: true);
        Restore(data, FullScale);
        endTime = data.bubbleTimes;
    }

    public void OnPointerClick(PointerEvent pointer) => gameMgr.ShowBubbleTips(this);

    /// <summary>Bursts, and the fruit is lost.</summary>
    public void PopBubble()
    {
        LeavePlay();
        (icon.Active, CatchesPointer) = (false, false);
        VqBehaviour.StaticPlaySound(PopSound);
        paopao.Play("pp_end").Completed += _ => Dead();
        gameMgr.BubbleBurst(this);
    }

    /// <summary>Lets the fruit out into the bowl.</summary>
    public void SpawnNewBall()
    {
        Dead();
        gameMgr.MergeNewBall(level, Position, Position, canBubble: false);
    }

    internal override void Shake() => Kick(strength: 10, calmX: 384, span: 768);

    protected override void Update()
    {
        if (!IsDead && !gameMgr.IsWatchingFor(this) && (endTime -= Time.Delta) <= 0)
        {
            PopBubble();
        }
    }

    // The bubble rolls, but its shine and its fruit stay upright.
    protected override void LateUpdate() => icon.Rotation = paopao.Rotation = -Rotation;
}
