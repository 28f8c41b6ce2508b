namespace Mendwell.Game.Framework;

/// <summary>An area's templates and routes. Every subclass is found and asked at start-up, so there is no central list.</summary>
public abstract class Area
{
    private static readonly Type[] Types =
    [
        .. typeof(Area).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Area)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    public static void RegisterAll()
    {
        foreach (var type in Types)
        {
            ((Area)Activator.CreateInstance(type)!).Register();
        }
    }

    /// <summary>Gives a template its asset path.</summary>
    protected static void Template(string path, Template build) => Run.Current.Assets.Register(path, build);

    /// <summary>Gives a row of the screen table its template.</summary>
    protected static void Screen(LayerType type, Template build)
    {
        LayerCfg.GetLayerInfoOfLayerType(type, out var path, out _);
        Template(path, build);
    }

    /// <summary>The usual case: a row's template, and a route that opens that same row.</summary>
    protected static void Screen<T>(LayerType type, Func<T, LayerRequest, bool> init)
        where T : VQLayer, new()
    {
        Screen(type, () => new T());
        Route(type, request => Router.Open<T>(type, layer => init(layer, request)));
    }

    /// <summary>Rewards that the area plays, rendered ahead so that each is heard on the frame that asks for it.</summary>
    protected static void RewardSounds(params string[] paths)
    {
        foreach (var path in paths)
        {
            if (Run.Current.Assets.FindSound(path) is { } recipe)
            {
                Run.Current.Mixer.KeepReady(recipe);
            }
            else
            {
                Log.Error($"Missing asset: {path}");
            }
        }
    }

    protected static void Route(LayerType type, Func<LayerRequest, bool> route) => Router.Instance.Add(type, route);

    protected abstract void Register();
}
