namespace Game.Bench;

/// A long crowded battle on the real battle scene, its waves going on: towers on every free node
/// (LONG_BATTLE_TOWERS, 200) and the field topped up to LONG_BATTLE_CREEPS (400) creeps beside
/// the waves, the next wave called every ten seconds, for LONG_BATTLE_FRAMES (12,000) frames of the endless level and of level 240 (or the
/// levels in LONG_BATTLE_LEVELS). Prints the bytes the host's step allocates a frame in windows of
/// 500 frames, so growth that stops shows apart from garbage that keeps coming.
public sealed class LongBattleBench : IBenchmark
{
    public string Name => "longbattle";

    const int Window = 500;

    public void Run()
    {
        var levels = BenchSettings.Ints("LONG_BATTLE_LEVELS", "1001,240");
        foreach (int level in levels) Fight(level, levels);
    }

    /// levels: all the run asks for, checked against the game's tables before the first is fought;
    /// the battle would start level 101 in place of one they do not know.
    static void Fight(int level, int[] levels)
    {
        int towers = BenchSettings.Int("LONG_BATTLE_TOWERS", 200), creeps = BenchSettings.Int("LONG_BATTLE_CREEPS", 400), frames = BenchSettings.Int("LONG_BATTLE_FRAMES", 12000);
        using var scratch = new ScratchFolder("longbattle-bench");
        try
        {
            var host = new HeadlessHost(scratch.Folder) { FrameSeconds = 1.0 / 60 };
            GameRandom.Seed(level);
            var modules = BenchBoot.ToLogin(host, out var login);
            var config = FGameMain.Instance.GetController<IAllConfigController>();
            foreach (int asked in levels)
                if (config.GetSpawnDataById(asked) == null) throw new BenchSettings.Refused($"LONG_BATTLE_LEVELS is refused: the game has no level {asked}");
            PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101|3|4|5|1|2|6|7|8|9|10");
            BenchBoot.ToBattle(host, modules, login, level);
            host.RunFrames(5);
            SceneQuery.FindObjectOfType<MissionTips>()?.btnClose();
            host.RunFrames(5);
            int built = PictureShared.CrowdedField.BuildSturdyTowers(towers);
            SpawnManager.Spawn();
            var sm = SpawnManager.instance;
            var template = sm.waveList[0].subWaveList.First(s => s.prefab != null).prefab;
            Console.WriteLine($"   level {level}: {built} towers");
            var bars = SceneQuery.FindObjectOfType<UIOverlayHP>();
            long windowBytes = 0;
            for (int f = 1; f <= frames; f++)
            {
                if (Time.timeScale == 0 && UIPerkScreen.IsOpen()) { UIPerkScreen.Hide(); Time.timeScale = BattleManager.instance.setTimeScale; }
                GameControl.instance.life = 1_000_000;
                // The next wave called every ten seconds, as a player hurries a full field on.
                if (f % 600 == 0) SpawnManager.Spawn();
                PictureShared.CrowdedField.TopUpCreeps(template, creeps);
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                windowBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                if (f % Window == 0)
                {
                    // Parked instances and health bars: what the pools have grown to.
                    Console.WriteLine($"   frames {f - Window + 1}-{f}: {windowBytes / Window} B/frame; wave {sm.currentWaveIdx}, {sm.activeUnitList.Count} creeps, " +
                                      $"{ObjectPoolManager.GetOPMTransform().childCount} parked, {bars.overlayItemList.Count} health bars, heap {GC.GetTotalMemory(false) >> 20} MB");
                    windowBytes = 0;
                }
            }
            Leave(host, modules);
        }
        finally { Engine.Reset(); }
    }

    /// Back to the hall as the pause screen's main menu goes: the pools belong to the battle and are
    /// gone with it, whatever size they grew to.
    static void Leave(HeadlessHost host, IReadOnlyList<IUIModule> modules)
    {
        var pools = Hold(out long before);
        GameControl.MainMenu();
        var loading = modules.OfType<LoadingModule>().Single();
        host.RunUntil(() => SceneManager.activeScene.name == "GameHall" && !loading.IsActive, 1200);
        host.RunFrames(30);
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        Console.WriteLine($"   in the hall: the battle's pools {(pools.IsAlive ? "still reachable" : "gone")}; heap {before >> 20} MB in the battle, {GC.GetTotalMemory(true) >> 20} MB after");
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Hold(out long heap)
    {
        heap = GC.GetTotalMemory(true);
        return new WeakReference(ObjectPoolManager.GetOPMTransform().gameObject);
    }
}
