using System.Runtime.InteropServices;

namespace Game.Platform.Core;

/// One running copy of the game per data folder: two copies appending to one journal at their
/// own ends would write over each other's records, and each would replace the other's save.
/// The lock is the system's own, so a copy that is killed leaves none behind.
public sealed class FolderLock : IDisposable
{
    const string FileName = "prefs.lock";
    const int O_RDONLY = 0, O_CLOEXEC = 0x80000;
    const int LOCK_EX = 2, LOCK_NB = 4, EWOULDBLOCK = 11;

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
    [DllImport("libc", SetLastError = true)] static extern int flock(int fd, int operation);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);

    int _fd = -1;
    FileStream _file;

    FolderLock() { }

    /// Takes the folder for this copy. Null when another copy holds it. A folder the lock cannot
    /// be taken on for another reason (it cannot be opened) is not held by anyone: the lock is
    /// skipped with a log line, and the writes meet that fault themselves.
    public static FolderLock TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var held = new FolderLock();
        if (OperatingSystem.IsLinux())
        {
            // The folder itself is locked, so no file of ours is added to it.
            held._fd = open(folder, O_RDONLY | O_CLOEXEC, 0);
            if (held._fd < 0)
            {
                Log.Warning("Data folder " + folder + " could not be opened to lock it: " + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
                return held;
            }
            if (flock(held._fd, LOCK_EX | LOCK_NB) == 0) return held;
            int errno = Marshal.GetLastPInvokeError();
            held.Dispose();
            if (errno == EWOULDBLOCK)
            {
                heldElsewhere = true;
                return null;
            }
            Log.Warning("Data folder " + folder + " could not be locked: " + Marshal.GetPInvokeErrorMessage(errno));
            return new FolderLock();
        }
        try
        {
            held._file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return held;
        }
        catch (IOException) when (File.Exists(Path.Combine(folder, FileName)))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            Log.Warning("Data folder " + folder + " could not be locked: " + e.Message);
            return held;
        }
    }

    public void Dispose()
    {
        if (_fd >= 0) close(_fd);
        _fd = -1;
        _file?.Dispose();
        _file = null;
    }
}
