/*
 * Turns a written line of music into notes. Parse splits it into words and ParseWord matches each
 * against one pattern, calling Parse again for a phrase, so phrases may nest. Words are matched
 * only as the notes are enumerated, so a bad one throws then.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>A note, a chord or (with no pitches) a rest. Pitches are in semitones from concert A.</summary>
internal sealed partial record Note(float[] Pitches, float Steps, float Gain)
{
    private const string Letters = "C.D.EF.G.A.B";
    private const int ConcertA = (4 * 12) + 9;

    /// <summary>Reads a line such as <c>C5 E5:2 - C4+E4+G4@0.5 $chorus*2</c>.</summary>
    public static IEnumerable<Note> Parse(string line, IReadOnlyDictionary<string, string> phrases) =>
        line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).SelectMany(word => ParseWord(word, phrases));

    private static IEnumerable<Note> ParseWord(string word, IReadOnlyDictionary<string, string> phrases)
    {
        var match = Word().Match(word);
        if (!match.Success)
        {
            throw new FormatException($"'{word}' is not a note.");
        }

        // A group that is left out counts as 1.
        float Number(string group) =>
            match.Groups[group] is { Success: true } found ? float.Parse(found.Value, CultureInfo.InvariantCulture) : 1;

        IEnumerable<Note> once = match.Groups["phrase"] is { Success: true } phrase
            ? Parse(phrases[phrase.Value], phrases)
            : [new([.. match.Groups["pitch"].Captures.Select(pitch => Semitones(pitch.Value))], Number("steps"), Number("gain"))];
        return Enumerable.Repeat(once, (int)Number("times")).SelectMany(notes => notes);
    }

    private static float Semitones(string pitch)
    {
        var accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // The dots fill the places of the black keys, so an index is in semitones from C: C5 gives
        // 0 + 0 + 60 - 57 = 3.
        return Letters.IndexOf(pitch[0]) + accidental + (12 * (pitch[^1] - '0')) - ConcertA;
    }

    /// <summary>
    /// A chord captures its pitch group once per note, and a rest not at all. The sharp is escaped
    /// because a bare one would begin a comment here.
    /// </summary>
    [GeneratedRegex("""
        ^( \$(?<phrase>\w+)
         | (-|(\+?(?<pitch>[A-G][\#b]?[0-9]))+) (:(?<steps>[0-9.]+))? (@(?<gain>[0-9.]+))?
         ) (\*(?<times>[0-9]+))?$
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Word();
}
