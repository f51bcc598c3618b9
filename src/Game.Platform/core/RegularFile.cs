using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Game.Platform.Core;

/// What a path names, without following a link at its end.
public enum EntryKind { Missing, Regular, Link, Folder, Other }

/// Raised when a path names something other than a regular file, or a file larger than asked for.
public sealed class NotRegularFileException : IOException
{
    public NotRegularFileException(string message) : base(message) { }
}

/// Player files, their temporary files and downloads are opened through here: as regular files
/// only. A link at the end of the path is never followed, and a folder, pipe or device is refused
/// before anything reads or writes it (a pipe would block the open, a device never ends).
public static class RegularFile
{
    static readonly bool Linux = OperatingSystem.IsLinux();
    static readonly bool Arm = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;

    const int O_WRONLY = 0x1, O_RDWR = 0x2, O_CREAT = 0x40, O_EXCL = 0x80, O_TRUNC = 0x200, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    static int O_NOFOLLOW => Arm ? 0x8000 : 0x20000;
    static int O_DIRECTORY => Arm ? 0x4000 : 0x10000;
    const int AT_FDCWD = -100, AT_SYMLINK_NOFOLLOW = 0x100, AT_EMPTY_PATH = 0x1000;
    const uint STATX_TYPE = 0x1, STATX_SIZE = 0x200;
    const int S_IFMT = 0xF000, S_IFREG = 0x8000, S_IFDIR = 0x4000, S_IFLNK = 0xA000;
    const int ENOENT = 2, ELOOP = 40;

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc", SetLastError = true)]
    static extern int rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);
    [DllImport("libc", SetLastError = true)] static extern IntPtr realpath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);
    [DllImport("libc")] static extern void free(IntPtr p);
    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    /// A failure of the file system rather than of the program: missing, refused, full, or past
    /// the size the system allows a file (which .NET reports as an argument out of range).
    public static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException;

    /// The kind of entry at the path; a link is reported as a link, whatever it points at.
    public static EntryKind KindOf(string path)
    {
        if (Linux)
        {
            var buf = new byte[256];
            if (statx(AT_FDCWD, path, AT_SYMLINK_NOFOLLOW, STATX_TYPE, buf) != 0) return EntryKind.Missing;
            return ModeKind(BitConverter.ToUInt16(buf, 28));
        }
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return EntryKind.Link;
        if (Directory.Exists(path)) return EntryKind.Folder;
        return info.Exists ? EntryKind.Regular : EntryKind.Missing;
    }

    static EntryKind ModeKind(int mode) => (mode & S_IFMT) switch
    {
        S_IFREG => EntryKind.Regular,
        S_IFDIR => EntryKind.Folder,
        S_IFLNK => EntryKind.Link,
        _ => EntryKind.Other,
    };

    /// Opens a regular file. Read opens an existing file; write modes follow FileMode. Throws
    /// NotRegularFileException for a link, folder, pipe or device, IOException for the rest.
    public static SafeFileHandle Open(string path, FileMode mode, FileAccess access)
    {
        if (!Linux)
        {
            var kind = KindOf(path);
            if (kind is EntryKind.Link or EntryKind.Folder or EntryKind.Other) throw Refused(path, kind);
            return File.OpenHandle(path, mode, access, FileShare.Read);
        }
        int flags = O_CLOEXEC | O_NOFOLLOW | O_NONBLOCK | access switch
        {
            FileAccess.Read => 0,
            FileAccess.Write => O_WRONLY,
            _ => O_RDWR,
        };
        flags |= mode switch
        {
            FileMode.CreateNew => O_CREAT | O_EXCL,
            FileMode.Create => O_CREAT | O_TRUNC,
            FileMode.OpenOrCreate or FileMode.Append => O_CREAT,
            FileMode.Truncate => O_TRUNC,
            _ => 0,
        };
        // Never truncate before the kind is known: a device or a link target must stay untouched.
        bool truncate = (flags & O_TRUNC) != 0;
        flags &= ~O_TRUNC;
        int fd = open(path, flags, Convert.ToInt32("644", 8));
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            var kind = KindOf(path);
            if (errno == ELOOP || kind is EntryKind.Link or EntryKind.Folder or EntryKind.Other) throw Refused(path, kind);
            if (errno == ENOENT) throw new FileNotFoundException("No such file: " + path, path);
            throw new IOException(path + ": " + Marshal.GetPInvokeErrorMessage(errno));
        }
        var handle = new SafeFileHandle(fd, true);
        var fdKind = FdKind(fd, out _);
        if (fdKind != EntryKind.Regular)
        {
            handle.Dispose();
            throw Refused(path, fdKind);
        }
        if (truncate) RandomAccess.SetLength(handle, 0);
        return handle;
    }

    static EntryKind FdKind(int fd, out long size)
    {
        var buf = new byte[256];
        size = 0;
        if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, buf) != 0) return EntryKind.Other;
        size = BitConverter.ToInt64(buf, 40);
        return ModeKind(BitConverter.ToUInt16(buf, 28));
    }

    static NotRegularFileException Refused(string path, EntryKind kind) => new(path + " is " + kind switch
    {
        EntryKind.Link => "a link",
        EntryKind.Folder => "a folder",
        EntryKind.Missing => "gone",
        _ => "a pipe or a device",
    } + ", not a regular file");

    /// A file stream over a regular file, unbuffered so every write reaches the system at once.
    public static FileStream OpenStream(string path, FileMode mode, FileAccess access)
    {
        var handle = Open(path, mode, access);
        try
        {
            var stream = new FileStream(handle, access, 0);
            if (mode == FileMode.Append) stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// Creates (or empties) a temporary file of ours. Anything else in its place (a link, a folder,
    /// a pipe) is moved aside first, never followed or written through.
    static FileStream CreateTemporary(string path)
    {
        if (KindOf(path) is not (EntryKind.Missing or EntryKind.Regular))
            Log.Warning(path + " was not a regular file; it was moved to " + MoveAside(path));
        return OpenStream(path, FileMode.Create, FileAccess.Write);
    }

    /// Replaces the file at path with what write puts into a temporary file beside it: the temporary
    /// is synced, renamed over the path, then the folder is synced, so a crash at any moment leaves
    /// the old file or the new one, never a torn one. On a fault the temporary is removed and the
    /// fault is thrown on.
    public static void Replace(string path, Action<FileStream> write)
    {
        var tmp = path + ".tmp";
        try
        {
            using (var fs = CreateTemporary(tmp))
            {
                write(fs);
                fs.Flush(true);
            }
            File.Move(tmp, path, true);
            SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path)));
        }
        catch (Exception e) when (IsFileFault(e))
        {
            if (KindOf(tmp) == EntryKind.Regular)
            {
                try { File.Delete(tmp); }
                catch (Exception d) when (IsFileFault(d)) { Log.Warning(tmp + " could not be removed: " + d.Message); }
            }
            throw;
        }
    }

    /// Reads a whole regular file of at most limit bytes.
    public static byte[] ReadAll(string path, long limit)
    {
        using var handle = Open(path, FileMode.Open, FileAccess.Read);
        long length = RandomAccess.GetLength(handle);
        if (length > limit)
            throw new NotRegularFileException(path + " holds " + length.ToString(CultureInfo.InvariantCulture)
                                              + " bytes, more than the " + limit.ToString(CultureInfo.InvariantCulture) + " a real one can hold");
        var data = new byte[length];
        int at = 0;
        while (at < data.Length)
        {
            int n = RandomAccess.Read(handle, data.AsSpan(at), at);
            if (n <= 0) break;
            at += n;
        }
        return at == data.Length ? data : data[..at];
    }

    /// Makes the folder when it is missing (with any missing folders above it), and makes its name
    /// durable as a new file's is: a power cut would otherwise take the folder and what it holds.
    public static void CreateFolder(string folder)
    {
        bool made = KindOf(folder) == EntryKind.Missing;
        Directory.CreateDirectory(folder);
        if (made) SyncFolder(Path.GetDirectoryName(Path.GetFullPath(folder)));
    }

    /// Makes a rename or a new entry in the folder durable (the entry itself, not only the file).
    /// A folder that cannot be synced is logged: the rename stands, but may not outlast a crash.
    public static void SyncFolder(string folder)
    {
        if (!Linux) return;
        int fd = open(folder, O_CLOEXEC | O_DIRECTORY, 0);
        if (fd < 0)
        {
            Log.Warning("Folder " + folder + " could not be opened to sync it to disk: " + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            return;
        }
        if (fsync(fd) != 0)
            Log.Warning("Folder " + folder + " could not be synced to disk: " + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        close(fd);
    }

    /// Renames a player file that cannot be used to a dated name beside it, never over an earlier
    /// one; a link is renamed itself, never what it points at. Returns the new name.
    public static string MoveAside(string path)
    {
        var aside = AsideName(path);
        if (Linux)
        {
            if (rename(path, aside) != 0) throw new IOException(path + " could not be moved aside: " + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        }
        else if (KindOf(path) == EntryKind.Folder) Directory.Move(path, aside);
        else File.Move(path, aside);
        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path)));
        return aside;
    }

    /// The full path with every link along it followed, as the system follows it when opening;
    /// the part past the last existing folder is kept as written.
    public static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        if (!Linux) return full;
        var rest = "";
        for (var at = full; at != null; at = Path.GetDirectoryName(at))
        {
            var p = realpath(at, IntPtr.Zero);
            if (p != IntPtr.Zero)
            {
                var real = Marshal.PtrToStringUTF8(p);
                free(p);
                return rest.Length == 0 ? real : Path.Combine(real, rest);
            }
            rest = rest.Length == 0 ? Path.GetFileName(at) : Path.Combine(Path.GetFileName(at), rest);
        }
        return full;
    }

    /// A name beside the path for a kept copy, never one already taken.
    public static string AsideName(string path)
    {
        var stem = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (int n = 2; KindOf(aside) != EntryKind.Missing; n++) aside = stem + "-" + n;
        return aside;
    }
}
