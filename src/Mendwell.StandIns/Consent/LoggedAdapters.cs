namespace Mendwell.StandIns;

/// <summary>There are no advertising partners, so what they would be told goes to the game's log.</summary>
internal sealed class LoggedAdapters : IMediationAdapters
{
    public void SetHasUserConsent(bool hasConsent) => Tell(1, "has user consent", hasConsent);

    public void SetDoNotSell(bool doNotSell) => Tell(1, "do not sell", doNotSell);

    public void SetConsentMetaData(string key, bool value) => Tell(2, key, value);

    public void SetConsent(bool hasConsent) => Tell(3, "consent", hasConsent);

    public void SetMetaData(string key, string value) => Tell(3, key, value);

    private static void Tell(int adapter, string signal, object value) => Log.Info($"Adapter {adapter}: {signal} = {value}");
}
