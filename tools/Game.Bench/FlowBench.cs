/*
 * Prints path-search timings for several node graphs, then the cost of a crowded battle frame. Run
 * creates the headless host first and hands it only to BattleStep; Searches works on platforms it
 * instantiates or builds itself. Search does its own timing and allocation count, while the battle
 * goes through FrameTiming. Both halves work on static engine state, so the reset in the finally
 * block runs even when one of them throws.
 */
using System.Diagnostics;

namespace Game.Bench;

/// The battle flow: A* on the largest platform of the hex maps and on a 100×100 grid corner to
/// corner, open and with random holes (one search into a reused list, so none allocates); and one
/// fixed step of a real battle with 300 creeps walking its routes.
public sealed class FlowBench : IBenchmark
{
    public string Name => "flow";

    public void Run()
    {
        using var scratch = new ScratchFolder("flow-bench");
        var data = scratch.Folder;
        try
        {
            var host = new HeadlessHost(data);
            Searches();
            BattleStep(host);
        }
        finally
        {
            Engine.Reset();
        }
    }

    static void Searches()
    {
        var map = Engine.Instantiate(Resources.Load<GameObject>("HexMap/Hexamap30"));
        foreach (var p in map.GetComponentsInChildren<BuildPlatform>()) p.Format(1, false);
        // Platforms are ranked by node count, so every one has to be formatted before this line
        // reads its nodeGraph.
        var largest = map.GetComponentsInChildren<BuildPlatform>().OrderByDescending(p => p.nodeGraph.Length).First();
        Search($"largest map platform ({largest.name}, {largest.size.X}x{largest.size.Y})", largest.nodeGraph, 0, largest.nodeGraph.Length - 1);

        var go = new GameObject("Grid");
        go.transform.localScale = new Vector3(100, 100, 1);
        var grid = go.AddComponent<BuildPlatform>();
        grid.Format(1, false);
        Search("100x100 open, corner to corner", grid.nodeGraph, 0, grid.nodeGraph.Length - 1);
        // The fixed seed gives the same holes on each run, so figures can be compared between
        // runs.
        var rng = new Random(5);
        // Holes go into the graph just searched, so the open search has to come first. The two end
        // nodes stay walkable; of the other 9,998 about 2,000 are closed.
        foreach (var n in grid.nodeGraph)
            if (n.ID != 0 && n.ID != grid.nodeGraph.Length - 1 && rng.NextDouble() < 0.2) n.walkable = false;
        Search("100x100 with 20% random holes, corner to corner", grid.nodeGraph, 0, grid.nodeGraph.Length - 1);
    }

    static void Search(string what, NodeTD[] graph, int from, int to)
    {
        // Room for every node up front: a way that visits no node twice fits without growing the
        // list, which would show up as allocated bytes.
        var result = new List<Vector3>(graph.Length);
        // Twenty uncounted searches take the first-call costs, such as compiling, out of the
        // figures.
        for (int i = 0; i < 20; i++) AStar.SearchInto(result, graph[from], graph[to], graph, null, false);
        const int runs = 200;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++) AStar.SearchInto(result, graph[from], graph[to], graph, null, false);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Total milliseconds become microseconds per search: 10 ms over 200 runs is 50 µs. The
        // bytes use whole-number division, so a total under 200, such as the Stopwatch object
        // itself, prints as 0.
        Console.WriteLine($"   A* {what}: {sw.Elapsed.TotalMilliseconds * 1000 / runs:0.0} µs per search, {bytes / runs} bytes per search, way of {result.Count} points");
    }

    /// Level 101 launched as the hall launches it, its life raised so it lasts, 300 creeps put on its routes.
    static void BattleStep(HeadlessHost host)
    {
        host.FrameSeconds = 0.02;
        var modules = BenchBoot.ToLogin(host, out var login);
        BenchBoot.ToBattle(host, modules, login, 101);
        host.RunFrames(60);
        SceneQuery.FindObjectOfType<MissionTips>()?.btnClose();
        GameControl.instance.life = 1_000_000;
        var template = SpawnManager.instance.allCreepList.Find(c => c.prefabID == 1001);
        var starts = Game.Battle.Flow.Path.GetAllStartingPath();
        // Creeps take the starting paths in turn. After each tenth one the host runs 25 frames of
        // 0.02 s, so the 300 enter in 30 groups over 15 s of host time and the first have walked
        // farthest.
        for (int i = 0; i < 300; i++)
        {
            var path = starts[i % starts.Count];
            var creep = ObjectPoolManager.Spawn(template.gameObject, path.GetSpawnPoint(), Quaternion.Identity).GetComponent<UnitCreep>();
            creep.Init(0, path, -1, -1, true, false, null, null);
            creep.statsList[0].hp = 1_000_000;
            // These creeps come straight from the pool and not from a wave, so they are registered
            // by hand in the active list that the count below reads.
            SpawnManager.AddActiveUnit(creep);
            // Spread them along their routes.
            if (i % 10 == 9) host.RunFrames(25);
        }
        Time.timeScale = 1;
        Console.WriteLine($"   creeps on the field: {SpawnManager.GetActiveUnitList().Count}");
        FrameTiming.Measure("battle: one fixed step and frame with 300 creeps", 500, host.Step);
    }
}
