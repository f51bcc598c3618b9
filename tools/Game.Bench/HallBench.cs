namespace Game.Bench;

/// The busiest hall screen on the real game: the home screen over the campaign map with every
/// level of the difficulty pinned as a button (sixty) and the formation editor open, while the
/// camera pans the map.
public sealed class HallBench : IBenchmark
{
    public string Name => "hall";

    /// The whole frame's mean of the last run, in microseconds.
    public double WholeFrameMicros { get; private set; }

    public void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "hall-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        try
        {
            var host = new HeadlessHost(data);
            TextMeasurement.Current = InterfaceFonts.Measurer();
            var modules = BenchBoot.ToLogin(host, out var login);
            // A player past the whole first difficulty, with the tutorial and its stories done.
            PlayerPrefs.SetString(PlayerStateFormat.BaseKey, "1|50000|3000|170|905|705|805|605|20000");
            PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101|3|4|5|1|2|6|7|8|9|10|111|121|131|141|151|161|170");
            login.View.view.EnterBtn.onClick.Invoke();
            var home = modules.OfType<MainViewModule>().Single();
            host.RunUntil(() => home.IsActive && !modules.OfType<LoadingModule>().Single().IsActive, 1200);
            FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.CLOSE_LEAVEAWARD_PANEL, null);
            home.View.ShowFormation();
            host.RunFrames(30);
            Console.WriteLine($"   level buttons pinned: {GameHallManager.Instance.Btnlist.childCount}");

            FrameTiming.Measure("hall: layout + hit targets", 2000, UiFrame.LayOutAndCollectTargets);
            FrameTiming.Measure("hall: layout + draw list", 2000, UiFrame.LayOutAndBuildDrawList);
            Console.WriteLine($"   hall: draw list of {UiDrawList.Count} commands");
            var rig = CameraControl.instance.transform;
            int frame = 0;
            WholeFrameMicros = FrameTiming.Measure("hall: whole frame, map panning, pointer moving", 2000, () =>
            {
                frame++;
                rig.position = new Vector3(20 + frame % 200 * 0.1f, rig.position.Y, rig.position.Z);
                Input.FeedMouse(new Vector2(200 + frame % 100 * 15, 300 + frame % 37 * 10), false);
                host.Step();
                UiFrame.LayOutAndBuildDrawList();
            });
        }
        finally
        {
            TextMeasurement.Current = null;
            Engine.Reset();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
