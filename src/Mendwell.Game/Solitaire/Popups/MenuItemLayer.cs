namespace Mendwell.Game.Solitaire;

/// <summary>The pause menu of a classic, a challenge or a ranked deal.</summary>
/// <param name="kind">Which of the three menus this is.</param>
public sealed partial class MenuItemLayer(LayerType kind) : VQLayer
{
    public static readonly RunEvent<Action> m_pBackHomeLayerDelegate = new();

    /// <summary>True replays the same deal; false deals a new one.</summary>
    public static readonly RunEvent<Action<bool>> m_pReplayGameDelegate = new();

    /// <summary>The player abandons a ranked deal that is not worth a warning.</summary>
    public static readonly RunEvent<Action> QuitRankGame = new();

    /// <summary>The draw modes that analytics has been told of during this opening.</summary>
    private readonly HashSet<int> _reportedDraws = [];

    private static UserData User => UserData.Instance;

    private static bool IsRankRunning => Activity4Data.Instance.GetCurActivityType() == ActivityType.kActivityType_Rank;

    public bool Init()
    {
        InitLayer();
        ShowSelectCard(User.Get3CardPattern(isChallenge: false) ? 3 : 1);
        return true;
    }

    private static void BackHomeItemAction()
    {
        VQFirebaseHelper.Instance.LogEvent_LevelEnd("Level_Failed", User.m_nCurLevelId);
        m_pBackHomeLayerDelegate.Handlers?.Invoke();
    }

    private static void ReplayItemAction() => m_pReplayGameDelegate.Handlers?.Invoke(true);

    private static void NewGameItemAction() => m_pReplayGameDelegate.Handlers?.Invoke(false);

    private static void OnClickGoRankGame() => _ = User.CheckNetworkConnection()
        ? LayerManagement.Instance.ShowLayer(LayerType.kRankLayer, 0)
        : LayerManagement.Instance.ShowLayer(LayerType.kNoInternetLayer);

    private static void OnClickGiveUpInRank()
    {
        var ladder = TimedEvents.Instance.Find(ActivityType.kActivityType_Rank) as IRankEvent;
        var cost = RankStakes.At(ladder?.PlayerLevel ?? 0).Fee;
        if (cost > 0)
        {
            LayerManagement.Instance.ShowLayer(LayerType.kQuitRankLayer, cost);
        }
        else
        {
            QuitRankGame.Handlers?.Invoke();
        }
    }

    private void Choose(Action action)
    {
        if (!m_bLock)
        {
            action();
            LayerDismiss();
        }
    }

    /// <summary>The setting counts from the next deal or replay.</summary>
    private void SetCardPattern(int cards)
    {
        ShowSelectCard(cards);
        User.Set3CardPattern(cards == 3);
    }

    private void ShowSelectCard(int cards)
    {
        if (_reportedDraws.Add(cards))
        {
            VQFirebaseHelper.Instance.LogEvent_1ParameterStr("EarnMoreStarsLayer", $"1_{Kit.Digits(cards)}");
        }

        (m_pBtn_Card1.IsSelected, m_pBtn_Card3.IsSelected) = (cards == 1, cards != 1);
    }
}
