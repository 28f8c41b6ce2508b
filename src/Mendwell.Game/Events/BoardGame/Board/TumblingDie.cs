namespace Mendwell.Game.Events;

/// <summary>A die that is thrown in from the bottom of the screen: a real cube, turned in space and drawn face by face.</summary>
public sealed class TumblingDie : Node
{
    private const float HalfEdge = 100;
    private const float TumbleSeconds = 1.1f;
    private const float TumbleTurns = 2.5f;

    /// <summary>A plain cube inside fills the gaps between the faces' round corners.</summary>
    private const float CoreShare = 0.94f;
    private const float OutlineShare = 1.05f;

    private static readonly Vector3 ToTheLight = Vector3.Normalize(new(-0.35f, 0.45f, 1));
    private static readonly Color Shadowed = Color.Hex(0xA8949A);
    private static readonly Color Outline = Color.Hex(0x5C4644);

    /// <summary>At rest the rolled face looks at the player, turned just enough to show that it is a cube's.</summary>
    private static readonly Quaternion Rest = Quaternion.CreateFromYawPitchRoll(-0.3f, 0.3f, 0.06f);

    /// <summary>How each face, from one to six, is turned from the front. Opposite faces make seven.</summary>
    private static readonly Quaternion[] Sides =
    [
        Quaternion.Identity, Turn(Vector3.UnitY, 90), Turn(Vector3.UnitX, 90),
        Turn(Vector3.UnitX, -90), Turn(Vector3.UnitY, -90), Turn(Vector3.UnitY, 180),
    ];

    private readonly Sprite?[] _faces = [.. Enumerable.Range(1, MonopolyCfg.DieFaces).Select(face => Load(Kit.Digits(face)))];
    private readonly Sprite? _core = Load("core");
    private Quaternion _attitude = Quaternion.Identity;

    public TumblingDie() => this.Sized(4 * HalfEdge).Scaled(0);

    /// <param name="face">What it shows when it has come to rest.</param>
    public void Throw(int face)
    {
        var random = Run.Current.Random;
        var axis = Vector3.Normalize(new(1, random.Range(-0.8f, 0.8f), random.Range(-0.5f, 0.5f)));
        var rest = Rest * Quaternion.Inverse(Sides[face - 1]);
        this.At(random.Range(-220f, 220f), -560).Scaled(0.4f).Sequence()
            .Append(this.JumpTo(new Vector2(0, -40), 330, 1, 0.55f))
            .Join(this.ScaleTo(1, 0.4f))
            .Append(this.JumpTo(new Vector2(0, 20), 110, 1, 0.33f))
            .Append(this.JumpTo(new Vector2(0, 40), 30, 1, 0.22f))
            .Insert(0, this.TweenNumber(
                360 * TumbleTurns, 0, TumbleSeconds, left => Change(ref _attitude, Turn(axis, left) * rest)));
    }

    protected override void Draw(Painter painter)
    {
        DrawCube(painter, OutlineShare * CoreShare, _ => _core, Outline);
        DrawCube(painter, OutlineShare, side => _faces[side], Outline);
        DrawCube(painter, CoreShare, _ => _core, Color.White);
        DrawCube(painter, 1, side => _faces[side], Color.White);
    }

    private static Sprite? Load(string face) => Run.Current.Assets.Load<Sprite>($"boardgame/pieces#die-{face}");

    private static Quaternion Turn(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));

    private void DrawCube(Painter painter, float share, Func<int, Sprite?> spriteOf, Color tint)
    {
        for (var side = 0; side < Sides.Length; side++)
        {
            // The rows are the face's own right, up and outward directions.
            var m = Matrix4x4.CreateFromQuaternion(_attitude * Sides[side]);
            var outward = new Vector3(m.M31, m.M32, m.M33);
            if (outward.Z > 0 && spriteOf(side) is { } sprite)
            {
                var place = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, outward.X * HalfEdge, outward.Y * HalfEdge) * share;
                var light = Color.Lerp(Shadowed, Color.White, Math.Clamp(Vector3.Dot(outward, ToTheLight) * 1.1f, 0, 1));
                painter.Draw(sprite, Rect.Around(Vector2.Zero, sprite.Size), place, light * tint, false);
            }
        }
    }
}
