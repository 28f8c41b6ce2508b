using System.Runtime.CompilerServices;

namespace Mendwell.Engine.Rigs;

/// <summary>A drawing with its clips: what a <see cref="Rig"/> plays. Immutable, and shared between runs.</summary>
public sealed class RigData
{
    private static readonly ConditionalWeakTable<Sprite, RigData> Known = [];

    private readonly Dictionary<string, BoundClip> _clips = [];

    /// <summary>A sprite with clips made in code. Of two clips with one name the later holds.</summary>
    public RigData(Sprite sprite, params IEnumerable<Clip> clips)
    {
        Skeleton = Skeleton.Of(sprite);
        foreach (var clip in clips)
        {
            _clips[clip.Name] = new BoundClip(clip, Skeleton);
        }

        Art = Skeleton.SlicedFor(_clips.Values.SelectMany(clip => clip.Moves).Select(move => move.Part));
    }

    public Sprite Sprite => Skeleton.Sprite;

    public IReadOnlyCollection<string> ClipNames => _clips.Keys;

    internal Skeleton Skeleton { get; }

    internal SliceSet Art { get; }

    /// <summary>A sprite with the clips that the file beside its sheet gives it.</summary>
    public static RigData Of(Sprite sprite) => Known.GetValue(sprite, static each => new RigData(each, ClipFile.Read(each)));

    public bool Has(string clip) => _clips.ContainsKey(clip);

    /// <summary>A clip's length in seconds; 0 when there is no such clip.</summary>
    public float DurationOf(string clip) => Find(clip)?.Duration ?? 0;

    /// <summary>
    /// Where the first part of that name has its pivot in the still drawing: from the middle, y up, as nodes are
    /// placed.
    /// </summary>
    public Vector2? PlaceOf(string part) => Skeleton.Find(part) is [var first, ..] ? FromMiddle(first.Place) : null;

    /// <summary>One moment of some clips as a plain drawing.</summary>
    public IRasterSource Still(IEnumerable<string> clips, float time, string? skin = null)
    {
        var pose = new Pose(Skeleton);
        pose.Begin();
        foreach (var clip in clips)
        {
            pose.Add(_clips[clip], Math.Min(time, _clips[clip].Duration));
        }

        pose.Finish(time, skin);
        return new Still(this, pose);
    }

    internal BoundClip? Find(string clip) => _clips.GetValueOrDefault(clip);

    internal Vector2 FromMiddle(Vector2 point) => (point - Sprite.Origin - (Sprite.Size / 2)) * new Vector2(1, -1);
}
