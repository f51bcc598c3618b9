namespace Game.App;

/// One file fetched from an address into a folder. The file name comes from the address's last
/// path segment and must stay a plain name inside the folder; an address that fails that is refused
/// and the item never starts.
public abstract class DownloadItem
{
    protected readonly string m_srcUrl;
    protected readonly string m_savePath;
    protected readonly string m_fileNameWithoutExt;
    protected readonly string m_fileExt;
    protected readonly string m_saveFilePath;
    protected long m_currentLength;
    protected long m_fileLength;
    protected bool m_isStartDownload;
    protected int m_lengthOnceS;

    /// Why the address was refused; null for a usable one.
    protected readonly string m_refusal;

    public bool isStartDownload => m_isStartDownload;

    protected DownloadItem(string url, string savePath)
    {
        m_srcUrl = url ?? "";
        m_savePath = savePath ?? "";
        m_refusal = ReadFileName(m_srcUrl, m_savePath, out m_fileNameWithoutExt, out m_fileExt);
        if (m_refusal == null) m_saveFilePath = string.Format("{0}/{1}{2}", m_savePath, m_fileNameWithoutExt, m_fileExt);
    }

    /// Creates the target folder; the deriving item then starts its transfer.
    public virtual void StartDownload(Action callback)
    {
        FileTool.CreateDirectory(m_saveFilePath);
    }

    /// Shows the transfer's progress; an item with nothing of its own to show does nothing.
    public virtual void DownloadNumShow() { }

    public abstract float GetProcess();
    public abstract long GetCurrentLength();
    public abstract long GetLength();
    public abstract int GetLengthOnceS();
    /// Stops a running transfer and releases it; what is on disk stays for a later resume.
    public abstract void Destroy();

    /// Splits the address's file name into name and extension; returns the reason it cannot be
    /// used, or null. Escaped separators and dot names are refused rather than trimmed, so a
    /// crafted address can never write outside the folder.
    static string ReadFileName(string url, string folder, out string name, out string ext)
    {
        name = ext = "";
        if (string.IsNullOrEmpty(folder)) return "no folder to save into";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "the address is not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return "only http and https addresses are fetched";
        var lastSegment = uri.Segments[^1];
        var fileName = Uri.UnescapeDataString(lastSegment);
        if (lastSegment.EndsWith('/') || fileName == "." || fileName == "..") return "the address names no file";
        if (fileName.IndexOfAny(ForbiddenNameChars) >= 0) return "the file name holds a path or an invalid character";
        name = Path.GetFileNameWithoutExtension(fileName);
        ext = Path.GetExtension(fileName);
        if (ext.Equals(HttpDownloadItem.TempFileExt, StringComparison.OrdinalIgnoreCase)
            || fileName.EndsWith(HttpDownloadItem.TempFileExt + HttpDownloadItem.ValidatorExt, StringComparison.OrdinalIgnoreCase))
            return "the file name ends in the extension of unfinished downloads";
        if (PlayerFileNames.Any(p => fileName.StartsWith(p, StringComparison.OrdinalIgnoreCase)))
            return "the file name is the name of a player file";
        var full = Path.GetFullPath(string.Format("{0}/{1}{2}", folder, name, ext));
        if (Path.GetDirectoryName(full) != Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)))
            return "the file name leaves the data folder";
        return null;
    }

    /// A download never takes these names (nor their temporary and kept-aside copies), wherever it goes.
    static readonly string[] PlayerFileNames = { PreferenceStore.FileName, SaveSystem.FileName };

    static readonly char[] ForbiddenNameChars = Path.GetInvalidFileNameChars().Concat(new[] { '/', '\\', ':' }).Distinct().ToArray();
}
