namespace Game.Bench;

/// The busiest hall screen on the real game: the home screen over the campaign map with every
/// level of the difficulty pinned as a button (sixty) and the formation editor open, while the
/// camera pans the map; then the hero screen, the two books, the shop and the black market.
public sealed class HallBench : IBenchmark
{
    public string Name => "hall";

    /// The whole frame's mean of the last run, in microseconds.
    public double WholeFrameMicros { get; private set; }

    public void Run()
    {
        using var scratch = new ScratchFolder("hall-bench");
        var data = scratch.Folder;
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
            UIToolsHelper.SetGoActive(home.View.view.fromationPart, false);
            host.RunFrames(10);

            // The hall's other screens over the map, each open on its own with the pointer moving
            // over it; the books and the shop scroll their grids by the wheel.
            var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
            foreach (var (name, open, close, body) in new (string, string, string, object)[]
            {
                ("hero screen", UINotifEnum.OPEN_HERO_PANEL, UINotifEnum.CLOSE_HERO_PANEL, 101),
                ("hero book", UINotifEnum.OPEN_HEROBOOK_PANEL, UINotifEnum.CLOSE_HEROBOOK_PANEL, null),
                ("skill book", UINotifEnum.OPEN_SKILLBOOK_PANEL, UINotifEnum.CLOSE_SKILLBOOK_PANEL, null),
                ("shop", UINotifEnum.OPEN_SHOP_PANEL, UINotifEnum.CLOSE_SHOP_PANEL, null),
                ("black market", UINotifEnum.OPEN_HEISHI_PANEL, UINotifEnum.CLOSE_HEISHI_PANEL, null),
            })
            {
                bus.DispatchEvent(open, body);
                host.RunFrames(30);
                int f = 0;
                void Frame()
                {
                    f++;
                    Input.FeedMouse(new Vector2(700 + f % 90 * 6, 300 + f % 41 * 9), false);
                    if (f % 20 == 0) Input.FeedScroll(new Vector2(0, f % 400 < 200 ? -1 : 1));
                    host.Step();
                    UiFrame.LayOutAndBuildDrawList();
                }
                // Every cell the scrolling reaches is bound once before the frames are counted.
                for (int i = 0; i < 800; i++) Frame();
                FrameTiming.Measure(name + ": whole frame, pointer moving, grid scrolling", 1000, Frame);
                Console.WriteLine($"   {name}: draw list of {UiDrawList.Count} commands");
                bus.DispatchEvent(close, null);
                host.RunFrames(30);
            }
        }
        finally
        {
            TextMeasurement.Current = null;
            Engine.Reset();
        }
    }
}
