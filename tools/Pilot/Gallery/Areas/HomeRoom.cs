/*
 * Stages the home screen: start-up, backgrounds, story states, the guide, running events and the
 * counters after a gain. Variations come from changing UserData in the profile, before the script
 * begins, while events are started from inside the script before the home screen settles.
 * StartQuietly also serves other rooms that need an event running without its announcement in the
 * way.
 */
using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Piloting;

public sealed class HomeRoom() : GalleryRoom("home")
{
    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("start-up", game => game.Wait(1.3f)),
        new("hub", game => game.Settle()),
        Hub("hub-table", user => user.SetGameBgType(1)),
        Hub("hub-new-story", user =>
        {
            user.SetGameBgType(2001);
            user.GotoStoryIndex(2);
        }),
        Hub("hub-coming-soon", user =>
        {
            user.SetGameBgType(2);
            // One past the last story, for example 21 when there are 20, so no real story is next.
            // It is stored before SetStoryIdOfIndex, which takes no argument and so has to work
            // from what is already stored.
            user.SetUnlockStoryNum(user.GetAllStoryNum() + 1);
            user.SetStoryIdOfIndex();
            user.SetHelpStatusType(HelpStatusType.kHelpStatusType_Cooming);
        }),
        new("hub-guide", game => game.WaitFor("HomeLayer").Wait(1.5f))
        {
            Profile = Profiles.RegularWith(user => user.SetIsFirstHelp(true)),
        },
        new("hub-events", game => WithEvents(game, KActivityType_Merge, KActivityType_Bingo)),
        new("hub-events-table", game => WithEvents(game, KActivityType_Turntable, KActivityType_Monoply).Wait(12))
        {
            Profile = Profiles.RegularWith(user => user.SetGameBgType(1)),
        },
        new("hub-gold", game => game.PassStartUp().Wait(1))
        {
            Profile = Profiles.RegularWith(user => user.AddGoldChangeNum(120)),
        },
        new("hub-wands", game => game.PassStartUp().Wait(0.55f))
        {
            Profile = Profiles.RegularWith(user => user.AddMagicChangeNum(2)),
        },
    ];

    /// <summary>Starts an event without its announcement.</summary>
    public static void StartQuietly(EventSlot slot, ActivityType type)
    {
        // Starting comes first, so that whatever Start leaves in the announcement flag is
        // overwritten by the next line.
        slot.Start(type);
        slot.SetNewActivityDialog(false);
    }

    /// <summary>
    /// For states that the profile alone decides: the script does no more than settle.
    /// </summary>
    private static Exhibit Hub(string name, Action<UserData> change) =>
        new(name, game => game.Settle()) { Profile = Profiles.RegularWith(change) };

    /// <summary>Fills all four slots while the start-up screen shows.</summary>
    private static Pilot WithEvents(Pilot game, ActivityType first, ActivityType second)
    {
        // Zip pairs slots and types by position, so this list must keep the order of
        // EventSlot.All. The caller chooses the first two; the story pass and the rank are fixed
        // as third and fourth. Zip would silently drop extras on the longer side.
        foreach (var (slot, type) in EventSlot.All.Zip([first, second, KActivityType_StoryPass, kActivityType_Rank]))
        {
            StartQuietly(slot, type);
        }

        return game.Settle();
    }
}
