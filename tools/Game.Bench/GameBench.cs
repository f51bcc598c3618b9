using System.Diagnostics;

namespace Game.Bench;

/// The three figures of the whole game side by side: the start-up from an empty data folder to
/// the first frame that shows the login (the first in the process, with its loading and compiling,
/// then the median of later ones), a battle step at 1,000 creeps and 200 towers, and the busiest
/// hall frame.
public sealed class GameBench : IBenchmark
{
    public string Name => "game";

    public void Run()
    {
        var starts = new List<double>();
        for (int i = 0; i < 6; i++) starts.Add(StartToLogin());
        var later = starts.Skip(1).OrderBy(t => t).ToList();
        var (median, p99, bytes) = BattleBench.Measure(1000, 200);
        Engine.Reset();
        var hall = new HallBench();
        hall.Run();
        Console.WriteLine();
        Console.WriteLine($"   {"start-up to the login, first in process",-44} {starts[0],9:0.0} ms");
        Console.WriteLine($"   {"start-up to the login, later (median)",-44} {later[later.Count / 2],9:0.0} ms");
        Console.WriteLine($"   {"battle step, 1,000 creeps, 200 towers",-44} {median / 1000,9:0.00} ms median, {p99 / 1000:0.00} ms p99, {bytes} bytes");
        Console.WriteLine($"   {"busiest hall frame",-44} {hall.WholeFrameMicros / 1000,9:0.00} ms");
    }

    /// Milliseconds from a fresh engine on an empty folder to the first frame with the login shown.
    static double StartToLogin()
    {
        using var scratch = new ScratchFolder("start-bench");
        var data = scratch.Folder;
        try
        {
            var sw = Stopwatch.StartNew();
            var host = new HeadlessHost(data);
            host.Boot("Boot");
            var login = ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules.OfType<LoginViewModule>().Single();
            host.RunUntil(() => login.IsActive, 600);
            UiFrame.LayOutAndBuildDrawList();
            return sw.Elapsed.TotalMilliseconds;
        }
        finally
        {
            Engine.Reset();
        }
    }
}
