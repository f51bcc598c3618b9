using System.Diagnostics;

namespace Game.Bench;

/// One frame of the login and of the loading screen on the real first scene: layout with hit
/// targets, layout with the draw list, and whole frames with the pointer moving; then laying out
/// the screens' texts with the real font metrics.
public sealed class ScreensBench : IBenchmark
{
    public string Name => "screens";

    public void Run()
    {
        using var scratch = new ScratchFolder("screens-bench");
        var data = scratch.Folder;
        try
        {
            var host = new HeadlessHost(data);
            TextMeasurement.Current = InterfaceFonts.Measurer();
            var modules = BenchBoot.ToLogin(host, out var login);
            host.RunFrames(30);
            Screen("login", host);

            // Held at 100% by a stopped game clock, so the screen stays up while it is measured.
            FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName = "GameHall";
            FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.OPEN_LOADING_PANEL, null);
            var loading = modules.OfType<LoadingModule>().Single();
            Time.timeScale = 0;
            host.RunUntil(() => loading.IsActive && loading.View.view.textProcess.text == "100%", 600);
            Screen("loading", host);
            MeasureTexts();
        }
        finally
        {
            TextMeasurement.Current = null;
            Engine.Reset();
        }
    }

    static void Screen(string name, HeadlessHost host)
    {
        FrameTiming.Measure(name + ": layout + hit targets", 2000, UiFrame.LayOutAndCollectTargets);
        FrameTiming.Measure(name + ": layout + draw list", 2000, UiFrame.LayOutAndBuildDrawList);
        Console.WriteLine($"   {name}: draw list of {UiDrawList.Count} commands");
        int frame = 0;
        FrameTiming.Measure(name + ": whole frame, pointer moving", 2000, () =>
        {
            frame++;
            Input.FeedMouse(new Vector2(200 + frame % 100 * 15, 300 + frame % 37 * 10), false);
            host.Step();
            UiFrame.LayOutAndBuildDrawList();
        });
    }

    /// The loading tips and the login advice, laid out at their widths; each run changes the text
    /// so no layout is reused.
    static void MeasureTexts()
    {
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        var texts = Enumerable.Range(1, 9).Select(n => config.GetLanguageByKey("Tips" + n))
            .Append("抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。适度游戏益脑，沉迷游戏伤身。").ToArray();
        var layout = new TextLayout();
        const int runs = 20000;
        int chars = 0;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++)
        {
            var t = texts[i % texts.Length];
            chars += t.Length;
            layout.Update(i % 2 == 0 ? t : t + " ", true, 38, 1500, true);
        }
        sw.Stop();
        Console.WriteLine($"   text layout ({TextMeasurement.Current.GetType().Name}): {sw.Elapsed.TotalMilliseconds * 1000 / runs:0.0} µs per text, {sw.Elapsed.TotalMilliseconds * 1e6 / chars:0} ns per character");
    }
}
