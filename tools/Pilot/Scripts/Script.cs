/*
 * Turns lines of text into calls on a Pilot, both for script files and for moves that are chosen
 * while the game runs. Play splits a line into words, Execute picks the call from the verb and its
 * arguments, and the first failure ends the script. The commands act on the one pilot passed in,
 * so each line starts from the state that the lines before it left. Only get, screens and tree
 * write to the output.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Mendwell.Engine.Input;

namespace Mendwell.Piloting;

/// <summary>Plays a script: one command a line. The commands are listed in tools/Pilot/README.md.</summary>
public sealed partial class Script(Pilot pilot, TextWriter output)
{
    /// <summary>Plays every line, and returns how many commands there were.</summary>
    /// <exception cref="PilotException">A line failed; the message begins with its number.</exception>
    public int Play(IEnumerable<string> lines)
    {
        var commands = 0;
        // Asks for a line only after the one before it has been played. Monkey relies on this, as
        // it chooses each move from the state of the running game, so the lines must not be
        // gathered into a list first.
        foreach (var (index, line) in lines.Index())
        {
            // An unquoted word that starts with # ends the line: tap Play # go gives two words,
            // while a#b and "#1" stay whole. IsQuoted is tested first because a quoted word may be
            // empty and have no first character.
            Word[] words = [.. Words().Matches(line).Select(Word.Of).TakeWhile(word => word.IsQuoted || word.Text[0] != '#')];
            try
            {
                // A blank line or a comment gives no words. It is not counted as a command, but it
                // does count in the line numbers.
                if (words is [var verb, .. var arguments])
                {
                    Execute(verb.Text, arguments);
                    commands++;
                }
            }
            catch (Exception failure)
            {
                // A PilotException gives only its message; any other exception is written out with
                // its type and stack trace.
                throw new PilotException(
                    $"line {index + 1}: {line.Trim()}\n{(failure is PilotException ? failure.Message : failure)}");
            }
        }

        return commands;
    }

    /// <summary>
    /// The quoted form is tried first. A quote without its partner falls to the second form and
    /// stays in the text: "ab cd gives the words "ab and cd.
    /// </summary>
    [GeneratedRegex("\"(?<quoted>[^\"]*)\"|\\S+")]
    private static partial Regex Words();

    /// <summary>
    /// Looks up a public static method of Profiles by name, in any letter case. It must take no
    /// arguments and return nothing to fit an Action.
    /// </summary>
    private static Action Profile(string name) =>
        typeof(Profiles)
            .GetMethod(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase)
            ?.CreateDelegate<Action>()
        ?? throw new PilotException($"There is no profile called {name}.");

    /// <summary>
    /// An arm fits only if both the verb, in lower case, and the number of arguments match, so a
    /// known verb with one argument too many ends in the last arm. Only type takes any number of
    /// words, which it joins with single spaces. Whole-number arguments are cut, not rounded: grow
    /// 2.9 passes 2.
    /// </summary>
    private void Execute(string verb, Word[] arguments) => _ = (verb, arguments) switch
    {
        ("set", [var key, var value]) => Set(key.Text, value),
        ("profile", [var name]) => pilot.Prepare(Profile(name.Text)),
        ("system-language", [var tag]) => Do(() => pilot.Device.Culture = CultureInfo.GetCultureInfo(tag.Text)),
        ("service", [var name, var mode]) => pilot.Service(name.Text, Enum.Parse<ServiceMode>(mode.Text, ignoreCase: true)),
        ("consent-required", []) => Do(() => pilot.Services.ConsentRequired = true),

        ("start", []) => pilot.Start(),
        ("start", [{ Text: "developer" }]) => pilot.Start(developer: true),
        ("quit", []) => pilot.Quit(),
        ("kill", []) => pilot.Kill(),

        ("wait", [var seconds]) => pilot.Wait(seconds.Number),
        ("wait-for", [var screen]) => pilot.WaitFor(screen.Text),
        ("settle", []) => pilot.Settle(),
        ("clock", [var time]) => pilot.SetClock(DateTime.Parse(time.Text, CultureInfo.InvariantCulture)),

        ("tap", [var target]) => pilot.Tap(target.Text),
        ("drag", [var from, var to]) => pilot.Drag(from.Text, to.Text),
        ("wheel", [var target, var notches]) => pilot.Wheel(target.Text, notches.Number),
        ("key", [var name]) => pilot.Key(Enum.Parse<Key>(name.Text, ignoreCase: true)),
        ("type", [_, ..]) => pilot.Type(string.Join(' ', arguments.Select(word => word.Text))),
        ("watch", [var target]) => pilot.WatchVideo(target.Text),
        ("video", [var target]) => pilot.StartVideo(target.Text),
        ("ad", [{ Text: "finish" }]) => pilot.FinishAd(),
        ("ad", [{ Text: "close" }]) => pilot.CloseAd(),

        ("win", []) => pilot.Win(),
        ("grow", [var level]) => pilot.Grow((int)level.Number),
        ("restore", [var item]) => pilot.Restore((int)item.Number),
        ("board-until", [var target]) => pilot.PlayBoardUntil(target.Text),
        ("mini-game", []) => pilot.PlayMiniGame(),
        ("dig", []) => pilot.DigRound(),
        ("spin", []) => pilot.Spin(),
        ("expect-spin", [var times, var bonus]) => pilot.ExpectSpinPaid((int)times.Number, (int)bonus.Number),
        ("merge", [var level]) => pilot.MergeUpTo((int)level.Number),
        ("check", []) => pilot.Check(),
        ("new-round", []) => pilot.NewRound(),
        ("expect", [var key, var value]) => pilot.Expect(key.Text, value.Text),
        ("expect-screen", [var screen]) => pilot.ExpectScreen(screen.Text),
        ("expect-text", [var text]) => pilot.ExpectText(text.Text),
        ("expect-node", [var target]) => Do(() => pilot.Find(target.Text)),
        ("expect-sprite", [var text]) => pilot.ExpectSprite(text.Text),

        ("get", [var key]) => Do(() => output.WriteLine(pilot.StoredText(key.Text))),
        ("screens", []) => Do(() => output.WriteLine(string.Join(' ', pilot.Screens.Select(screen => screen.Name)))),
        ("tree", []) => Do(() => output.Write(pilot.Tree())),
        ("shot", [var file]) => pilot.Shot(file.Text),

        _ => throw new PilotException("There is no such command, or it takes other arguments."),
    };

    /// <summary>
    /// Lets an action without a result stand as an arm of the switch, whose arms must share one
    /// type.
    /// </summary>
    private Pilot Do(Action action)
    {
        action();
        return pilot;
    }

    /// <summary>
    /// The form of the value picks the stored type: 5 becomes an int, 0.5 a float, and 3000000000,
    /// too large for an int, a float as well. Quotes force a string, so "5" is stored as text.
    /// </summary>
    private Pilot Set(string key, Word value) => pilot.Prepare(() =>
    {
        if (!value.IsQuoted && int.TryParse(value.Text, CultureInfo.InvariantCulture, out var whole))
        {
            pilot.Store.SetInt(key, whole);
        }
        else if (!value.IsQuoted && float.TryParse(value.Text, CultureInfo.InvariantCulture, out var number))
        {
            pilot.Store.SetFloat(key, number);
        }
        else
        {
            pilot.Store.SetString(key, value.Text);
        }
    });

    private readonly record struct Word(string Text, bool IsQuoted)
    {
        /// <summary>
        /// Takes a point as the decimal mark whatever the culture of the machine. Text that is no
        /// number throws, and Play reports the line.
        /// </summary>
        public float Number => float.Parse(Text, CultureInfo.InvariantCulture);

        public static Word Of(Match match) =>
            match.Groups["quoted"] is { Success: true } quoted ? new(quoted.Value, true) : new(match.Value, false);
    }
}
