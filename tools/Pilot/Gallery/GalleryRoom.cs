namespace Mendwell.Piloting;

/// <summary>Pictures of one area. Every subclass is found by itself, and an area may have several.</summary>
public abstract class GalleryRoom(string area)
{
    public static IReadOnlyList<GalleryRoom> All { get; } =
    [
        .. typeof(GalleryRoom).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(GalleryRoom)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (GalleryRoom)Activator.CreateInstance(type)!),
    ];

    public string Area => area;

    public abstract IEnumerable<Exhibit> Exhibits { get; }
}
