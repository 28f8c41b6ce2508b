/*
 * Turns points into a path whose position is looked up by the share of its length covered. The
 * constructor fixes the points, smoothed if asked, and a parallel list of running distances. At
 * searches those distances and interpolates between the two neighbouring points.
 */
namespace Mendwell.Engine.Tweens;

/// <summary>A path that is travelled at constant speed.</summary>
internal sealed class Polyline
{
    private const int SamplesPerSpan = 12;

    private readonly List<Vector2> _points;
    private readonly List<float> _distances = [0];

    public Polyline(Vector2 start, IReadOnlyList<Vector2> through, bool curved)
    {
        _points = through.Count > 0 && through[0] == start ? [.. through] : [start, .. through];
        if (curved)
        {
            _points = [.. CatmullRom(_points)];
        }

        for (var i = 1; i < _points.Count; i++)
        {
            _distances.Add(_distances[^1] + Vector2.Distance(_points[i - 1], _points[i]));
        }
    }

    public Vector2 At(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * _distances[^1];
        var i = _distances.BinarySearch(distance);
        if (i >= 0)
        {
            return _points[i];
        }

        // A miss yields the complement of the next larger entry's index. With distances 0, 10 and
        // 30, a fraction of 0.5 gives 15, so i becomes 2 and the weight is 0.25.
        i = ~i;
        return Vector2.Lerp(_points[i - 1], _points[i], (distance - _distances[i - 1]) / (_distances[i] - _distances[i - 1]));
    }

    private static IEnumerable<Vector2> CatmullRom(List<Vector2> points)
    {
        for (var i = 0; i < points.Count - 1; i++)
        {
            var (a, b, c, d) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, points.Count - 1)]);
            for (var sample = 0; sample < SamplesPerSpan; sample++)
            {
                var t = (float)sample / SamplesPerSpan;
                yield return b + (t / 2 * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
            }
        }

        // Each span stops one sample short of its end, which the next span supplies, so the last
        // point is added here.
        yield return points[^1];
    }
}
