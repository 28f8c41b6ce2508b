namespace Mendwell.Game.Framework;

/// <summary>Lends empty dictionaries. The borrower gives one back once and never touches it again.</summary>
public sealed class VqDictionaryPool<TKey, TValue>
    where TKey : notnull
{
    private readonly Stack<Dictionary<TKey, TValue>> mDictStack = new();

    public static VqDictionaryPool<TKey, TValue> Inst => Run.Singleton<VqDictionaryPool<TKey, TValue>>();

    public Dictionary<TKey, TValue> Get()
    {
        var dict = mDictStack.TryPop(out var idle) ? idle : [];
        dict.Clear();
        return dict;
    }

    /// <summary>Values that are sets or lists of texts are emptied too.</summary>
    public void Release(Dictionary<TKey, TValue>? dict)
    {
        if (dict is null)
        {
            return;
        }

        foreach (var value in dict.Values)
        {
            (value as HashSet<string>)?.Clear();
            (value as List<string>)?.Clear();
        }

        dict.Clear();
        mDictStack.Push(dict);
    }
}
