using System.Diagnostics;

namespace BattlePicture;

/// A level under load (101 unless named): sixty towers on free nodes and some three hundred
/// creeps kept walking the routes, the frame times logged over twenty seconds once the field is full.
static class BattleStress
{
    public static int Level = 101, Towers = 60, Creeps = 300;
    /// Why the run was not made, once the game's tables have told it; null while it runs.
    public static string Refused;
    /// The speed toggle pressed once the towers stand, as a player plays a crowded field.
    public static bool Fast;
    /// Each part of the frame waited for and timed (see FrameParts).
    public static bool Parts;
    const float Settle = 5, Measure = 20;

    /// Frame ends stamped by the host; the stress log reads them.
    static readonly Stopwatch Clock = Stopwatch.StartNew();
    static readonly PictureShared.FrameSamples Frames = new();
    // The whole process's processor time, the driver's drawing threads with it: on a busy machine
    // the frame's length says more about the neighbours than about the frame.
    static TimeSpan _cpuFrom;
    static double _last = -1;
    static bool _measuring;

    /// A frame rate asked for far past any display's, so the frame time shows what drawing costs.
    public static bool Uncapped;

    /// Called once a frame by the director while the battle runs.
    public static void Tick(float sinceBuilt)
    {
        var gc = GameControl.instance;
        if (gc == null) return;
        gc.life = 1_000_000;
        if (Uncapped) Application.targetFrameRate = 100_000;
        TopUpCreeps();
        double now = Clock.Elapsed.TotalMilliseconds;
        if (sinceBuilt > Settle && sinceBuilt < Settle + Measure)
        {
            if (_measuring && _last >= 0) Frames.Add(now - _last);
            if (!_measuring)
            {
                Frames.Clear();
                _cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
                Game.Desktop.FrameParts.Take();
            }
            _measuring = true;
        }
        else if (sinceBuilt >= Settle + Measure && Frames.Frame.Count > 0)
        {
            Report();
            Frames.Clear();
            Application.Quit();
        }
        _last = now;
    }

    public static void BuildTowers()
    {
        // Past the level's per-kind limits: the load is the point, not the rules.
        int built = PictureShared.CrowdedField.BuildSturdyTowers(Towers);
        if (built == 0) Log.Error("Stress: nothing buildable on level " + Level + ".");
        Console.WriteLine($"stress: {built} towers built on level {Level}");
        if (Fast) SceneQuery.FindObjectOfType<UIHUDButton>()?.OnFFButton();
    }

    static void TopUpCreeps()
    {
        var sm = SpawnManager.instance;
        if (sm == null || sm.pathList.Count == 0 || sm.waveList.Count == 0) return;
        var template = sm.waveList[0].subWaveList.FirstOrDefault(s => s.prefab != null)?.prefab;
        if (template != null) PictureShared.CrowdedField.TopUpCreeps(template, Creeps);
    }

    static void Report()
    {
        var (avg, p99, worst) = PictureShared.FrameSpread.Stats(Frames.Frame);
        int count = Frames.Frame.Count;
        var (gen0, gen1, gen2) = Frames.Collections();
        int creeps = SpawnManager.instance?.activeUnitList.Count ?? 0;
        int towers = TowerManager.GetActiveTowerList()?.Count ?? 0;
        int shots = SceneQuery.FindObjectsOfType<ShootObject>().Length;
        Console.WriteLine($"stress: {count} frames over {Measure} s, {creeps} creeps, {towers} towers, {shots} shots live, speed {Time.timeScale}; frame avg {avg:0.00} ms ({1000 / avg:0.0} fps), " +
                          $"p99 {p99:0.00} ms, worst {worst:0.00} ms ({1000 / worst:0.0} fps); target frame rate {Application.targetFrameRate}");
        Console.WriteLine($"stress: handing the frame to the driver {PictureShared.FrameSpread.Of(Frames.Draw)}; engine tick {PictureShared.FrameSpread.Of(Frames.Tick)}");
        Console.WriteLine($"stress: processor time per frame, every thread: {(Process.GetCurrentProcess().TotalProcessorTime - _cpuFrom).TotalMilliseconds / count:0.00} ms");
        Console.WriteLine($"stress: collections while measured: gen0 {gen0}, gen1 {gen1}, gen2 {gen2}");
        Console.WriteLine($"stress: allocated per frame: drawing {Frames.DrawBytes / count} bytes, tick {Frames.TickBytes / count} bytes; " +
                          $"{Frames.Allocating} of {count} frames allocated");
        if (!Parts) return;
        var (parts, frames) = Game.Desktop.FrameParts.Take();
        Console.WriteLine($"stress: each part drawn and waited for, ms a frame ({(Game.Desktop.FrameParts.ThreadTime ? "the drawing thread's processor time" : "on the clock")}) over {frames} frames: " +
                          string.Join(", ", Enum.GetNames<Game.Desktop.FrameParts.Part>().Select((name, i) => $"{name} {parts[i]:0.00}")) +
                          $"; all {parts.Sum():0.00}");
    }
}
