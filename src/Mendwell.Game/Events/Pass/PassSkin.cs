using Mendwell.Engine.Rigs;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Pass;

/// <summary>What sets the three passes apart on screen.</summary>
/// <param name="Name">The ending of its sprites in content/pass/.</param>
public sealed record PassSkin(ActivityType Type, string Name, LayerType Screen, LayerType LastChance)
{
    public static readonly IReadOnlyList<PassSkin> All =
    [
        new(KActivityType_StoryPass, "story", KStoryPassLayer, KStoryPassLastBuyLayer),
        new(KActivityType_PassSummerDay, "summer", KStoryPassActivityLayer, KStorySummerDayLastBuyLayer)
        {
            OfferText = Texts.SummerPassOffer,
            AdsRemovedText = Texts.SummerPassAdsRemoved,
        },
        new(KActivityType_PassHalloween, "halloween", KStoryPassHalloweenLayer, KStoryHalloweenLastBuyLayer)
        {
            OfferText = Texts.HalloweenPassOffer,
            AdsRemovedText = Texts.HalloweenPassAdsRemoved,
            LockedOutline = Color.Hex(0x712808),
            ReachedOutline = Color.Hex(0x106B0D),
        },
    ];

    /// <summary>The outline of the number of a level that is still locked.</summary>
    public Color LockedOutline { get; private init; } = Palette.Ink;

    public Color ReachedOutline { get; private init; } = Palette.Ink;

    /// <summary>What the offer promises: no ads until this pass ends.</summary>
    public int OfferText { get; private init; } = Texts.PassOfferDescription;

    /// <summary>What the track says once the pass is bought.</summary>
    public int AdsRemovedText { get; private init; } = Texts.PassAdsRemoved;

    public EventLook Look => EventLook.Of(Type);

    /// <summary>The number of its cosmetics; 0 for the plain pass.</summary>
    public int Theme => StoryPassCfg.GetActivityTypeOfThemeId(Type);

    /// <summary>What is no pass has the plain skin.</summary>
    public static PassSkin Of(ActivityType type) => All.FirstOrDefault(skin => skin.Type == type) ?? All[0];

    /// <summary>The skin's own version of a sprite of the track.</summary>
    public string Sprite(string piece) => $"pass/track#{piece}-{Name}";

    public Rig Scene() => new($"pass/scenes#scene-{Name}");

    public Rig Host() => new($"pass/hosts#host-{Name}");
}
