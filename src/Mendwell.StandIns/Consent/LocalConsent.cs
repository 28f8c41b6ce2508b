namespace Mendwell.StandIns;

/// <summary>Asks for consent where the settings say that it is required, and keeps the answer in the player's store.</summary>
internal sealed class LocalConsent : IConsentService
{
    private const int Purposes = 10;

    public ConsentStatus Status =>
        !IsPrivacyOptionsRequired ? ConsentStatus.NotRequired
        : Run.Current.Store.HasKey(VqApplicationPreferences.PurposeConsents) ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    // Tips need no consent of their own, so either answer will do.
    public bool CanRequestAds => Status != ConsentStatus.Required;

    public bool IsPrivacyOptionsRequired => ServiceSettings.Current.ConsentRequired;

    public void Update(Action<bool> onUpdated) => Replies.Later(ServiceName.Ads, onUpdated);

    public void ShowFormIfRequired(Action onDismissed) =>
        Run.Current.Post(Status == ConsentStatus.Required ? () => Ask(onDismissed) : onDismissed);

    public void ShowPrivacyOptionsForm(Action<bool> onDismissed) => Replies.Later(ServiceName.Ads, isLoaded =>
    {
        if (isLoaded)
        {
            Ask(() => onDismissed(true));
        }
        else
        {
            onDismissed(false);
        }
    });

    private static void Ask(Action onAnswered) => new ConsentForm(isGranted =>
    {
        Run.Current.Store.SetString(VqApplicationPreferences.PurposeConsents, new string(isGranted ? '1' : '0', Purposes));
        onAnswered();
    }).Open();
}
