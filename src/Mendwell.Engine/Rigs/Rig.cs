namespace Mendwell.Engine.Rigs;

/// <summary>
/// A drawing whose parts move by named clips, fitted into the node's rectangle. This file plays the clips; the other one
/// poses and draws. Parts that no playing or held clip moves are as they are drawn.
/// </summary>
public partial class Rig : Node
{
    public const int TrackCount = 11;

    private readonly Track?[] _tracks = new Track?[TrackCount];
    private double _clock;

    /// <summary>
    /// Whether a clip that does not loop was playing as the step began, so that the pose that it ends on in the step is
    /// not taken for ambient motion.
    /// </summary>
    private bool _playedOnce;

    public Rig(RigData? data = null)
        : base(data?.Sprite.Name) => Data = data;

    /// <param name="path">A sheet and a sprite of it, such as <c>look/effects#burst</c>, or a path that a manifest lists.</param>
    public Rig(string path)
        : this(Run.Current.Assets.Load<RigData>(path))
    {
    }

    /// <summary>A sprite with clips made in code.</summary>
    public Rig(string path, params IEnumerable<Clip> clips)
        : this(Run.Current.Assets.Load<Sprite>(path) is { } sprite ? new RigData(sprite, clips) : null)
    {
    }

    /// <summary>A clip has reached its end; a looping one does so on every round. Carries the clip's name.</summary>
    public event Action<string>? Completed;

    /// <summary>A clip has passed one of its cues. Carries the cue's name.</summary>
    public event Action<string>? Cued;

    /// <summary>New data stops every track and gives the node the drawing's natural size.</summary>
    public RigData? Data
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                Stop();
                Adopt(value);
            }
        }
    }

    /// <summary>Picks among the parts that have a <c>data-skin</c>. Without one they show as they are drawn.</summary>
    public string? Skin
    {
        get;
        set
        {
            field = value;
            Repose();
        }
    }

    /// <summary>The speed of all tracks and of the parts' own motions. At 0 the rig causes no drawing.</summary>
    public float Speed { get; set; } = 1;

    public Track this[int track] => _tracks[track] ??= new Track(this);

    /// <summary>
    /// Starts a clip in place of all that the track held; what it replaces never completes. A clip that does not loop holds
    /// its last pose. A name that the drawing lacks changes nothing.
    /// </summary>
    public Rig Play(string clip, bool loop = false, int track = 0)
    {
        if (Data?.Find(clip) is { } found)
        {
            this[track].Play(found, loop);
        }

        return this;
    }

    /// <summary>Starts a clip when those before it have ended; a looping one ends with its present round.</summary>
    public Rig Queue(string clip, bool loop = false, int track = 0)
    {
        if (Data?.Find(clip) is { } found)
        {
            this[track].Queue(found, loop);
        }

        return this;
    }

    /// <summary>Empties a track, so that its parts go back to how they are drawn.</summary>
    public void Stop(int track) => _tracks[track]?.Play(null, loops: false);

    public void Stop() => Array.ForEach(_tracks, static track => track?.Play(null, loops: false));

    /// <summary>A clip's length in seconds; 0 when there is no such clip.</summary>
    public float DurationOf(string clip) => Data?.DurationOf(clip) ?? 0;

    /// <summary>
    /// The drawing, the skin and each track's clip, as one number: it changes when the rig is given another clip, as a clip
    /// that does not loop goes on, and when it ends and holds its last pose; a clip that loops keeps it as it is.
    /// </summary>
    internal int ClipsLook
    {
        get
        {
            var look = new HashCode();
            look.Add((Data, Skin));
            foreach (var track in _tracks)
            {
                look.Add((track?.ClipName, track?.IsPlaying, track is { IsPlaying: true, Loops: false } ? track.Time : -1));
            }

            return look.ToHashCode();
        }
    }

    /// <summary>Whether all that moves the rig goes on for as long as it plays: its own motions and clips that loop.</summary>
    private bool IsIdling => !_awaitsCutting && Array.TrueForAll(_tracks, static track => track is not { IsPlaying: true, Loops: false });

    /// <summary>Whether what moved the rig in this step includes a clip that does not loop.</summary>
    private bool MovesOnce => _playedOnce || !IsIdling;

    internal void RaiseCompleted(string clip) => Completed?.Invoke(clip);

    internal void RaiseCued(string cue) => Cued?.Invoke(cue);

    protected override void Update()
    {
        var seconds = Time.Delta * Speed;
        _playedOnce = !IsIdling;
        _clock += seconds;
        _isPoseStale |= _hasHabits && seconds > 0;
        foreach (var track in _tracks)
        {
            track?.Advance(seconds);
        }
    }
}
