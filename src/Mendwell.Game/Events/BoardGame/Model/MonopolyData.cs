namespace Mendwell.Game.Events;

/// <summary>
/// The rules of the board game. Slot two stores its state. A roll stores all that it costs and pays at once; the screen
/// only catches up.
/// </summary>
public sealed class MonopolyData : IBoardGameEvent
{
    public const int NoTarget = -1;

    public MonopolyData() => InitData();

    public IReadOnlyList<MonopolyBaseSlotData> MapSlotData { get; private set; } = [];

    public IReadOnlyList<MonopolyPassData> AllPass { get; } =
        [.. Enumerable.Range(1, MonopolyCfg.GetMonopolyPassMaxNum()).Select(MonopolyCfg.GetMonopolyPass)];

    /// <summary>The tile that holds the piece.</summary>
    public MonopolyBaseSlotData CurSlot => TileAt(Slot.GetCurSlot());

    /// <summary>The tile where the last move began.</summary>
    public MonopolyBaseSlotData LastSlot => TileAt(Slot.GetLastSlot());

    public bool IsPassComplete => Slot.GetCurLevel() >= AllPass.Count;

    /// <summary>The first two laps are steered, so that a newcomer meets a card, both mini games and the prison.</summary>
    public bool IsFirstGame { get; private set; }

    /// <summary>The first steered lap whose mini game is still to come.</summary>
    internal int NeedEnterGame { get; set; }

    /// <summary>The steered first card is still to come.</summary>
    internal bool NeedEnterEvent { get; set; }

    private static Activity2Data Slot => Activity2Data.Instance;

    public static int RollDie() => Run.Current.Random.Next(1, MonopolyCfg.DieFaces + 1);

    public bool TryStart()
    {
        InitData();
        return true;
    }

    void IBoardGameEvent.GrantMoney(int amount) => GetMonoPolyMoney(amount);

    public bool CurSlotCanMove() => CurSlot.CanMove();

    /// <summary>Rolls and moves, and gives a record of each step. False when the piece is held or no die is left.</summary>
    public bool UseDice(out List<MonopolySlotReward> rewards)
    {
        rewards = [];
        if (!CurSlotCanMove() || Slot.GetActivityMonetaryNum() < 1)
        {
            return false;
        }

        Slot.AddActivityMonetaryNum(-1);
        Slot.SetLastSlot(CurSlot.Index);
        var steered = GetGuideStep(RollDie());
        var steps = Slot.m_nNextDiceNum > 0 ? Slot.m_nNextDiceNum : steered;
        for (var step = 1; step <= steps; step++)
        {
            var tile = Ahead(1);
            Slot.AddLaps(tile.Index == 0 ? 1 : 0);
            Slot.SetCurSlot(tile.Index);
            rewards.Add(tile.Move(isEnd: step == steps));
        }

        return true;
    }

    /// <summary>Tries the tile that holds the piece: an escape roll, or the game that waits there. Null if it is free.</summary>
    public MonopolyExcuteReward? ExcuteSlot() => CurSlotCanMove() ? null : CurSlot.ExcuteSlot();

    /// <summary>Puts the piece back where its last move began. Laps and money that it made on the way stay.</summary>
    public void TimeBack()
    {
        var (here, before) = (CurSlot, LastSlot);
        Slot.SetLastSlot(here.Index);
        Slot.SetCurSlot(before.Index);
    }

    /// <summary>The money that the next level needs once so many are complete, or <see cref="NoTarget"/>.</summary>
    public int GetNextTargetNum(int level) => AllPass.ElementAtOrDefault(level)?.TargetNum ?? NoTarget;

    /// <summary>The rewards of a level, from 1; none beyond the last.</summary>
    public IReadOnlyList<IntVector2> GetPassReward(int level) => AllPass.ElementAtOrDefault(level - 1)?.Rewards ?? [];

    /// <summary>Adds board money and completes the levels that it pays for. The last level ends the event.</summary>
    public void GetMonoPolyMoney(int num)
    {
        if (IsPassComplete)
        {
            return;
        }

        Slot.AddCurMonoPolyMoney(num);
        while (AllPass.ElementAtOrDefault(Slot.GetCurLevel()) is { } next && Slot.GetCurMonoPolyMoney() >= next.TargetNum)
        {
            Slot.AddCurMonoPolyMoney(-next.TargetNum);
            Slot.AddCurLevel();
            VQFirebaseHelper.Instance.LogEvent_1Parameter("MonoPolyPassLevelUp", next.m_nLevle);
            next.GetReward();
        }

        if (IsPassComplete)
        {
            Slot.ActivityEnd();
        }
    }

    public void VideoGetDice()
    {
        Slot.AddBuyNumEveryDay(isGold: false);
        Slot.AddActivityMonetaryNum(1);
    }

    private void InitData()
    {
        IsFirstGame = NeedEnterEvent = !Slot.GetDidGuidMonopoly();
        NeedEnterGame = 0;
        MapSlotData = [.. MonopolyCfg.Ring.Select((row, index) => CreateTile(index, row.Type, row.Amount))];
    }

    private MonopolyBaseSlotData CreateTile(int index, MonopolySlotType type, int amount) => type switch
    {
        MonopolySlotType.StartPos => new MonopolyStartPosSlotData(index, amount),
        MonopolySlotType.Prison => new MonopolyPrisonSlotData(index),
        MonopolySlotType.Event => new MonopolyEventSlotData(index, this),
        MonopolySlotType.Game => new MonopolyGameSlotData(index, this),
        _ => new MonopolyNoramlRewardSlotData(index, type, amount),
    };

    // A damaged index reads as the start.
    private MonopolyBaseSlotData TileAt(int index) => MapSlotData.ElementAtOrDefault(index) ?? MapSlotData[0];

    private MonopolyBaseSlotData Ahead(int distance) => MapSlotData[(CurSlot.Index + distance) % MapSlotData.Count];

    /// <summary>Bends a roll of the steered laps: the first avoids the prison, and the second makes for it.</summary>
    private int GetGuideStep(int step)
    {
        var lap = Slot.GetLaps();
        if (!IsFirstGame || lap >= MonopolyGameSlotData.SteeredGames.Count)
        {
            return step;
        }

        for (var distance = 1; distance <= MonopolyCfg.DieFaces; distance++)
        {
            switch (Ahead(distance).SlotType)
            {
                case MonopolySlotType.Prison when lap == 0 && distance == step:
                    return step == MonopolyCfg.DieFaces ? step - 1 : step + 1;
                case MonopolySlotType.Prison when lap == 1:
                case MonopolySlotType.Event when lap == 0 && NeedEnterEvent:
                case MonopolySlotType.Game when NeedEnterGame == lap:
                    return distance;
            }
        }

        NeedEnterGame = lap == 0 ? 1 : NeedEnterGame;
        return step;
    }
}
