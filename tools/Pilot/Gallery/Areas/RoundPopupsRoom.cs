/*
 * Shows the solitaire pop-ups of a round (menu, no-moves prompt, win banner and result) as gallery
 * exhibits. Each exhibit pairs a profile, run on the store before the launch, with a script that
 * runs in the launched game. The scripts go through Over, which deals a table first and then opens
 * the pop-up with its own Init. Result builds on Over and puts stars and event tokens in place
 * before that Init, while WonDeal fakes the finished round that the banner and the result are
 * given.
 */
using Mendwell.Game.Events;
using Mendwell.Game.Solitaire;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Piloting;

public sealed class RoundPopupsRoom() : GalleryRoom("solitaire")
{
    /// <summary>
    /// Shared by WonDeal and Later, so the day's best in the store equals the score of the deal
    /// being shown.
    /// </summary>
    private const int Score = 9870;
    private const float AdsReady = 11;

    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("menu", game => Over<MenuItemLayer>(game, KMenuItemLayer, menu => menu.Init()).Wait(1)),
        new("menu-with-ladder", game =>
        {
            // The rank event starts before Over opens the menu, so it is already running when the
            // menu's Init is called.
            HomeRoom.StartQuietly(Activity4Data.Instance, kActivityType_Rank);
            Over<MenuItemLayer>(game, KMenuItemLayer, menu => menu.Init()).Wait(1).Tap("Draw3");
        }),
        new("menu-challenge", game => Over<MenuItemLayer>(game, KMenuItemLayer1, menu => menu.Init()).Wait(1)),
        new("menu-ranked", game => Over<MenuItemLayer>(game, kMenuInRankLayer, menu => menu.Init()).Wait(1)),
        NoMoves("no-moves", wands: 150, hasMoves: false),
        NoMoves("no-moves-no-wand", wands: 0, hasMoves: false),
        NoMoves("wand-offer", wands: 0, hasMoves: true),
        Banner("banner", user => user.SetWinNumOfDay(2)),
        Banner("banner-first-today", user => user.SetWinNumOfDay(1)),
        Banner("banner-tenth-today", user => user.SetWinNumOfDay(10)),
        Banner("banner-milestone", user => user.SetWinNum(GameMode.DrawOne, 300)),
        new("result-entrance", game => Result(game).Wait(1.1f)),
        new("result-first", game => Result(game).Wait(5)),
        new("result-doubling", game => Result(game).WaitFor("GameOverLayer").Wait(0.5f).Tap("Double").Wait(0.35f)),
        Later("result"),
        Later("result-one-event", KActivityType_DigTreasure),
        Later("result-two-events", KActivityType_Turntable, KActivityType_Bingo),
        Later("result-three-events", KActivityType_Merge, KActivityType_FruitFusion, KActivityType_StoryPass),
    ];

    /// <summary>Opens a pop-up over a freshly dealt table.</summary>
    private static Pilot Over<T>(Pilot game, LayerType type, Func<T, bool> init)
        where T : VQLayer
    {
        game.Open(KPlayGame).WaitForTable();
        Router.Open(type, init);
        return game;
    }

    private static Exhibit NoMoves(string name, int wands, bool hasMoves) =>
        new(name, game => Over<NoMovesLayer>(game, KNoMovesLayer, prompt => prompt.Init(hasMoves)).Wait(AdsReady))
        {
            // AddMagicNum takes a difference, so the wands already held are subtracted: with 20 in
            // hand, 150 adds 130 and 0 adds -20.
            Profile = Profiles.RegularWith(user => user.AddMagicNum(wands - user.GetMagicNum())),
        };

    private static Exhibit Banner(string name, Action<UserData> change) =>
        new(name, game => Over<GameSuccessLayer>(game, KGameSuccessLayer, banner => banner.Init(WonDeal())).Wait(1))
        {
            Profile = Profiles.RegularWith(change),
        };

    /// <summary>The result of a player who has had the free double, and a better score today.</summary>
    private static Exhibit Later(string name, params ActivityType[] events) =>
        new(name, game => Result(game, events).Wait(AdsReady))
        {
            Profile = Profiles.RegularWith(user =>
            {
                user.SetFirstClickGameOverAd(false);
                user.SetEveryDayBestScore(Score);
            }),
        };

    /// <summary>The events run in the first slots, each with the tokens of one win pending.</summary>
    private static Pilot Result(Pilot game, params ActivityType[] events) => Over<GameOverLayer>(game, KGameOverLayer, result =>
    {
        UserData.Instance.AddStartsChangeNum(1);
        // Zip pairs by position and stops at the shorter list: Turntable and Bingo go to the first
        // and second currency slots, and without events the body never runs. The order of the
        // arguments must therefore fit the slots.
        foreach (var (slot, type) in EventSlot.All.OfType<CurrencySlot>().Zip(events))
        {
            HomeRoom.StartQuietly(slot, type);
            slot.AddActivityMonetaryChangeNum(slot.CurrencyForWin(type, is3Card: false));
        }

        // Comes last, so that Init finds the stars and tokens already pending.
        return result.Init(WonDeal());
    });

    private static GameData WonDeal()
    {
        var deal = new GameData();
        deal.AddScoreNum(Score);
        deal.AddTimeNum(188);
        // AddMoveNum takes no amount, hence one call for each move.
        for (var move = 0; move < 104; move++)
        {
            deal.AddMoveNum();
        }

        return deal;
    }
}
