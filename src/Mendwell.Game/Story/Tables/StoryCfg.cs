namespace Mendwell.Game.Story;

/// <summary>The fixed tables of the stories. Positions, chains, entries and items all count from 1.</summary>
public static partial class StoryCfg
{
    private const int None = -1;
    private const int WandsForAStory = 1;

    /// <summary>The stories in the order in which a new player meets them.</summary>
    public static IReadOnlyList<int> PlayOrder { get; } =
        [1003, 1002, 1004, 1001, 1005, 1047, .. Enumerable.Range(1007, 37), 1006, 1044];

    public static int GetStoryIdOfIndex(int index) => At(PlayOrder, index);

    /// <summary>The number of items to restore; 0 for an id that has no story.</summary>
    public static int GetAllStoryNum(int map) => RowOf(map).Icons.Length;

    /// <summary>The story's three chains. An item that stands in several is offered once the player reaches it in all.</summary>
    public static IReadOnlyList<IReadOnlyList<(int ItemId, int Stars)>> ChainsOf(int map) => RowOf(map).Chains;

    /// <summary>An entry of a chain: its item with <paramref name="isShow"/>, else its stars; -1 for no entry.</summary>
    public static int GetStarsNumOfStory(int map, int Chapte, int Index, bool isShow)
    {
        var chain = ChainsOf(map).ElementAtOrDefault(Chapte - 1) ?? [];
        if (Index < 1 || Index > chain.Count)
        {
            return None;
        }

        return isShow ? chain[Index - 1].ItemId : chain[Index - 1].Stars;
    }

    /// <summary>What completing the story pays: its gold, or else its wands.</summary>
    public static int GetRewardsOfStory(int map, bool isGold) =>
        Rows.TryGetValue(map, out var row) ? (isGold ? row.Gold : WandsForAStory) : 0;

    /// <summary>The text key of the story's title.</summary>
    public static int GetStoryName(int map) => RowOf(map).Title;

    /// <summary>The picture number of an item's icon, or -1.</summary>
    public static int GetIconNameOfStoryId(int storyId, int itemId) => At(RowOf(storyId).Icons, itemId);

    /// <summary>The position at which the replay of a completed story ends.</summary>
    public static int GetOverallRestartStoryNum(int map) => RowOf(map).Replay?.Length ?? GetAllStoryNum(map);

    /// <summary>The item at a position of the replay, or -1.</summary>
    public static int GetOverallRestartItemId(int storyId, int showId) => At(RowOf(storyId).Replay ?? PlainReplay, showId);

    /// <summary>The items that are the story's characters, -1 for one that it lacks. False when it has none.</summary>
    public static bool GetAllStoryPeopleItemId(int storyId, out int peopleItemId1, out int peopleItemId2)
    {
        var people = RowOf(storyId).People;
        peopleItemId1 = people.ElementAtOrDefault(0)?.ItemId ?? None;
        peopleItemId2 = people.ElementAtOrDefault(1)?.ItemId ?? None;
        return people.Length > 0;
    }

    /// <summary>The inclusive range of speech keys of character 1 or 2, before or after being restored; -1 when silent.</summary>
    public static bool GetAllStoryTextId(int storyId, int people, bool isComplete, out int startTextId, out int endTextId)
    {
        var person = RowOf(storyId).People.ElementAtOrDefault(people == 1 ? 0 : 1);
        (startTextId, endTextId) = (isComplete ? person?.After : person?.Before) ?? (None, None);
        return person is not null;
    }

    private static int At(IReadOnlyList<int> list, int position) =>
        position >= 1 && position <= list.Count ? list[position - 1] : None;

    private static Row RowOf(int storyId) => Rows.GetValueOrDefault(storyId, NoStory);

    /// <summary>A story has one icon for each of its items. Without a replay order, the items replay by number.</summary>
    private sealed record Row(int Title, int Gold, int[] Icons)
    {
        public required (int ItemId, int Stars)[][] Chains { get; init; }

        public required Person[] People { get; init; }

        public int[]? Replay { get; init; }
    }

    private sealed record Person(int ItemId, (int First, int Last)? Before = null, (int First, int Last)? After = null);
}
