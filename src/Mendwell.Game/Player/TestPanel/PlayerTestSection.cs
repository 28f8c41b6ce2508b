/*
 * Builds the "Player" group of the developer's panel, mostly on top of UserData. The fields made
 * through panel.Number only register a callback, which the panel runs in list order when its close
 * button is pressed. Buttons act at once. The day field is not registered with the panel, so only
 * the daily bonus button reads it.
 */
namespace Mendwell.Game.Player;

public sealed class PlayerTestSection() : TestSection("Player", order: 0)
{
    private const int DaysOfBonus = 7;

    private static UserData User => UserData.Instance;

    private static string TestLevelCaption => User.m_bLevelTest ? "关闭测试关卡" : "开启测试关卡";

    public override IEnumerable<Node> Controls(TestLayer panel)
    {
        var day = new TestField("Day", "Log-in day");
        return
        [
            panel.Number("Wands", "Add wands", n => Change(n, User.GetMagicNum(), User.SetMagicNum, User.AddMagicChangeNum)),
            panel.Number("Gold", "Add gold", n => Change(n, User.GetGoldNum(), User.SetGoldNum, User.AddGoldChangeNum)),
            panel.Number("Stars", "Add stars", n => Change(n, User.GetCurStarsNum(), User.SetCurStarsNum, User.AddStars)),
            panel.Number("Wins1", "Wins, draw 1", n => User.AddWinNum(GameMode.DrawOne, n)),
            panel.Number("Wins3", "Wins, draw 3", n => User.AddWinNum(GameMode.DrawThree, n)),
            panel.Number("Level", "Go to level", User.TestLayerSetUseLevelId),
            panel.Number("Story", "Go to story position", GoToStory),
            TestLevelButton(),
            day,
            TestLayer.Button("DailyBonus", "Daily bonus", () => BtnDailyLogin(panel, day.Value)),
            TestLayer.Button("RateUs", "Rate us", () => ShowEvaluateLayer(panel)),
            TestLayer.Button("DeleteAll", "Delete all", BtnDeleteAll, Tone.Red),
        ];
    }

    /// <summary>
    /// A negative amount goes straight to the balance, floored at 0: with 500 gold, -600 stores 0.
    /// Anything else goes to the add callback, which for wands and gold raises the pending counter,
    /// not the balance.
    /// </summary>
    private static void Change(int amount, int balance, Action<int> set, Action<int> add)
    {
        if (amount < 0)
        {
            set(Math.Max(0, balance + amount));
        }
        else
        {
            add(amount);
        }
    }

    private static void GoToStory(int position)
    {
        User.GotoStoryIndex(position);
        User.SetStoryIdOfIndex();
    }

    private static TextButton TestLevelButton()
    {
        // Declared before the assignment so that the click handler can capture it; the handler
        // runs only after it is set.
        TextButton? button = null;
        return button = TestLayer.Button("TestLevel", TestLevelCaption, () =>
        {
            User.m_bLevelTest = !User.m_bLevelTest;
            button!.Caption.Text = TestLevelCaption;
        });
    }

    private static void BtnDailyLogin(TestLayer panel, int? day)
    {
        if (day is { } number)
        {
            // Maps any positive day onto 1 to 7: day 10 gives 3, day 14 gives 7. The track place
            // counts from 0, hence the minus one.
            User.SetDayLoginBonus(number % DaysOfBonus == 0 ? DaysOfBonus : number % DaysOfBonus);
            User.SetTotalDayLogin(number - 1);
        }

        LayerManagement.Instance.ShowLayer(LayerType.KDailyLoginLayer);
        // Dismisses the panel directly, so numbers typed into the other fields are not applied.
        panel.LayerDismiss();
    }

    private static void ShowEvaluateLayer(TestLayer panel) =>
        LayerManagement.Instance.Open<EvaluateLayer>(LayerType.KEvaluateLayer, panel, layer => layer.Init());

    // Only a new launch is sure to hold nothing of the old progress.
    private static void BtnDeleteAll() => VQFirebaseHelper.WipeDevice(secondsToRestart: 0);
}
