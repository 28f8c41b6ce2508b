using System.Globalization;

namespace Mendwell.Game.Player;

/// <summary>The fields of the cloud's snapshot document, under their names there. A field that it lacks is null.</summary>
public sealed record CloudSnapshot(string? CurTime, int? Lv, int? Gold, int? Star, string? Ver)
{
    private static UserData User => UserData.Instance;

    public static CloudSnapshot OfDevice()
    {
        // The device's separators, but always the same calendar.
        var format = (DateTimeFormatInfo)DateTimeFormatInfo.InvariantInfo.Clone();
        var device = Run.Current.Device.Culture.DateTimeFormat;
        (format.DateSeparator, format.TimeSeparator) = (device.DateSeparator, device.TimeSeparator);
        var time = Run.Current.Now.ToString("yyyy/MM/dd HH:mm:ss", format);
        return new(time, User.GetAllWinNum(), User.GetGoldNum(), User.GetCurStarsNum(), GameInfo.Version);
    }

    /// <summary>What this run has read of the cloud's snapshot.</summary>
    public static CloudSnapshot Remembered() =>
        new(User.GetCloudTimeStr(), User.GetCloudAllWinNum(), User.GetCloudGoldNum(), User.GetCloudStarNum(), Ver: null);

    public void Remember()
    {
        User.SetCloudTimeStr(CurTime);
        User.SetCloudAllWinNum(Lv ?? User.GetCloudAllWinNum());
        User.SetCloudGoldNum(Gold ?? User.GetCloudGoldNum());
        User.SetCloudStarNum(Star ?? User.GetCloudStarNum());
    }
}
