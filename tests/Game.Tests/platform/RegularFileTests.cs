namespace Game.Tests.Platform;

[Collection("Engine")]
public class RegularFileTests : EngineTest
{
    /// The last step of a durable write: a folder it cannot sync is said, not passed over.
    [Theory]
    [InlineData("folder", false)]
    [InlineData("missing", true)]
    [InlineData("file", true)]
    public void A_folder_that_cannot_be_synced_is_logged(string what, bool logged)
    {
        if (!OperatingSystem.IsLinux()) return;
        var at = Path.Combine(DataDir, what);
        if (what == "folder") Directory.CreateDirectory(at);
        if (what == "file") File.WriteAllText(at, "not a folder");
        var log = CaptureLog();
        RegularFile.SyncFolder(at);
        Assert.Equal(logged, log.Any(l => l.level == LogLevel.Warning && l.text.Contains(at)));
    }
}
