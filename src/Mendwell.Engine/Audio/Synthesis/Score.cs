namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>A recipe worked out into every tone that it sounds. The same recipe always gives the same score.</summary>
internal sealed class Score
{
    private const float ConcertAHertz = 440;

    /// <summary>The last part of a tone, or of the room's echo, is too faint to keep a source busy for.</summary>
    private const float AudibleShare = 0.85f, AudibleShareOfRoom = 0.3f;

    /// <summary>How much softer than written a loosely played note may come out.</summary>
    private const float LooseTouch = 0.25f;

    /// <summary>
    /// How each take of a sound that has several departs from the recipe: by a share of its spread of pitch, and by
    /// decibels. The first is the recipe as written, and none is louder, so that the recipe's level stays the loudest
    /// that the sound plays and no run of repeats is louder than it was in one take. Pitch and level are paired so that
    /// neither foretells the other.
    /// </summary>
    public static readonly (float Pitch, float Level)[] Departures =
        [(0, 0), (2 / 3f, -0.5f), (-1 / 3f, -1), (1 / 3f, -1.5f)];

    private readonly List<Tone> _tones = [];
    private readonly IReadOnlyDictionary<string, Layer[]> _sharedInstruments;
    private readonly Random _chance;

    /// <param name="takeSpread">For a sound played in several takes, how far apart in semitones their pitches lie.</param>
    /// <param name="take">Which of them this is: each has chance of its own, for its noise, its touch and its spread.</param>
    public Score(
        Recipe recipe, IReadOnlyDictionary<string, Layer[]> sharedInstruments, float? lapGain = null, float? takeSpread = null,
        int take = 0)
    {
        (Recipe, LapGain, TakeSpread, _sharedInstruments) = (recipe, lapGain, takeSpread, sharedInstruments);
        if (takeSpread is not null && recipe.Loop)
        {
            throw new FormatException("A loop is played in one take.");
        }

        _chance = new(1 + take);
        foreach (var track in recipe.Tracks)
        {
            Add(track, recipe.Instruments.GetValueOrDefault(track.Play) ?? sharedInstruments[track.Play]);
        }

        if (_tones.Count == 0 || recipe.Length <= 0 || (recipe.Loop && recipe.Length is null))
        {
            throw new FormatException("A recipe needs a note, and a loop needs a length.");
        }

        var echo = recipe.Reverb > 0 ? recipe.Room * AudibleShareOfRoom * Mixer.SampleRate : 0;
        Frames = recipe.Length is { } beats
            ? ToFrames(Seconds(beats))
            : (int)(_tones.Max(tone => tone.Start + (tone.Frames * AudibleShare)) + echo);
    }

    public Recipe Recipe { get; }

    public int Frames { get; }

    public bool Loops => Recipe.Loop;

    /// <summary>For a loop, the gain that a rendering of its whole lap found, if it has been measured.</summary>
    public float? LapGain { get; }

    public IReadOnlyList<Tone> Tones => _tones;

    /// <summary>For a sound played in several takes, how far apart in semitones their pitches lie.</summary>
    public float? TakeSpread { get; }

    public int TakeCount => TakeSpread is null ? 1 : Departures.Length;

    /// <summary>One of the takes, from 0, the recipe as written.</summary>
    public Score Take(int take)
    {
        if (take == 0)
        {
            return this;
        }

        var (pitch, level) = Departures[take];
        var varied = Recipe with
        {
            Transpose = Recipe.Transpose + (pitch * TakeSpread!.Value),
            Level = Recipe.Level + level,
        };
        return new Score(varied, _sharedInstruments, LapGain, TakeSpread, take);
    }

    private static int ToFrames(float seconds) => (int)MathF.Round(seconds * Mixer.SampleRate);

    private float Seconds(float beats) => beats * 60 / Recipe.Tempo;

    private void Add(Track track, Layer[] instrument)
    {
        var notes = Note.Parse(track.Notes, Recipe.Phrases).ToList();
        var allSteps = notes.Sum(note => note.Steps);
        var steps = 0f;
        foreach (var note in notes)
        {
            var beat = track.At + (steps * track.Step) + (track.Loose * _chance.NextSingle());
            var touch = track.Loose > 0 ? 1 - (LooseTouch * _chance.NextSingle()) : 1;
            var gain = track.Gain * note.Gain * touch * float.Lerp(1, track.Swell, steps / allSteps);
            var held = Seconds(note.Steps * track.Step);
            foreach (var pitch in note.Pitches)
            {
                var hertz = ConcertAHertz * MathF.Pow(2, (pitch + track.Transpose + Recipe.Transpose) / 12);
                var pan = Math.Clamp(track.Pan + (track.Spread * ((2 * _chance.NextSingle()) - 1)), -1, 1);
                foreach (var layer in instrument)
                {
                    var start = ToFrames(Seconds(beat) + layer.Delay);
                    _tones.Add(new Tone(layer, start, held, hertz * layer.Ratio, gain * layer.Gain, pan, _chance.Next()));
                }

                beat += track.Strum;
            }

            steps += note.Steps;
        }
    }
}
