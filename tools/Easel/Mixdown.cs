using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>A sound that a scene plays, at a moment in seconds and at the volume at which the game asks for it.</summary>
/// <param name="Sound">A recipe's path in the content folder, without its ending: <c>solitaire/sounds/card-turn</c>.</param>
public sealed record Cue(double At, string Sound, float Volume = 1);

/// <summary>
/// A stretch of play as the ear meets it: the music, and the effects at the moments when the game plays them, mixed by the
/// game's own mixer and limiter through as many sources as the game has, each of them taken in the same way, and each
/// sound in its takes as the game chooses them.
/// </summary>
public sealed record Scene(string Name, string About, double Seconds, string? Music, IReadOnlyList<Cue> Cues)
{
    private const string Solitaire = "solitaire/sounds/", Look = "look/sounds/";
    private const string Theme = Look + "music";

    /// <summary>Cards fly home one after another, each leaving seven frames after the one before.</summary>
    private const double AutoCompleteStep = 7 / 60.0;

    /// <summary>A stone may be struck a second after the one before; a quick hand comes a little after that.</summary>
    private const double BlowStep = 1.1;

    /// <summary>The stars of a prize leave, and land, this many seconds apart.</summary>
    private const double StarStep = 0.15;

    /// <summary>
    /// The volumes at which the game plays the notes of automatic completion, the star of a bingo ball and the chime of a
    /// tile that the board game's piece passes.
    /// </summary>
    private const float RunVolume = 0.4f, BallStarVolume = 0.6f, PassedTileVolume = 0.5f;

    public static IReadOnlyList<Scene> All { get; } =
    [
        new("play", "A minute of a round: a card every 2.5 s, a foundation note every 6 s, a hint, a button and a refusal.",
            60, Theme,
            [
                .. Every(2.5, from: 1, until: 60).Select(at => new Cue(at, Solitaire + "card-turn")),
                .. Every(6, from: 4, until: 60).Select((at, n) => new Cue(at, Solitaire + $"foundation-{n + 1}")),
                new(13.3, Solitaire + "hint"),
                new(27.9, Look + "button"),
                new(41.6, Look + "shake"),
            ]),
        new("autocomplete", "Forty cards fly home by themselves, each with its note of the climb, over the music.", 8, Theme,
            [.. AutoComplete]),
        new("finish", "The end of a round: the forty cards, and the win after them.", 10, Theme,
            [.. AutoComplete, new(1 + (40 * AutoCompleteStep) + 0.6, Solitaire + "win")]),
        new("fanfare", "A story's last item, and its fanfare over the music.", 8, Theme,
            [new(1, "story/sounds/mend"), new(2.2, Look + "fanfare")]),
        new("merges", "Fruit merge into one another, each merge a step of the chain, over the music.", 8, Theme,
            [.. Enumerable.Range(0, 12).Select(n => new Cue(1 + (n * 0.22), $"fruit/sounds/merge-{(n % 3) + 1}"))]),
        new("garden", "Flowers merged as fast as a player drags, one every half second, each with its note of the climb.", 8, Theme,
            [.. Enumerable.Range(0, 10).Select(n => new Cue(1 + (n * 0.5), Solitaire + $"foundation-{n + 1}"))]),
        new("dig", "Eight stones of the dig are struck as fast as the game allows, the first with the wand's chime, over the music.",
            10, Theme,
            [
                new(1, Solitaire + "wand-raise"),
                .. Enumerable.Range(0, 8).Select(n => new Cue(1 + (n * BlowStep), "dig/sounds/strike")),
            ]),
        new("bingo", "Bingo balls are called one after another, each with its star, over the music.", 8, Theme,
            [
                .. Enumerable.Range(0, 8).Select(n => new Cue(1 + (n * 0.9), Look + "star-appear", BallStarVolume)),
            ]),
        new("board", "The piece of the board game passes eight tiles, with the soft chime of each, over the board's own music.", 8,
            "boardgame/sounds/music",
            [.. Enumerable.Range(0, 8).Select(n => new Cue(1.4 + (n * 0.65), Look + "reward-collect", PassedTileVolume))]),
        new("coins", "A payout's fifteen coins land on their counter a twentieth of a second apart, over the music.", 4, Theme,
            [.. Enumerable.Range(0, 15).Select(n => new Cue(1 + (n * 0.05), Look + "coin-land"))]),
        new("stars", "Twenty stars land on their counter one after another, each at full volume, over the music.", 6, Theme,
            [.. Enumerable.Range(0, 20).Select(n => new Cue(1 + (n * StarStep), Look + "star-land"))]),
        new("create", "The merge board's Create pressed as fast as a player taps, five times 0.4 s apart, over the music.", 4, Theme,
            [.. Enumerable.Range(0, 5).Select(n => new Cue(0.5 + (n * 0.4), "story/sounds/chapter-complete"))]),
        new("pileup", "The worst that can befall the limiter: five of the loudest sounds at once, over the music.", 6, Theme,
            [
                new(1, Look + "fanfare"), new(1, Solitaire + "win"), new(1, Look + "celebrate"), new(1, Look + "reward"),
                new(1, Look + "coins-burst"),
            ]),
        new("music", "The music alone, for a minute.", 60, Theme, []),
    ];

    private static IEnumerable<Cue> AutoComplete =>
        Enumerable.Range(0, 40).Select(n => new Cue(1 + (n * AutoCompleteStep), Solitaire + $"foundation-{(n % 10) + 1}", RunVolume));

    public static Scene Named(string name) =>
        All.FirstOrDefault(scene => scene.Name == name)
        ?? throw new ArgumentException($"No scene is called {name}: {string.Join(", ", All.Select(scene => scene.Name))}.");

    /// <summary>The same moments without their music, or the music alone.</summary>
    public Scene EffectsOnly => this with { Name = Name + " (effects)", Music = null };

    public Scene MusicOnly => this with { Name = Name + " (music)", Cues = [] };

    /// <summary>What the device would be given: interleaved stereo from -1 to 1.</summary>
    /// <param name="content">The content folder.</param>
    public float[] Mix(string content) => Mix(content, out _);

    /// <param name="limited">The frames that the mixer's limiter lowered.</param>
    public float[] Mix(string content, out long limited)
    {
        var clips = Cues.Select(cue => cue.Sound).Concat(Music is { } tune ? [tune] : []).Distinct()
            .ToDictionary(sound => sound, sound => Playback.Ready(Path.Combine(content, sound + ".sound.json")));
        return Playback.Render(
            Seconds,
            Music is { } theme ? clips[theme] : null,
            Cues.Select(cue => new Start(cue.At, voices => voices.Play(cue.Sound, clips[cue.Sound], cue.Volume))),
            out limited);
    }

    private static IEnumerable<double> Every(double seconds, double from, double until)
    {
        for (var at = from; at < until; at += seconds)
        {
            yield return at;
        }
    }
}
