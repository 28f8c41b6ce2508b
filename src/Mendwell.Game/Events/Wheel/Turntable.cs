using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The wheel itself: its painted face, the lights of its rim, and the pointer that the pegs flick.</summary>
public sealed class Turntable : Node
{
    /// <summary>How far from the hub a sector's picture is.</summary>
    public const float PrizeRadius = 192;

    private const string TickSound = "Assets/AbResources/CumulativeTurntableLayer/spinFire.mp3";
    private const float SpinSeconds = 6;
    private const float FullTurns = 7;
    private const float RacingLights = 4;
    private const float KickDegrees = 45;
    private const float KickDegreesASecond = 200;
    private const float RecoilSeconds = 0.2f;

    /// <summary>A short run-up, and a long glide in which the last sectors creep past.</summary>
    private static readonly Easing m_pSpinCurve = time => Ease.OutCubic(MathF.Pow(time, 1.3f));

    private readonly Image m_pTurntable = new Image("wheel/wheel#face").With(WheelSector.All.Select(Painted));
    private readonly Rig _rim = new("wheel/wheel#rim");
    private readonly Node m_pRotatingMark = new Image("wheel/wheel#pointer").Pivoted(new Vector2(0.5f, 0.7f));
    private readonly Node m_pRotatingMarkLight = Kit.Effect("glow", 260).Tinted(Palette.GoldLight).Faded(0);
    private int _pegsPassed;

    public Turntable() => this.With(
        m_pTurntable,
        _rim,
        m_pRotatingMarkLight.At(0, 270),
        m_pRotatingMark.Named("Pointer").At(0, 310));

    /// <summary>Turns clockwise until the sector stands under the pointer.</summary>
    public void StartDeceleration(WheelSector target, Action stopped)
    {
        _rim.Speed = RacingLights;
        m_pTurntable.RotateTo(-(WheelSector.Degrees * target.Index) - (360 * FullTurns), SpinSeconds)
            .SetEase(m_pSpinCurve)
            .OnUpdate(TurntableonUpdate)
            .OnComplete(stopped);
        this.Sequence()
            .Insert(0.2f, m_pRotatingMarkLight.FadeTo(1, 0.2f))
            .Insert(5.3f, m_pRotatingMarkLight.FadeTo(0, 0.5f))
            .InsertCallback(SpinSeconds, () => _rim.Speed = 1);
    }

    private static Node Painted(WheelSector sector) => new Node($"Sector{sector.Index}")
        .Rotated(WheelSector.Degrees * sector.Index)
        .With(
            new Image(sector.Icon).Sized(150, 120).At(0, PrizeRadius).Named("Picture"),
            Kit.Label(Kit.Amount(sector.Prize.y), Lettering.Light(42)).At(0, 118));

    // A peg stands on each border, half a sector from the middle at which the wheel begins.
    private void TurntableonUpdate()
    {
        var pegs = (int)((-m_pTurntable.Rotation / WheelSector.Degrees) + 0.5f);
        if (pegs == _pegsPassed)
        {
            return;
        }

        _pegsPassed = pegs;
        VqBehaviour.StaticPlaySound(TickSound);
        m_pRotatingMark.KillTweens();
        var kickSeconds = Math.Max(KickDegrees - m_pRotatingMark.Rotation, 0) / KickDegreesASecond;
        m_pRotatingMark.Sequence()
            .Append(m_pRotatingMark.RotateTo(KickDegrees, kickSeconds).SetEase(Ease.OutSine))
            .Append(m_pRotatingMark.RotateTo(0, RecoilSeconds).SetEase(Ease.InSine));
    }
}
