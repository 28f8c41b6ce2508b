namespace Mendwell.Game.Framework;

/// <summary>Recycles the copies of one template, such as flying coins. It holds one reference of the template.</summary>
public sealed class VqSceneObjectPool<T>
    where T : Node
{
    private readonly Stack<T> m_pObjStack = new();
    private string m_pPath = "";

    public static VqSceneObjectPool<T> Instance => Run.Singleton<VqSceneObjectPool<T>>();

    public T? Get(string path, Node parent)
    {
        if (!m_pObjStack.TryPop(out var item) && LayerManagement.Instance.LoadBundles(path, out Template? template))
        {
            LayerManagement.Instance.RemoveBundles(m_pPath);
            m_pPath = path;
            item = template() as T;
        }

        item?.Active = true;
        return item is null ? null : parent.Add(item);
    }

    public void Release(T? item)
    {
        if (item.Exists() && !m_pObjStack.Contains(item))
        {
            item.KillTweens();
            item.Active = false;
            item.SetParent(null, keepWorld: false);
            m_pObjStack.Push(item);
        }
    }

    /// <summary>Destroys the idle objects; those in use are not touched.</summary>
    public void Clear()
    {
        while (m_pObjStack.TryPop(out var item))
        {
            item.Destroy();
        }

        LayerManagement.Instance.RemoveBundles(m_pPath);
        m_pPath = "";
    }
}
