/*
 * Measures what the engine spends per frame on 5000 behaviours and what collider queries cost
 * while the colliders move. FrameCost resets the engine, runs a set-up, warms up and returns the
 * mean cost of a tick, which Report prints against an empty frame. Physics builds its own scene
 * and drives ColliderGrid and the queries directly, without ticking the engine. Both begin with
 * Engine.Reset, so no case sees the objects of the one before.
 */
using System.Collections;
using System.Diagnostics;

namespace Game.Bench;

/// Engine cost per frame with many live objects, split into per-frame calls, fixed steps and
/// routines, and the cost of physics queries while every collider moves each frame.
public sealed class EngineBench : IBenchmark
{
    public string Name => "engine";

    /// <summary>
    /// The labels in Run spell out 5000, so they must change along with this.
    /// </summary>
    const int Objects = 5000;
    const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The body is a bare increment, so the time measured is nearly all the engine's cost of making
    /// the call.
    /// </summary>
    sealed class Ticker : MonoBehaviour { public int n; protected internal override void Update() => n++; }
    sealed class Stepper : MonoBehaviour { public int n; protected internal override void FixedUpdate() => n++; }
    sealed class Waiter : MonoBehaviour
    {
        /// <summary>
        /// Long enough never to resume here: 2200 ticks of 1/60 s pass only about 37 seconds of
        /// engine time.
        /// </summary>
        public IEnumerator Wait() { yield return new WaitForSeconds(1e6f); }
        public IEnumerator EveryFrame() { while (true) yield return null; }
    }
    sealed class Everything : MonoBehaviour
    {
        public int n;
        protected internal override void Update() => n++;
        protected internal override void FixedUpdate() => n++;
        public IEnumerator Wait() { yield return new WaitForSeconds(1e6f); }
    }

    public void Run()
    {
        double empty = FrameCost(() => { }, Frame).micros;
        Console.WriteLine($"   empty frame: {empty:0.0} us");
        Report("Update, 5000 behaviours", FrameCost(() => Spawn<Ticker>(), Frame), empty, "per frame");
        // Ticks last one fixed step instead of 1/60 s, so the cost reads per step. The empty
        // baseline is measured again at that length to match.
        Report("FixedUpdate, 5000 behaviours", FrameCost(() => Spawn<Stepper>(), Time.DefaultFixedDeltaTime), FrameCost(() => { }, Time.DefaultFixedDeltaTime).micros, "per fixed step");
        Report("routines waiting, 5000", FrameCost(() => { foreach (var w in Spawn<Waiter>()) w.StartCoroutine(w.Wait()); }, Frame), empty, "per frame");
        Report("routines resumed every frame, 5000", FrameCost(() => { foreach (var w in Spawn<Waiter>()) w.StartCoroutine(w.EveryFrame()); }, Frame), empty, "per frame");
        // Frames of 1/60 s need not line up with fixed steps, so the mean spreads the steps' cost
        // over all frames.
        var all = FrameCost(() => { foreach (var e in Spawn<Everything>()) e.StartCoroutine(e.Wait()); }, Frame);
        Report("5000 objects with Update + FixedUpdate + a waiting routine", all, empty, "per frame at 60 fps");

        // A silent run that warms up the physics code before the two printed ones.
        Physics(500, false);
        foreach (int n in new[] { 500, 5000 }) Physics(n, true);
        Engine.Reset();
    }

    /// <summary>
    /// Only the time has the baseline taken off: 120 us against 20 prints as 100 over an empty one.
    /// The bytes are the frame's whole allocation.
    /// </summary>
    static void Report(string what, (double micros, long alloc) cost, double baseline, string unit)
        => Console.WriteLine($"   {what}: {cost.micros:0.0} us {unit} ({cost.micros - baseline:0.0} us over an empty one; {cost.alloc} bytes allocated per frame)");

    static List<T> Spawn<T>() where T : MonoBehaviour, new()
    {
        var list = new List<T>(Objects);
        for (int i = 0; i < Objects; i++) list.Add(new GameObject("o" + i).AddComponent<T>());
        return list;
    }

    /// Mean microseconds and bytes allocated of one engine frame after set-up, the frame lasting `delta` real seconds.
    static (double micros, long alloc) FrameCost(Action setUp, double delta)
    {
        Engine.Reset();
        setUp();
        // Lets first-frame work and compiling pass before measuring starts.
        for (int i = 0; i < 200; i++) Engine.Tick(delta);
        const int frames = 2000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Engine.Tick(delta);
        sw.Stop();
        // The bytes are divided as whole numbers, so less than 2000 bytes over the entire run
        // prints as 0.
        return (sw.Elapsed.TotalMilliseconds * 1000 / frames, (GC.GetAllocatedBytesForCurrentThread() - before) / frames);
    }

    static void Physics(int count, bool print)
    {
        Engine.Reset();
        // A fixed seed gives the same layout, movement and queries on every run, so figures can be
        // compared.
        var rng = new Random(1);
        const float size = 120f;
        var movers = new Transform[count];
        var steps = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            // Spreads the spheres evenly over layers 27, 28 and 29. The overlap query's mask takes
            // in two thirds of them, the short ray's one third.
            var go = new GameObject("c" + i) { layer = 27 + i % 3 };
            go.transform.position = new Vector3((float)rng.NextDouble() * size, 0, (float)rng.NextDouble() * size);
            go.AddComponent<SphereCollider>().radius = 0.4f;
            movers[i] = go.transform;
            // At most 0.05 units per axis each frame, so over all 400 frames a sphere drifts no
            // more than 20 units.
            steps[i] = new Vector3((float)rng.NextDouble() - 0.5f, 0, (float)rng.NextDouble() - 0.5f) * 0.1f;
        }
        var ground = new GameObject("ground") { layer = 31 };
        ground.AddComponent<BoxCollider>().size = new Vector3(size * 2, 1, size * 2);
        // Puts the top face at y = 0, reaching from -60 to 180 on x and z, so drifting spheres
        // stay above it.
        ground.transform.position = new Vector3(size / 2, -0.5f, size / 2);

        // Reused by every query, so no result array is allocated. With 5000 spheres a query
        // matches about 8 on average, far below 256.
        var results = new Collider[256];
        const int frames = 200, queries = 100;
        double move = 0, rebin = 0, overlap = 0, ray = 0, groundRay = 0;
        // Adds up matches from warm-up frames, measured frames and the closing scan.
        long hits = 0;
        long before = 0;
        var sw = new Stopwatch();
        // Frames -200 to -1 are warm-up; at 0 the timers and the allocation mark start afresh, and
        // 0 to 199 are measured.
        for (int f = -frames; f < frames; f++)
        {
            if (f == 0)
            {
                move = rebin = overlap = ray = groundRay = 0;
                before = GC.GetAllocatedBytesForCurrentThread();
            }
            sw.Restart();
            for (int i = 0; i < count; i++) movers[i].position += steps[i];
            move += sw.Elapsed.TotalMilliseconds;

            sw.Restart();
            // Called on its own so that re-binning gets its own figure, ahead of the queries.
            ColliderGrid.Flush();
            rebin += sw.Elapsed.TotalMilliseconds;

            sw.Restart();
            for (int q = 0; q < queries; q++)
            {
                // Drawn inside the timed span, so the cost per query includes making the random
                // point.
                var c = new Vector3((float)rng.NextDouble() * size, 0, (float)rng.NextDouble() * size);
                hits += Game.Platform.Physics.Physics.OverlapSphereNonAlloc(c, 3f, results, (1 << 27) | (1 << 28));
            }
            overlap += sw.Elapsed.TotalMilliseconds;

            sw.Restart();
            for (int q = 0; q < queries; q++)
            {
                var o = new Vector3((float)rng.NextDouble() * size, 0.2f, (float)rng.NextDouble() * size);
                var d = new Vector3((float)rng.NextDouble() - 0.5f, 0, (float)rng.NextDouble() - 0.5f);
                if (Game.Platform.Physics.Physics.Raycast(o, d, out _, 30f, 1 << 27)) hits++;
            }
            ray += sw.Elapsed.TotalMilliseconds;

            sw.Restart();
            for (int q = 0; q < queries; q++)
            {
                // From 40 up, the ray moves 24 along z before it reaches y = 0. Starting at z from
                // -30 to 90 it lands between -6 and 114, so it always has ground beneath it.
                var o = new Vector3((float)rng.NextDouble() * size, 40f, (float)rng.NextDouble() * size - 30);
                var d = new Vector3(0, -1f, 0.6f);
                if (Game.Platform.Physics.Physics.Raycast(o, d, out _, float.PositiveInfinity, (1 << 31) | (1 << 28))) hits++;
            }
            groundRay += sw.Elapsed.TotalMilliseconds;
        }
        long alloc = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        sw.Restart();
        for (int q = 0; q < queries; q++)
        {
            var c = new Vector3((float)rng.NextDouble() * size, 0, (float)rng.NextDouble() * size);
            // Tests every collider with no layer mask, as the yardstick for the grid's overlap
            // query.
            foreach (var col in ColliderGrid.All) if (col.IntersectSphere(c, 3f)) hits++;
        }
        double scan = sw.Elapsed.TotalMilliseconds;

        // Checked only after all the work, so that the silent run exercises the same code.
        if (!print) return;
        Console.WriteLine($"   physics, {count} colliders moving each frame on a {size}x{size} map ({hits} hits, {alloc} bytes allocated per frame):");
        Console.WriteLine($"      moving them: {move * 1000 / frames:0.0} us per frame (game work); re-binning the moved: {rebin * 1000 / frames:0.0} us per frame");
        // Overlap time covers 200 frames of 100 queries, so 40 ms in total is 2 us each. The scan
        // ran once, so it is divided by 100 alone.
        Console.WriteLine($"      OverlapSphereNonAlloc r=3: {overlap * 1000 / (frames * queries):0.00} us per query (a full scan: {scan * 1000 / queries:0.00} us)");
        Console.WriteLine($"      Raycast 30 units: {ray * 1000 / (frames * queries):0.00} us per query; unlimited ray down to the ground: {groundRay * 1000 / (frames * queries):0.00} us per query");
    }
}
