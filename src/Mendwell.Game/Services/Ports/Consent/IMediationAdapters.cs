namespace Mendwell.Game.Services;

/// <summary>The primary network's three partners, each of which is told of the player's choice in its own way.</summary>
public interface IMediationAdapters
{
    /// <summary>For the first adapter.</summary>
    void SetHasUserConsent(bool hasConsent);

    /// <summary>For the first adapter.</summary>
    void SetDoNotSell(bool doNotSell);

    /// <summary>For the second adapter.</summary>
    void SetConsentMetaData(string key, bool value);

    /// <summary>For the third adapter.</summary>
    void SetConsent(bool hasConsent);

    /// <summary>For the third adapter.</summary>
    void SetMetaData(string key, string value);
}
