using System.Diagnostics;
using System.Runtime;

namespace Game.Bench;

/// The first copies of the battle's creep and tower templates, as the first wave and the first
/// towers make them: ten of each side by side, as a pool grows, then one more alone. The first
/// copy of a kind compiles its copiers, which shows as a stall when a wave spawns; run it on its
/// own ("coldcopy") so nothing before it has compiled them.
public sealed class ColdCopyBench : IBenchmark
{
    public string Name => "coldcopy";

    public void Run()
    {
        var data = Path.Combine(Path.GetTempPath(), "coldcopy-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        try
        {
            var host = new HeadlessHost(data) { FrameSeconds = 1.0 / 60 };
            GameRandom.Seed(3);
            BenchBoot.ToLogin(host, out _);
            var templates = Creep_DB.GetList().Select(c => c.gameObject).Concat(Tower_DB.GetList().Select(t => t.gameObject)).ToList();
            Round("first copies", templates);
            Round("again", templates);
        }
        finally
        {
            Engine.Reset();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    static void Round(string what, List<GameObject> templates)
    {
        var made = new List<GameObject>();
        var jit = JitInfo.GetCompilationTime(true);
        long methods = JitInfo.GetCompiledMethodCount(true);
        var sw = Stopwatch.StartNew();
        foreach (var t in templates)
        {
            made.AddRange(Engine.InstantiateMany(t, 10));
            made.Add(Engine.Instantiate(t));
        }
        sw.Stop();
        double jitMs = (JitInfo.GetCompilationTime(true) - jit).TotalMilliseconds;
        Console.WriteLine($"   {what} of {templates.Count} templates: {sw.Elapsed.TotalMilliseconds:0.0} ms, of which compiling " +
                          $"{jitMs:0.0} ms ({JitInfo.GetCompiledMethodCount(true) - methods} methods)");
        foreach (var go in made) Engine.Destroy(go);
    }
}
