/*
 * Runs the slot in which the board game, bingo and the fruit merge take turns, and keeps what is
 * owed once one ends. Prepare hands out the starting currency, Started and CheckEveryDayTime renew
 * purchases and offers, and Settle turns leftover balls into gold. That gold stays stored until
 * PayEndGold moves it. The board game and the fruit merge share one stored level, so Prepare must
 * clear it for both, or one would begin at the level the other reached.
 */
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Game.Events;

/// <summary>Slot two: the board game, bingo and the fruit merge, played with dice, balls and energy.</summary>
public sealed partial class Activity2Data() : VideoSlot(keySuffix: "2", winsToOpen: 12, MessageType.kMessageType_Activtity2End)
{
    private const int GoldForABall = 5;
    private const float ChanceOfASingleBall = 0.7f;

    private static readonly StoredInt m_nMonopolyCurLevel = new("m_nMonopolyCurLevel");
    private static readonly StoredInt m_nEnd_GoldNum = new("m_nEnd_GoldNum2");
    private static readonly StoredFlag m_bShowActivityEndLayer = new("m_nShowActivityEndLayer2");

    /// <summary>
    /// Prepare indexes this directly, so each type in Rotation needs an entry; a missing one
    /// throws.
    /// </summary>
    private static readonly Dictionary<ActivityType, int> StartCurrency = new()
    {
        [KActivityType_Monoply] = 5,
        [KActivityType_Bingo] = 3,
        [KActivityType_FruitFusion] = 30,
    };

    public static Activity2Data Instance => Run.Singleton<Activity2Data>();

    protected override IReadOnlyList<ActivityType> Rotation { get; } =
        [KActivityType_Monoply, KActivityType_Bingo, KActivityType_FruitFusion];

    /// <summary>The level of the board game or of the fruit merge.</summary>
    public int GetCurLevel() => m_nMonopolyCurLevel.Value;

    public void SetCurLevel(int level) => m_nMonopolyCurLevel.Value = level;

    public void AddCurLevel() => m_nMonopolyCurLevel.Add(1);

    /// <summary>The gold for the balls that an ended bingo left.</summary>
    public int GetEndGoldNum() => m_nEnd_GoldNum.Value;

    public void SetEndGoldNum(int gold) => m_nEnd_GoldNum.Value = gold;

    /// <summary>Moves that gold to the player's pending gold, and answers it.</summary>
    public int PayEndGold()
    {
        var gold = GetEndGoldNum();
        // Cleared once read, so that a second call pays and answers 0.
        SetEndGoldNum(0);
        UserData.Instance.AddGoldChangeNum(gold);
        return gold;
    }

    /// <summary>Whether the home screen is to show the ended event's end screen.</summary>
    public bool GetShowActivityEndLayer() => m_bShowActivityEndLayer.Value;

    public void SetShowActivityEndLayer(bool isDue) => m_bShowActivityEndLayer.Value = isDue;

    /// <summary>
    /// Next(1, 3) excludes its upper bound, so a three-card win in the board game gives 1 or 2
    /// dice.
    /// </summary>
    public override int CurrencyForWin(ActivityType running, bool is3Card) => running switch
    {
        KActivityType_Monoply => is3Card ? Run.Current.Random.Next(1, 3) : 1,
        KActivityType_Bingo => is3Card && !VqUtilityClass.Instance.GetRangeRes(ChanceOfASingleBall) ? 2 : 1,
        KActivityType_FruitFusion => is3Card ? 10 : 8,
        _ => 0,
    };

    public override void CheckEveryDayTime()
    {
        var type = GetCurActivityType();
        if (type == KActivityType_FruitFusion)
        {
            SetEnergyNotEnoughDate(false);
        }

        if (type is KActivityType_Monoply or KActivityType_FruitFusion)
        {
            // Prices double with each gold purchase, so this also brings them back down: after two
            // purchases dice cost 2000, and now 500 again.
            SetBuyGoldNumEveryDay(0);
            SetBuyVideoNumEveryDay(0);
        }

        if (type != KActivityType_None)
        {
            RenewOffers();
        }

        base.CheckEveryDayTime();
    }

    protected override void Prepare(ActivityType type)
    {
        SetActivityMonetaryNum(StartCurrency[type]);
        if (type == KActivityType_Monoply)
        {
            SetCurLevel(0);
            ResetBoardGame();
        }
        else if (type == KActivityType_FruitFusion)
        {
            SetCurLevel(0);
            // True resets the progress record as well as the bowl; Settle passes false, which
            // leaves the record readable after the end.
            ClearFruitFusionData(isInit: true);
        }
    }

    protected override void Started(ActivityType type)
    {
        base.Started(type);
        SetBuyGoldNumEveryDay(0);
        RenewOffers();
    }

    protected override void Settle(ActivityType type)
    {
        Model?.End();
        if (type == KActivityType_FruitFusion)
        {
            ClearFruitFusionData(isInit: false);
        }

        // Seven balls left give 35 gold; the other events store 0.
        SetEndGoldNum(type == KActivityType_Bingo ? GetActivityMonetaryNum() * GoldForABall : 0);
        // The |= keeps a screen that is already due. Bingo raises it only when balls are left, and
        // the board game does not.
        m_bShowActivityEndLayer.Value |= type == KActivityType_FruitFusion || GetEndGoldNum() > 0;
    }
}
