/*
 * Checks which objects the scene-wide searches return and in what order, and which scene a
 * hierarchy belongs to after it is re-parented. Make builds each named object, and the Marker id
 * it sets is what the assertions read back from the results. Both tests put one object through
 * DontDestroyOnLoad, so that a persistent scene exists beside the active one.
 */
namespace Game.Tests.Platform;

[Collection("Engine")]
public class SceneQueryTests : EngineTest
{
    sealed class Marker : MonoBehaviour { public string id; }

    static Marker Make(string id, Transform parent = null, string tag = "Untagged")
    {
        // With no parent the object stays a root, and its place among the roots follows the order
        // of the Make calls.
        var go = new GameObject(id) { tag = tag };
        if (parent != null) go.transform.SetParent(parent, false);
        var m = go.AddComponent<Marker>();
        m.id = id;
        return m;
    }

    [Fact]
    public void Scene_queries_walk_the_hierarchy_in_order_and_skip_inactive_objects_unless_asked()
    {
        var a = Make("a");
        Make("a1", a.transform, "Enemy");
        var hidden = Make("a2", a.transform, "Enemy");
        hidden.gameObject.SetActive(false);
        Make("b", null, "Enemy");
        var kept = Make("kept");
        // kept is made before c but is expected after it: objects of the active scene are listed
        // before those of the persistent one.
        Component.DontDestroyOnLoad(kept.gameObject);
        var disabled = Make("c");
        // Disabling the component does not hide it from a search; only an inactive object, such as
        // a2, is skipped.
        disabled.enabled = false;

        Assert.Equal(new[] { "a", "a1", "b", "c", "kept" }, Component.FindObjectsOfType<Marker>().Select(m => m.id));
        Assert.Equal(new[] { "a", "a1", "a2", "b", "c", "kept" }, Component.FindObjectsOfType<Marker>(true).Select(m => m.id));
        Assert.Equal("a", Component.FindObjectOfType<Marker>().id);
        Assert.Null(Component.FindObjectOfType<Camera>());
        Assert.Equal("a1", GameObject.FindWithTag("Enemy").name);
        Assert.Equal(new[] { "a1", "b" }, GameObject.FindGameObjectsWithTag("Enemy").Select(g => g.name));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Nobody"));
        Assert.Same(kept.gameObject, GameObject.Find("kept"));
        Assert.Equal("a1", GameObject.Find("a1").name);
        Assert.Null(GameObject.Find("a2"));

        Component.Destroy(a.gameObject);
        // The destruction is checked after a full step; a1 goes with its parent a.
        Host.Step();
        Assert.Equal(new[] { "b", "c", "kept" }, Component.FindObjectsOfType<Marker>().Select(m => m.id));
        Assert.True(kept.CompareTag("Untagged"));
    }

    [Fact]
    public void A_hierarchy_moved_between_scenes_takes_every_descendant_along()
    {
        var a = Make("a");
        var b = Make("b", a.transform);
        Make("c", b.transform);
        Make("d");
        var kept = Make("kept");
        Component.DontDestroyOnLoad(kept.gameObject);
        var active = SceneManager.activeScene;
        var persistent = kept.gameObject.Scene;
        Assert.NotSame(active, persistent);
        // Each move, and what scene a, b and c stand in after it.
        var moves = new (string moved, string parent, string[] scenes)[]
        {
            ("a", "kept", new[] { "p", "p", "p" }),
            ("b", "d", new[] { "p", "a", "a" }),
            ("b", "a", new[] { "p", "p", "p" }),
            ("a", "d", new[] { "a", "a", "a" }),
            ("b", null, new[] { "a", "a", "a" }),
            ("a", "kept", new[] { "p", "a", "a" }),
        };
        // Looks the object up afresh on each call, and First throws if the id is not found.
        Transform Named(string id) => Component.FindObjectsOfType<Marker>().First(m => m.id == id).transform;
        foreach (var (moved, parent, scenes) in moves)
        {
            // A null parent makes b a root of the scene it is already in, so the last move of a
            // leaves b and c behind.
            Named(moved).SetParent(parent == null ? null : Named(parent));
            var now = new[] { "a", "b", "c" }.Select(id => Named(id).gameObject.Scene == persistent ? "p" : Named(id).gameObject.Scene == active ? "a" : "?");
            Assert.Equal(scenes, now);
        }
    }
}
