using Mendwell.Game.Story;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>
    /// A regular player with 200 stars, in a story that is the background, past its cut-scene and so many items.
    /// </summary>
    public static Action InStory(int storyId, int restored = 0) => () =>
    {
        Regular();
        var user = UserData.Instance;
        user.GotoStoryIndex(StoryCfg.PlayOrder.ToList().IndexOf(storyId) + 1);
        user.SetShowCutSceneNum();
        user.SetHelpStatusType(HelpStatusType.kHelpStatusType_help);
        user.SetGameBgType(storyId);
        user.SetCurStarsNum(200);
        var chains = StoryCfg.ChainsOf(storyId).Select(chain => chain.Select(entry => entry.ItemId).ToList()).ToList();
        for (var i = 0; i < restored; i++)
        {
            var next = chains.SelectMany(chain => chain.Take(1)).First(item => chains.All(chain => chain.IndexOf(item) <= 0));
            chains.ForEach(chain => chain.Remove(next));
            user.AddUnlockStoryId(storyId, chain: 1, next);
        }

        user.PayOwedStoryReward();
        user.SetGoldChangeNum(0);
    };
}
