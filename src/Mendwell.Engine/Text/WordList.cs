using System.Collections.Frozen;
using System.Text;

namespace Mendwell.Engine.Text;

/// <summary>
/// The words of a language that a line must not split, its particles, which never begin a line unless a listed word begins
/// there, and its words that lead into the next one, which never end a line where another place will do (des, vom, от).
/// A word is found in a text whatever spaces stand between its characters, so 從A到K holds 從 A 到 K together too.
/// </summary>
public sealed class WordList
{
    private const string Comment = "#";
    private const char ParticleMark = '-';

    private readonly FrozenSet<string> _words;
    private readonly FrozenSet<int> _particles;
    private readonly FrozenSet<string> _leads;
    private readonly int _longest;

    private WordList(IEnumerable<string> words, IEnumerable<int> particles, IEnumerable<string> leads)
    {
        _words = words.ToFrozenSet(StringComparer.Ordinal);
        _particles = particles.ToFrozenSet();
        _leads = leads.ToFrozenSet(StringComparer.OrdinalIgnoreCase);
        _longest = _words.Count > 0 ? _words.Max(word => word.EnumerateRunes().Count()) : 0;
    }

    /// <summary>
    /// Reads a list: words separated by spaces or lines, a particle written after a hyphen (-的), a word that leads into
    /// the next written before one (des-), and a comment after #.
    /// </summary>
    public static WordList Parse(string text)
    {
        var entries = text.Split('\n')
            .Select(line => line.Split(Comment)[0])
            .SelectMany(line => line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        var particles = entries.Where(entry => entry.Length > 1 && entry[0] == ParticleMark)
            .SelectMany(entry => entry[1..].EnumerateRunes().Select(rune => rune.Value));
        var leads = entries.Where(entry => entry.Length > 1 && entry[^1] == ParticleMark).Select(entry => entry[..^1]);
        return new WordList(entries.Where(entry => entry[0] != ParticleMark && entry[^1] != ParticleMark), particles, leads);
    }

    /// <summary>Whether a word, in any case, is read with the word after it, so that a line should not end with it.</summary>
    public bool Leads(ReadOnlySpan<char> word) => _leads.GetAlternateLookup<ReadOnlySpan<char>>().Contains(word);

    /// <summary>Where the listed words and particles of a text stand.</summary>
    public WordPlaces Find(IReadOnlyList<int> text)
    {
        var places = new WordPlaces(text.Count);
        var letters = Enumerable.Range(0, text.Count).Where(index => !IsSpace(text[index])).ToList();
        var written = new StringBuilder();
        var offsets = new List<int>(letters.Count + 1);
        foreach (var index in letters)
        {
            offsets.Add(written.Length);
            written.Append(char.ConvertFromUtf32(text[index]));
        }

        offsets.Add(written.Length);
        var compact = written.ToString();
        var lookup = _words.GetAlternateLookup<ReadOnlySpan<char>>();
        for (var first = 0; first < letters.Count; first++)
        {
            for (var last = first; last < letters.Count && last - first < _longest; last++)
            {
                if (lookup.Contains(compact.AsSpan(offsets[first], offsets[last + 1] - offsets[first])))
                {
                    places.Mark(letters[first], letters[last] + 1);
                }
            }
        }

        foreach (var index in letters.Where(index => index > 0 && _particles.Contains(text[index]) && !places.Begins(index)))
        {
            places.Bind(index);
        }

        return places;
    }

    private static bool IsSpace(int codePoint) => codePoint is ' ' or 0x3000 or 0xA0;
}
