/*
 * Works out a matrix and an alpha for each part. Begin clears the offsets, Add lets the moves of
 * one clip accumulate in them, and Finish turns them into placements, which stay for the indexer
 * and for comparison with the next pose. Place reads the parent's fresh placement, so
 * skeleton.Parts must list parents before their children and agree with Part.Index.
 */
namespace Mendwell.Engine.Rigs;

/// <summary>
/// Where every part of a drawing is at one moment: <see cref="Begin"/>, add the clips, then <see cref="Finish"/>.
/// </summary>
internal sealed class Pose(Skeleton skeleton)
{
    private readonly Offset[] _offsets = new Offset[skeleton.Parts.Count];
    private readonly (Matrix3x2 Matrix, float Alpha)[] _placed = new (Matrix3x2, float)[skeleton.Parts.Count];

    /// <summary>What takes a part from where it is drawn to where it is now, and how much of it shows.</summary>
    public (Matrix3x2 Matrix, float Alpha) this[Part part] => _placed[part.Index];

    /// <summary>
    /// Scale starts at 1 because factors multiply it; Alpha stays null, which tells Place that no
    /// clip has set it.
    /// </summary>
    public void Begin() => Array.Fill(_offsets, new Offset { Scale = Vector2.One });

    public void Add(BoundClip clip, float time)
    {
        foreach (var (part, move) in clip.Moves)
        {
            Apply(part, move, time, ref _offsets[part.Index]);
        }
    }

    /// <summary>
    /// Adds the habits and places children on their parents. True when anything visible differs from the last pose.
    /// </summary>
    public bool Finish(double clock, string? skin)
    {
        var hasChanged = false;
        for (var i = 0; i < _placed.Length; i++)
        {
            var placed = Place(skeleton.Parts[i], _offsets[i], clock, skin);
            hasChanged |= placed != _placed[i];
            _placed[i] = placed;
        }

        return hasChanged;
    }

    private static void Apply(Part part, Move move, double time, ref Offset offset)
    {
        var keyTime = move.KeyTime(time);
        foreach (var curve in move.Motion.Curves)
        {
            var value = curve.At(keyTime);
            // An amount of 2 makes a shift of 10 into 20 and a scale of 1.1 into 1.2. Alpha and
            // Spread ignore the amount.
            var (shift, factor) = (value * move.Amount, 1 + ((value - 1) * move.Amount));
            switch (curve.Channel)
            {
                case Channel.X:
                    offset.Shift.X += shift;
                    break;
                case Channel.Y:
                    offset.Shift.Y += shift;
                    break;
                case Channel.Rotation:
                    offset.Degrees += shift;
                    break;
                case Channel.Scale or Channel.ScaleX or Channel.ScaleY:
                    offset.Scale.X *= curve.Channel == Channel.ScaleY ? 1 : factor;
                    offset.Scale.Y *= curve.Channel == Channel.ScaleX ? 1 : factor;
                    break;
                case Channel.Alpha:
                    offset.Alpha = (offset.Alpha ?? 1) * Math.Clamp(value, 0, 1);
                    break;
                case Channel.Spread:
                    // At 0 this cancels the whole way from the parent's pivot, at 0.5 half of it.
                    offset.Shift += (part.Pivot - Vector2.Transform((part.Parent ?? part).Place, part.FromRest)) * (value - 1);
                    break;
            }
        }
    }

    private (Matrix3x2, float) Place(Part part, Offset offset, double clock, string? skin)
    {
        var parent = part.Parent is null ? (Matrix: Matrix3x2.Identity, Alpha: 1) : this[part.Parent];
        var isSkinned = part.Skin is not null && skin is not null;
        // A clip's alpha replaces the drawn opacity rather than multiplying it, so it can show a
        // part drawn hidden. A part of the chosen skin counts as opaque.
        var alpha = isSkinned && part.Skin != skin ? 0 : parent.Alpha * (offset.Alpha ?? (isSkinned ? 1 : part.Opacity));
        if (alpha <= 0)
        {
            // Hidden parts share one value, so their movement is no visible change.
            return default;
        }

        // Habits go on top of the clips, by the clock; seeding alpha makes them multiply the
        // result so far.
        offset.Alpha = alpha;
        foreach (var habit in part.Habits)
        {
            Apply(part, habit, clock, ref offset);
        }

        alpha = offset.Alpha ?? alpha;
        if (alpha <= 0)
        {
            return default;
        }

        // Handing on the parent's matrix untouched keeps an unmoved part at the exact identity,
        // which Rig tests for.
        if (offset.Shift == Vector2.Zero && offset.Degrees == 0 && offset.Scale == Vector2.One)
        {
            return (parent.Matrix, alpha);
        }

        // Scale, then turn, then shift: a shift of 10 stays 10 whatever the part's own scale.
        var own = Matrix3x2.CreateScale(offset.Scale, part.Pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(offset.Degrees), part.Pivot)
            * Matrix3x2.CreateTranslation(offset.Shift);
        return (part.FromRest * own * part.Rest * parent.Matrix, alpha);
    }

    private struct Offset
    {
        public Vector2 Shift;
        public Vector2 Scale;
        public float Degrees;
        public float? Alpha;
    }
}
