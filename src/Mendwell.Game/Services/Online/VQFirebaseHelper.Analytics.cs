namespace Mendwell.Game.Services;

// The analytics events that the rest of the game logs.
public sealed partial class VQFirebaseHelper
{
    private const string Dollars = "USD";

    public void LogEvent_1Parameter(string? eventName, int levelid) => LogEvent(eventName, ("levelId", Kit.Digits(levelid)));

    public void LogEvent_1ParameterStr(string? eventName, string? itemName) => LogEvent(eventName, ("item_name", itemName));

    public void LogEvent_LevelStart(int levelid) => LogEvent_1Parameter("level_start", levelid);

    /// <summary>Logs the end of a round; <paramref name="itemName"/> says how it ended and names the parameter.</summary>
    public void LogEvent_LevelEnd(string? itemName, int levelid)
    {
        if (itemName is not null)
        {
            LogEvent("level_end", (itemName, Kit.Digits(levelid)));
        }
    }

    public void IAPEvent(double price) => LogEvent("IAPrevenue", ("currency", Dollars), ("value", price));

    /// <summary>Passes the player's consent on, from the moment that start-up has begun.</summary>
    public void SendContentGoogleAnalytics(bool isOpen)
    {
        if (m_bDidInit)
        {
            Run.Service<IAnalytics>().SetConsent(isOpen);
        }
    }

    private void LogEvent(string? eventName, params IReadOnlyList<(string Name, object? Value)> parameters)
    {
        if (eventName is not null && m_bFirebaseinit)
        {
            Run.Service<IAnalytics>().Log(eventName, parameters);
        }
    }
}
