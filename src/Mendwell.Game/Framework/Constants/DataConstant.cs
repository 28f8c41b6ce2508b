namespace Mendwell.Game.Framework;

/// <summary>The vocabulary that the whole game shares. Saves hold these values as integers: never renumber them.</summary>
public static partial class DataConstant
{
    /// <summary>The languages. Texts exist for En to Zht; None asks for the player's current language.</summary>
    public enum VQCountryNum
    {
        kVQCountryNum_None = 0,
        kVQCountryNum_Zh = 1,
        kVQCountryNum_En = 2,
        kVQCountryNum_Ja = 3,
        kVQCountryNum_De = 4,
        kVQCountryNum_Ru = 5,
        kVQCountryNum_Pl = 6,
        kVQCountryNum_Pt = 7,
        kVQCountryNum_Fr = 8,
        kVQCountryNum_Sp = 9,
        kVQCountryNum_It = 10,
        kVQCountryNum_Ko = 11,
        kVQCountryNum_Zht = 12,
        kVQCountryNum_Nl = 13,
        kVQCountryNum_Id = 14,
        kVQCountryNum_Th = 15,
        kVQCountryNum_Vi = 16,
        kVQCountryNum_Ar = 17,
    }

    /// <summary>The kind of a reward: <c>x</c> of an <see cref="IntVector2"/> whose <c>y</c> is the amount.</summary>
    public enum RewardType
    {
        KRewardType_StoryPassHalloween = -3,
        KRewardType_StoryPassDouble = -2,
        KRewardType_StoryPassRemoveAd = -1,
        KRewardType_None = 0,
        KRewardType_Gold = 1,
        KRewardType_Magic = 2, // Magic wands.
        KRewardType_Star = 3,
        KRewardType_Activity1 = 4, // Tokens of event slot one.
        KRewardType_Activity2 = 5,
        KRewardType_Activity3 = 6,
        KRewardType_GameBg = 7, // The amount of this and the next two kinds is a theme number.
        KRewardType_CardFace = 8,
        KRewardType_CardBack = 9,
    }

    /// <summary>The categories of cosmetics.</summary>
    public enum ThemeLayerItem
    {
        kThemeLayerItem_None = 0,
        kThemeLayerItem_GameBg = 1, // Table background.
        kThemeLayerItem_CardFace = 2,
        kThemeLayerItem_CardBg = 3, // Card back.
        kThemeLayerItem_EndAnimation = 4, // Win animation.
        kThemeLayerItem_ClickEff = 5,
    }
}
