/*
 * Runs a long random sequence of moves, re-parentings and reads on 40 transforms and compares the
 * engine's answers with Expected, which works out each pose from local values and so depends on no
 * cached world pose. Collider queries are checked at single nodes as they come up, and the
 * positions of all nodes at intervals.
 */
namespace Game.Tests.Platform;

/// World poses and the collider grid follow every move of a parent, however the moves, the
/// re-parenting and the reads that clean cached poses interleave.
[Collection("Engine")]
public class TransformPoseTests : EngineTest
{
    [Fact]
    public void World_poses_and_colliders_follow_random_moves_reparents_and_reads()
    {
        // The fixed seed repeats the same sequence on each run, so a failing step can be
        // reproduced.
        var rng = new Random(11);
        var nodes = new List<Transform>();
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("n" + i);
            if (i % 3 == 0) go.AddComponent<SphereCollider>().radius = 0.2f;
            var t = go.transform;
            // About three nodes in four get a parent, picked from the nodes made earlier, so no
            // cycle can arise here.
            if (i > 0 && rng.Next(4) > 0) t.SetParent(nodes[rng.Next(nodes.Count)], false);
            t.localPosition = V(rng, 5);
            nodes.Add(t);
        }
        for (int step = 0; step < 3000; step++)
        {
            var t = nodes[rng.Next(nodes.Count)];
            switch (rng.Next(8))
            {
                case 0 or 1: t.localPosition = V(rng, 5); break;
                case 2: t.localRotation = Quaternion.CreateFromYawPitchRoll(R(rng), R(rng), R(rng)); break;
                case 3: t.localScale = new Vector3(0.5f + (float)rng.NextDouble(), 0.5f + (float)rng.NextDouble(), 0.5f + (float)rng.NextDouble()); break;
                case 4:
                    var p = nodes[rng.Next(nodes.Count)];
                    // The check keeps a node from being hung below its own descendant, which would
                    // make a cycle and leave Expected recursing without end. One time in four the
                    // node becomes a root instead, and the last argument varies whether its world
                    // pose is kept.
                    if (!p.IsChildOf(t)) t.SetParent(rng.Next(4) == 0 ? null : p, rng.Next(2) == 0);
                    break;
                case 5: _ = t.position; break;
                case 6: _ = t.localToWorldMatrix; break;
                default:
                    // A query re-bins what moved, which reads (and cleans) the poses of its colliders.
                    var probe = nodes[rng.Next(nodes.Count)];
                    // Only each third node has a collider. The tiny sphere sits at the computed
                    // centre, so a collider left at an old place in the grid is missed.
                    if (probe.GetComponent<SphereCollider>() is { } c)
                        Assert.Contains(c, Physics.OverlapSphere(Expected(probe).Translation, 0.01f));
                    break;
            }
            // Reading each position may clean cached poses, so it is done only on each 50th step
            // and stale ones can build up in between.
            if (step % 50 == 0)
                foreach (var n in nodes)
                {
                    var want = Expected(n).Translation;
                    Assert.True(Vector3.Distance(want, n.position) < 1e-3f, $"step {step}: {n.name} at {n.position}, expected {want}");
                }
        }
    }

    /// Scale, rotation and translation composed up the parents from the local values alone.
    static Matrix4x4 Expected(Transform t)
    {
        // System.Numerics multiplies row vectors, so the leftmost matrix applies first: scale,
        // rotation, translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        return t.parent == null ? local : local * Expected(t.parent);
    }

    /// <summary>
    /// Each component lies between -r and r.
    /// </summary>
    static Vector3 V(Random rng, float r) => new((float)(rng.NextDouble() * 2 - 1) * r, (float)(rng.NextDouble() * 2 - 1) * r, (float)(rng.NextDouble() * 2 - 1) * r);
    static float R(Random rng) => (float)(rng.NextDouble() * Math.PI * 2);
}
