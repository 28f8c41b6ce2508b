using System.Collections.Frozen;

namespace Mendwell.Game.Framework;

/// <summary>
/// The word lists of the languages written without spaces between their words, content/text/words/&lt;language&gt;.txt,
/// which tell the line breaker where a word must not be split. They are read on first use and serve every run.
/// </summary>
public static class WordLists
{
    private static readonly FrozenDictionary<string, Lazy<WordList?>> Lists = TextTable.LanguageCodes
        .ToFrozenDictionary(code => code, code => new Lazy<WordList?>(() => Read(code)));

    /// <summary>The list of a language, or null when it has none.</summary>
    public static WordList? Of(VQCountryNum language) =>
        TextTable.LanguageCodes.ElementAtOrDefault(language - VQCountryNum.kVQCountryNum_En) is { } code ? Lists[code].Value : null;

    private static WordList? Read(string code) =>
        Path.Combine(Content.Root, "text", "words", code + ".txt") is var file && File.Exists(file)
            ? WordList.Parse(File.ReadAllText(file))
            : null;
}
