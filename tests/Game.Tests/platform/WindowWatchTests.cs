namespace Game.Tests.Platform;

/// The desktop window's focus and visibility, frame by frame, against the real first scene.
[Collection("Engine")]
public class WindowWatchTests : EngineTest
{
    const string Away = "切换到后台时执行", Back = "切换到前台时执行";

    // Frames: F focused, U another window has the focus, M minimised, H hidden. Each frame is 400 s of clock.
    [Theory]
    [InlineData("FUFUUF", "", 0)]
    [InlineData("FMF", "AB", 1)]
    [InlineData("FUMMUF", "AB", 1)]
    [InlineData("FHFMUF", "ABAB", 2)]
    public void Only_minimising_or_hiding_the_window_goes_to_the_background(string frames, string trips, int awards)
    {
        var now = new DateTime(2024, 6, 1, 12, 0, 0);
        TimeHelper.LocalNow = () => now;
        var log = CaptureLog();
        Assert.True(Host.Boot("Boot"));
        Host.RunSeconds(1.1);
        var opened = new List<string>();
        FGameMain.Instance.GetSystem<IUIModuleSystem>().RegisterEvent(UINotifEnum.OPEN_LEAVEAWARD_PANEL, n => opened.Add(n.Name));
        FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData().maxLevel = 101;
        var login = GameObject.Find("LoginPanel");
        Assert.NotNull(login);

        var window = new WindowWatch();
        foreach (var f in frames)
        {
            now = now.AddSeconds(400);
            window.Observe(focused: f == 'F', shown: f is 'F' or 'U');
            Assert.Equal(f == 'F', Application.isFocused);
            Host.Step();
        }

        var seen = string.Concat(log.Where(l => l.text is Away or Back).Select(l => l.text == Away ? 'A' : 'B'));
        Assert.Equal(trips, seen);
        Assert.Equal(awards, opened.Count);
        // The screen that was showing is still there: a return adds the offline award and nothing else.
        Assert.True(login.activeInHierarchy);
        Assert.Equal("Boot", SceneManager.activeScene.name);
    }
}
