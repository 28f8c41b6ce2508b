using Mendwell.Game.Events;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>The <see cref="Regular"/> player, whose ranked season has just begun and is still to be announced.</summary>
    public static void Rank()
    {
        Regular();
        Activity4Data.Instance.Start(ActivityType.kActivityType_Rank);
    }

    /// <summary>A player who knows the ladder, in the league of these points, with more points still to be shown.</summary>
    public static Action RankWith(int score, int pending = 0) => () =>
    {
        Rank();
        Activity4Data.Instance.SetNewActivityDialog(false);
        var ladder = Activity4Data.Instance.mRankData;
        ladder.IsFirstOpenLayer = false;
        ladder.GetPlayerInfo()!.mScore = score;
        ladder.LevelUpRankLevel();
        ladder.AddPlayerPoints(pending);
    };
}
