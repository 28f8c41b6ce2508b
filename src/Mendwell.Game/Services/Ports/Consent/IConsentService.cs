namespace Mendwell.Game.Services;

/// <summary>
/// Knows whether the player must be asked for consent, and asks. Callbacks are told whether the call succeeded.
/// </summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    bool CanRequestAds { get; }

    /// <summary>Whether the settings must offer a way to change the answer.</summary>
    bool IsPrivacyOptionsRequired { get; }

    void Update(Action<bool> onUpdated);

    void ShowFormIfRequired(Action onDismissed);

    void ShowPrivacyOptionsForm(Action<bool> onDismissed);
}
