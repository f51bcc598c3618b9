namespace Game.Bench;

/// The battle interface in a busy battle on the real battle scene of level 101. First 300 creeps
/// standing with their health bars showing, 30 floating texts alive at once, the top bar and the
/// build bar; then a live fight of sixty towers and 300 creeps kept walking the routes, with the
/// tower panel, the bond panel, the perk pick and an ability's aim open in turn. Reports whole
/// frames with the interface and with the interface's canvases switched off; the difference is what
/// the interface costs per frame. Then the interface's layout and draw list on its own.
public sealed class BattleUiBench : IBenchmark
{
    public string Name => "battleui";

    const int FightTowers = 60, FightCreeps = 300;

    public void Run()
    {
        using var scratch = new ScratchFolder("battleui-bench");
        var data = scratch.Folder;
        try
        {
            var host = new HeadlessHost(data) { FrameSeconds = 1.0 / 60 };
            TextMeasurement.Current = InterfaceFonts.Measurer();
            GameRandom.Seed(3);
            var modules = BenchBoot.ToLogin(host, out var login);
            PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101|3|4|5|1|2|6|7|8|9|10");
            BenchBoot.ToBattle(host, modules, login, 101);
            host.RunFrames(5);
            Find<MissionTips>().btnClose();
            host.RunFrames(5);

            StandingCrowd(host);
            LiveFight(host);

            foreach (var c in Canvases()) c.gameObject.SetActive(false);
            FrameTiming.Measure("live fight without the interface", 1000, () => { FightFrame(host); UiFrame.LayOutAndBuildDrawList(); });
            Console.WriteLine($"   towers standing at the end: {TowerManager.GetActiveTowerList().Count}");
        }
        finally
        {
            TextMeasurement.Current = null;
            Engine.Reset();
        }
    }

    /// 300 creeps standing along the routes, hurt so that every bar shows, and a new floating text
    /// every 1/60 s that lives 0.5 s.
    static void StandingCrowd(HeadlessHost host)
    {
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
        var canvases = Canvases();
        foreach (var c in canvases) c.gameObject.SetActive(false);
        FrameTiming.Measure("battle frame without the interface", 1000, () => { Step(); UiFrame.LayOutAndBuildDrawList(); });
        foreach (var c in canvases) c.gameObject.SetActive(true);
        Engine.Destroy(holder);
        host.RunFrames(2);
    }

    static UnitCreep _fightTemplate;
    static int _fightFrame;
    // While a pausing screen is measured; otherwise the perk pick each new wave offers is answered at once.
    static bool _holdPause;

    /// Sixty towers on free nodes and 300 strong creeps kept on the routes, as the desktop stress
    /// battle has them; measured once the field is full and the towers' pools have grown.
    static void LiveFight(HeadlessHost host)
    {
        GameControl.instance.life = 1_000_000;
        PictureShared.CrowdedField.BuildSturdyTowers(FightTowers);
        var sm = SpawnManager.instance;
        _fightTemplate = sm.waveList[0].subWaveList.First(s => s.prefab != null).prefab;
        // An ability that waits for a target, learnt through its perk.
        var abilityPerk = PerkManager.GetPerkList().First(p => p.type == _PerkType.NewAbility);
        PerkManager.instance._PurchasePerk(abilityPerk.prefabID, false);
        SpawnManager.Spawn();
        for (int i = 0; i < 6000; i++) FightFrame(host);
        int towers = TowerManager.GetActiveTowerList().Count;
        Console.WriteLine($"   live fight: {towers} towers, {sm.activeUnitList.Count} creeps, {FloatingText.LiveCount} damage numbers showing");
        FrameTiming.Measure("live fight with the interface", 1000, () => { FightFrame(host); UiFrame.LayOutAndBuildDrawList(); });

        var tower = TowerManager.GetActiveTowerList().First(t => !t.isHero);
        SelectControl.SelectUnit(tower);
        UITowerSelect.Show(tower, false);
        FrameTiming.Measure("live fight, tower panel open", 600, () => { FightFrame(host); UiFrame.LayOutAndBuildDrawList(); });
        SelectControl.ClearUnit();
        UITowerSelect.Hide(false);
        host.RunFrames(30);

        var hud = UnityObject<UIHUD>();
        hud.jibanxiangxiBtn.onClick.Invoke();
        _holdPause = true;
        FrameTiming.Measure("bond panel open", 600, () => { FightFrame(host); UiFrame.LayOutAndBuildDrawList(); });
        hud.jibanxiangxiPart.GetComponent<SerializableKeyObject>().Get<Button>("CloseBtn").onClick.Invoke();
        host.RunFrames(30);

        UIPerkScreen.Show();
        Console.WriteLine($"   perk pick open: {UIPerkScreen.IsOpen()}");
        FrameTiming.Measure("perk pick open", 600, () => { FightFrame(host); UiFrame.LayOutAndBuildDrawList(); });
        UIPerkScreen.Hide();
        _holdPause = false;
        host.RunFrames(30);

        int ability = AbilityManager.GetAbilityList().FindIndex(a => a.requireTargetSelection);
        if (ability >= 0)
        {
            AbilityManager.GainRsc(1000);
            UIAbilityButton.instance.OnAbilityButton(ability);
            // The press's release, which never fires the ability.
            Input.FeedMouse(new Vector2(640, 360), false);
            host.RunFrames(5);
            Console.WriteLine($"   ability {ability} aiming: {UIControl.InTargetSelectionMode()}");
            // The first ray in a while re-bins every creep that walked since the last, into cells
            // whose lists grow to the crowd's size once.
            for (int i = 0; i < 1200; i++) FightFrame(host);
            FrameTiming.Measure("live fight, ability aim", 600, () => { FightFrame(host); UiFrame.LayOutAndBuildDrawList(); });
            UIAbilityButton.instance.OnClearSelectButton();
        }
        host.RunFrames(30);
    }

    /// One frame of the fight: the life kept up, creeps topped up a few a frame so they stream along
    /// the routes, the pointer moving over the field.
    static void FightFrame(HeadlessHost host)
    {
        _fightFrame++;
        if (!_holdPause && Time.timeScale == 0)
        {
            if (UIPerkScreen.IsOpen()) UIPerkScreen.Hide();
            Time.timeScale = 1;
        }
        GameControl.instance.life = 1_000_000;
        PictureShared.CrowdedField.TopUpCreeps(_fightTemplate, FightCreeps);
        Input.FeedMouse(new Vector2(400 + _fightFrame % 60 * 8, 300 + _fightFrame % 23 * 5), false);
        host.Step();
    }

    static List<Canvas> Canvases() => new[] { "BattleCanvas", "ScreenCanvas" }.Select(n => Find<Canvas>(n)).ToList();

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
