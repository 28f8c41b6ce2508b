namespace Mendwell.Game.Events;

/// <summary>The treasure dig: ten boards of stones, with props beneath them. The store is its only memory.</summary>
public sealed partial class DigTreasureData : ITimedEvent
{
    private static readonly StoredInt m_nRound = new("DigTreasureRound", 1);
    private static readonly StoredFlag m_nDidDigTreasureGuide = new("DidDigTreasureGuide");

    public DigTreasureCfg Cfg => DigTreasureCfg.GetDigTreasureCfg(GetRound());

    /// <summary>The round's treasures by look, which leaves the gold boxes out.</summary>
    public IReadOnlyList<(PropId Id, int Total, int Collected)> Treasures =>
    [
        .. from count in GetCollectPropDic()
           where count.Key != PropId.KDigTreasureProp_Gold_1 && count.Value > 0
           orderby count.Key
           select (count.Key, count.Value, Math.Max(0, count.Value - GetPropNumOfId(count.Key))),
    ];

    public bool IsRoundComplete => Treasures.All(treasure => treasure.Collected == treasure.Total);

    private static ActivityData Slot => ActivityData.Instance;

    public int GetRound() => m_nRound.Value;

    public bool GetDidDigTreasureGuide() => m_nDidDigTreasureGuide.Value;

    public void SetDidDigTreasureGuide(bool wasShown) => m_nDidDigTreasureGuide.Value = wasShown;

    public bool TryStart() => NewDigTreasureStart(1);

    /// <summary>
    /// Makes a round the present one, on a new board. False, with nothing changed, for one that does not exist.
    /// </summary>
    public bool NewDigTreasureStart(int round)
    {
        var cfg = DigTreasureCfg.GetDigTreasureCfg(round);
        if (cfg == default || DigBoardGenerator.Generate(cfg, Run.Current.Random) is not { } props)
        {
            return false;
        }

        m_nRound.Value = round;
        StoreBoard(props);
        return true;
    }

    /// <summary>Replaces a board that a damaged save has left unplayable. True if it had to.</summary>
    public bool RenewIfDamaged()
    {
        if (Cfg == default)
        {
            return NewDigTreasureStart(1);
        }

        var isSound = Treasures.Count > 0 && GetPropDic().All(prop =>
            GetCollectPropDic().ContainsKey(prop.m_eId)
            && CellsOf(prop) is [_, ..] cells && cells.All(cell => cell?.m_nPropIndex == prop.m_nIndex));
        return !isSound && NewDigTreasureStart(GetRound());
    }

    /// <summary>Spends a hammer on a cell's stone.</summary>
    public void Dig(DigTreasureBoxData cell)
    {
        SetDigTreasureBoxStatus(cell with { m_bDidKnock = true });
        Slot.AddActivityMonetaryNum(-1);
    }

    public int GetPropNumOfId(PropId id) => GetPropDic().Count(prop => prop.m_eId == id);

    /// <summary>Whether the prop is still on the board, with all its cells dug.</summary>
    public bool CheckPropCanCollect(int propIndex) =>
        GetPropNumOfIndex(propIndex) is { } prop && CellsOf(prop).All(cell => cell is { m_bDidKnock: true });

    /// <summary>Takes a prop off the board. A gold box's gold becomes pending.</summary>
    public void RemovePropInfo(PropData prop)
    {
        SetPropInfo(prop with { m_nStartBox1 = 0 });
        if (prop.IsGoldBox)
        {
            UserData.Instance.AddGoldChangeNum(DigTreasureCfg.m_nGoldNum);
        }
    }

    /// <summary>Makes the round's prize pending and moves on: to the next board, or to the event's end.</summary>
    public void FinishRound()
    {
        var finished = Cfg;
        VQFirebaseHelper.Instance.LogEvent_1Parameter(nameof(DigTreasureLayer), finished.m_nRound);
        UserData.Instance.AddGoldChangeNum(finished.m_nComplete_Gold);
        UserData.Instance.AddMagicChangeNum(finished.m_nComplete_Magic);
        if (!NewDigTreasureStart(finished.m_nRound + 1))
        {
            m_nRound.Add(1);
            Slot.ActivityEnd();
        }
    }

    private List<DigTreasureBoxData?> CellsOf(PropData prop) =>
        [.. Cfg.CellsUnder(prop.m_eId, prop.m_nStartBox1).Select(GetDigTreasureBoxData)];
}
