namespace Mendwell.Engine.Storage;

/// <summary>
/// The player's saved values. Setters change memory; the host commits all the writes of one step as one transaction.
/// A damaged number reads as its default, which takes its place.
/// </summary>
public interface IStore
{
    /// <summary>Every key with its text, committed or not.</summary>
    IReadOnlyDictionary<string, string> Values { get; }

    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes every write since the last commit durable, all or none. Called by the host, not by game code.</summary>
    void Commit();
}
