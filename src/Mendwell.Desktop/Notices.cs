using System.Collections.Concurrent;
using System.Globalization;
using Mendwell.Engine.Storage;
using Mendwell.Game.Framework;

namespace Mendwell.Desktop;

/// <summary>What the player must hear even when the game cannot speak: said in a message box, and on the terminal.</summary>
internal sealed class Notices(LogFile log, string dataDirectory)
{
    private static readonly TextTable Table = new("desktop");

    private readonly ConcurrentQueue<SaveTrouble> _waiting = new();

    private enum Text
    {
        Restored = 1,
        Reset,
        CannotWrite,
        StillUnsaved,
        AlreadyRunning,
        Crashed,
        Ok,
        TryAgain,
        QuitAnyway,
    }

    public bool AreWaiting => !_waiting.IsEmpty;

    /// <summary>Keeps a trouble to be shown between steps. Safe from any thread.</summary>
    public void Add(SaveTrouble trouble, string detail)
    {
        log.Write(LogLevel.Warning, detail);
        _waiting.Enqueue(trouble);
    }

    public void ShowWaiting()
    {
        while (_waiting.TryDequeue(out var trouble))
        {
            var text = trouble switch
            {
                SaveTrouble.Restored => Text.Restored,
                SaveTrouble.Reset => Text.Reset,
                _ => Text.CannotWrite,
            };
            Show(text, dataDirectory, Text.Ok);
        }
    }

    public bool AskToSaveAgain() => Show(Text.StillUnsaved, dataDirectory, Text.TryAgain, Text.QuitAnyway) == 0;

    public void TellAlreadyRunning() => Show(Text.AlreadyRunning, dataDirectory, Text.Ok);

    public void TellCrash() => Show(Text.Crashed, log.Path, Text.Ok);

    private int? Show(Text text, string path, params Text[] buttons)
    {
        var language = Language();
        var message = string.Format(CultureInfo.InvariantCulture, Table.Get((int)text, language), path);
        log.Write(LogLevel.Warning, message.ReplaceLineEndings(" "));
        return MessageBox.Show(message, [.. buttons.Select(button => Table.Get((int)button, language))]);
    }

    // Read from the file, since a second copy has no store; and the file may be the very trouble.
    private int Language()
    {
        var system = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        var index = TextTable.LanguageCodes.ToList().FindIndex(code => code.StartsWith(system, StringComparison.Ordinal));
        var stored = SaveFile.Read(Path.Combine(dataDirectory, SqliteStore.FileName))?.GetValueOrDefault("VQCountryNum");
        return int.TryParse(stored, CultureInfo.InvariantCulture, out var chosen) && chosen != 0 && Table.Get((int)Text.Ok, chosen) != ""
            ? chosen
            : (int)DataConstant.VQCountryNum.kVQCountryNum_En + Math.Max(index, 0);
    }
}
