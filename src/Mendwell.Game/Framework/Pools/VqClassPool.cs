namespace Mendwell.Game.Framework;

/// <summary>Recycles data objects. They are reset when they come back, not when they go out.</summary>
public sealed class VqClassPool<T>
    where T : VqClass, new()
{
    private readonly Stack<T> m_Stack = new();
    private readonly Lock m_Lock = new();

    public static VqClassPool<T> Inst => Run.Singleton<VqClassPool<T>>();

    public T Get()
    {
        lock (m_Lock)
        {
            return m_Stack.TryPop(out var item) ? item : new T();
        }
    }

    public void Release(T? item)
    {
        if (item is null)
        {
            return;
        }

        lock (m_Lock)
        {
            item.ResetData();
            m_Stack.Push(item);
        }
    }
}
