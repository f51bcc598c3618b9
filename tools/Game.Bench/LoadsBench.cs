using System.Diagnostics;
using System.Runtime;

namespace Game.Bench;

/// What a player waits for, on the real game: from boot to the login screen, from 进入游戏 to the
/// hall, from a battle's launch to its scene, from the battle back to the hall and a restart, each
/// timed on the wall clock with the frames it took. The first round pays for what a run loads
/// once; the later ones show the waits of a warm run.
public sealed class LoadsBench : IBenchmark
{
    public string Name => "loads";

    const int Rounds = 4;

    public void Run()
    {
        using var scratch = new ScratchFolder("loads-bench");
        try
        {
            var listJit = JitInfo.GetCompilationTime();
            var list = Stopwatch.StartNew();
            Content.Root = Content.Root;
            Content.Has(GameHost.FirstScene);
            Print("reading the content list, as the first thing a run does", list.Elapsed.TotalMilliseconds, 0, JitInfo.GetCompilationTime() - listJit);
            var host = new HeadlessHost(scratch.Folder) { FrameSeconds = 1.0 / 60 };
            GameRandom.Seed(7);
            var jit = JitInfo.GetCompilationTime();
            var sw = Stopwatch.StartNew();
            var modules = BenchBoot.ToLogin(host, out var login);
            Print("boot to the login screen", sw.Elapsed.TotalMilliseconds, Time.frameCount, JitInfo.GetCompilationTime() - jit);
            // A player part-way through the first difficulty, the tutorial and its stories done.
            PlayerPrefs.SetString(PlayerStateFormat.BaseKey, "1|50000|3000|141|901|701|801|601|3500");
            PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101|3|4|5|1|2|6|7|8|9|10|111|121|131|141|151|161|170");
            var loading = modules.OfType<LoadingModule>().Single();
            var home = modules.OfType<MainViewModule>().Single();
            bool InHall() => SceneManager.activeScene.name == "GameHall" && home.IsActive && !loading.IsActive;
            bool InBattle() => SceneManager.activeScene.name == "GameBattle" && GameControl.instance != null && !loading.IsActive;

            Timed(host, "进入游戏 to the hall", () => login.View.view.EnterBtn.onClick.Invoke(), InHall);
            for (int round = 1; round <= Rounds; round++)
            {
                Console.WriteLine($"   round {round}");
                Timed(host, "launch to the battle", () =>
                {
                    PlayerPrefs.SetInt("level", 101 + round);
                    MainView.EnterBattle();
                }, InBattle);
                Timed(host, "restart", GameControl.RestartLevel, InBattle);
                Timed(host, "battle to the hall", GameControl.MainMenu, InHall);
            }
            WarmReads();
            FrameTiming.Measure("finding a content file by address (a sprite, a template)", 2000, () => Content.PathOf("DB/TowerDB", typeof(GameObject)));
        }
        finally
        {
            Engine.Reset();
        }
    }

    /// The largest templates read again from their files once everything is compiled: what reading
    /// them costs apart from meeting their code for the first time.
    static void WarmReads()
    {
        foreach (var address in new[] { "GameBattle", "GameHall", "MainPanel", "DB/TowerDB", "DB/CreepDB" })
        {
            var path = Content.PathOf(address, typeof(GameObject));
            double best = double.MaxValue;
            for (int i = 0; i < 5; i++)
            {
                var sw = Stopwatch.StartNew();
                TemplateReader.ReadFile(path, address);
                best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
            }
            Console.WriteLine($"   read {address} again: {best:0.0} ms, best of 5");
        }
    }

    static void Timed(HeadlessHost host, string what, Action start, Func<bool> arrived)
    {
        host.RunFrames(10);
        int frames = Time.frameCount;
        var jit = JitInfo.GetCompilationTime();
        var sw = Stopwatch.StartNew();
        start();
        if (!host.RunUntil(arrived, 1200)) throw new InvalidOperationException(what + ": never arrived");
        Print(what, sw.Elapsed.TotalMilliseconds, Time.frameCount - frames, JitInfo.GetCompilationTime() - jit);
    }

    /// The wall time and, of it, the time spent compiling methods met for the first time.
    static void Print(string what, double ms, int frames, TimeSpan jit) =>
        Console.WriteLine($"   {what}: {ms:0} ms wall over {frames} frames, {jit.TotalMilliseconds:0} ms of it compiling");
}
