namespace Game.Platform.Audio;

/// Reads sound files into clips: .wav and .ogg. The host decodes them when they play; here only
/// the length is read, from a WAV header (0 when it cannot be told).
internal static class AudioClipLoader
{
    public static AudioClip Load(string path, string address)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext != ".wav" && ext != ".ogg") throw new NotSupportedException("not a .wav or .ogg sound: " + Path.GetFileName(path));
        if (!File.Exists(path)) throw new FileNotFoundException("sound file missing: " + path);
        float length = 0;
        if (ext == ".wav")
        {
            using var s = File.OpenRead(path);
            length = WavLength(s);
            if (length <= 0) Log.Warning("Sound length unknown (no usable WAV header): " + address);
        }
        return new AudioClip(address, path, length);
    }

    /// Seconds of sound in a RIFF/WAVE stream: data bytes over the format's byte rate; 0 when the
    /// header is missing or broken. A data size past the end of the file is cut to what is there.
    public static float WavLength(Stream s)
    {
        var r = new BinaryReader(s);
        try
        {
            if (s.Length < 12 || r.ReadUInt32() != 0x46464952 /* RIFF */) return 0;
            r.ReadUInt32();
            if (r.ReadUInt32() != 0x45564157 /* WAVE */) return 0;
            uint byteRate = 0;
            long dataBytes = -1;
            while (s.Position + 8 <= s.Length)
            {
                uint id = r.ReadUInt32();
                long size = r.ReadUInt32();
                long body = s.Position;
                if (id == 0x20746d66 /* "fmt " */ && size >= 16)
                {
                    r.ReadUInt16(); r.ReadUInt16(); r.ReadUInt32();
                    byteRate = r.ReadUInt32();
                }
                else if (id == 0x61746164 /* data */)
                    dataBytes = Math.Min(size, s.Length - body);
                if (byteRate > 0 && dataBytes >= 0) break;
                long next = body + size + (size & 1);
                if (next > s.Length) break;
                s.Position = next;
            }
            return byteRate > 0 && dataBytes > 0 ? (float)((double)dataBytes / byteRate) : 0f;
        }
        catch (EndOfStreamException) { return 0; }
    }
}
