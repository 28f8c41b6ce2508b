namespace Mendwell.Engine.Rigs;

/// <summary>Keyframes that belong to no part yet. <see cref="Motions"/> has the ready-made ones.</summary>
public sealed class Motion
{
    /// <param name="curves">Keys such as <c>"0 0, 0.3 -40 outBack, 1 0"</c>: seconds, value and the ease to it.</param>
    public Motion(params IEnumerable<(Channel Channel, string Keys)> curves)
    {
        Curves = [.. curves.Select(curve => new Curve(curve.Channel, curve.Keys))];
        Seconds = Curves.Max(curve => curve.End);
    }

    /// <summary>The natural length.</summary>
    public float Seconds { get; }

    internal Curve[] Curves { get; }

    /// <summary>This motion on a part. The other arguments are those of <see cref="Move"/>.</summary>
    public Move On(string part, float at = 0, float? seconds = null, float amount = 1, int repeat = 1, float stagger = 0) =>
        new(part, this, at, seconds ?? Seconds, amount, repeat, stagger);
}
