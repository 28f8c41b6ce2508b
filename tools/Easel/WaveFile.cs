/*
 * Writes 16-bit samples as an uncompressed WAV file, with a fixed header followed by the data,
 * replacing any file at the path.
 */
using System.Runtime.InteropServices;
using Mendwell.Engine.Audio;

namespace Easel;

internal static class WaveFile
{
    private const int FormatBytes = 16;
    /// <summary>
    /// The header bytes that follow the RIFF size field: 4 for WAVE, 8 + 16 for the format chunk
    /// and 8 to open the data chunk.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const short Uncompressed = 1;
    private const short BytesPerFrame = Mixer.Channels * sizeof(short);

    /// <param name="samples">Interleaved stereo at the mixer's rate.</param>
    public static void Write(ReadOnlySpan<short> samples, string path)
    {
        var data = MemoryMarshal.AsBytes(samples);
        using var file = new BinaryWriter(File.Create(path));
        // A UTF-8 literal is written as bare bytes; BinaryWriter would put a length before a
        // string.
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Uncompressed);
        file.Write((short)Mixer.Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
