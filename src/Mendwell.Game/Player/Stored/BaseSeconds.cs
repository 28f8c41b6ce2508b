namespace Mendwell.Game.Player;

/// <summary>The game's time base: whole seconds since 2020-01-01 00:00 on the player's wall clock, with no time zone.</summary>
public static class BaseSeconds
{
    private static readonly DateTime Origin = new(2020, 1, 1);

    public static int Now => Of(Run.Current.Now);

    public static int Of(DateTime time) => int.CreateSaturating((time - Origin).Ticks / TimeSpan.TicksPerSecond);

    public static DateTime ToDateTime(int seconds) => Origin.AddSeconds(seconds);

    /// <summary>The midnight that began today, plus whole days.</summary>
    public static int Midnight(int daysAhead = 0) => Of(Run.Current.Now.Date.AddDays(daysAhead));

    public static int After(TimeSpan time) => Of(Run.Current.Now + time);

    public static bool HasPassed(int seconds) => seconds <= Now;
}
