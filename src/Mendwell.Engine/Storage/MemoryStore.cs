using System.Globalization;

namespace Mendwell.Engine.Storage;

/// <summary>Values in memory, each as invariant text. Writing a value that is already there costs nothing.</summary>
/// <param name="committed">What the store holds at first.</param>
public class MemoryStore(IReadOnlyDictionary<string, string>? committed = null) : IStore
{
    private const int MaxNumberLength = 32;

    private readonly Dictionary<string, string> _values = committed?.ToDictionary() ?? [];

    /// <summary>What each key written since the last commit held before; null where it was absent.</summary>
    private readonly Dictionary<string, string?> _before = [];
    private readonly HashSet<string> _knownDamaged = [];

    public IReadOnlyDictionary<string, string> Values => _values;

    protected Dictionary<string, string?>.KeyCollection UncommittedKeys => _before.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => GetNumber(key, NumberStyles.Integer, fallback);

    public float GetFloat(string key, float fallback = 0) => GetNumber(key, NumberStyles.Float, fallback);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    public void SetInt(string key, int value) => SetNumber(key, value);

    public void SetFloat(string key, float value) => SetNumber(key, value);

    public void SetString(string key, string value) => Change(key, value);

    public void DeleteKey(string key) => Change(key, null);

    public void DeleteAll() => _values.Keys.ToList().ForEach(DeleteKey);

    public virtual void Commit() => _before.Clear();

    /// <summary>Drops every write since the last commit, as the death of the process would.</summary>
    public void Rollback()
    {
        foreach (var (key, value) in _before)
        {
            _values.Put(key, value);
        }

        _before.Clear();
    }

    private T GetNumber<T>(string key, NumberStyles style, T fallback)
        where T : struct, INumber<T>
    {
        if (!_values.TryGetValue(key, out var text))
        {
            return fallback;
        }

        if (T.TryParse(text, style, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number))
        {
            return number;
        }

        if (_knownDamaged.Add(key))
        {
            Log.Warn($"The stored value of {key} is damaged; its default is used.");
        }

        // The default takes the damaged value's place, to be committed with the step that read it.
        SetNumber(key, fallback);
        return fallback;
    }

    private void SetNumber<T>(string key, T value)
        where T : struct, INumber<T>
    {
        Span<char> text = stackalloc char[MaxNumberLength];
        value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        if (!text[..length].SequenceEqual(_values.GetValueOrDefault(key)))
        {
            Change(key, new string(text[..length]));
        }
    }

    private void Change(string key, string? value)
    {
        var old = _values.GetValueOrDefault(key);
        if (old != value)
        {
            _before.TryAdd(key, old);
            _values.Put(key, value);
        }
    }
}
