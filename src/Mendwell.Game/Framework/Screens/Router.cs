namespace Mendwell.Game.Framework;

/// <summary>What each screen request does. Areas fill it in; the scene root consults it.</summary>
public sealed class Router
{
    private readonly Dictionary<LayerType, Func<LayerRequest, bool>> _routes = [];

    public static Router Instance => Run.Singleton<Router>();

    /// <summary>The parent of routed screens.</summary>
    public Node SceneRoot { get; set; } = Run.Current.Stage.Root;

    /// <summary>Opens a screen under the scene root; false when it is open already or its <c>Init</c> refuses.</summary>
    public static bool Open<T>(LayerType shown, Func<T, bool> init)
        where T : VQLayer => LayerManagement.Instance.Open(shown, Instance.SceneRoot, init) is not null;

    public void Add(LayerType type, Func<LayerRequest, bool> route) => _routes.Add(type, route);

    public bool Answer(LayerRequest request) => _routes.TryGetValue(request.Type, out var route) && route(request);
}
