using static Mendwell.Game.Framework.DataConstant.ThemeLayerItem;

namespace Mendwell.Game.Shops;

/// <summary>What sets one tab of the theme shop apart from the others.</summary>
/// <param name="Category">The cosmetics that it lists.</param>
/// <param name="Title">The key of its name.</param>
/// <param name="TabIcon">The sprite on its tab.</param>
/// <param name="Cell">The size of an entry.</param>
/// <param name="Picture">The size of the picture in an entry.</param>
public sealed record ThemeKind(ThemeLayerItem Category, int Title, string TabIcon, Vector2 Cell, Vector2 Picture)
{
    public static IReadOnlyList<ThemeKind> All { get; } =
    [
        new(kThemeLayerItem_GameBg, Texts.ThemeBackgrounds, "shops/themes#tab-background", new(164, 262), new(147, 245))
        {
            PictureOf = BackgroundOf,
            IsChosen = id => User.GetGameBgType() == id,
            Choose = Preview,
        },
        new(kThemeLayerItem_CardFace, Texts.ThemeCardFaces, "shops/themes#tab-face", new(224, 236), new(200, 184))
        {
            PictureOf = id => RewardIcons.Of(new IntVector2(RewardType.KRewardType_CardFace, id)),
            IsChosen = id => User.GetCardFaceType() == id,
            Choose = id => User.SetCardFaceType(id),
        },
        new(kThemeLayerItem_CardBg, Texts.ThemeCardBacks, "shops/themes#tab-back", new(164, 230), new(124, 186))
        {
            PictureOf = id => RewardIcons.Of(new IntVector2(RewardType.KRewardType_CardBack, id)),
            IsChosen = id => User.GetCardBgType() == id,
            Choose = id => User.SetCardBgType(id),
        },
        new(kThemeLayerItem_EndAnimation, Texts.ThemeWinAnimations, "look/icons#trophy", new(224), new(224))
        {
            PictureOf = id => $"solitaire/effects/previews#EndAnimation_{id}",
            IsChosen = id => User.CheckEndAnimationTypeIsSelect(id),
            Choose = ToggleEndAnimation,
        },
        new(kThemeLayerItem_ClickEff, Texts.ThemeClickEffects, "shops/themes#tab-tap", new(224), new(224))
        {
            PictureOf = id => $"solitaire/effects/previews#ClickEff_{id}",
            IsChosen = id => User.GetClickCardEffID() == id,
            Choose = id => User.SetClickCardEffID(id),
        },
    ];

    public required Func<int, string> PictureOf { get; init; }

    public required Predicate<int> IsChosen { get; init; }

    public required Action<int> Choose { get; init; }

    /// <summary>The category's short name, such as "CardFace".</summary>
    public string Name => Category.ToString().Split('_')[^1];

    public bool IsBackground => Category == kThemeLayerItem_GameBg;

    public bool IsCard => Category is kThemeLayerItem_CardFace or kThemeLayerItem_CardBg;

    /// <summary>The gold that the next random purchase costs.</summary>
    public int Price => ThemeCfg.GetNeedBuyGod(Category, User.GetBuyNumOfType(Category) + 1);

    private static UserData User => UserData.Instance;

    public static bool NeedsDownload(int id) => User.CheckIsStoryScene(id) && !GameCenter.IsStoryOnDevice(id);

    /// <summary>The picture of a background.</summary>
    public static string BackgroundOf(int id) =>
        NeedsDownload(id) ? "shops/themes#untold-story"
        : User.CheckIsStoryScene(id) ? $"story/{id}/story#picture"
        : RewardIcons.Of(new IntVector2(RewardType.KRewardType_GameBg, id));

    // A background is chosen in its preview, and a story must be fetched before it can be shown.
    private static void Preview(int id) =>
        LayerManagement.Instance.ShowLayer(NeedsDownload(id) ? LayerType.KDownlAssetLayer : LayerType.KPreviewLayer, id);

    // Several win animations can be chosen, and the last one left cannot be given up.
    private static void ToggleEndAnimation(int id)
    {
        if (!User.RemoveEndAnimationType(id))
        {
            User.AddEndAnimationType(id);
        }
    }
}
