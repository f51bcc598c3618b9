/*
 * Finds the benchmarks by reflection, so a new IBenchmark class needs no registration, only a
 * public parameterless constructor. Main checks the names given, then runs the chosen ones in name
 * order in this one process, timing each. It returns 0 when all have run and 2 for an unknown name
 * or a refused setting.
 */
using System.Diagnostics;

namespace Game.Bench;

/// Runs every benchmark, or those named on the command line.
public static class Program
{
    public static int Main(string[] args)
    {
        Log.EchoToConsole = false;
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name).ToList();
        // Checked before anything runs, so one mistyped name stops the whole line.
        var unknown = args.Where(a => all.All(b => b.Name != a)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine("unknown benchmark " + string.Join(", ", unknown));
            Console.Error.WriteLine("usage: Game.Bench [NAME...]  (none: all of them); benchmarks: " + string.Join(", ", all.Select(b => b.Name)));
            return 2;
        }
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name)).ToList();
        foreach (var b in chosen)
        {
            Console.WriteLine("== " + b.Name);
            var sw = Stopwatch.StartNew();
            // A refusal also ends the run for the benchmarks after it.
            try { b.Run(); }
            catch (BenchSettings.Refused e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
            Console.WriteLine($"   ({sw.Elapsed.TotalSeconds:0.0} s)");
        }
        return 0;
    }
}
