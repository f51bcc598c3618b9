/*
 * Times Engine.Instantiate on one template and prints microseconds and allocated bytes per copy.
 * Run starts a headless host, has UnitTemplate build the unit, warms up, then times ten rounds of
 * Copies instantiations. The nested behaviours exist only to give the copier varied field types
 * and references to follow. Each round destroys its copies before the next begins, so live objects
 * do not pile up.
 */
using System.Diagnostics;

namespace Game.Bench;

/// Instantiating a unit-sized template: ten components holding lists, dictionaries, records and
/// references into the unit's own hierarchy, copied so nothing mutable is shared.
public sealed class CopyBench : IBenchmark
{
    public string Name => "copies";

    const int Copies = 1000;

    [Serializable] sealed class Level { public float hp = 100, damage = 12; public List<float> cost = new() { 50, 0 }; public List<int> effects = new() { 3, 7 }; }
    sealed record Gain(string kind, List<int> amounts);
    sealed class Stats : MonoBehaviour { public List<Level> levels = new() { new(), new(), new() }; public Level current; }
    sealed class Shooter : MonoBehaviour { public List<Transform> shootPoints = new(); public float spacing = 0.2f; public Gain gain = new("gold", new() { 5, 1 }); }
    sealed class Targets : MonoBehaviour { public readonly List<Shooter> held = new(); public Dictionary<int, float> threat = new() { [1] = 1, [2] = 2 }; }
    sealed class Effects : MonoBehaviour { public List<Level> active = new(); public HashSet<int> immune = new() { 4 }; }
    sealed class Visual : MonoBehaviour { public Transform body; public Color tint = Color.white; public List<string> clips = new() { "idle", "hit" }; }

    public void Run()
    {
        using var scratch = new ScratchFolder("copies-bench");
        try
        {
            new HeadlessHost(scratch.Folder);
            var template = UnitTemplate();
            var copies = new GameObject[Copies];
            // Copying and destroying 2000 units first keeps the one-time work of a first copy out
            // of the rounds.
            for (int i = 0; i < 2000; i++) Component.DestroyImmediate(Engine.Instantiate(template));   // warm-up
            double best = double.MaxValue;
            long bytes = 0;
            for (int round = 0; round < 10; round++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                var sw = Stopwatch.StartNew();
                for (int i = 0; i < Copies; i++) copies[i] = Engine.Instantiate(template);
                sw.Stop();
                // Read before the copies are destroyed, so only instantiation is counted. Each
                // round overwrites it: the printed bytes are the last round's, while the time is
                // the best round's.
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                // Total milliseconds become microseconds per copy: 5 ms for 1000 copies is 5 µs.
                best = Math.Min(best, sw.Elapsed.TotalMilliseconds * 1000 / Copies);
                foreach (var c in copies) Component.DestroyImmediate(c);
            }
            int components = template.GetComponentsInChildren<Component>(true).Length;
            Console.WriteLine($"   {Copies} copies of a {components}-component unit: {best:0.0} µs per copy (best of 10 rounds), {bytes / Copies} bytes per copy");
        }
        finally
        {
            // Runs even when a round throws, and before the scratch folder is disposed at the end
            // of the method.
            Engine.Reset();
        }
    }

    static GameObject UnitTemplate()
    {
        var root = GameObject.CreateTemplate("creep");
        GameObject Child(string name) { var c = GameObject.CreateTemplate(name); c.transform.SetParent(root.transform); return c; }
        var body = Child("Body"); var muzzleA = Child("MuzzleA"); var muzzleB = Child("MuzzleB");
        // current is the same object as levels[0], so the copier meets one Level by two paths.
        var stats = root.AddComponent<Stats>(); stats.current = stats.levels[0];
        var shooter = root.AddComponent<Shooter>(); shooter.shootPoints.Add(muzzleA.transform); shooter.shootPoints.Add(muzzleB.transform);
        // A reference from one component to another on the same root, held in a readonly list.
        root.AddComponent<Targets>().held.Add(shooter);
        root.AddComponent<Effects>().active.Add(new Level());
        root.AddComponent<SphereCollider>();
        var visual = body.AddComponent<Visual>(); visual.body = body.transform;
        body.AddComponent<SpriteRenderer>();
        muzzleA.AddComponent<TrailRenderer>();
        return root;
    }
}
