/*
 * Fills a template component with nested, shared and self-pointing values, copies it, and checks
 * which references are duplicated, redirected or kept. Changing one copy then shows that neither
 * the template nor the other copy follows. The remaining tests cover the engine's null equality:
 * an object or component compares equal to null once its destruction has been carried out, while
 * the C# reference still exists.
 */
namespace Game.Tests.Platform;

/// A copy made from a template shares nothing mutable with it or with other copies.
[Collection("Engine")]
public class InstantiateCopyTests : EngineTest
{
    sealed class Stat { public float value; public List<string> tags = new(); }
    /// <summary>
    /// Copying the struct by value would still share its list, so the copier has to look inside
    /// structs as well.
    /// </summary>
    struct Slot { public int id; public List<int> items; }
    record Gain(string kind, List<int> amounts);

    sealed class Unit : MonoBehaviour
    {
        public readonly List<int> levels = new() { 1, 2 };
        public Stat stat = new() { value = 5 };
        public Stat sameStat;
        public List<List<Stat>> nested = new() { new() { new Stat { value = 1 } } };
        /// <summary>
        /// Stat has no equality of its own, so keys are found by reference. A copy must be rebuilt
        /// around the copied key, or looking up its own stat would fail.
        /// </summary>
        public Dictionary<Stat, int> byStat = new();
        public HashSet<string> names = new() { "a" };
        public Slot slot = new() { id = 3, items = new() { 7 } };
        public Slot[,] grid = new Slot[1, 1];
        public Gain gain = new("gold", new() { 10 });
        public Transform muzzle;
        public Unit self;
        public GameObject outside;
        public Sprite icon;
        /// <summary>
        /// Left out of copying. A copy holds null here, not even the list from the initializer.
        /// </summary>
        [NonCloned] public List<int> runtime = new() { 9 };
    }

    (GameObject template, Unit unit) UnitTemplate()
    {
        var template = GameObject.CreateTemplate("creep");
        var muzzle = GameObject.CreateTemplate("muzzle");
        muzzle.transform.SetParent(template.transform);
        var u = template.AddComponent<Unit>();
        // One object is reachable by three routes: stat, sameStat and the dictionary key. Each
        // copy must keep them as one object.
        u.sameStat = u.stat;
        u.byStat[u.stat] = 4;
        u.grid[0, 0] = new Slot { id = 1, items = new() { 2 } };
        u.muzzle = muzzle.transform;
        u.self = u;
        // Lives outside the template, so copies go on pointing at this same object; the muzzle is
        // a child and is redirected to the copy's own.
        u.outside = new GameObject("route");
        u.icon = new Sprite("Common/icon", null, default, default);
        return (template, u);
    }

    // Copies made one by one, and side by side (a pool filled for a wave).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Copies_share_nothing_mutable_at_any_depth_and_point_inside_themselves(bool sideBySide)
    {
        var (template, src) = UnitTemplate();
        var made = sideBySide
            ? Engine.InstantiateMany(template, 2)
            : new[] { Engine.Instantiate(template), Engine.Instantiate(template) };
        var a = made[0].GetComponent<Unit>();
        var b = made[1].GetComponent<Unit>();
        // Templates are not live in the scene, yet their copies must come out active and without a
        // parent.
        Assert.All(made, m => Assert.True(m.activeInHierarchy && m.transform.parent == null));
        Assert.NotSame(a.muzzle, b.muzzle);

        foreach (var copy in new[] { a, b })
        {
            Assert.NotSame(src.levels, copy.levels);
            Assert.NotSame(src.stat, copy.stat);
            Assert.Same(copy.stat, copy.sameStat);
            Assert.NotSame(src.nested[0][0], copy.nested[0][0]);
            Assert.Same(copy.stat, copy.byStat.Keys.Single());
            Assert.Equal(4, copy.byStat[copy.stat]);
            Assert.NotSame(src.slot.items, copy.slot.items);
            Assert.NotSame(src.grid[0, 0].items, copy.grid[0, 0].items);
            Assert.NotSame(src.gain.amounts, copy.gain.amounts);
            Assert.Same(copy.transform.Find("muzzle"), copy.muzzle);
            Assert.Same(copy, copy.self);
            Assert.Same(src.outside, copy.outside);
            Assert.Same(src.icon, copy.icon);
            Assert.Null(copy.runtime);
        }

        // Changes one copy at each depth; any list or object still shared would show up in the
        // template or in the second copy.
        a.levels.Add(3); a.stat.tags.Add("x"); a.nested[0][0].value = 9; a.names.Add("b");
        a.slot.items.Add(8); a.grid[0, 0].items.Add(8); a.gain.amounts.Add(8);
        foreach (var other in new[] { src, b })
        {
            Assert.Equal(new[] { 1, 2 }, other.levels);
            Assert.Empty(other.stat.tags);
            Assert.Equal(1, other.nested[0][0].value);
            Assert.Equal(new[] { "a" }, other.names);
            Assert.Equal(new[] { 7 }, other.slot.items);
            Assert.Equal(new[] { 2 }, other.grid[0, 0].items);
            Assert.Equal(new[] { 10 }, other.gain.amounts);
        }
    }

    [Fact]
    public void A_destroyed_object_and_its_components_equal_null()
    {
        var go = new GameObject("tower");
        var c = go.AddComponent<Unit>();
        var t = go.transform;
        GameObject noObject = null;
        Assert.True(go != null && c != null && t != null && go && c);
        Assert.False(noObject);

        Component.Destroy(go);
        // Destroy only marks the object: it still compares as alive until the next step carries
        // the destruction out.
        Assert.True(go != null);
        Host.Step(0.02);

        // Both operand orders are tried, since the equality operator must cope with null on either
        // side. The components go together with their object.
        Assert.True(go == null && null == go && c == null && t == null);
        Assert.False(go != null || c != null);
        Assert.False(go);
        Assert.False(c);
        Assert.False(go.Alive());
        Assert.True(go is not null); // the bare reference test does not see destruction
        Assert.False(go == new GameObject("other"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_components_of_a_destroyed_object_its_children_and_a_destroyed_template_read_as_null(bool template)
    {
        var root = template ? GameObject.CreateTemplate("r") : new GameObject("r");
        var child = template ? GameObject.CreateTemplate("c") : new GameObject("c");
        child.transform.SetParent(root.transform);
        var mine = root.AddComponent<Unit>();
        var theirs = child.AddComponent<Unit>();
        Assert.True(mine != null && theirs != null);
        // Only the root is destroyed, yet the child and its component must read as null too, and
        // this holds for templates that were not live in the scene.
        Engine.Destroy(root);
        Host.Step();
        Assert.True(mine == null);
        Assert.True(theirs == null);
        Assert.False(mine);
        Assert.True(child.transform == null);
    }

    [Fact]
    public void A_destroyed_component_alone_equals_null_while_its_object_lives()
    {
        var go = new GameObject("tower");
        var c = go.AddComponent<Unit>();
        Component.Destroy(c);
        Host.Step(0.02);
        Assert.True(c == null);
        // Destroying a component does not reach up to its object or across to the transform beside
        // it.
        Assert.True(go != null && go.transform != null);
    }
}
