/*
 * Checks the audio mixer, its limiter and the recipes it plays, with no real audio device. The
 * tests write small recipes to a temporary folder, load them as clips, start them on sources and
 * pull the mixed samples out themselves. Advance moves the mixer's time on by a step, and Read
 * fills a buffer as a device would. Rendering goes on apart from the test, which either waits for
 * the samples or polls for them under a time limit. xUnit makes a new instance for each case, so
 * cases share neither mixer nor folder.
 */
using System.Diagnostics;
using Easel;
using Mendwell.Engine.Audio;

namespace Mendwell.Tests.Engine;

public sealed class MixerTests : IDisposable
{
    // A loud, low hum of one second: any jump between its samples is a click of the mixer's making.
    private const string Hum = """
        { "level": -8, "length": 1, "instruments": { "hum": [{ "attack": 0.02 }] }, "tracks": [{ "play": "hum", "notes": "A2" }] }
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly Mixer _mixer = new();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_duration_of_unpaused_steps_and_is_never_rendered()
    {
        var clip = Load(Hum);
        var (once, looping) = (Start(clip), Start(clip));
        looping.Loop = true;

        // The unpaused steps come to 0.9 + 0.11 = 1.01 s, just past the clip's one second; the 5 s
        // between them are paused and must not count.
        _mixer.Advance(0.9f);
        _mixer.Paused = true;
        _mixer.Advance(5);
        Assert.True(once.IsPlaying);

        _mixer.Paused = false;
        _mixer.Advance(0.11f);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        // SpinUntil gives false when its 100 ms run out, so this passes only if nothing was
        // rendered by then. Calling Listen anywhere in this test would spoil it, as a Read stands
        // for a device.
        Assert.False(SpinWait.SpinUntil(() => !clip.Rendered.IsEmpty, 100));
    }

    [Fact]
    public void A_clip_started_before_the_device_opened_is_rendered_and_heard_once_it_has()
    {
        var clip = Load(Hum);
        Start(clip);
        // Nothing is rendered yet, so this Read gives silence. It has to come before the step
        // below, as it is what tells this case from the one without a device.
        Assert.Equal(0, Peak(Listen(0.1f)));

        _mixer.Advance(0.01f);

        Assert.True(SpinWait.SpinUntil(() => !clip.Rendered.IsEmpty, TimeSpan.FromMinutes(1)));
        Assert.True(Peak(Listen(0.1f)) > 0.4f);
    }

    [Fact]
    public void A_loop_is_refused_until_its_gain_is_measured_and_then_is_heard_as_it_is_rendered_at_its_level()
    {
        // A minute of a plain tune: measuring it takes the whole lap, and hearing it only the first moments.
        var file = Path.Combine(_folder.FullName, "test.sound.json");
        // Three walks of 16 and three notes of 4 add up to 60, the recipe's length, so the tune
        // fills its lap.
        File.WriteAllText(file, """
            { "level": -20, "length": 60, "loop": true, "phrases": { "walk": "A3:4 C4:4 E4:4 G4:4" },
              "instruments": { "hum": [{ "attack": 0.02, "decay": 3 }] }, "tracks": [{ "play": "hum", "notes": "$walk*3 D4:4*3" }] }
            """);
        Assert.Contains(AudioClip.LapGainsFile, Assert.Throws<InvalidDataException>(() => AudioClip.Load(file)).Message);

        var clock = Stopwatch.StartNew();
        LapGains.Store(_folder.FullName, _ => { });
        var measuring = clock.Elapsed;
        var clip = AudioClip.Load(file);
        // Restarted after the load, so that it times only Prepare and the wait for the first
        // samples. The limit is a share of the measuring time on the same machine, since a fixed
        // one would depend on the machine's speed.
        clock.Restart();
        clip.Prepare();
        Assert.True(SpinWait.SpinUntil(() => !clip.Rendered.IsEmpty, TimeSpan.FromMinutes(1)));
        var heard = clock.Elapsed;
        var lap = clip.WaitForSamples().ToArray().Select(sample => (float)sample / short.MaxValue).ToArray();

        Assert.Equal(-20, KWeighting.LoudestTenth(lap, wraps: true), 0.05);
        Assert.True(heard < measuring / 2, $"Heard after {heard.TotalMilliseconds:0} ms, where measuring took {measuring.TotalMilliseconds:0}.");
    }

    [Fact]
    public void Volume_pause_restart_and_stop_take_effect_without_a_click()
    {
        var clip = Rendered(Hum);
        var source = Start(clip);
        var heard = Listen(0.102f).ToList();
        // Each share below is a share of this full-volume peak. The changes build on each other,
        // so their order matters: resuming and restarting come back to 0.5 because the volume set
        // first still holds.
        var full = Peak(heard);
        (Action Change, float Share)[] changes =
        [
            (() => source.Volume = 0.5f, 0.5f),
            (() => _mixer.Paused = true, 0),
            (() => _mixer.Paused = false, 0.5f),
            (() => source.Play(clip), 0.5f),
            (source.Stop, 0),
        ];

        foreach (var (change, share) in changes)
        {
            change();
            // These 33 ms leave the level time to settle and are checked for clicks only. The 50
            // ms after them hold more than five waves of the 110 Hz tone, enough to show its peak.
            heard.AddRange(Listen(0.033f));
            var settled = Listen(0.05f);
            Assert.Equal(full * share, Peak(settled), 0.01f);
            heard.AddRange(settled);
        }

        // Skipping Channels samples pairs each sample with the next one of its own channel. The
        // buffers were joined in order, so a jump at a change or between two reads would show too.
        Assert.InRange(Peak(heard.Zip(heard.Skip(Mixer.Channels), (a, b) => a - b)), 0, 0.025f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_looping_source_is_heard_past_the_end_of_its_clip(bool loop)
    {
        Start(Rendered(Hum)).Loop = loop;
        // Reads the clip's one second and LatencyFrames more, so that the end of the clip has come
        // out before silence is expected.
        Listen(1 + ((float)Mixer.LatencyFrames / Mixer.SampleRate));

        Assert.Equal(loop, Peak(Listen(0.2f)) > 0);
    }

    [Fact]
    public void Many_loud_sources_stay_under_the_ceiling_and_mix_without_allocating()
    {
        var clip = Rendered(Hum);
        for (var i = 0; i < 8; i++)
        {
            Start(clip);
        }

        // Mixes once and makes the buffer before allocations are counted; the counted code then
        // refills the same buffer.
        var buffer = Listen(0.1f);

        Allocations.AssertNone(() =>
        {
            _mixer.Read(buffer);
            _mixer.Advance(0.1f);
        });
        Assert.InRange(Peak(buffer), 0.8f, Mixer.Ceiling);
    }

    [Fact]
    public void The_limiter_holds_the_peaks_between_the_samples_under_the_ceiling()
    {
        // A tone at a quarter of the rate whose samples all fall halfway up its waves: each sample stays under the ceiling,
        // while the wave between them peaks about 2 dB over it.
        var wave = new float[Mixer.SampleRate * Mixer.Channels];
        for (var i = 0; i < wave.Length; i++)
        {
            // The division is a whole one, so all channels of a frame get the same value. The sine
            // is then always 0.707 or -0.707, which makes samples of about 0.813, while the wave
            // itself peaks at 1.15, about 1.2 dB over full scale.
            wave[i] = 1.15f * MathF.Sin((MathF.PI / 2 * (i / Mixer.Channels)) + (MathF.PI / 4));
        }

        Assert.InRange(wave.Max(MathF.Abs), 0, Mixer.Ceiling);
        Assert.InRange(Loudness.Of(wave).TruePeak, 0.5, double.PositiveInfinity);

        new Limiter().Process(wave);

        Assert.InRange(Loudness.Of(wave).TruePeak, double.NegativeInfinity, -1);
    }

    [Fact]
    public void A_recipe_like_another_sounds_at_its_pitch_transposed()
    {
        // Has to be written first: the recipe below names it, and is saved beside it under the
        // default name.
        Load(Hum, "low.sound.json");
        var octaveUp = Rendered("""{ "like": "low.sound.json", "transpose": 12 }""").WaitForSamples().ToArray();

        // Counts the rises through zero in each channel and averages over the channels. A2 is 110
        // Hz, so an octave up gives about 220 in the clip's one second.
        var cycles = octaveUp.Zip(octaveUp.Skip(Mixer.Channels)).Count(pair => pair is ( < 0, >= 0)) / Mixer.Channels;

        Assert.InRange(cycles, 219, 221);
    }

    [Theory]
    [InlineData("C7", 0, 2)]
    [InlineData("E6", 19, 2)]
    public void Frequency_modulation_sounds_nothing_above_the_highest_sine_even_on_high_notes(string note, int glide, float rate)
    {
        var recipe = $$"""
            { "level": -12, "instruments": { "zap": [{ "decay": 0.3, "glide": {{glide}}, "glideTime": 0.1, "fm": { "rate": {{rate}}, "depth": 3 } }] },
              "tracks": [{ "play": "zap", "notes": "{{note}}" }] }
            """;
        var left = Rendered(recipe).WaitForSamples().ToArray().Where((_, i) => i % Mixer.Channels == 0).Take(2048).ToArray();

        // The energy of each bin of the spectrum, in a window that fades both ends.
        var bins = Enumerable.Range(0, left.Length / 2).Select(bin =>
        {
            var (re, im) = (0.0, 0.0);
            for (var i = 0; i < left.Length; i++)
            {
                // Without the fade, the cut at both ends would spread energy over all bins and
                // hide what the synthesis itself puts above the limit.
                var sample = left[i] * (0.5 - (0.5 * Math.Cos(Math.Tau * i / left.Length)));
                re += sample * Math.Cos(Math.Tau * bin * i / left.Length);
                im -= sample * Math.Sin(Math.Tau * bin * i / left.Length);
            }

            return (re * re) + (im * im);
        }).ToArray();
        // Bin k lies at k/2048 of the sample rate, so bins 921 to 1023 hold what is above 0.45 of
        // it. Together they may have a ten-thousandth of the energy, which is -40 dB. The ratio
        // does not depend on scale, so the 16-bit samples need no division.
        var highest = (int)(0.45 * left.Length);

        Assert.InRange(10 * Math.Log10(bins[highest..].Sum() / bins.Sum()), double.NegativeInfinity, -40);
    }

    /// <summary>
    /// Each case swaps one piece of the sound recipe for a faulty one. The first text must occur in
    /// Hum exactly, or Replace changes nothing, the load succeeds and the test fails.
    /// </summary>
    [Theory]
    [InlineData("A2", "H2")]
    [InlineData("A2", "$chorus")]
    [InlineData("A2", "-")]
    [InlineData("\"play\": \"hum\"", "\"play\": \"tuba\"")]
    [InlineData("attack", "atack")]
    [InlineData("\"length\": 1", "\"loop\": true")]
    public void A_faulty_recipe_is_refused_by_name(string right, string wrong) =>
        Assert.Contains("test.sound.json", Assert.Throws<InvalidDataException>(() => Load(Hum.Replace(right, wrong))).Message);

    private static float Peak(IEnumerable<float> samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// A second load under the same name in one test overwrites the first file, so recipes that
    /// refer to each other need names of their own.
    /// </summary>
    private AudioClip Load(string recipe, string name = "test.sound.json")
    {
        var file = Path.Combine(_folder.FullName, name);
        File.WriteAllText(file, recipe);
        return AudioClip.Load(file);
    }

    private AudioClip Rendered(string recipe)
    {
        var clip = Load(recipe);
        clip.WaitForSamples();
        return clip;
    }

    private AudioSource Start(AudioClip clip)
    {
        var source = _mixer.CreateSource();
        source.Play(clip);
        return source;
    }

    /// <summary>
    /// The cast comes before the multiplication by Channels, so the buffer always holds whole
    /// frames.
    /// </summary>
    private float[] Listen(float seconds)
    {
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        _mixer.Read(buffer);
        return buffer;
    }
}
