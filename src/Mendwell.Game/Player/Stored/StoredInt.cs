namespace Mendwell.Game.Player;

/// <summary>
/// An integer of the save. It keeps no copy of its value, so a wipe or a restore of the store shows at once, and one
/// static instance serves every run.
/// </summary>
public sealed class StoredInt(string key, int fallback = 0, int min = int.MinValue)
{
    public int Value
    {
        get
        {
            var value = Run.Current.Store.GetInt(key, fallback);
            if (value < min)
            {
                // Only a damaged save holds less; the least value takes its place.
                Run.Current.Store.SetInt(key, min);
                return min;
            }

            return value;
        }

        set
        {
            if (value < min)
            {
                // A caller that takes more than there is has a fault, which the floor hides from the player.
                Log.Warn($"{key} was to hold {value}, below its least of {min}.");
            }

            Run.Current.Store.SetInt(key, Math.Max(min, value));
        }
    }

    /// <summary>A balance or a counter: it never goes below 0.</summary>
    public static StoredInt Count(string key, int fallback = 0) => new(key, fallback, min: 0);

    public void Add(int amount) => Value = int.CreateSaturating((long)Value + amount);
}
