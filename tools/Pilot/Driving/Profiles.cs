using Mendwell.Game.Story;

namespace Mendwell.Piloting;

/// <summary>Believable players to start from. Each sets up the store through the game's own code.</summary>
public static partial class Profiles
{
    /// <summary>Someone who has never played.</summary>
    public static void Fresh()
    {
    }

    /// <summary>
    /// Someone with five wins, 500 gold and three items of the first story restored, who has had today's log-in reward.
    /// The home screen is quiet, and stays so after another win: no event has opened yet.
    /// </summary>
    public static void Regular()
    {
        var user = UserData.Instance;
        user.InitData();
        user.SetNewUser(isOver: true);
        user.SetIsFirstHelp(false);
        user.SetDidShowHowToPlayLayer(true);
        var story = user.GetCurStoryId();
        foreach (var (itemId, _) in StoryCfg.ChainsOf(story).SelectMany(chain => chain).Take(3))
        {
            user.AddUnlockStoryId(story, chain: 1, itemId);
        }

        user.SetWinNum(GameMode.DrawOne, 5);
        user.SetGoldNum(500);
        user.CheckEveryDayTime();
        user.SetFirstLoginTime(1);
        user.SetLastLoginDateTime();
    }

    /// <summary>The <see cref="Regular"/> player, with a difference.</summary>
    public static Action RegularWith(Action<UserData> change) => () =>
    {
        Regular();
        change(UserData.Instance);
    };
}
