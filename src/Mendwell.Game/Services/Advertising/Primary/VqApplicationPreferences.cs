namespace Mendwell.Game.Services;

/// <summary>Reads what the consent form leaves behind. On a desktop the shared preferences are the player's store.</summary>
public static class VqApplicationPreferences
{
    /// <summary>One '0' or '1' for each purpose, from purpose one on.</summary>
    public const string PurposeConsents = "IABTCF_PurposeConsents";

    public static string? GetString(string key) => Run.Current.Store.HasKey(key) ? Run.Current.Store.GetString(key) : null;
}
