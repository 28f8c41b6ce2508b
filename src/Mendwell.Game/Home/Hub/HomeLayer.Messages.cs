/*
 * Keeps the hub's buttons in step with messages from the rest of the game. VqNotify works in two
 * passes: the switch first changes which buttons show or what their slots hold, then the buttons
 * that ButtonsChangedBy names for the message are refreshed if they still show. A message may take
 * part in either pass, in both or in neither.
 */
using static Mendwell.Game.Framework.MessageType;

namespace Mendwell.Game.Home;

// How the buttons keep up with what happens on other screens.
public sealed partial class HomeLayer
{
    protected override void VqNotify(MessageType type)
    {
        switch (type)
        {
            case kMessageType_ActivtityEnd:
                // The slot is checked and its buttons updated before the chain resumes, so the
                // chain's steps find the slot's new state.
                UpdateEventButtons(SlotOne);
                ShowEndedEvent();
                break;
            case kMessageType_Activtity2End:
                UpdateEventButtons(SlotTwo);
                CheckActivity2End();
                break;
            case kMessageType_Activtity3End:
                UpdateEventButtons(SlotThree);
                ShowEndedEvent();
                break;
            case kMessageType_Activtity4End:
                UpdateEventButtons(SlotFour);
                ShowEndedEvent();
                break;
            // Below the top level the guard fails, and the message only refreshes buttons.
            case kMessageType_StoryPass when SlotThree.GetActivityLevel() == Activity3Data.TopLevel:
                SlotThree.ActivityEnd();
                break;
            case kMessageType_OneAndOne:
                HideClaimedOneAndOne();
                break;
            case kMessageType_PurChaseSuccess:
                // What was bought may have finished an event, so both slots look again before their buttons refresh.
                m_pBtn_RemoveAd.Active &= !User.GetDidRemoveAd();
                SlotOne.CheckCurActivityType();
                SlotTwo.CheckCurActivityType();
                break;
            case kMessageType_MonopolyGiftBagPaySuccess:
                m_pBtn_MonopolyGiftBag.Active = false;
                break;
            case kMessageType_PurChaseActivtity2 or kMessageType_BingoGiftPaySuccess or kMessageType_FruitFusionGiftBagPaySuccess:
                m_pBtn_FruitFusionGiftBag.Active = false;
                // Tested only while the button shows, so a purchase can take the offer away but
                // not reveal it.
                m_pBtn_BingoGift.Active = m_pBtn_BingoGift.Active && SlotTwo.CanShowBingoGift();
                break;
            case kMessageType_DataDownloadSucceed:
                // Downloaded data can change wins, purchases and story status alike, so the whole
                // set is worked out again.
                UpdateButtons();
                break;
        }

        // Runs after the switch, so a button just hidden is skipped. The pattern also drops the
        // null that ButtonOf gives for a slot with no matching event.
        foreach (var button in ButtonsChangedBy(type).Where(button => button is { Active: true }))
        {
            button!.RefreshUi();
        }
    }

    /// <summary>
    /// Entries may be null. A message without an arm of its own gives an empty list, so nothing is
    /// refreshed.
    /// </summary>
    private HomeBtnItem?[] ButtonsChangedBy(MessageType type) => type switch
    {
        kMessageType_Gold => [m_pBtn_Gold],
        kMessageType_Star => [m_pBtn_Stars],
        kMessageType_Theme => [m_pBtn_Theme, m_pBtn_Gold],
        kMessageType_DigTreasure or kMessageType_Turntable or kMessageType_OneAndOne or kMessageType_PurChaseActivtity =>
            [ButtonOf(SlotOne)?.Item, m_pBtn_Gold],
        kMessageType_Merge or kMessageType_Garden => [ButtonOf(SlotOne)?.Item, m_pBtn_Gold, m_pBtn_Stars],
        kMessageType_Monopoly or kMessageType_Bingo or kMessageType_FruitFusion or kMessageType_PurChaseActivtity2 =>
            [ButtonOf(SlotTwo)?.Item, m_pBtn_Gold, m_pBtn_Stars],
        kMessageType_StoryPass or kMessageType_Activtity3End => [m_pBtn_StoryPass, m_pBtn_Gold, m_pBtn_Stars],
        kMessageType_PurChaseSuccess => [ButtonOf(SlotOne)?.Item, ButtonOf(SlotTwo)?.Item, m_pBtn_Gold],
        _ => [],
    };

    private void HideClaimedOneAndOne()
    {
        // The flag is cleared as it is used. Both the message and the layer's dismissal lead here,
        // and the second call then does nothing.
        if (SlotOne.GetIsBuyOneAndOneFree())
        {
            SlotOne.SetIsBuyOneAndOneFree(false);
            m_pBtn_OneAndOne.Active = false;
        }
    }
}
