/*
 * Applies the same random moves to the engine's hierarchy and to plain lists, and compares the two
 * through AssertOrder. Each branch must change both sides alike, since the lists are the expected
 * result. A separate test checks the cap and order of the floating text history.
 */
namespace Game.Tests.Platform;

/// Children and scene roots keep their order through any mix of re-parenting, sibling moves and
/// destruction, as a plain list would, while a parent holds thousands of parked objects.
[Collection("Engine")]
public class HierarchyOrderTests : EngineTest
{
    [Fact]
    public void Children_and_roots_keep_the_order_a_plain_list_would_through_random_moves()
    {
        var rng = new Random(7);
        var parent = new GameObject("parent").transform;
        var children = new List<Transform>();
        // Taken after the parent was made, so it starts with the parent and whatever else the
        // scene holds.
        var roots = SceneManager.activeScene.GetRootGameObjects().ToList();
        var all = new List<Transform>();
        for (int i = 0; i < 300; i++)
        {
            var t = new GameObject("o" + i).transform;
            roots.Add(t.gameObject);
            all.Add(t);
        }
        for (int step = 0; step < 4000; step++)
        {
            var t = all[rng.Next(all.Count)];
            switch (rng.Next(5))
            {
                case 0 or 1:
                    if (t.parent == parent) break;
                    t.SetParent(parent);
                    roots.Remove(t.gameObject);
                    children.Add(t);
                    break;
                case 2:
                    if (t.parent == null) break;
                    t.SetParent(null);
                    children.Remove(t);
                    roots.Add(t.gameObject);
                    break;
                case 3:
                    if (t.parent != parent) break;
                    // Ranges from -1 to the child count, so both ends are overstepped at times.
                    // The list clamps after removal: with 5 children an index of 5 becomes 4, the
                    // last place.
                    int at = rng.Next(children.Count + 2) - 1;
                    t.SetSiblingIndex(at);
                    children.Remove(t);
                    children.Insert(Math.Clamp(at, 0, children.Count), t);
                    break;
                default:
                    // The oldest parked object handed out first, as the pool does.
                    if (children.Count == 0) break;
                    var first = parent.GetChild(0);
                    first.SetParent(null);
                    children.RemoveAt(0);
                    roots.Add(first.gameObject);
                    break;
            }
            // A full comparison walks both lists, so it is made only at each 97th step and once
            // more after the loop.
            if (step % 97 == 0) AssertOrder(parent, children, roots);
        }
        AssertOrder(parent, children, roots);

        // Taken from the middle, so the later siblings must move down an index at once, without a
        // frame in between.
        var gone = children[children.Count / 2];
        Engine.DestroyImmediate(gone.gameObject);
        children.Remove(gone);
        all.Remove(gone);
        AssertOrder(parent, children, roots);
    }

    static void AssertOrder(Transform parent, List<Transform> children, List<GameObject> roots)
    {
        Assert.Equal(children.Count, parent.childCount);
        for (int i = 0; i < children.Count; i++)
        {
            Assert.Same(children[i], parent.GetChild(i));
            Assert.Equal(i, children[i].GetSiblingIndex());
        }
        Assert.Equal(roots, SceneManager.activeScene.GetRootGameObjects());
        // The last root's own sibling index has to match its place among the roots.
        Assert.Equal(roots.IndexOf(roots[^1]), roots[^1].transform.GetSiblingIndex());
    }

    [Fact]
    public void The_popped_text_record_keeps_the_newest_4096_oldest_first()
    {
        // 4100 texts exceed the limit by four, so t0 to t3 are dropped and t4 becomes the oldest.
        for (int i = 0; i < 4100; i++) FloatingText.Show("t" + i, Vector3.Zero, 1, Color.white);
        Assert.Equal(4096, FloatingText.History.Count);
        Assert.Equal("t4", FloatingText.History[0].text);
        Assert.Equal("t4099", FloatingText.History[^1].text);
        Assert.Equal(Enumerable.Range(4, 4096).Select(i => "t" + i), FloatingText.History.Select(p => p.text));
    }
}
