using System.Globalization;
using System.Text;

namespace Game.Platform.Core;

/// Key-value store of ints, floats and texts in one journal file. Every write appends one
/// checksummed record and hands it to the OS before returning, so a killed process keeps every
/// finished write; a torn last record is ignored on the next open. The journal is compacted
/// through a temporary file and an atomic rename. A journal damaged before its tail is copied
/// aside before it is rewritten.
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.journal";
    const long CompactAbove = 256 * 1024;

    enum Kind : byte { Int = (byte)'i', Float = (byte)'f', Text = (byte)'s', Delete = (byte)'d', Clear = (byte)'c' }

    readonly string _path;
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    FileStream _journal;
    readonly StringBuilder _sb = new();
    byte[] _buffer = new byte[256];

    public string FilePath => _path;

    public PreferenceStore(string folder)
    {
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, FileName);
        bool damaged = Load(out bool tornTail);
        if (damaged)
        {
            // Never over an earlier copy: two damaged opens within one second keep both.
            var stem = _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            var aside = stem;
            for (int n = 2; File.Exists(aside); n++) aside = stem + "-" + n;
            File.Copy(_path, aside);
            Log.Error("Preference journal was damaged; a copy was kept at " + aside);
        }
        if (damaged || tornTail) Compact();
        OpenJournal();
    }

    public int Count => _values.Count;
    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) { _values[key] = value; Append(Kind.Int, key, value.ToString(CultureInfo.InvariantCulture)); }
    public void SetFloat(string key, float value) { _values[key] = value; Append(Kind.Float, key, value.ToString("R", CultureInfo.InvariantCulture)); }
    public void SetString(string key, string value) { value ??= ""; _values[key] = value; Append(Kind.Text, key, value); }
    public void DeleteKey(string key) { if (_values.Remove(key)) Append(Kind.Delete, key, ""); }
    public void DeleteAll() { _values.Clear(); Append(Kind.Clear, "", ""); }
    public IEnumerable<string> Keys => _values.Keys;

    // record: <payload bytes length> ' ' <fnv32 hex> ' ' <kind><escaped key>\t<escaped value> '\n'
    void Append(Kind kind, string key, string value)
    {
        var bytes = Encode(kind, key, value, out int len);
        _journal.Write(bytes, 0, len);
        _journal.Flush();
        if (_journal.Length > CompactAbove) { Compact(); OpenJournal(); }
    }

    byte[] Encode(Kind kind, string key, string value, out int length)
    {
        _sb.Clear();
        _sb.Append((char)kind); Escape(_sb, key); _sb.Append('\t'); Escape(_sb, value);
        var payload = _sb.ToString();
        int plen = Encoding.UTF8.GetByteCount(payload);
        int need = plen + 32;
        if (_buffer.Length < need) _buffer = new byte[Math.Max(need, _buffer.Length * 2)];
        var lenText = plen.ToString(CultureInfo.InvariantCulture);
        int head = Encoding.ASCII.GetBytes(lenText, 0, lenText.Length, _buffer, 0);
        _buffer[head++] = (byte)' ';
        int payloadAt = head + 9;
        Encoding.UTF8.GetBytes(payload, 0, payload.Length, _buffer, payloadAt);
        uint h = Fnv(_buffer, payloadAt, plen);
        Encoding.ASCII.GetBytes(h.ToString("x8", CultureInfo.InvariantCulture), 0, 8, _buffer, head);
        _buffer[head + 8] = (byte)' ';
        _buffer[payloadAt + plen] = (byte)'\n';
        length = payloadAt + plen + 1;
        return _buffer;
    }

    static uint Fnv(byte[] data, int offset, int count)
    {
        uint h = 2166136261;
        for (int i = 0; i < count; i++) { h ^= data[offset + i]; h *= 16777619; }
        return h;
    }

    static void Escape(StringBuilder sb, string s)
    {
        foreach (var c in s)
            switch (c)
            {
                case '\\': sb.Append("\\\\"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                default: sb.Append(c); break;
            }
    }

    static string Unescape(string s, int from, int to)
    {
        var sb = new StringBuilder(to - from);
        for (int i = from; i < to; i++)
        {
            var c = s[i];
            if (c == '\\' && i + 1 < to)
            {
                var n = s[++i];
                sb.Append(n switch { 't' => '\t', 'n' => '\n', 'r' => '\r', _ => n });
            }
            else sb.Append(c);
        }
        return sb.ToString();
    }

    /// Replays the journal. Returns true when a record before the tail is damaged.
    bool Load(out bool tornTail)
    {
        tornTail = false;
        if (!File.Exists(_path)) return false;
        var data = File.ReadAllBytes(_path);
        int pos = 0; bool damaged = false;
        while (pos < data.Length)
        {
            int nl = Array.IndexOf(data, (byte)'\n', pos);
            // A write cut short never ends in a newline; a complete record that fails its check is damage.
            if (nl < 0) { tornTail = true; break; }
            if (!Apply(data, pos, nl - pos)) damaged = true;
            pos = nl + 1;
        }
        return damaged;
    }

    bool Apply(byte[] data, int start, int count)
    {
        int sp1 = Array.IndexOf(data, (byte)' ', start, count);
        if (sp1 < 0) return false;
        if (!int.TryParse(Encoding.ASCII.GetString(data, start, sp1 - start), NumberStyles.None, CultureInfo.InvariantCulture, out int plen)) return false;
        int hashAt = sp1 + 1, payloadAt = hashAt + 9;
        if (payloadAt + plen != start + count || data[hashAt + 8] != (byte)' ') return false;
        if (!uint.TryParse(Encoding.ASCII.GetString(data, hashAt, 8), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint hash)) return false;
        if (Fnv(data, payloadAt, plen) != hash) return false;
        var payload = Encoding.UTF8.GetString(data, payloadAt, plen);
        if (payload.Length < 2) return false;
        int tab = payload.IndexOf('\t');
        if (tab < 1) return false;
        var key = Unescape(payload, 1, tab);
        var value = Unescape(payload, tab + 1, payload.Length);
        switch ((Kind)payload[0])
        {
            case Kind.Int: if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return false; _values[key] = i; break;
            case Kind.Float: if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false; _values[key] = f; break;
            case Kind.Text: _values[key] = value; break;
            case Kind.Delete: _values.Remove(key); break;
            case Kind.Clear: _values.Clear(); break;
            default: return false;
        }
        return true;
    }

    void OpenJournal()
    {
        _journal?.Dispose();
        _journal = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read, 1, FileOptions.None);
    }

    /// Rewrites the journal as one record per key: temp file, flush to disk, rename.
    void Compact()
    {
        _journal?.Dispose();
        _journal = null;
        var tmp = _path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            foreach (var (key, value) in _values)
            {
                var (kind, text) = value switch
                {
                    int i => (Kind.Int, i.ToString(CultureInfo.InvariantCulture)),
                    float f => (Kind.Float, f.ToString("R", CultureInfo.InvariantCulture)),
                    _ => (Kind.Text, (string)value),
                };
                var bytes = Encode(kind, key, text, out int len);
                fs.Write(bytes, 0, len);
            }
            fs.Flush(true);
        }
        File.Move(tmp, _path, true);
    }

    public void Dispose()
    {
        _journal?.Dispose();
        _journal = null;
    }
}
