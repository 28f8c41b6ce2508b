/*
 * Gives the hub's buttons their click handlers and decides which of them show. InitButtons wraps
 * each handler so that a tap on a locked hub does nothing, then ends in UpdateButtons. An event
 * button is tied to a slot and to the event types it stands for: UpdateEventButtons lets the slot
 * find its current event and shows the buttons that match, and ButtonOf later answers from the
 * same stored result. So a slot has to be checked before its buttons are asked about.
 */
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Home;

// Which buttons show, and what they open.
public sealed partial class HomeLayer
{
    /// <summary>
    /// Total wins from which the challenge and remove-ad buttons may show: at 2 both are hidden, at
    /// 3 they can appear.
    /// </summary>
    private const int WinsForExtras = 3;
    /// <summary>
    /// Goes to the rank layer as its first number, both from a tap and from the chain.
    /// </summary>
    private const int RankFromHome = 1;
    private const float EventOpenDelay = 0.45f;

    /// <summary>
    /// One button serves these three events, so it counts as running whichever of them the slot
    /// holds.
    /// </summary>
    private static readonly ActivityType[] Passes =
        [KActivityType_StoryPass, KActivityType_PassSummerDay, KActivityType_PassHalloween];

    /// <summary>
    /// These four are looked up at each use, while Slots and EventButtons keep the objects that
    /// they found first for as long as this hub lives.
    /// </summary>
    private static ActivityData SlotOne => ActivityData.Instance;

    private static Activity2Data SlotTwo => Activity2Data.Instance;

    private static Activity3Data SlotThree => Activity3Data.Instance;

    private static Activity4Data SlotFour => Activity4Data.Instance;

    /// <summary>Slots one to four, as this visit's run has them.</summary>
    private EventSlot[] Slots => field ??= [.. EventSlot.All];

    /// <summary>The buttons of the timed events. An event's own comes before those of its offers.</summary>
    private EventButton[] EventButtons => field ??=
    [
        new(m_pBtn_DigTreasure, KDigTreasureLayer, SlotOne, [KActivityType_DigTreasure]),
        new(m_pBtn_Turntable, KCumulativeTurntableLayer, SlotOne, [KActivityType_Turntable]),
        new(m_pBtn_Cinderella, KMergeActivityLayer, SlotOne, [KActivityType_Merge]),
        new(m_pBtn_GardenGame, kGardenGameLayer, SlotOne, [kActivityType_Garden]),
        new(m_pBtn_OneAndOne, KOneAndOneLayer, SlotOne, [KActivityType_Merge, kActivityType_Garden], SlotOne.CheckOpenOneAndOne),
        new(m_pBtn_Monopoly, KMonopolyLayer, SlotTwo, [KActivityType_Monoply]),
        new(m_pBtn_MonopolyGiftBag, KMonopolyGiftBagLayer, SlotTwo, [KActivityType_Monoply], SlotTwo.CheckCanShowMonopolyGiftBag),
        new(m_pBtn_Bingo, KBingoLayer, SlotTwo, [KActivityType_Bingo]),
        new(m_pBtn_BingoGift, KBingoGiftBagLayer, SlotTwo, [KActivityType_Bingo], SlotTwo.CanShowBingoGift),
        new(m_pBtn_FruitFusion, KFruitFusionLayer, SlotTwo, [KActivityType_FruitFusion]),
        new(m_pBtn_FruitFusionGiftBag, KFruitFusionGiftBagLayer, SlotTwo, [KActivityType_FruitFusion],
            SlotTwo.CheckCanShowFruitFusionGiftBag),
        new(m_pBtn_StoryPass, KStoryPassLayer, SlotThree, Passes),
        new(m_pBtn_Rank, kRankLayer, SlotFour, [kActivityType_Rank]),
    ];

    private void InitButtons()
    {
        m_pStartBtn.AddClickListener(Unlocked(StartGame));
        m_pBtn_Help.AddClickListener(Unlocked(HelpItemAction));
        m_pBtn_NewStory.AddClickListener(Unlocked(NewStoryItemAction));
        m_pBtn_CoomingSoon.AddClickListener(Unlocked(() => ShowTips(Texts.ComingSoon)));
        m_pSetBtn.AddClickListener(Opener(KSetLayer));
        m_pBtn_Gold.AddClickListener(Opener(KShopLayer));
        m_pBtn_SosItem.AddClickListener(Opener(KSosLayer));
        m_pBtn_ChallengeItem.AddClickListener(Opener(KChallengeLayer));
        m_pBtn_Theme.AddClickListener(Opener(KThemeLayer));
        m_pBtn_RemoveAd.AddClickListener(Opener(KRemoveAdLayer));
        // The loop variable is new in each pass, so each handler keeps its own button.
        foreach (var button in EventButtons)
        {
            button.Item.AddClickListener(Unlocked(() => OpenEvent(button)));
        }

        UpdateButtons();
    }

    /// <summary>
    /// Works out visibility anew from the player's data: at the start of a visit, after a data
    /// download, and when the test layer closes.
    /// </summary>
    private void UpdateButtons()
    {
        var hasExtras = User.GetAllWinNum() >= WinsForExtras;
        Show(m_pBtn_Gold);
        Show(m_pBtn_Stars);
        Show(m_pBtn_SosItem);
        Show(m_pBtn_Theme);
        Show(m_pBtn_ChallengeItem, hasExtras);
        Show(m_pBtn_RemoveAd, hasExtras && !User.GetDidRemoveAd());
        UpdateHelpBtn();
        foreach (var slot in Slots)
        {
            UpdateEventButtons(slot);
        }
    }

    /// <summary>Checks a slot, which may start its next event, and shows the buttons of whatever runs in it.</summary>
    private void UpdateEventButtons(EventSlot slot)
    {
        // Has to come first, because IsRunning reads the m_eCurActivityType that this check
        // settles.
        slot.CheckCurActivityType();
        foreach (var button in EventButtons.Where(button => button.Slot == slot))
        {
            // With no IsOffered the call gives null, and null != false is true, so a plain event
            // button follows IsRunning alone. An offer's button also needs its test to answer
            // true, and the test is not run while the event is not running.
            Show(button.Item, button.IsRunning && button.IsOffered?.Invoke() != false);
        }
    }

    /// <summary>
    /// Init runs at each call that shows the button, even if it showed already. A hidden button is
    /// not initialised.
    /// </summary>
    private static void Show(HomeBtnItem button, bool isShown = true)
    {
        button.Active = isShown;
        if (isShown)
        {
            button.Init();
        }
    }

    /// <summary>The button of the event that the slot's latest check found.</summary>
    private EventButton? ButtonOf(EventSlot slot) =>
        EventButtons.FirstOrDefault(button => button.Slot == slot && button.IsRunning);

    /// <summary>
    /// The lock is read at the tap, not when the handler is made, so one handler stays right
    /// through all changes of the lock.
    /// </summary>
    private Action Unlocked(Action action) => () =>
    {
        if (!IsLocked)
        {
            action();
        }
    };

    private Action Opener(LayerType type) => Unlocked(() => Open(type));

    /// <summary>
    /// False, false asks for an ordinary round, with the bars sliding out first. With no subscriber
    /// the tap does nothing.
    /// </summary>
    private static void StartGame() => m_pShowGameLayerDelegate.Handlers?.Invoke(false, false);

    /// <summary>
    /// Only the rank layer depends on the network: online it opens with RankFromHome, offline the
    /// no-internet layer takes its place. The result tells whether either one opened.
    /// </summary>
    private bool OpenEvent(EventButton button) =>
        button.Opens != kRankLayer ? Open(button.Opens)
        : User.CheckNetworkConnection() ? Open(kRankLayer, RankFromHome)
        : Open(kNoInternetLayer);

    /// <summary>
    /// The button is looked up when the delay ends, so the slot's event at that moment decides, and
    /// nothing opens if no button matches. This path does not go through Unlocked.
    /// </summary>
    private void ShowActivityLayerDelegate(EventSlot slot) => this.Delay(EventOpenDelay, () =>
    {
        if (ButtonOf(slot) is { } button)
        {
            OpenEvent(button);
        }
    });

    /// <param name="IsOffered">For the button of an offer: whether the offer stands.</param>
    private sealed record EventButton(
        HomeBtnItem Item, LayerType Opens, EventSlot Slot, ActivityType[] Events, Func<bool>? IsOffered = null)
    {
        /// <summary>
        /// Reads what the slot's last check stored and runs no check itself, so asking cannot start
        /// an event.
        /// </summary>
        public bool IsRunning => Events.Contains(Slot.m_eCurActivityType);
    }
}
