using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Game.Platform.Core;

/// Key-value store of ints, floats and texts in one journal file. Every write appends one
/// checksummed record and hands it to the system before returning, so a killed process keeps every
/// finished write; a record cut off at the very end is ignored on the next open and cut away, so a
/// start needs no room for a rewrite. Writes made inside a Together scope reach the journal as one
/// group that a start reads whole or not at all (a purchase is never half stored). The journal is
/// synced to disk within a second of a change and on Sync, and compacted through a temporary file
/// and an atomic rename once it is about twice its live size. A journal damaged in any other way
/// is kept aside before it is rewritten. When the folder or the journal cannot be written, the
/// values live in memory for the run and Problem says why; nothing on disk is overwritten. So it is
/// when a journal that cannot be compacted would grow past what a start reads, and when another
/// copy of the game holds the folder: that copy's values are read, and left to it.
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.journal";
    /// Far above any real store: a larger journal is not ours.
    public const long ReadLimit = 64L * 1024 * 1024;
    /// Below this the journal is never compacted, so a small store never rewrites itself.
    const long CompactFloor = 256 * 1024;
    const int SyncDelayMs = 1000;

    enum Kind : byte { Int = (byte)'i', Float = (byte)'f', Text = (byte)'s', Delete = (byte)'d', Clear = (byte)'c' }

    /// A value and the size of the record that holds it in the journal.
    struct Entry
    {
        public object Value;
        public int Size;
    }

    readonly string _path;
    readonly string _folder;
    readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    readonly object _fileLock = new();
    SafeFileHandle _journal;
    FolderLock _lock;
    long _length, _liveBytes;
    /// After a failed compaction, the journal length at which the next one is tried.
    long _compactRetryAt;
    bool _dirty;
    Timer _syncTimer;
    readonly StringBuilder _sb = new();
    byte[] _buffer = new byte[256];
    /// The records of an open Together scope, written when its outermost scope ends.
    byte[] _held = new byte[512];
    int _heldLength, _lastHeldAt, _togetherDepth;
    string _lastHeldKey;

    public string FilePath => _path;
    public string Folder => _folder;
    /// Some of the journal could not be read when it was opened (what was lost is logged).
    public bool LoadedWithDamage { get; private set; }
    /// Writes have reached the system but not yet the disk (synced within a second).
    public bool HasUnsyncedWrites { get { lock (_fileLock) return _dirty; } }
    /// Why values are not being saved; null while every write reaches the journal.
    public string Problem { get; private set; }
    /// Another running copy of the game holds the folder, so this one only reads it.
    public bool FolderInUse { get; private set; }

    public PreferenceStore(string folder)
    {
        _folder = Path.GetFullPath(folder);
        _path = Path.Combine(_folder, FileName);
        try
        {
            RegularFile.CreateFolder(_folder);
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            GiveUp("the data folder could not be made (" + e.Message + ")");
            return;
        }
        _lock = FolderLock.TryTake(_folder, out bool inUse);
        if (inUse)
        {
            FolderInUse = true;
            GiveUp("another copy of the game is using the data folder");
        }
        if (!Load(out bool rewrite, out long cutAt) || FolderInUse) return;
        if (rewrite && !Compact()) { GiveUp("the journal could not be rewritten"); return; }
        OpenJournal();
        if (cutAt >= 0) CutTail(cutAt);
    }

    /// Writes made until the scope ends are written together as one group of records: a start
    /// reads every one of them or none. Values change in memory at once, as outside a scope.
    /// ended runs once the group has been written.
    public Together WriteTogether(Action ended = null)
    {
        _togetherDepth++;
        return new Together(this, ended);
    }

    public readonly struct Together : IDisposable
    {
        readonly PreferenceStore _store;
        readonly Action _ended;

        internal Together(PreferenceStore store, Action ended)
        {
            _store = store;
            _ended = ended;
        }

        public void Dispose()
        {
            _store?.EndTogether();
            _ended?.Invoke();
        }
    }

    void EndTogether()
    {
        if (_togetherDepth == 0 || --_togetherDepth > 0) return;
        if (_heldLength == 0) return;
        // Every record but the last carries the mark that more of its group follows.
        _held.AsSpan(_lastHeldAt + 1, _heldLength - _lastHeldAt - 1).CopyTo(_held.AsSpan(_lastHeldAt));
        _heldLength--;
        if (_lastHeldKey != null && _values.TryGetValue(_lastHeldKey, out var last))
        {
            _liveBytes--;
            last.Size--;
            _values[_lastHeldKey] = last;
        }
        int length = _heldLength;
        _heldLength = 0;
        _lastHeldKey = null;
        if (_journal != null && (_length + length <= ReadLimit || MakeRoom(length))) AppendBytes(_held, length);
        CompactWhenGrown();
    }

    public int Count => _values.Count;
    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var e) && e.Value is int i ? i : fallback;
    /// A stored value that is not a finite number reads as the fallback: no caller can use it, and
    /// a zoom or a volume of NaN would spread to everything it moves.
    public float GetFloat(string key, float fallback = 0) =>
        _values.TryGetValue(key, out var e) && e.Value is float f && float.IsFinite(f) ? f : fallback;
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out var e) && e.Value is string s ? s : fallback;

    // A value set to what it already holds writes nothing: callers may store every frame.
    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var e) && e.Value is int old && old == value) return;
        Append(Kind.Int, key, value, value.ToString(CultureInfo.InvariantCulture));
    }

    public void SetFloat(string key, float value)
    {
        if (_values.TryGetValue(key, out var e) && e.Value is float old && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value)) return;
        Append(Kind.Float, key, value, value.ToString("R", CultureInfo.InvariantCulture));
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (_values.TryGetValue(key, out var e) && e.Value is string old && string.Equals(old, value, StringComparison.Ordinal)) return;
        Append(Kind.Text, key, value, value);
    }

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key, out var e)) return;
        _liveBytes -= e.Size;
        Write(Kind.Delete, key, "");
        CompactWhenGrown();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _liveBytes = 0;
        Write(Kind.Clear, "", "");
        CompactWhenGrown();
    }

    public IEnumerable<string> Keys => _values.Keys;

    void Append(Kind kind, string key, object value, string text)
    {
        Put(key, value, Write(kind, key, text));
        CompactWhenGrown();
    }

    /// Appends one record, or holds it while a Together scope is open; returns its size.
    int Write(Kind kind, string key, string value)
    {
        bool held = _togetherDepth > 0;
        var bytes = Encode(kind, key, value, out int len, held);
        if (held)
        {
            if (_held.Length < _heldLength + len) Array.Resize(ref _held, Math.Max(_heldLength + len, _held.Length * 2));
            Buffer.BlockCopy(bytes, 0, _held, _heldLength, len);
            _lastHeldAt = _heldLength;
            _lastHeldKey = kind is Kind.Int or Kind.Float or Kind.Text ? key : null;
            _heldLength += len;
            return len;
        }
        if (_journal == null) return len;
        if (_length + len > ReadLimit)
        {
            if (!MakeRoom(len)) return len;
            // The compaction wrote its records through the shared buffer.
            bytes = Encode(kind, key, value, out len);
        }
        AppendBytes(bytes, len);
        return len;
    }

    /// A journal past the read limit is set aside unread at the next start, with every value in
    /// it; rather than grow past it, compact, or stop saving this run and keep the journal as it
    /// stands. True when len more bytes fit.
    bool MakeRoom(int len)
    {
        TryCompact();
        if (_journal == null) return false;
        if (_length + len <= ReadLimit) return true;
        CloseJournal();
        GiveUp("the journal reached the largest size a start reads and could not be compacted");
        return false;
    }

    /// Appends whole records in one write.
    void AppendBytes(byte[] bytes, int len)
    {
        try
        {
            RandomAccess.Write(_journal, bytes.AsSpan(0, len), _length);
            _length += len;
            MarkDirty();
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            CloseJournal();
            GiveUp("a write failed (" + e.Message + ")");
        }
    }

    /// Compaction waits until the journal is twice its live size, so its cost is spread over
    /// as many bytes of writes as it rewrites.
    void CompactWhenGrown()
    {
        // A compaction inside a scope would store part of its group on its own.
        if (_journal == null || _togetherDepth > 0 || _length <= Math.Max(Math.Max(CompactFloor, 2 * _liveBytes), _compactRetryAt)) return;
        TryCompact();
    }

    /// A folder that takes no new file fails every compaction, so the next try waits until the
    /// journal has doubled: otherwise every write would pay a sync and a failed create and log them.
    void TryCompact()
    {
        CloseJournal();
        if (Compact()) _compactRetryAt = 0;
        else
        {
            _compactRetryAt = 2 * _length;
            Log.Warning("Preference journal could not be compacted; it keeps growing and is tried again at "
                        + _compactRetryAt.ToString(CultureInfo.InvariantCulture) + " bytes");
        }
        OpenJournal();
    }

    void MarkDirty()
    {
        lock (_fileLock)
        {
            if (_dirty) return;
            _dirty = true;
            _syncTimer ??= new Timer(_ => Sync());
            _syncTimer.Change(SyncDelayMs, Timeout.Infinite);
        }
    }

    /// Puts every finished write on disk now (the game going to the background, quitting).
    public void Sync()
    {
        lock (_fileLock)
        {
            if (!_dirty || _journal == null) return;
            _dirty = false;
            try { RandomAccess.FlushToDisk(_journal); }
            catch (Exception e) when (RegularFile.IsFileFault(e) || e is ObjectDisposedException)
            {
                Log.Error("Preference journal could not be synced to disk: " + e.Message);
            }
        }
    }

    /// From here on values live in memory only. Logged once, with the folder.
    void GiveUp(string why)
    {
        if (Problem != null) return;
        Problem = why;
        Log.Error("Preferences in " + _folder + " are not saved this run: " + why);
    }

    // record: <payload bytes length> ' ' <fnv32 hex> ' ' <kind><escaped key>\t<escaped value> '\n'
    // A record whose group goes on writes its length with a leading zero, which a reader that
    // knows no groups reads as the same number.
    byte[] Encode(Kind kind, string key, string value, out int length, bool groupGoesOn = false)
    {
        _sb.Clear();
        _sb.Append((char)kind); Escape(_sb, key); _sb.Append('\t'); Escape(_sb, value);
        var payload = _sb.ToString();
        int plen = Encoding.UTF8.GetByteCount(payload);
        int need = plen + 32;
        if (_buffer.Length < need) _buffer = new byte[Math.Max(need, _buffer.Length * 2)];
        var lenText = plen.ToString(CultureInfo.InvariantCulture);
        int head = 0;
        if (groupGoesOn) _buffer[head++] = (byte)'0';
        head += Encoding.ASCII.GetBytes(lenText, 0, lenText.Length, _buffer, head);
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

    /// Reads the journal. False when it is unusable and could not be set aside (memory only).
    /// rewrite is set when the file must be compacted before appending to it; cutAt, when not -1,
    /// is where the whole records end before a write that a kill cut off.
    bool Load(out bool rewrite, out long cutAt)
    {
        rewrite = false;
        cutAt = -1;
        var kind = RegularFile.KindOf(_path);
        if (kind == EntryKind.Missing) return true;
        byte[] data;
        try
        {
            data = RegularFile.ReadAll(_path, ReadLimit);
        }
        catch (NotRegularFileException e)
        {
            LoadedWithDamage = true;
            if (FolderInUse) return false;
            try
            {
                var aside = RegularFile.MoveAside(_path);
                Log.Error("Preference journal damaged: " + e.Message + "; it was moved to " + aside + " and the store starts empty");
                return true;
            }
            catch (Exception m) when (RegularFile.IsFileFault(m))
            {
                GiveUp(e.Message + " and could not be moved aside (" + m.Message + ")");
                return false;
            }
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            LoadedWithDamage = true;
            GiveUp("the journal could not be read (" + e.Message + ")");
            return false;
        }

        int pos = 0, badRecords = 0, tail = 0;
        // The records of a group read so far, applied once its last record is read.
        int groupAt = -1;
        var group = new List<(int start, int count)>();
        while (pos < data.Length)
        {
            int nl = Array.IndexOf(data, (byte)'\n', pos);
            if (nl < 0)
            {
                // Only the start of one record cut off by a killed write is dropped silently;
                // zeros or more than one record's worth after the last newline is lost data.
                if (!IsCutRecord(data, pos)) tail = data.Length - pos;
                break;
            }
            if (GroupGoesOn(data, pos))
            {
                if (groupAt < 0) groupAt = pos;
                group.Add((pos, nl - pos));
            }
            else
            {
                foreach (var (start, count) in group)
                    if (!Apply(data, start, count)) badRecords++;
                group.Clear();
                groupAt = -1;
                if (!Apply(data, pos, nl - pos)) badRecords++;
            }
            pos = nl + 1;
        }
        // A group without its last record was cut off by a kill, as a single record can be: none of it counts.
        int wholeEnd = groupAt >= 0 ? groupAt : pos;
        if (badRecords == 0 && tail == 0)
        {
            if (wholeEnd < data.Length) cutAt = wholeEnd;
            return true;
        }

        LoadedWithDamage = true;
        // The copy that holds the folder may be writing the record read as damaged; it is its to keep.
        if (FolderInUse) return false;
        var what = (badRecords > 0 ? badRecords + " damaged record(s)" : "")
                   + (badRecords > 0 && tail > 0 ? " and " : "")
                   + (tail > 0 ? tail + " unreadable bytes at its end" : "");
        try
        {
            var copy = RegularFile.AsideName(_path);
            using (var fs = RegularFile.OpenStream(copy, FileMode.CreateNew, FileAccess.Write))
            {
                fs.Write(data);
                fs.Flush(true);
            }
            RegularFile.SyncFolder(_folder);
            Log.Error("Preference journal was damaged (" + what + "); a copy was kept at " + copy);
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            GiveUp("the journal was damaged (" + what + ") and no copy of it could be kept (" + e.Message + ")");
            return false;
        }
        rewrite = true;
        return true;
    }

    /// A record whose length starts with a zero: more records of its group follow it.
    static bool GroupGoesOn(byte[] data, int pos) =>
        data[pos] == (byte)'0' && pos + 1 < data.Length && data[pos + 1] is >= (byte)'0' and <= (byte)'9';

    /// Cuts the journal back to its whole records. The cut-off bytes would otherwise run into the
    /// next record; cutting them needs no room on the disk, where a rewrite needs the whole
    /// journal's room again. Should the cut fail, the rewrite is tried.
    void CutTail(long cutAt)
    {
        if (_journal == null) return;
        try
        {
            lock (_fileLock)
            {
                RandomAccess.SetLength(_journal, cutAt);
                RandomAccess.FlushToDisk(_journal);
                _length = cutAt;
            }
            return;
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            Log.Warning("Preference journal's cut-off end could not be cut away (" + e.Message + "); it is rewritten");
        }
        CloseJournal();
        if (!Compact()) { GiveUp("the journal could not be rewritten"); return; }
        OpenJournal();
    }

    /// True when the bytes from pos to the end are the beginning of one record and nothing more.
    static bool IsCutRecord(byte[] data, int pos)
    {
        int rest = data.Length - pos, digits = 0;
        while (digits < rest && digits < 10 && data[pos + digits] is >= (byte)'0' and <= (byte)'9') digits++;
        if (digits == rest) return digits > 0 && digits < 10;
        if (digits == 0 || data[pos + digits] != (byte)' ') return false;
        if (!int.TryParse(Encoding.ASCII.GetString(data, pos, digits), NumberStyles.None, CultureInfo.InvariantCulture, out int plen)) return false;
        long whole = digits + 1 + 9 + (long)plen + 1;
        return rest < whole;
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
        int size = count + 1;
        switch ((Kind)payload[0])
        {
            case Kind.Int: if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return false; Put(key, i, size); break;
            case Kind.Float: if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false; Put(key, f, size); break;
            case Kind.Text: Put(key, value, size); break;
            case Kind.Delete: if (_values.Remove(key, out var gone)) _liveBytes -= gone.Size; break;
            case Kind.Clear: _values.Clear(); _liveBytes = 0; break;
            default: return false;
        }
        return true;
    }

    void Put(string key, object value, int size)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out _);
        _liveBytes += size - entry.Size;
        entry.Value = value;
        entry.Size = size;
    }

    void OpenJournal()
    {
        if (Problem != null) return;
        try
        {
            bool created = RegularFile.KindOf(_path) == EntryKind.Missing;
            var handle = RegularFile.Open(_path, FileMode.OpenOrCreate, FileAccess.Write);
            lock (_fileLock)
            {
                _journal = handle;
                _length = RandomAccess.GetLength(handle);
            }
            // A new journal's name is on disk only once its folder is synced: a power cut would
            // otherwise take the file, and every synced write in it, away.
            if (created) RegularFile.SyncFolder(_folder);
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            GiveUp("the journal could not be opened (" + e.Message + ")");
        }
    }

    void CloseJournal()
    {
        Sync();
        lock (_fileLock)
        {
            _journal?.Dispose();
            _journal = null;
        }
    }

    /// Rewrites the journal as one record per key, replacing the file durably.
    /// False, with the journal as it was, when any step fails.
    bool Compact()
    {
        try
        {
            RegularFile.Replace(_path, fs =>
            {
                var keys = _values.Keys.ToArray();
                foreach (var key in keys)
                {
                    var value = _values[key].Value;
                    var (kind, text) = value switch
                    {
                        int i => (Kind.Int, i.ToString(CultureInfo.InvariantCulture)),
                        float f => (Kind.Float, f.ToString("R", CultureInfo.InvariantCulture)),
                        _ => (Kind.Text, (string)value),
                    };
                    var bytes = Encode(kind, key, text, out int len);
                    fs.Write(bytes, 0, len);
                    Put(key, value, len);
                }
            });
            return true;
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            Log.Error("Preference journal could not be rewritten: " + e.Message);
            return false;
        }
    }

    public void Dispose()
    {
        CloseJournal();
        lock (_fileLock)
        {
            _syncTimer?.Dispose();
            _syncTimer = null;
        }
        _lock?.Dispose();
        _lock = null;
    }
}
