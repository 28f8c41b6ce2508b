/*
 * Describes each home button type as data, so that HomeBtnItem can run most of its behaviour
 * through shared code. Looking up a type yields one record that all buttons of that type share,
 * and a null optional member means that the button goes without that feature. Pictures, slots and
 * counts are delegates, evaluated when the button asks, so that a button follows the current event
 * rather than the one present when the table was built.
 */
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.HomeBtnItemType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Home;

/// <summary>What sets one type of <see cref="HomeBtnItem"/> apart from the others.</summary>
internal sealed record HomeBtnKind(Func<string> Icon)
{
    /// <summary>
    /// Building the table runs none of these delegates, so no event data is read until a button is
    /// made.
    /// </summary>
    private static readonly Dictionary<HomeBtnItemType, HomeBtnKind> Kinds = new()
    {
        [kHomeBtnItemType_Gold] = Counter(KRewardType_Gold),
        [kHomeBtnItemType_Star] = Counter(KRewardType_Star),
        [kHomeBtnItemType_Magic] = Counter(KRewardType_Magic),
        [kHomeBtnItemType_ActivtityNum] = Counter(KRewardType_Activity1),
        [kHomeBtnItemType_Activtity2Num] = Counter(KRewardType_Activity2),
        [kHomeBtnItemType_Theme] = new(() => "look/icons#themes") { Caption = Texts.Theme },
        [kHomeBtnItemType_SoS] = new(() => "look/icons#story-map") { Caption = Texts.Stories },
        [kHomeBtnItemType_Challenge] = new(() => "look/icons#calendar"),
        [kHomeBtnItemType_RemoveAd] = new(() => "look/icons#no-ads") { Caption = Texts.RemoveAdsButton },
        [kHomeBtnItemType_Turntable] =
            new(() => RewardIcons.EmblemOf(KActivityType_Turntable)) { Currency = KRewardType_Activity1 },
        [kHomeBtnItemType_DigTreasure] = Event(KActivityType_DigTreasure, KRewardType_Activity1),
        [kHomeBtnItemType_Merge] = Event(KActivityType_Merge, KRewardType_Activity1),
        [kHomeBtnItemType_GardenGame] = Event(kActivityType_Garden, KRewardType_Activity1),
        [kHomeBtnItemType_Monopoly] = Event(KActivityType_Monoply, KRewardType_Activity2),
        [kHomeBtnItemType_Bingo] = Event(KActivityType_Bingo, KRewardType_Activity2),
        [kHomeBtnItemType_FruitFusion] = Event(KActivityType_FruitFusion, KRewardType_Activity2),
        [kHomeBtnItemType_StoryPass] = Event(KActivityType_StoryPass, KRewardType_Activity3) with
        {
            Icon = () => RewardIcons.EmblemOf(Season),
            BadgeCount = () => (TimedEvents.Instance.Find(Season) as IPassEvent)?.ClaimableRewards ?? 0,
        },
        [kHomeBtnItemType_Rank] = new(() => RewardIcons.EmblemOf(kActivityType_Rank)) { Slot = () => Activity4Data.Instance },
        [kHomeBtnItemType_OneAndOne] = new(() => "look/events#two-for-one")
        {
            Currency = KRewardType_Activity1,
            ShowsBalance = true,
            Slot = () => ActivityData.Instance,
            OfferEnd = () => ActivityData.Instance.GetOneAndOneTime(),
        },
        [kHomeBtnItemType_MonopolyGiftBag] = GiftBag("boardgame"),
        [kHomeBtnItemType_BingoGiftBag] = GiftBag("bingo"),
        [kHomeBtnItemType_FruitFusionGiftBag] = GiftBag("fruit"),
    };

    /// <summary>A pill that shows a balance, as opposed to a round button.</summary>
    public bool IsCounter { get; private init; }

    /// <summary>Whether it writes the balance of <see cref="Currency"/>, as every counter does.</summary>
    public bool ShowsBalance { get; private init; }

    /// <summary>What flies into it, or whose balance an offer shows.</summary>
    public RewardType Currency { get; private init; }

    /// <summary>
    /// Text for the tag where other kinds show their time left.
    /// </summary>
    public int? Caption { get; private init; }

    /// <summary>
    /// In the shared refresh null counts as 0, which hides the badge. When a flown token lands,
    /// null makes the button take its badge from the wheel's CanSpin instead.
    /// </summary>
    public Func<int>? BadgeCount { get; private init; }

    /// <summary>The slot whose event it counts down to and then ends.</summary>
    public Func<EventSlot?>? Slot { get; private init; }

    /// <summary>An offer counts down to this instead. It also goes when its slot's event does, but never ends that.</summary>
    public Func<int>? OfferEnd { get; private init; }

    /// <summary>
    /// Falls back to the story pass while the slot has no event, so that the emblem lookup still
    /// gets a real type.
    /// </summary>
    private static ActivityType Season =>
        Activity3Data.Instance.GetCurActivityType() is not KActivityType_None and var type ? type : KActivityType_StoryPass;

    /// <summary>
    /// Throws KeyNotFoundException for a type without an entry, so a new type must be added to the
    /// table before a button is made of it.
    /// </summary>
    public static HomeBtnKind Of(HomeBtnItemType type) => Kinds[type];

    /// <summary>
    /// Sets neither a slot nor a badge count, so a counter never starts a countdown or shows a
    /// badge.
    /// </summary>
    private static HomeBtnKind Counter(RewardType currency) =>
        new(() => RewardIcons.Of(currency)) { IsCounter = true, ShowsBalance = true, Currency = currency };

    /// <summary>
    /// Leaves OfferEnd null, so the countdown follows the slot's own end time and running out can
    /// end the event, not just hide the button.
    /// </summary>
    private static HomeBtnKind Event(ActivityType type, RewardType currency) => new(() => RewardIcons.EmblemOf(type))
    {
        Currency = currency,
        BadgeCount = () => PendingRewards.BalanceOf(currency),
        Slot = () => PendingRewards.SlotOf(currency),
    };

    /// <summary>
    /// OfferEnd makes the tag follow the bag's own end, and running out then only hides the button.
    /// With an end of 1000 and a clock of 940, UpdateBtnTime starts at 1000 - 940 - 1 = 59 seconds,
    /// provided that the slot still has time left.
    /// </summary>
    private static HomeBtnKind GiftBag(string name) => new(() => $"look/events#gift-bag-{name}")
    {
        Currency = KRewardType_Activity2,
        ShowsBalance = true,
        Slot = () => Activity2Data.Instance,
        OfferEnd = () => Activity2Data.Instance.GetGiftBagTime(),
    };
}
