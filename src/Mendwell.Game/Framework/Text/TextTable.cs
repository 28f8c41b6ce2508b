using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;

namespace Mendwell.Game.Framework;

/// <summary>
/// Numbered texts in the game's languages: every &lt;language&gt;.json in one folder of content/text and its subfolders.
/// A language is read on first use and never changes, so one table serves every run of the process.
/// </summary>
public sealed class TextTable(string name)
{
    private const int FirstLanguage = (int)VQCountryNum.kVQCountryNum_En;

    private readonly Lazy<FrozenDictionary<int, string>>[] _languages =
        [.. LanguageCodes.Select(code => new Lazy<FrozenDictionary<int, string>>(() => Read(name, code)))];

    /// <summary>The names of the languages' files, in the order of their <see cref="VQCountryNum"/>, from English on.</summary>
    public static IReadOnlyList<string> LanguageCodes { get; } =
        ["en", "ja", "de", "ru", "pl", "pt", "fr", "es", "it", "ko", "zh-hant"];

    /// <summary>The text of a key, or the empty string when the table lacks the key or the language.</summary>
    /// <param name="key">The number of the text.</param>
    /// <param name="countryNum">A <see cref="VQCountryNum"/>; 0 is the player's language.</param>
    public string Get(int key, int countryNum = 0)
    {
        var index = (countryNum == 0 ? (int)FontManager.Language : countryNum) - FirstLanguage;
        return (uint)index < _languages.Length && _languages[index].Value.TryGetValue(key, out var text) ? text : "";
    }

    private static FrozenDictionary<int, string> Read(string table, string languageCode)
    {
        var texts = new Dictionary<int, string>();
        var folder = Path.Combine(Content.Root, "text", table);
        foreach (var file in Directory.EnumerateFiles(folder, languageCode + ".json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!texts.TryAdd(int.Parse(entry.Name, CultureInfo.InvariantCulture), entry.Value.GetString()!))
                {
                    throw new InvalidDataException($"Text {entry.Name} in {file} is already in the table \"{table}\".");
                }
            }
        }

        return texts.ToFrozenDictionary();
    }
}
