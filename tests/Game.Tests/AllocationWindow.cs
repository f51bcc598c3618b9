namespace Game.Tests;

/// The bytes the running thread allocates doing some work once it is warm. Now and then the
/// runtime allocates on the thread's account for itself (a cache of type checks refilled after a
/// collection made by a test running beside this one, code moving up a tier on a busy host), once,
/// while work that allocates does so every time: a window that counted bytes is measured again,
/// twice at most.
public static class AllocationWindow
{
    public static long Bytes(Action work)
    {
        long bytes = 0;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) break;
        }
        return bytes;
    }
}
