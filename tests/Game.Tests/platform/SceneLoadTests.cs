namespace Game.Tests.Platform;

public sealed class SceneLink : MonoBehaviour
{
    public GameObject other;
    public SceneLink partner;
    public Transform point;
    public List<SceneLink> links;
    /// What the link saw of its partner when it woke.
    public bool partnerLiveAtAwake;
    protected internal override void Awake() => partnerLiveAtAwake = partner != null && !partner.gameObject.IsTemplate;
}

[Collection("Engine")]
public class SceneLoadTests : EngineTest
{
    // Roots reach into each other: Left's link names Right and a component under it, Right's link names Left back.
    const string Scene = """
    { "name": "Crossed", "children": [
        { "name": "Left", "components": [ { "type": "SceneLink", "other": "@Right", "partner": "@Right/Arm",
                                            "point": "@Right/Arm", "links": ["@Right/Arm", "@Left"] } ] },
        { "name": "Right", "children": [
            { "name": "Arm", "components": [ { "type": "SceneLink", "other": "@Left", "partner": "@Left", "point": "@Left" } ] } ] } ] }
    """;

    void WriteScene()
    {
        var root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "manifest.json"), """{ "Crossed": "Crossed.json" }""");
        File.WriteAllText(Path.Combine(root, "Crossed.json"), Scene);
        Content.Root = root;
    }

    (SceneLink left, SceneLink arm) Load()
    {
        var op = SceneManager.LoadSceneAsync("Crossed");
        Assert.True(Host.RunUntil(() => op.isDone, 20));
        Assert.Null(op.error);
        var roots = SceneManager.activeScene.GetRootGameObjects();
        Assert.Equal(new[] { "Left", "Right" }, roots.Select(r => r.name));
        return (roots[0].GetComponent<SceneLink>(), roots[1].transform.Find("Arm").GetComponent<SceneLink>());
    }

    sealed class Kept : MonoBehaviour
    {
        public float resumedAt = -1;
        public System.Collections.IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            resumedAt = Time.time;
        }
    }

    /// Each scene counts game time from 0, so a battle rounds its times the same however long the
    /// run went before it; a wait begun before the change and a timed destroy of a kept object keep
    /// the time they had left.
    [Fact]
    public void A_loaded_scene_starts_game_time_again_and_waits_across_the_change_keep_their_time()
    {
        WriteScene();
        Host.FrameSeconds = 0.02;
        Host.RunSeconds(100);
        var kept = new GameObject("kept").AddComponent<Kept>();
        SceneManager.DontDestroyOnLoad(kept.gameObject);
        var doomed = new GameObject("doomed");
        SceneManager.DontDestroyOnLoad(doomed);
        Engine.Destroy(doomed, 1f);
        kept.StartCoroutine(kept.Wait(1f));
        int frames = 0;
        for (; frames < 20; frames++) Host.Step();
        Assert.True(Time.time > 100);
        var op = SceneManager.LoadSceneAsync("Crossed");
        for (; !op.isDone; frames++)
        {
            Assert.True(frames < 200, "the scene never loaded");
            Host.Step();
        }
        Assert.True(Time.time < 0.1f && Time.fixedTime < 0.1f, "game time " + Time.time);
        while (kept.resumedAt < 0 && frames < 200) { Host.Step(); frames++; }
        // One second of 50 frames, whichever clock each part of it was counted on.
        Assert.InRange(frames, 49, 51);
        Assert.True(kept.resumedAt < 1);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void References_between_roots_point_at_the_loaded_copies()
    {
        WriteScene();
        var (left, arm) = Load();
        var right = SceneManager.activeScene.GetRootGameObjects()[1];
        Assert.Same(right, left.other);
        Assert.Same(arm, left.partner);
        Assert.Same(arm.transform, left.point);
        Assert.Equal(new[] { arm, left }, left.links);
        Assert.Same(left.gameObject, arm.other);
        Assert.Same(left, arm.partner);
        Assert.Same(left.transform, arm.point);
        foreach (var link in new[] { left, arm })
        {
            Assert.False(link.gameObject.IsTemplate);
            Assert.False(link.other.IsTemplate);
            Assert.True(link.partnerLiveAtAwake);
        }

        // A second load makes new copies; the template still names its own objects.
        var (left2, arm2) = Load();
        Assert.True(left == null && arm == null);
        Assert.Same(arm2, left2.partner);
        Assert.Same(left2, arm2.partner);
        var template = Content.Load<GameObject>("Crossed");
        var templateLeft = template.transform.Find("Left").GetComponent<SceneLink>();
        Assert.True(templateLeft.partner.gameObject.IsTemplate);
        Assert.Same(template.transform.Find("Right/Arm").GetComponent<SceneLink>(), templateLeft.partner);
    }
}
