/*
 * Times handing out and taking back instances of a small template, one object with three children.
 * Run first times spawn and unspawn pairs, once with no instance out and once with 500 held out,
 * after Measure has run untimed pairs as a warm-up. It then spawns 1000 instances with a lifetime
 * and ticks the engine past it. Engine.Reset stands at both ends because engine and pool are
 * reached through static members.
 */
using System.Diagnostics;

namespace Game.Bench;

/// The object pool's hand-out and give-back cost, with few and with many instances out.
public sealed class PoolBench : IBenchmark
{
    public string Name => "pool";

    public void Run()
    {
        Engine.Reset();
        var template = GameObject.CreateTemplate("creep");
        for (int i = 0; i < 3; i++) GameObject.CreateTemplate("part" + i).transform.SetParent(template.transform);
        ObjectPoolManager.New(template, 1000);

        foreach (int alreadyOut in new[] { 0, 500 })
        {
            var held = new List<GameObject>();
            for (int i = 0; i < alreadyOut; i++) held.Add(ObjectPoolManager.Spawn(template));
            Measure(template, 2_000);
            const int rounds = 50_000;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            var spawn = new Stopwatch();
            var unspawn = new Stopwatch();
            // Each watch adds up its own half of the pair, so a figure includes one Start and Stop
            // per call.
            for (int i = 0; i < rounds; i++)
            {
                spawn.Start();
                var go = ObjectPoolManager.Spawn(template, new Vector3(i, 0, 0), Quaternion.Identity);
                spawn.Stop();
                unspawn.Start();
                ObjectPoolManager.Unspawn(go);
                unspawn.Stop();
            }
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            Console.WriteLine($"   {alreadyOut,3} out: spawn {Ns(spawn, rounds),7:0} ns, give back {Ns(unspawn, rounds),7:0} ns, {bytes / (double)rounds:0.0} B per pair");
            // Given back so the 500 case does not start with leftovers.
            foreach (var go in held) ObjectPoolManager.Unspawn(go);
        }

        const int timed = 1000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < timed; i++) ObjectPoolManager.Spawn(template, 0.5f);
        // 120 frames of 1/60 s make 2 s, four times the lifetime.
        for (int f = 0; f < 120; f++) Engine.Tick(1 / 60.0);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"   {timed} spawns with a 0.5 s lifetime, 2 s of frames until all parked: {sw.Elapsed.TotalMilliseconds:0.0} ms, "
                          + $"{allocated / 1024.0:0} KB, parked {ObjectPoolManager.GetPool(template).inactiveList.Count}");
        Engine.Reset();
    }

    static void Measure(GameObject template, int rounds)
    {
        for (int i = 0; i < rounds; i++) ObjectPoolManager.Unspawn(ObjectPoolManager.Spawn(template));
    }

    /// <summary>
    /// Mean nanoseconds per call: 5 ms over 50,000 calls is 5 * 1e6 / 50,000 = 100.
    /// </summary>
    static double Ns(Stopwatch sw, int n) => sw.Elapsed.TotalMilliseconds * 1e6 / n;
}
