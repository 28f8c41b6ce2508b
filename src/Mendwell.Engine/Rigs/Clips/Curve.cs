/*
 * Turns key text into keyframes and gives the value between them at any time. The constructor
 * parses and checks the keys; At then relies on there being at least one and on times that never
 * fall. Motion takes its length from End, and Pose calls At with the key time that Move works out.
 */
using System.Globalization;
using System.Reflection;
using Mendwell.Engine.Tweens;

namespace Mendwell.Engine.Rigs;

/// <summary>Keyframes of one channel. It holds its first value before them and its last value after them.</summary>
internal sealed class Curve
{
    /// <summary>
    /// The names come from the public static fields of Ease, whatever their case. Step yields 0 up
    /// to its key: '0 1, 2 5 step' gives 1 at 1.9 and 5 at 2.
    /// </summary>
    private static readonly Dictionary<string, Easing> Easings = typeof(Ease)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (field.Name, Easing: (Easing)field.GetValue(null)!))
        .Append((Name: "Step", Easing: _ => 0))
        .ToDictionary(each => each.Name, each => each.Easing, StringComparer.OrdinalIgnoreCase);

    private readonly (float Time, float Value, Easing Arrival)[] _keys;

    /// <param name="keys">Each key is a time, a value and, unless it is in-out sine, the ease that leads to it.</param>
    public Curve(Channel channel, string keys)
    {
        Channel = channel;
        _keys = [.. keys.Split(',').Select(ParseKey)];
        // Equal times pass and make a jump, as At takes the later key at that time.
        if (_keys.Zip(_keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
        {
            throw new FormatException($"The keys '{keys}' are not in order of time.");
        }
    }

    public Channel Channel { get; }

    public float End => _keys[^1].Time;

    public float At(float time)
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            var to = _keys[i];
            if (time < to.Time)
            {
                var from = _keys[Math.Max(i - 1, 0)];
                // Past the first key, from.Time <= time < to.Time, so the divisor is above 0.
                var share = i == 0 ? 0 : to.Arrival((time - from.Time) / (to.Time - from.Time));
                return from.Value + ((to.Value - from.Value) * share);
            }
        }

        return _keys[^1].Value;
    }

    internal static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static (float, float, Easing) ParseKey(string key) => key.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var time, var value] => (Number(time), Number(value), Ease.InOutSine),
        [var time, var value, var name] when Easings.TryGetValue(name, out var ease) => (Number(time), Number(value), ease),
        _ => throw new FormatException($"'{key}' is not a time, a value and an optional ease."),
    };
}
