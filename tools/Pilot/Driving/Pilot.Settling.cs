using Mendwell.Engine.Input;

namespace Mendwell.Piloting;

// The way home from anywhere. It goes by the names of buttons, never by their words, and pays for nothing.
public sealed partial class Pilot
{
    private const string Home = "HomeLayer";
    private const float MostSettlingSeconds = 180;
    private const float ReactionSeconds = 0.6f;
    private const int MostReturns = 3;

    /// <summary>The buttons that lead out of a screen, best first.</summary>
    private static readonly string[] WaysOut =
        ["Home", "Close", "Cancel", "Claim", "Collect", "Continue", "Ok", "Allow", "Skip", "Back"];

    /// <summary>Closes pop-ups, guides and advertisements as a player would, until the home screen takes input.</summary>
    public Pilot Settle()
    {
        var (tries, visits) = (new Dictionary<string, int>(), new Dictionary<string, int>());
        var deadline = Clock.Now.AddSeconds(MostSettlingSeconds);
        while (Screens.LastOrDefault() is not { Name: Home, TakesInput: true })
        {
            Require(Clock.Now < deadline, $"The home screen did not come to rest within {MostSettlingSeconds} s.");
            if (Ad is { } ad)
            {
                _ = ad.IsRewarded ? FinishAd() : CloseAd();
            }
            else if (Screens.LastOrDefault() is { TakesInput: true } top)
            {
                var moves = MovesOn((Node)top);
                moves[tries.GetValueOrDefault(top.Name) % moves.Count]();
                Wait(ReactionSeconds);

                // A screen that keeps coming back, such as a pause menu over a round with no other way out, is given
                // another move each time once its first has failed to lead on a few times.
                var left = Screens.LastOrDefault() != top;
                if (left)
                {
                    visits[top.Name] = visits.GetValueOrDefault(top.Name) + 1;
                }

                tries[top.Name] = !left || visits[top.Name] > MostReturns ? tries.GetValueOrDefault(top.Name) + 1 : 0;
            }
            else
            {
                Step();
            }
        }

        return this;
    }

    /// <summary>What a player might try, in order: a way out, Escape, a tap anywhere, then any other button.</summary>
    private List<Action> MovesOn(Node screen)
    {
        var reachable = Visible
            .Where(node => node is IPointerHandler && node.Name is not ("Video" or "Confirm") && Reach(node) is not null)
            .ToList();

        // The pass's last offer goes only once its question is answered, and a ranked match only once it is given up.
        string[] waysOut = (IsOpen("StoryPassLastBuyLayer") || IsOpen("QuitRankGameLayer")) ? ["Yes", .. WaysOut]
            : IsOpen("MenuInRankLayer") ? ["GiveUp", .. WaysOut]
            : WaysOut;
        var isGuide = screen is Game.Home.GuideScreen;
        var exits = waysOut.SelectMany(name => reachable.Where(node => node.Name == name && node.IsWithin(screen))).ToList();
        return
        [
            .. exits.Select(Tapping),

            // Escape would pass a guide by, and ask to quit; so over a guide, such as one that waits for a drag, it comes last.
            .. isGuide ? [] : (Action[])[Escape],
            () => Tap(Vector2.Zero),
            .. reachable.Except(exits).Select(Tapping),
            .. isGuide ? (Action[])[Escape] : [],
        ];

        void Escape() => Key(Engine.Input.Key.Escape);

        Action Tapping(Node button) => () => Tap(button);
    }
}
