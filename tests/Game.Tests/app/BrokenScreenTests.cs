/*
 * Boots the first scene on a private copy of the content whose login template is cut short, lacks
 * what the screen needs or is empty, and expects exactly one notice, naming LoginPanel, drawn in
 * the window.
 */
namespace Game.Tests.App;

/// The real first scene with a login screen template that cannot be read.
[Collection("Engine")]
public class BrokenScreenTests : EngineTest
{
    [Theory]
    [InlineData("{ \"name\": \"LoginPanel\", \"components\": [ ")]
    [InlineData("{ \"name\": \"LoginPanel\", \"components\": [ { \"type\": \"RectTransform\" } ] }")]
    [InlineData("")]
    public void A_login_screen_that_cannot_be_made_shows_a_plain_error_text_in_the_window(string template)
    {
        var root = CommittedContent.CopyTo(Path.Combine(DataDir, "content"));
        File.WriteAllText(Path.Combine(root, "ui", "LoginPanel.json"), template);
        // The base class built its Host without this folder, so a second host is needed to run on
        // the damaged copy.
        var host = new HeadlessHost(DataDir, root);
        Assert.True(host.Boot("Boot"));
        host.RunSeconds(1.5);

        var message = Assert.Single(ErrorNotice.Shown);
        Assert.Contains("LoginPanel", message);
        Assert.Contains("无法打开", message);
        var band = GameObject.Find("ErrorNotice");
        Assert.True(band.activeInHierarchy);
        Assert.Equal(message, band.GetComponentInChildren<Text>().text);
        Assert.True(band.GetComponent<Canvas>().sortingOrder > 1000);
    }
}
