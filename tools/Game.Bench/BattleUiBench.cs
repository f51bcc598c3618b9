namespace Game.Bench;

/// The battle interface in a busy battle: the real battle scene of level 101, 300 creeps with their
/// health bars showing, 30 floating texts alive at once, the top bar and the build bar. Reports whole
/// frames with the interface and with the interface's canvases switched off; the difference is what
/// the interface costs per frame. Then the interface's layout and draw list on its own.
public sealed class BattleUiBench : IBenchmark
{
    public string Name => "battleui";

    public void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "battleui-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        try
        {
            var host = new HeadlessHost(data) { FrameSeconds = 1.0 / 60 };
            TextMeasurement.Current = InterfaceFonts.Measurer();
            GameRandom.Seed(3);
            host.Boot("Boot");
            var modules = ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules;
            host.RunUntil(() => modules.OfType<LoginViewModule>().Single().IsActive, 600);
            PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101|3|4|5|1|2|6|7|8|9|10");
            modules.OfType<LoginViewModule>().Single().View.view.EnterBtn.onClick.Invoke();
            host.RunUntil(() => SceneManager.activeScene.name == "GameHall" && !modules.OfType<LoadingModule>().Single().IsActive, 900);
            PlayerPrefs.SetInt("level", 101);
            PlayerPrefs.SetInt("formationSelect", 0);
            FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName = "GameBattle";
            FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.OPEN_LOADING_PANEL, null);
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.CLOSE_MAIN_PANEL, null);
            host.RunUntil(() => SceneManager.activeScene.name == "GameBattle" && GameControl.instance != null && !modules.OfType<LoadingModule>().Single().IsActive, 900);
            host.RunFrames(5);
            Find<MissionTips>().btnClose();
            host.RunFrames(5);

            // 300 creeps standing along the routes, hurt so that every bar shows.
            var creeps = Creep_DB.GetList();
            var points = Game.Battle.Flow.Path.individualPathList.SelectMany(p => p.waypointTList).Where(t => t != null).Select(t => t.position).ToList();
            var holder = new GameObject("BenchCreeps");
            for (int i = 0; i < 300; i++)
            {
                var c = Engine.Instantiate(creeps[i % creeps.Count].gameObject, holder.transform).GetComponent<UnitCreep>();
                var a = points[i % points.Count];
                var b = points[(i + 1) % points.Count];
                c.transform.position = Vector3.Lerp(a, b, (i % 17) / 17f);
                c.enabled = false;
                c.hp = c.GetFullHP() * 0.5f;
                Velk.OnNewUnit(c);
            }
            host.RunFrames(2);
            int bars = UnityObject<UIOverlayHP>().overlayItemList.Count(item => item.unit != null);
            Time.timeScale = 1;

            // 30 floating texts alive at once: a new one every 1/60 s lives 0.5 s.
            int frame = 0;
            void Step()
            {
                frame++;
                Velk.TextOverlay("-12", points[frame % points.Count]);
                Input.FeedMouse(new Vector2(300 + frame % 60 * 8, 200), false);
                host.Step();
                Time.timeScale = 1;
            }
            for (int i = 0; i < 60; i++) Step();
            int texts = UnityObject<UIOverlayText>().overlayItemList.Count(t => t.IsActive());
            Console.WriteLine($"   {bars} health bars, {texts} floating texts, top bar and build bar");
            FrameTiming.Measure("battle frame with the interface", 1000, () => { Step(); UiFrame.LayOutAndBuildDrawList(); });
            FrameTiming.Measure("interface layout + draw list", 1000, UiFrame.LayOutAndBuildDrawList);

            var canvases = new[] { "BattleCanvas", "ScreenCanvas" }.Select(n => Find<Canvas>(n)).ToList();
            foreach (var c in canvases) c.gameObject.SetActive(false);
            FrameTiming.Measure("battle frame without the interface", 1000, () => { Step(); UiFrame.LayOutAndBuildDrawList(); });
        }
        finally
        {
            TextMeasurement.Current = null;
            Engine.Reset();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    static T UnityObject<T>() where T : class
    {
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
        {
            var c = root.GetComponentInChildren<T>(true);
            if (c != null) return c;
        }
        return null;
    }

    static T Find<T>(string name = null) where T : Component
    {
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
            foreach (var c in root.GetComponentsInChildren<T>(true))
                if (name == null || c.gameObject.name == name) return c;
        return null;
    }
}
