namespace PlayerRobot;

/// A data folder's preference journal as a fresh process reads it: opened on a copy in a folder of
/// its own, so a check never writes into the live folder, and removed once read.
static class JournalCopy
{
    /// parent holds the copy's folder while read runs.
    public static void Read(string dataDir, string parent, Action<PreferenceStore> read)
    {
        var copy = Path.Combine(parent, "journal-copy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        try
        {
            var journal = Path.Combine(dataDir, PreferenceStore.FileName);
            if (File.Exists(journal)) File.Copy(journal, Path.Combine(copy, PreferenceStore.FileName));
            using var store = new PreferenceStore(copy);
            read(store);
        }
        finally { Directory.Delete(copy, true); }
    }
}
