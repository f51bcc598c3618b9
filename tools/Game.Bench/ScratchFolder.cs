namespace Game.Bench;

/// A fresh folder of a bench's own under the system's temporary folder (its data folder or its
/// generated content), removed again when disposed, which is after the engine has let go of it.
sealed class ScratchFolder : IDisposable
{
    public readonly string Folder;

    public ScratchFolder(string name)
    {
        Folder = Path.Combine(Path.GetTempPath(), name + "-" + Environment.ProcessId);
        if (Directory.Exists(Folder)) Directory.Delete(Folder, true);
        Directory.CreateDirectory(Folder);
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.WriteLine("   the scratch folder " + Folder + " is left behind: " + e.Message);
        }
    }
}
