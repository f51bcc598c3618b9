using System.Diagnostics;

namespace Game.Bench;

using Path = Game.Battle.Flow.Path;

/// One fixed step of a battle's units: creeps of every kind walking lanes past a field of towers of
/// every kind that target, shoot, pulse and pay, at four sizes with a fifth as many towers. A bigger
/// battle has more lanes of the same length and mix, so each lane fights as in the small one and
/// only the size of the whole can make a step cost more per unit.
/// BATTLE_BENCH_SIZES (creep counts, comma-separated), BATTLE_BENCH_WARM and BATTLE_BENCH_STEPS
/// narrow a run, for a cache simulator that runs the step a hundred times slower: there the
/// difference of two runs that measure 1 and 101 steps is a hundred steps' count, whatever the host does.
public sealed class BattleBench : IBenchmark
{
    public string Name => "battle";

    const int CreepsPerLane = 50;

    static readonly int[] TowerKinds = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 12, 11, 101, 106, 111, 116, 121, 126 };
    static readonly int[] CreepKinds = { 1001, 1002, 1003, 1005, 1008, 1010, 1017, 2002, 3001, 3003 };

    public void Run()
    {
        // No host here: the content loaders a host registers first.
        EngineLoaders.EnsureRegistered();
        var sizes = BenchSettings.Ints("BATTLE_BENCH_SIZES", "250,500,1000,2000");
        // The host's state before and after the sizes ran: a large battle's step is mostly reads of
        // memory, so a run is only as steady as the cache the host leaves it. 6 MB is about what the
        // largest size reads a step.
        Probe("before");
        foreach (int creeps in sizes)
        {
            var (median, p99, bytes) = Measure(creeps, creeps / 5);
            Console.WriteLine($"battle step: {creeps} creeps, {creeps / 5} towers: {median:0} us median, {p99:0} us p99, {bytes} bytes per step");
        }
        Probe("after");
        Engine.Reset();
    }

    static void Probe(string when) =>
        Console.WriteLine($"memory probe {when}: {CacheProbe.NanosecondsPerRead(4):0.0} ns per read over 4 MB, {CacheProbe.NanosecondsPerRead(6):0.0} over 6 MB, {CacheProbe.NanosecondsPerRead(64):0.0} over 64 MB");

    internal static (double median, double p99, long bytes) Measure(int creepCount, int towerCount)
    {
        Engine.Reset();
        Log.EchoToConsole = false;
        GameRandom.Seed(5);
        Time.fixedDeltaTime = 0.02f;
        PictureShared.BareBattle.Make(life: int.MaxValue / 2, gold: 0, spirit: 0);
        RscManager.instance.limtRsc = new List<int> { int.MaxValue, int.MaxValue };
        TowerManager.instance.summonUnitDict[401] = Tower_DB.GetPrefab(401);

        // Lanes 4 apart, towers in rows between them.
        int lanes = Math.Max(2, creepCount / CreepsPerLane);
        float length = CreepsPerLane * 0.8f + 20;
        var routes = new List<Path>();
        for (int l = 0; l < lanes; l++)
        {
            var go = new GameObject("Lane" + l);
            var path = go.AddComponent<Path>();
            path.loop = true;
            foreach (var x in new[] { 0f, length })
            {
                var marker = new GameObject("P");
                marker.transform.position = new Vector3(x, 0, l * 4);
                marker.transform.SetParent(go.transform);
                path.waypointTList.Add(marker.transform);
            }
            routes.Add(path);
        }
        Path.Init();
        for (int i = 0; i < towerCount; i++)
        {
            var t = Engine.Instantiate(Tower_DB.GetPrefab(TowerKinds[i % TowerKinds.Length]).gameObject).GetComponent<UnitTower>();
            int lane = i % lanes;
            t.transform.position = new Vector3(2 + (i / lanes) * (length - 4) / Math.Max(1, towerCount / lanes), 0, lane * 4 + 2);
            var s = t.statsList[0];
            s.hp = 1e9f;
            if (t.isHero) { s.damageMin = s.damageMax = 30; s.attackRange = 3; s.cooldown = 1; }
            if (t.prefabID == 126) { s.isMonSummon = true; s.summonId = 401; s.summonNum = 3; s.summonFactor = 50; }
            TowerManager.PreBuildTower(t);
            t.constructRemained = 0.01f;
        }
        var creepList = new List<UnitCreep>();
        for (int i = 0; i < creepCount; i++)
        {
            // Every lane walks every kind in turn.
            var template = Creep_DB.GetList(false).Find(c => c.prefabID == CreepKinds[i / lanes % CreepKinds.Length]);
            // Each kind comes as a sub-wave of one creep a lane, its pool filled first as the spawner does.
            if (i % lanes == 0) ObjectPoolManager.MakeReady(template.gameObject, lanes);
            var c = ObjectPoolManager.Spawn(template.gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<UnitCreep>();
            c.statsList[0].hp = 1e9f;
            c.isSpawner = false;
            // Heading for the far end from where it stands, so the lanes start as full as they stay.
            c.Init(0, routes[i % lanes], 1, 0, true, false, null, null);
            c.GetT().position += new Vector3((i / lanes) * 0.8f, 0, 0);
            creepList.Add(c);
        }
        // Warm: the code tiered up, every unit's lists and pools at the size the fight keeps them.
        // Creeps walk on past the towers after their attacks, so the warm-up spans their first laps
        // of the lanes, when what a lap needs is first grown.
        int warm = BenchSettings.Int("BATTLE_BENCH_WARM", 6000);
        for (int i = 0; i < warm; i++) Engine.Tick(0.02);
        // The set-up's garbage is collected now rather than by a collector running beside the measured steps.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int steps = BenchSettings.Int("BATTLE_BENCH_STEPS", 400);
        var times = new double[steps];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Engine.Tick(0.02);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000;
        }
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / steps;
        Array.Sort(times);
        return (times[steps / 2], times[(int)(steps * 0.99)], bytes);
    }
}
