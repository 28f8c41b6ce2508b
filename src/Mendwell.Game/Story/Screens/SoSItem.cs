namespace Mendwell.Game.Story;

/// <summary>A story on the map: its picture and title, and whether it is locked, under way or completed.</summary>
public sealed class SoSItem : VqButton
{
    /// <summary>A row was tapped: whether it is locked, and its story.</summary>
    public static readonly RunEvent<Action<bool, int>> m_pBackSoSLayerDelegate = new();

    private readonly Image m_pImage_Icon = new(StoryArt.Shared("map-unknown"));
    private readonly int m_nStoryId;
    private readonly bool m_bMapLock;

    /// <param name="storyId">The story.</param>
    /// <param name="index">Its position in the player's order, from 1.</param>
    public SoSItem(int storyId, int index)
    {
        var user = UserData.Instance;
        var (restored, all) = (user.GetStoryUnlockNum(storyId), StoryCfg.GetAllStoryNum(storyId));
        (m_nStoryId, m_bMapLock, Name) = (storyId, index > user.GetUnlockStoryNum(), $"Story{storyId}");
        var frame = new Image(StoryArt.Shared("map-frame"));
        var tone = m_bMapLock ? Tone.Purple : restored < all ? Tone.Orange : Tone.Green;
        Size = frame.Size;
        m_player.With(
            m_pImage_Icon.At(0, 4),
            frame,
            Kit.Ribbon(new TextEx(StoryCfg.GetStoryName(storyId), Lettering.On(tone, 42)), tone, 660).Scaled(0.72f).At(0, 154),
            new Image(StoryArt.Shared("medallion")).At(-312, 142).With(
                Kit.Label(Kit.Digits(index), Lettering.Strong(36)).At(0, 2)),
            m_bMapLock ? Kit.Icon("lock", 124).At(0, -6)
            : restored < all ? Progress(restored, all).At(0, -136)
            : new Image(StoryArt.Shared("seal")).Named("Completed").At(280, -100).Rotated(-8));
        AddClickListener(() => m_pBackSoSLayerDelegate.Handlers?.Invoke(m_bMapLock, m_nStoryId));
    }

    /// <summary>Loads the story's picture. Without its folder, the row keeps a misty landscape.</summary>
    public void ShowPicture()
    {
        if (StoryArt.Picture(m_nStoryId, $"Map{m_nStoryId}{(m_bMapLock ? "_1" : "")}") is { } picture)
        {
            m_pImage_Icon.Sprite = picture;
        }
    }

    private static ProgressBar Progress(int restored, int all) =>
        new(420, "green", 46) { Value = (float)restored / all, Caption = $"{restored}/{all}" };
}
