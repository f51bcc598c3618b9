namespace Game.Tests.Platform;

[Collection("Engine")]
public class SceneQueryTests : EngineTest
{
    sealed class Marker : MonoBehaviour { public string id; }

    static Marker Make(string id, Transform parent = null, string tag = "Untagged")
    {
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
        Component.DontDestroyOnLoad(kept.gameObject);
        var disabled = Make("c");
        disabled.enabled = false;

        Assert.Equal(new[] { "a", "a1", "b", "c", "kept" }, Component.FindObjectsOfType<Marker>().Select(m => m.id));
        Assert.Equal(new[] { "a", "a1", "a2", "b", "c", "kept" }, Component.FindObjectsOfType<Marker>(true).Select(m => m.id));
        Assert.Equal("a", Component.FindObjectOfType<Marker>().id);
        Assert.Null(Component.FindObjectOfType<Camera>());
        Assert.Equal("a1", GameObject.FindWithTag("Enemy").name);
        Assert.Equal(new[] { "a1", "b" }, GameObject.FindGameObjectsWithTag("Enemy").Select(g => g.name));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Nobody"));

        Component.Destroy(a.gameObject);
        Host.Step();
        Assert.Equal(new[] { "b", "c", "kept" }, Component.FindObjectsOfType<Marker>().Select(m => m.id));
        Assert.True(kept.CompareTag("Untagged"));
    }
}
