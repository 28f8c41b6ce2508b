namespace Mendwell.Game.Player;

// The one story whose items swim and keep moving.
public sealed partial class UserData
{
    private const int AquariumStoryId = 1001;
    private const int AquariumFirstFish = 1;
    private const int AquariumFloor = 11;

    private static readonly int[] AquariumFish = [AquariumFirstFish, 4, 5, 8, 9];

    // By item, from 1.
    private static readonly string[] AquariumLoops =
    [
        "fish1_loop_AB", "wn_loop_AB", "my_loop_AB", "fish2_loop_AB", "fish2_loop_AB", "bk_loop_AB",
        "hl_loop_AB", "fish2_loop_AB", "fish2_loop_AB", "sd_loop_AB", "floor_loop_AB",
    ];

    public bool IsFish(int storyId, int itemId) => storyId == AquariumStoryId && AquariumFish.Contains(itemId);

    /// <summary>Whether the item is a fish of the second kind.</summary>
    public bool IsFish2(int storyId, int itemId) => IsFish(storyId, itemId) && itemId != AquariumFirstFish;

    /// <summary>How many fish of the story are restored.</summary>
    public int GetLockFishNum(int storyId) =>
        storyId == AquariumStoryId ? AquariumFish.Count(fish => CheckStoryUnlockOfId(storyId, fish)) : 0;

    public bool CheckLuockFishFinish(int storyId) => GetLockFishNum(storyId) == AquariumFish.Length;

    /// <summary>Whether the item answers a tap with an animation.</summary>
    public bool CheckClickAnimation(int storyId, int itemId) => (storyId, itemId) != (AquariumStoryId, AquariumFloor);

    /// <summary>The item's idle loop, if it has one.</summary>
    public string? GetSmokeAnimationName(int storyId, int itemId) =>
        storyId == AquariumStoryId ? AquariumLoops.ElementAtOrDefault(itemId - 1) : null;
}
