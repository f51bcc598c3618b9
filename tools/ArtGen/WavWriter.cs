/*
 * Writes a 44-byte RIFF header, then the samples clamped to -1..1 and scaled by 32767, so 1.5 is
 * stored as 32767; an existing file is overwritten.
 */
namespace ArtGen;

/// Writes mono 16-bit PCM WAV files.
static class WavWriter
{
    public static void Write(string path, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        // 36 counts the header bytes after this size field: 4 + 24 + 8.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
    }
}
