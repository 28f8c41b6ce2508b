using System.CommandLine;

namespace Mendwell.Piloting;

/// <summary>
/// Writes every sound effect that the game asks for, a line each: game seconds, area, recipe, take from 0 and volume.
/// The Easel's census renders such a file as the game's mixer would.
/// </summary>
internal static class SoundLog
{
    public static Option<FileInfo> Option() =>
        new("--sounds") { Description = "A file to write every sound effect to that the game asks for, a line each." };

    /// <summary>Null when no file is given.</summary>
    public static IDisposable? Open(Pilot pilot, FileInfo? file)
    {
        if (file is null)
        {
            return null;
        }

        var writer = new StreamWriter(file.FullName);
        pilot.SoundRequested += heard => writer.WriteLine(heard);
        return writer;
    }
}
