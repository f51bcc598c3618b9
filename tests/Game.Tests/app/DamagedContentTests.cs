/*
 * Damages one file in a private copy of the content, boots the game on it and checks how the
 * failure is reported. ContentWith makes the copy under DataDir, so the base class's Dispose
 * deletes it with the rest. The table test goes through BootToLogin, which also proves that the
 * login screen still opens; the repeated-load test boots by itself, because one of its cases
 * damages that very screen.
 */
namespace Game.Tests.App;

/// The real game started on a copy of the shipped content with one file damaged.
[Collection("Engine")]
public class DamagedContentTests : EngineTest
{
    /// The committed content, one file replaced.
    string ContentWith(string file, string text)
    {
        var root = CommittedContent.CopyTo(Path.Combine(DataDir, "content"));
        File.WriteAllText(Path.Combine(root, file), text);
        return root;
    }

    List<(LogLevel level, string text)> BootToLogin(string root)
    {
        // Subscribed before the boot, because the errors the test counts are written while the
        // game starts.
        var log = CaptureLog();
        var host = new HeadlessHost(DataDir, root);
        Assert.True(host.Boot("Boot"));
        host.RunSeconds(1.5);
        Assert.True(GameObject.Find("LoginPanel").Alive());
        return log;
    }

    /// <summary>
    /// The first three texts are not valid JSON; the last three parse but have the wrong shape,
    /// such as a bare number in place of a table.
    /// </summary>
    [Theory]
    [InlineData("Spawn", "")]
    [InlineData("Hero", "[{ \"ID\": 101, \"Name\": \"半")]
    [InlineData("Monster", "{ not json")]
    [InlineData("ItemData", "42")]
    [InlineData("Language", "{}")]
    [InlineData("Skills", "[{ \"ID\": \"seven\" }]")]
    public void A_data_table_that_cannot_be_read_is_named_in_the_window(string table, string text)
    {
        var log = BootToLogin(ContentWith("tables/" + table + ".json", text));

        Assert.Equal(AllConfigController.NoticeFor(table), Assert.Single(ErrorNotice.Shown));
        Assert.True(GameObject.Find("ErrorNotice").activeInHierarchy);
        Assert.Single(log, l => l.level == LogLevel.Error && l.text.StartsWith("Data table " + table + " "));
    }

    [Theory]
    [InlineData("atlases/Common.json", "Common", typeof(SpriteAtlas), "")]
    [InlineData("atlases/Common.json", "Common", typeof(SpriteAtlas), "{ \"texture\": ")]
    [InlineData("atlases/Common.json", "Common", typeof(SpriteAtlas), "[]")]
    [InlineData("ui/LoginPanel.json", "LoginPanel", typeof(GameObject), "{ \"name\": \"LoginPanel\", \"components\": [ ")]
    public void A_damaged_file_asked_for_many_times_is_read_and_logged_once_naming_the_file(string file, string address, Type kind, string text)
    {
        var root = ContentWith(file, text);
        var log = CaptureLog();
        var host = new HeadlessHost(DataDir, root);
        Assert.True(host.Boot("Boot"));
        host.RunSeconds(1.5);
        // Asked again, as every sprite of the atlas or a screen opened again asks.
        var load = typeof(Content).GetMethod(nameof(Content.Load))!.MakeGenericMethod(kind);
        // The type is known only at run time, hence the reflection. A Load that threw would
        // surface here as a TargetInvocationException, so a damaged file has to give null each
        // time.
        for (int i = 0; i < 3; i++) Assert.Null(load.Invoke(null, new object[] { address }));

        var failures = log.Where(l => l.level == LogLevel.Error && l.text.StartsWith("Content failed to load: " + address + " ")).ToList();
        Assert.Contains(file, Assert.Single(failures).text);
    }
}
