namespace Mendwell.Piloting;

public sealed partial class Pilot
{
    /// <summary>
    /// Requests a screen as game code would, and waits until it takes input. For pictures and focused tests;
    /// scenarios reach their screens by tapping. After a launch, the screen comes before the home screen's first pop-up
    /// or flight, so pending rewards are still pending.
    /// </summary>
    public Pilot Open(
        LayerType type,
        int num1 = -1,
        int num2 = -1,
        float num3 = -1,
        int num4 = -1,
        int num5 = -1,
        List<IntVector2>? list = null)
    {
        PassStartUp();
        LayerManagement.Instance.ShowLayer(type, num1, num2, num3, num4, num5, list);
        return WaitUntil(() => Screens.LastOrDefault()?.TakesInput == true, $"{type}");
    }

    /// <summary>Steps until the start-up screen has gone.</summary>
    public Pilot PassStartUp() => WaitUntil(() => !IsOpen("LogoLayer"), "the end of the start-up screen");
}
