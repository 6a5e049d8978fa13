/*
 * Writes a 44-byte header and then the samples, replacing a file already at the path.
 */
using Ashfront.Platform.Audio;

namespace Ashfront.Bench.Sound;

/// <summary>Writes a clip as a 16-bit mono PCM wave file, for listening to elsewhere and for other tools.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip) => Write(path, clip.Samples, clip.SampleRate);

    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        int bytes = samples.Length * 2;
        // The u8 literals go out as raw bytes, without the length prefix BinaryWriter gives
        // strings.
        writer.Write("RIFF"u8);
        // Counts what follows this field: 88200 data bytes give 88236.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        // Clamping first stops louder samples wrapping round; full scale becomes 32767 or -32767.
        foreach (float s in samples) writer.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
