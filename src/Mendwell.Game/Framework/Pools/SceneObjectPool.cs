namespace Mendwell.Game.Framework;

/// <summary>One owner's recycled objects, which stay under one parent and are switched on and off.</summary>
public sealed class SceneObjectPool<T>(Func<T> build, Node parent)
    where T : Node
{
    private readonly Queue<T> m_unUseItemPools = new();
    private readonly List<T> m_itemPools = [];

    public T Spawn()
    {
        var item = m_unUseItemPools.TryDequeue(out var idle) ? idle : parent.Add(build());
        item.Active = true;
        m_itemPools.Add(item);
        return item;
    }

    /// <summary>Takes an item back; one that is not in use from this pool is ignored.</summary>
    public void RecoverPoolItem(T item)
    {
        if (m_itemPools.Remove(item))
        {
            item.KillTweens();
            item.Active = false;
            m_unUseItemPools.Enqueue(item);
        }
    }

    public void RecoverAll()
    {
        while (m_itemPools.Count > 0)
        {
            RecoverPoolItem(m_itemPools[^1]);
        }
    }

    public void ReleaseAll()
    {
        RecoverAll();
        while (m_unUseItemPools.TryDequeue(out var item))
        {
            item.Destroy();
        }
    }
}
