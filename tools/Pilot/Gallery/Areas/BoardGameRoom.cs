/*
 * Lists the pictures of the board game: the board, rolls, cards, prison, pass, shop and
 * mini-games. Nearly all go through OnBoard, which prepares the player, opens the board from home
 * and hands it to the exhibit's own script. Card and MiniGame build on it, and call the game's
 * code directly to bring up an event without a roll that lands on it.
 */
using Mendwell.Game.Events;

namespace Mendwell.Piloting;

public sealed class BoardGameRoom() : GalleryRoom("boardgame")
{
    private const int Prison = 12;

    /// <summary>
    /// Several exhibits catch one animation at different moments: after Roll(5), 0.4 seconds show
    /// the tumbling die, 1.3 the die and 2.6 the hop. A change to the animation's timing therefore
    /// changes what these pictures show.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
    [
        OnBoard("board", game => game.Wait(0.5f)),
        OnBoard("guide", game => game.Wait(1), slot => slot.SetDidGuidMonopoly(false)),
        OnBoard("next-rewards", game => game.Tap("Gift").Wait(0.5f), AtLevel(9)),
        OnBoard("die-tumbling", game => game.Roll(5).Wait(0.4f)) with { HasText = false },
        OnBoard("die", game => game.Roll(5).Wait(1.3f)) with { HasText = false },
        OnBoard("hop", game => game.Roll(5).Wait(2.6f)) with { HasText = false },
        OnBoard("money", game => game.Roll(1).Wait(3.1f)) with { HasText = false },
        OnBoard("chest", game => game.Roll(1).Wait(4.5f)) with { HasText = false },
        OnBoard("gold", game => game.Roll(2).Wait(3.5f)) with { HasText = false },
        OnBoard("level", game => game.Roll(1).WaitFor("MonopolyGetAllRewardLayer").Wait(1), slot =>
        {
            // From this level and money a roll of 1 has to bring up MonopolyGetAllRewardLayer. If
            // it did not, WaitFor would give up after 60 game seconds and throw.
            slot.SetCurLevel(24);
            slot.SetCurMonoPolyMoney(10900);
        }),
        Card("card-money", MonoPolyEventType.GetMonoPolyMoney, 800),
        Card("card-treasure", MonoPolyEventType.GetMonoPolyMoney, 2000),
        Card("card-dice", MonoPolyEventType.GetDice, 3),
        Card("card-back", MonoPolyEventType.Back, 0),
        OnBoard("whistle", game => game.Wait(0.6f), Imprisoned) with { HasText = false },
        OnBoard("prison", game => game.Wait(2), Imprisoned),
        OnBoard("escape", game => game.Wait(2).Tap("Roll").Wait(2.2f), Imprisoned),
        OnBoard("help", game => game.Tap("Help").Wait(2)),
        OnBoard("pass", game => game.Tap("Pass").Wait(1), AtLevel(9)),
        OnBoard("pass-locked", game => game.Tap("Pass").Wait(1).Tap("2/Rewards").Wait(0.6f)),
        OnBoard("pass-collected", game => game.Tap("Pass").Wait(1).Tap("17/Rewards").Wait(0.6f), AtLevel(18)),
        OnBoard("dice-shop", game => game.Wait(12).Tap("AddDice").Wait(1)),
        OnBoard("dice-shop-no-videos", game => game.Tap("AddDice").Wait(1), slot => slot.SetBuyVideoNumEveryDay(5)),
        new("bundle", game => game.Settle().Tap("MonopolyGiftBag").Wait(1.2f)) { Profile = Profiles.BoardGamer() },
        MiniGame("bubbles-ready", MonoPolyGameType.CutFruits, game => game.Wait(2)),
        MiniGame("bubbles-countdown", MonoPolyGameType.CutFruits, game => game.Wait(2).Tap("Continue").Wait(3.2f)),
        MiniGame("bubbles", MonoPolyGameType.CutFruits, game =>
            game.Wait(2).Tap("Continue").Wait(11.2f).Tap("Bubble").Wait(0.2f)),
        MiniGame("boxes-doors", MonoPolyGameType.FlipBoard, game => game.Wait(1)),
        MiniGame("boxes", MonoPolyGameType.FlipBoard, game => game.Wait(3).Tap("Box1").Tap("Box5").Tap("Box6").Wait(1.2f)),
        MiniGame("result", MonoPolyGameType.FlipBoard, game => game.PlayMiniGame().Wait(2)),
    ];

    /// <summary>
    /// The change is applied last in the profile, before the launch, so it can override what
    /// BoardGamer has set. The "guide" exhibit does so to bring back the guide that BoardGamer
    /// marks as seen.
    /// </summary>
    private static Exhibit OnBoard(string name, Action<Pilot> show, Action<Activity2Data>? change = null) =>
        new(name, game => show(game.Settle().Tap("Monopoly").WaitFor(MonopolyLayer.ScreenName)))
        {
            Profile = Profiles.BoardGamer(change),
        };

    private static Exhibit Card(string name, MonoPolyEventType type, int num) => OnBoard(name, game =>
    {
        // The pilot leaves its run as the thread's current one, so the singleton here is that of
        // the running game. The card is initialised with a fixed type and amount.
        LayerManagement.Instance.Open<MonopolyEventCard>(
            LayerType.KCardMaskLayer, game.Find<MonopolyLayer>(), card => card.Init(type, num, slotIndex: 3));
        game.Wait(1.8f);
    });

    private static Exhibit MiniGame(string name, MonoPolyGameType type, Action<Pilot> show) => OnBoard(name, game =>
    {
        // Both callbacks are empty, so nothing here acts on what the mini-game reports.
        VqNotification.Instance.MonoPolyMiniGameNotify(type, () => { }, _ => { });
        show(game);
    });

    /// <summary>
    /// Only the level varies, while money and slot are fixed. "pass-collected" takes level 18 so
    /// that the rewards of level 17 lie behind the player, whereas "pass-locked" taps those of
    /// level 2 with no level set.
    /// </summary>
    private static Action<Activity2Data> AtLevel(int level) => slot =>
    {
        slot.SetCurLevel(level);
        slot.SetCurMonoPolyMoney(2700);
        slot.SetCurSlot(19);
    };

    // The tries are used up, so the next roll frees the piece.
    private static void Imprisoned(Activity2Data slot)
    {
        slot.SetCurSlot(Prison);
        slot.SetImprisonment(true);
        slot.SetExcuteNum(3);
    }
}
