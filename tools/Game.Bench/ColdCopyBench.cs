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
        using var scratch = new ScratchFolder("coldcopy-bench");
        var data = scratch.Folder;
        try
        {
            var host = new HeadlessHost(data) { FrameSeconds = 1.0 / 60 };
            GameRandom.Seed(3);
            BenchBoot.ToLogin(host, out _);
            var templates = Creep_DB.GetList().Select(c => c.gameObject).Concat(Tower_DB.GetList().Select(t => t.gameObject)).ToList();
            Print("first copies", templates.Count, Round(templates));
            Print("again, best of five", templates.Count, Enumerable.Range(0, 5).Select(_ => Round(templates)).MinBy(r => r.ms));
        }
        finally
        {
            Engine.Reset();
        }
    }

    static void Print(string what, int templates, (double ms, double jitMs, long methods) r) =>
        Console.WriteLine($"   {what} of {templates} templates: {r.ms:0.0} ms, of which compiling {r.jitMs:0.0} ms ({r.methods} methods)");

    static (double ms, double jitMs, long methods) Round(List<GameObject> templates)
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
        var r = (sw.Elapsed.TotalMilliseconds, (JitInfo.GetCompilationTime(true) - jit).TotalMilliseconds, JitInfo.GetCompiledMethodCount(true) - methods);
        foreach (var go in made) Engine.Destroy(go);
        return r;
    }
}
