using System.Collections;
using System.Net.Http.Headers;

namespace Game.App;

/// Downloads over HTTP into "<name>.temp", resuming an earlier temp file with a byte-range request,
/// and renames it to the final name once the bytes on disk are exactly the declared total. The
/// server's validator of the package (its ETag, else its Last-Modified) is kept beside the temp file
/// in "<name>.temp.validator" and sent with the range as If-Range: a package that changed on the
/// server meanwhile comes back whole (200) and replaces the temp file, so old and new bytes never
/// mix. A temp file without a usable validator is not resumed but fetched again from zero. A
/// response whose lengths disagree, or that declares none, or more than the size cap, is refused.
/// The temp file is a regular file written without a buffer, so what arrived is on the system at
/// every frame. The request and each read
/// run asynchronously and are polled once a frame, so the main loop never waits on the network;
/// at most one block is taken per frame.
public sealed class HttpDownloadItem : DownloadItem
{
    public const string TempFileExt = ".temp";
    public const string ValidatorExt = ".validator";
    public const int BlockSize = 20480;
    public const string MaxSizeSetting = "updatePackageMaxMB";
    const int DefaultMaxMB = 512;
    /// A request or a read that makes no progress for this long ends the attempt.
    const int StallSeconds = 30;
    /// Tests shorten the limit; null keeps the 30 seconds.
    internal static TimeSpan? StallLimitOverride;
    static TimeSpan StallLimit => StallLimitOverride ?? TimeSpan.FromSeconds(StallSeconds);
    const string ETagField = "ETag";
    const string LastModifiedField = "Last-Modified";
    const int ValidatorMaxBytes = 4096;

    static HttpDownloadItem() => Engine.RegisterReset(() => StallLimitOverride = null);

    readonly string m_tempFileExt = TempFileExt;
    readonly string m_tempSaveFilePath;
    readonly string m_validatorPath;

    HttpClient _client;
    CancellationTokenSource _cancel;
    HttpResponseMessage _response;
    Stream _stream;
    FileStream _file;
    byte[] _block;
    bool _startOver;
    /// The validator sent with the range of this attempt; null when the whole package was asked for.
    StoredValidator _resumedFrom;

    public HttpDownloadItem(string url, string savePath) : base(url, savePath)
    {
        if (m_refusal != null) return;
        m_tempSaveFilePath = string.Format("{0}/{1}{2}", m_savePath, m_fileNameWithoutExt, m_tempFileExt);
        m_validatorPath = m_tempSaveFilePath + ValidatorExt;
    }

    public override void StartDownload(Action callback)
    {
        if (m_refusal != null)
        {
            Log.Error("Update package address refused: " + m_refusal + ".");
            return;
        }
        var host = HttpRequestSDK.mInstance;
        if (!host.Alive())
        {
            Log.Error("Update package download needs a living HttpRequestSDK to run on.");
            return;
        }
        try { base.StartDownload(callback); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Update package folder could not be created: " + e.Message);
            return;
        }
        host.StartCoroutine(Download(callback));
    }

    IEnumerator Download(Action callback)
    {
        try
        {
            if (!Begin(out var sending)) yield break;
            while (!sending.IsCompleted) yield return null;
            if (!Accept(sending))
            {
                // A stale temp file is dropped once and the whole package asked for at once;
                // otherwise every start would ask for the same impossible range again.
                if (!_startOver) yield break;
                _startOver = false;
                Close();
                if (!Begin(out sending)) yield break;
                while (!sending.IsCompleted) yield return null;
                if (!Accept(sending)) yield break;
            }
            m_isStartDownload = true;

            while (m_currentLength < m_fileLength)
            {
                // The limit armed for the last read went on running while no frame came to ask
                // for the next (the window minimised); it timed the game, not the server.
                if (!_cancel.TryReset())
                {
                    _cancel.Dispose();
                    _cancel = new CancellationTokenSource();
                }
                _cancel.CancelAfter(StallLimit);
                var reading = _stream.ReadAsync(_block.AsMemory(), _cancel.Token);
                while (!reading.IsCompleted) yield return null;
                if (!Take(reading, out int read)) yield break;
                if (read == 0)
                {
                    Fail("the server sent " + m_currentLength + " of " + m_fileLength + " bytes");
                    yield break;
                }
                yield return null;
            }

            if (!Complete()) yield break;
            Close();
            callback?.Invoke();
        }
        finally
        {
            Close();
        }
    }

    /// Opens or creates the temp file and sends the request, asking for the rest of an earlier attempt.
    bool Begin(out Task<HttpResponseMessage> sending)
    {
        sending = null;
        try
        {
            var request = new HttpRequestMessage(HttpMethod.Get, m_srcUrl);
            // A link in place of the folder would carry the download out of the data folder.
            if (RegularFile.KindOf(Path.GetFullPath(m_savePath)) != EntryKind.Folder)
                return Fail(m_savePath + " is a link or a file, not a folder of its own");
            if (RegularFile.KindOf(m_saveFilePath) is not (EntryKind.Missing or EntryKind.Regular))
                return Fail(m_saveFilePath + " is in the way and is not a regular file");
            _resumedFrom = null;
            if (RegularFile.KindOf(m_tempSaveFilePath) != EntryKind.Missing)
            {
                _file = RegularFile.OpenStream(m_tempSaveFilePath, FileMode.Append, FileAccess.Write);
                m_currentLength = _file.Length;
                if (m_currentLength > 0)
                {
                    // Without the version the bytes came from, a range could join two versions of the package.
                    _resumedFrom = ReadValidator();
                    if (_resumedFrom != null)
                    {
                        request.Headers.Range = new RangeHeaderValue(m_currentLength, null);
                        request.Headers.IfRange = _resumedFrom.Condition;
                    }
                    else Log.Warning("Update package's unfinished file has no usable validator; downloading the whole file again.");
                }
            }
            else
            {
                DropValidator();
                _file = RegularFile.OpenStream(m_tempSaveFilePath, FileMode.CreateNew, FileAccess.Write);
                m_currentLength = 0;
            }
            _block = new byte[BlockSize];
            _client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
            _cancel = new CancellationTokenSource(StallLimit);
            sending = _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            return true;
        }
        catch (Exception e)
        {
            // File and network faults alike end this attempt; the temp file stays.
            return Fail(e.Message);
        }
    }

    /// Checks the status and the declared total: 206 must answer a range we asked for, continue
    /// exactly where the temp file ends, run to the total it declares and carry no other validator
    /// than the one sent (else the temp file is emptied and the request made again once); 200 is the
    /// whole file, so a server that ignored the range or whose package changed restarts the temp
    /// file from zero and its validator is kept for the next resume; 416 is accepted only when it
    /// answers a range we asked for, names no other validator than the one sent and the temp file
    /// already holds the total, and a 416 whose total is shorter than the temp file means the
    /// package was replaced by a smaller one, so the temp file is emptied and the request made again
    /// once; anything else fails.
    bool Accept(Task<HttpResponseMessage> sending)
    {
        if (!sending.IsCompletedSuccessfully)
            return Fail(sending.IsCanceled ? "no answer from the server" : sending.Exception?.GetBaseException().Message);
        _response = sending.Result;
        int status = (int)_response.StatusCode;
        var headers = _response.Content.Headers;
        try
        {
            long total;
            if (status == 206)
            {
                if (_resumedFrom == null) return Fail("the server sent a part of the package that was not asked for");
                // A server that honours the range but not If-Range: its bytes are of another version.
                if (ChangedOnServer()) return false;
                var range = headers.ContentRange;
                if (range?.From != m_currentLength)
                    return Fail("the server resumed at another position than " + m_currentLength);
                if (range.Length is not long declared || range.To != declared - 1
                    || headers.ContentLength is long n && n != declared - m_currentLength)
                    return Fail("the server's lengths disagree (" + range + ", Content-Length " + headers.ContentLength + ")");
                total = declared;
            }
            else if (status == 200)
            {
                if (headers.ContentLength is not long n || n < 0) return Fail("the server declared no length");
                if (m_currentLength > 0)
                {
                    if (_resumedFrom != null)
                        Log.Warning("Update package changed on the server or the server ignored the resume request; downloading the whole file again.");
                    StartAgain();
                }
                KeepValidator(StoredValidator.Of(_response));
                total = n;
            }
            else if (status == 416 && _resumedFrom != null && headers.ContentRange?.Length == m_currentLength && _file.Length == m_currentLength)
            {
                // The last attempt stopped after its final block but before the rename: the file is
                // whole, unless the server's package is another version of the same length.
                if (ChangedOnServer()) return false;
                m_fileLength = m_currentLength;
                return true;
            }
            else if (status == 416 && headers.ContentRange?.Length is long shorter && shorter < m_currentLength)
            {
                Log.Warning("Update package on the server (" + shorter + " bytes) is shorter than the unfinished file ("
                            + m_currentLength + " bytes); downloading the whole file again.");
                StartAgain();
                _startOver = true;
                return false;
            }
            else return Fail("HTTP status " + status);

            long cap = MaxBytes();
            if (total > cap) return Fail("the package of " + total + " bytes is larger than the cap of " + cap + " bytes (setting " + MaxSizeSetting + ")");
            m_fileLength = total;
            _stream = _response.Content.ReadAsStream();
            return true;
        }
        catch (Exception e)
        {
            return Fail(e.Message);
        }
    }

    /// True when the answer to a resume names another version than the temp file's; the temp file
    /// is then emptied and the whole package asked for once more.
    bool ChangedOnServer()
    {
        var served = StoredValidator.Of(_response);
        if (_resumedFrom == null || served == null || served.SameAs(_resumedFrom)) return false;
        Log.Warning("Update package on the server changed (" + served + " instead of " + _resumedFrom
                    + ") but the server answered the resume; downloading the whole file again.");
        StartAgain();
        _startOver = true;
        return true;
    }

    /// Empties the temp file; its validator goes first, so no crash in between can pair it with other bytes.
    void StartAgain()
    {
        DropValidator();
        _file.SetLength(0);
        m_currentLength = 0;
    }

    /// The validator kept beside the temp file; null when there is none or it cannot be read or used.
    StoredValidator ReadValidator()
    {
        try
        {
            if (RegularFile.KindOf(m_validatorPath) == EntryKind.Missing) return null;
            var text = System.Text.Encoding.UTF8.GetString(RegularFile.ReadAll(m_validatorPath, ValidatorMaxBytes));
            var stored = StoredValidator.Parse(text);
            if (stored == null) Log.Warning("Update package validator " + m_validatorPath + " cannot be read; it is not used.");
            return stored;
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            Log.Warning("Update package validator " + m_validatorPath + " cannot be read: " + e.Message);
            return null;
        }
    }

    /// Stores the validator of a whole-file answer before any of its bytes; without one the temp
    /// file is only good for this attempt, so a failure to store it does not stop the download.
    void KeepValidator(StoredValidator validator)
    {
        // An earlier answer's validator may still lie beside an empty temp file; these bytes are not its.
        if (validator == null)
        {
            DropValidator();
            return;
        }
        try
        {
            using var file = RegularFile.OpenStream(m_validatorPath, FileMode.Create, FileAccess.Write);
            file.Write(System.Text.Encoding.UTF8.GetBytes(validator.Format()));
            file.Flush(true);
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            Log.Warning("Update package validator could not be stored (" + e.Message + "); an interrupted download will start again from zero.");
            DropValidator();
        }
    }

    void DropValidator()
    {
        try
        {
            if (RegularFile.KindOf(m_validatorPath) != EntryKind.Missing) File.Delete(m_validatorPath);
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            Log.Warning("Update package validator " + m_validatorPath + " could not be removed: " + e.Message);
        }
    }

    /// A strong ETag, else a Last-Modified date: what If-Range can carry. Stored as one header line.
    sealed class StoredValidator
    {
        readonly EntityTagHeaderValue _tag;
        readonly DateTimeOffset _date;

        StoredValidator(EntityTagHeaderValue tag, DateTimeOffset date)
        {
            _tag = tag;
            _date = date;
        }

        public RangeConditionHeaderValue Condition => _tag != null ? new RangeConditionHeaderValue(_tag) : new RangeConditionHeaderValue(_date);

        /// A weak ETag may not be sent as If-Range, so the date stands in for it.
        public static StoredValidator Of(HttpResponseMessage response)
        {
            var tag = response.Headers.ETag;
            if (tag != null && !tag.IsWeak) return new StoredValidator(tag, default);
            var date = response.Content.Headers.LastModified;
            return date is DateTimeOffset d ? new StoredValidator(null, d) : null;
        }

        public bool SameAs(StoredValidator other) =>
            _tag != null ? other._tag != null && _tag.Tag == other._tag.Tag : other._tag == null && _date == other._date;

        public string Format() => _tag != null ? ETagField + ": " + _tag.Tag + "\n" : LastModifiedField + ": " + _date.ToString("r") + "\n";

        public static StoredValidator Parse(string text)
        {
            if (!text.EndsWith('\n') || text.IndexOf('\n') != text.Length - 1) return null;
            var parts = text[..^1].Split(": ", 2);
            if (parts.Length != 2) return null;
            if (parts[0] == ETagField)
                return EntityTagHeaderValue.TryParse(parts[1], out var tag) && !tag.IsWeak ? new StoredValidator(tag, default) : null;
            if (parts[0] == LastModifiedField
                && DateTimeOffset.TryParseExact(parts[1], "r", System.Globalization.CultureInfo.InvariantCulture,
                                                System.Globalization.DateTimeStyles.AssumeUniversal, out var date))
                return new StoredValidator(null, date);
            return null;
        }

        public override string ToString() => Format().TrimEnd();
    }

    static long MaxBytes() => Math.Max(1, AppSettings.GetInt(MaxSizeSetting, DefaultMaxMB)) * 1024L * 1024;

    /// Appends one finished read to the temp file.
    bool Take(ValueTask<int> reading, out int read)
    {
        read = 0;
        try
        {
            read = reading.Result;
            if (read == 0) return true;
            if (m_currentLength + read > m_fileLength) return Fail("the server sent more than the " + m_fileLength + " bytes it declared");
            _file.Write(_block, 0, read);
        }
        catch (OperationCanceledException) { return Fail("the server stopped sending"); }
        catch (Exception e)
        {
            return Fail(e.GetBaseException().Message);
        }
        m_lengthOnceS = read;
        m_currentLength += read;
        return true;
    }

    /// Makes the bytes durable, then renames in one step so the final name only ever holds a whole file.
    bool Complete()
    {
        try
        {
            _file.Flush(true);
            long onDisk = _file.Length;
            _file.Dispose();
            _file = null;
            if (onDisk != m_fileLength) return Fail("the unfinished file holds " + onDisk + " bytes, not the " + m_fileLength + " declared");
            File.Move(m_tempSaveFilePath, m_saveFilePath, true);
            RegularFile.SyncFolder(m_savePath);
            DropValidator();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail("the finished file could not be moved to its name: " + e.Message);
        }
    }

    bool Fail(string reason)
    {
        Log.Error("Update package download failed (" + m_fileNameWithoutExt + m_fileExt + "): " + reason
                  + ". The unfinished file is kept for the next start.");
        return false;
    }

    void Close()
    {
        m_isStartDownload = false;
        _cancel?.Cancel();
        _stream?.Dispose(); _stream = null;
        _response?.Dispose(); _response = null;
        _client?.Dispose(); _client = null;
        _cancel?.Dispose(); _cancel = null;
        if (_file != null)
        {
            // What arrived stays for the next start, on disk.
            try { _file.Flush(true); }
            catch (IOException e) { Log.Warning("Update package's unfinished file could not be synced to disk: " + e.Message); }
            _file.Dispose();
            _file = null;
        }
    }

    public override float GetProcess() =>
        m_fileLength <= 0 ? 0f : Math.Clamp((float)((double)m_currentLength / m_fileLength), 0f, 1f);

    public override long GetCurrentLength() => m_currentLength;
    public override long GetLength() => m_fileLength;
    public override int GetLengthOnceS() => m_lengthOnceS;
    public override void Destroy() => Close();
}
