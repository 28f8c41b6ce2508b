namespace Mendwell.Game.Player;

/// <summary>The device's vibrator. Game code goes through <see cref="UserData.Vibrate"/>, which heeds the setting.</summary>
public sealed class VibrationManager
{
    public static VibrationManager Inst => Run.Singleton<VibrationManager>();

    public void Vibrate(long milliseconds) => Run.Current.Device.Vibrate(milliseconds);
}
