using Mendwell.Game.Events;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>A well-off player whose twelfth win, today, has opened slot two with the board game.</summary>
    public static void BoardGameDue()
    {
        Regular();
        UserData.Instance.SetWinNum(GameMode.DrawOne, 12);
        UserData.Instance.SetGoldNum(16000);
        UserData.Instance.SetDidInterstitialShowRemoveAdLayer(false);
        Activity2Data.Instance.SetWinNumOfDay(1);
    }

    /// <summary>A regular player with five dice in a board game that they have seen before, changed as given.</summary>
    public static Action BoardGamer(Action<Activity2Data>? change = null) => () =>
    {
        Regular();
        var slot = Activity2Data.Instance;
        slot.Start(ActivityType.KActivityType_Monoply);
        slot.SetNewActivityDialog(false);
        slot.SetDidGuidMonopoly(true);
        change?.Invoke(slot);
    };
}
