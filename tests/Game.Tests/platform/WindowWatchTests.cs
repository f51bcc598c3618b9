namespace Game.Tests.Platform;

/// The desktop window's focus and visibility, pass by pass of the host's loop, against the real first scene.
[Collection("Engine")]
public class WindowWatchTests : EngineTest
{
    const string Away = "切换到后台时执行", Back = "切换到前台时执行";

    // Passes: F focused, U another window has the focus, M minimised, H hidden. Each pass is 400 s
    // of real time; the game clock follows the local time, or a server date and the real time since.
    [Theory]
    [InlineData("FUFUUF", "", 0, false)]
    [InlineData("FMF", "AB", 1, false)]
    [InlineData("FMF", "AB", 1, true)]
    [InlineData("FUMMUF", "AB", 1, true)]
    [InlineData("FHFMUF", "ABAB", 2, false)]
    [InlineData("FHFMUF", "ABAB", 2, true)]
    public void Only_minimising_or_hiding_the_window_goes_to_the_background(string passes, string trips, int awards, bool serverDate)
    {
        var now = new DateTime(2024, 6, 1, 12, 0, 0);
        TimeHelper.LocalNow = () => now;
        var log = CaptureLog();
        Assert.True(Host.Boot("Boot"));
        Host.RunSeconds(1.1);
        if (serverDate) TimeHelper.SetServerDate(now);
        var opened = new List<string>();
        FGameMain.Instance.GetSystem<IUIModuleSystem>().RegisterEvent(UINotifEnum.OPEN_LEAVEAWARD_PANEL, n => opened.Add(n.Name));
        FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData().maxLevel = 101;
        var login = GameObject.Find("LoginPanel");
        Assert.NotNull(login);

        var window = new WindowWatch();
        foreach (var f in passes)
        {
            if (!serverDate) now = now.AddSeconds(400);
            float gameTime = Time.time;
            int frame = Time.frameCount;
            bool shown = f is 'F' or 'U';
            Assert.Equal(shown, window.Frame(focused: f == 'F', shown, 400));
            Assert.Equal(f == 'F', Application.isFocused);
            // Away, nothing runs, as on a phone; back, one frame's worth of game time passes at most.
            Assert.Equal(frame + (shown ? 1 : 0), Time.frameCount);
            Assert.InRange(Time.time - gameTime, 0, shown ? Time.MaximumDeltaTime + 1e-4f : 0);
        }

        var seen = string.Concat(log.Where(l => l.text is Away or Back).Select(l => l.text == Away ? 'A' : 'B'));
        Assert.Equal(trips, seen);
        Assert.Equal(awards, opened.Count);
        // The screen that was showing is still there: a return adds the offline award and nothing else.
        Assert.True(login.activeInHierarchy);
        Assert.Equal("Boot", SceneManager.activeScene.name);
    }
}
