/*
 * Writes a settings.json into a temporary content root, adds "--set" arguments and checks what
 * AppSettings.GetInt makes of them. The settings are static and outlast a host, so one test clears
 * the overrides itself and the other checks that a new HeadlessHost replaces them.
 */
namespace Game.Tests.Platform;

/// Settings from settings.json and --set, read as numbers.
[Collection("Engine")]
public class AppSettingsTests : EngineTest
{
    /// <summary>
    /// The command line wins over the file even when it is unreadable: "lots" and the empty text
    /// give the fallback 512, not the file's 64. 99999999999 fails because it does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("64", "64", 64, false)]
    [InlineData("\"64\"", null, 64, false)]
    [InlineData("-3", null, -3, false)]
    [InlineData("\"abc\"", null, 512, true)]
    [InlineData("1.5", null, 512, true)]
    [InlineData("99999999999", null, 512, true)]
    [InlineData("null", null, 512, true)]
    [InlineData("64", "lots", 512, true)]
    [InlineData("64", "", 512, true)]
    public void A_setting_that_is_not_a_whole_number_keeps_the_fallback_and_says_so_once(string inFile, string fromCommandLine, int read, bool warned)
    {
        var root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "settings.json"), "{ \"updatePackageMaxMB\": " + inFile + " }");
        Content.Root = root;
        AppSettings.ClearOverrides();
        if (fromCommandLine != null) AppSettings.ApplyArguments(new[] { "--set", "updatePackageMaxMB=" + fromCommandLine });
        var log = CaptureLog();

        Assert.Equal(read, AppSettings.GetInt("updatePackageMaxMB", 512));
        // The second read must give the same number without a second warning.
        Assert.Equal(read, AppSettings.GetInt("updatePackageMaxMB", 512));

        var warnings = log.Where(l => l.level == LogLevel.Warning).Select(l => l.text).ToList();
        if (!warned) Assert.Empty(warnings);
        else Assert.Contains("updatePackageMaxMB", Assert.Single(warnings));
        // A setting that is absent simply yields the fallback.
        Assert.Equal(512, AppSettings.GetInt("notASetting", 512));
    }

    /// A run given "--set", or content whose settings.json differs, is followed by a start with the
    /// shipped content and no arguments: that start reads the shipped value.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_new_start_reads_its_own_settings_and_none_of_the_last_run(bool setOnCommandLine, bool ownContent)
    {
        string root = null;
        if (ownContent)
        {
            root = Path.Combine(DataDir, "content");
            Directory.CreateDirectory(root);
            File.WriteAllText(Path.Combine(root, "settings.json"), "{ \"updatePackageMaxMB\": 64 }");
        }
        var arguments = setOnCommandLine ? new[] { "--set", "updatePackageMaxMB=64" } : null;
        // Constructing the host is the start itself; it takes over the content root and the
        // arguments.
        _ = new HeadlessHost(Path.Combine(DataDir, "first"), root, arguments);
        Assert.Equal(64, AppSettings.GetInt("updatePackageMaxMB", 0));

        _ = new HeadlessHost(Path.Combine(DataDir, "second"), CommittedContent.Root);
        // The fallback here is 0, so 512 can only have been read from the shipped settings.
        Assert.Equal(512, AppSettings.GetInt("updatePackageMaxMB", 0));
    }
}
