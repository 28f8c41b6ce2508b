using System.Diagnostics.CodeAnalysis;

namespace Mendwell.Game.Framework;

/// <summary>The registry of open screens by name. It creates screens, and carries requests for them and news of them.</summary>
public sealed partial class LayerManagement
{
    /// <summary>A screen has finished opening.</summary>
    public static readonly RunEvent<Action<string, Node>> m_pLayerShowFinishDelegate = new();

    /// <summary>A screen begins to close.</summary>
    public static readonly RunEvent<Action<string>> m_pWillDisMissDelegate = new();

    /// <summary>A screen is being destroyed; it is still its parent's child.</summary>
    public static readonly RunEvent<Action<string>> m_pLayerDismissFinishDelegate = new();

    public static readonly RunEvent<Action> m_pLanguageChangeDelegate = new();

    /// <summary>A screen is requested. Every subscriber hears it, and it is met if any of them says so.</summary>
    public static readonly RunEvent<Func<LayerRequest, bool>> m_pShowLayerDelegate = new();

    private const string RoundScreen = "GameLayer";

    /// <summary>An entry without a screen reserves the name while that screen is being built.</summary>
    private readonly Dictionary<string, VQLayer?> m_pAllLayer = [];

    public static LayerManagement Instance => Run.Singleton<LayerManagement>();

    /// <summary>The node above all screens, for things that fly between them.</summary>
    public Node TopNode { get; } = new Node("Top") { Size = Stage.Size, IgnoresPointer = true };

    /// <summary>Asks the router for a screen. What the numbers mean depends on the type.</summary>
    public bool ShowLayer(
        LayerType type,
        int num1 = -1,
        int num2 = -1,
        float num3 = -1,
        int num4 = -1,
        int num5 = -1,
        List<IntVector2>? list = null)
    {
        var request = new LayerRequest(type, num1, num2, num3, num4, num5, list);
        var isMet = false;
        foreach (var answer in Delegate.EnumerateInvocationList(m_pShowLayerDelegate.Handlers))
        {
            isMet |= answer(request);
        }

        return isMet;
    }

    /// <summary>
    /// Creates a screen under a parent and runs its <c>Init</c>. Null when a screen of that name is open already,
    /// or when <paramref name="init"/> refuses, in which case the screen is removed at once.
    /// </summary>
    public T? Open<T>(LayerType layerType, Node parentNode, Func<T, bool> init)
        where T : VQLayer
    {
        LayerCfg.GetLayerInfoOfLayerType(layerType, out var path, out var layerName);
        return Open(path, layerName, parentNode, init);
    }

    /// <inheritdoc cref="Open{T}(LayerType, Node, Func{T, bool})"/>
    public T? Open<T>(string path, string layerName, Node parentNode, Func<T, bool> init)
        where T : VQLayer
    {
        var layer = ShowLayer(path, layerName, parentNode);
        if (layer is T screen && init(screen))
        {
            return screen;
        }

        layer?.RightAwayDismiss();
        return null;
    }

    public VQLayer? GetLayer(string name) => m_pAllLayer.GetValueOrDefault(name);

    public bool GetLayer<T>(string name, [NotNullWhen(true)] out T? component)
        where T : VQLayer => (component = GetLayer(name) as T) is not null;

    /// <summary>Whether the name is free.</summary>
    public bool IsAddLayer(string name) => !m_pAllLayer.ContainsKey(name);

    public void RemovesLayer(string name) => m_pAllLayer.Remove(name);

    /// <summary>Forgets every name without closing any screen.</summary>
    public void RemoveAll() => m_pAllLayer.Clear();

    public void CloseAllLayerInGame()
    {
        foreach (var (_, layer) in m_pAllLayer.Where(entry => entry.Key != RoundScreen).ToList())
        {
            layer?.RightAwayDismiss();
        }
    }

    public void LayerWillDisMiss(string name) => m_pWillDisMissDelegate.Handlers?.Invoke(name);

    public void LayerShowFinish(string name, Node obj) => m_pLayerShowFinishDelegate.Handlers?.Invoke(name, obj);

    public void LanguageChange() => m_pLanguageChangeDelegate.Handlers?.Invoke();

    /// <summary>Frees a screen's name, unless a newer screen has taken it.</summary>
    internal void RemoveVqLayer(VQLayer layer)
    {
        if (GetLayer(layer.Name) == layer)
        {
            RemovesLayer(layer.Name);
        }
    }

    internal void RemovesLayerFinish(string path, string layerName)
    {
        m_pLayerDismissFinishDelegate.Handlers?.Invoke(layerName);
        RemoveBundles(path);
    }

    private VQLayer? ShowLayer(string path, string layerName, Node parentNode)
    {
        if (!parentNode.Exists() || string.IsNullOrWhiteSpace(layerName) || !m_pAllLayer.TryAdd(layerName, null))
        {
            return null;
        }

        if (!LoadBundles(path, out Template? template) || template() is not VQLayer layer)
        {
            RemoveBundles(template is null ? "" : path);
            RemovesLayer(layerName);
            return null;
        }

        (layer.Name, layer.m_pLayerPath) = (layerName, path);
        return m_pAllLayer[layerName] = parentNode.Add(layer);
    }
}
