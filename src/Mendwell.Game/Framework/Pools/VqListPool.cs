namespace Mendwell.Game.Framework;

/// <summary>Lends empty lists. The borrower gives a list back once and never touches it again.</summary>
public sealed class VqListPool<T>
{
    private readonly Stack<List<T>> mListStack = new();

    public static VqListPool<T> Inst => Run.Singleton<VqListPool<T>>();

    /// <summary>With a positive <paramref name="capacity"/>, the list has room for between that and twice that.</summary>
    public List<T> Get(int capacity = 0)
    {
        var list = mListStack.TryPop(out var idle) ? idle : [];
        list.Clear();
        if (capacity > 0 && (list.Capacity < capacity || list.Capacity > 2L * capacity))
        {
            list.Capacity = capacity;
        }

        return list;
    }

    public void Release(List<T>? list)
    {
        if (list is not null)
        {
            list.Clear();
            mListStack.Push(list);
        }
    }
}
