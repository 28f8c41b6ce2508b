using System.Text.Json;

namespace Mendwell.Game.Events;

/// <summary>The opponents' nicknames, from content/rank/names.json. Each list begins with the word for a player.</summary>
public static class UserName
{
    public const int Player = 1001;
    public const int FirstNickname = 2001;
    public const int LastNickname = 2100;

    private static readonly Lazy<Dictionary<string, string[]>> Names = new(() =>
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(
            File.ReadAllBytes(Path.Combine(Content.Root, "rank", "names.json")))!);

    /// <summary>Empty for a key or a language that has no entry. Language 0 is the player's.</summary>
    public static string GetStringCfgOfKey(int key, int countryNum)
    {
        var language = countryNum == 0 ? UserData.Instance.GetVQCountryNum() : (VQCountryNum)countryNum;
        var place = key == Player ? 0 : key >= FirstNickname ? key - FirstNickname + 1 : -1;
        return Names.Value.GetValueOrDefault($"{language}".Split('_')[^1])?.ElementAtOrDefault(place) ?? "";
    }
}
