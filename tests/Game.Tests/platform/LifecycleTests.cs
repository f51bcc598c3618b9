/*
 * Runs the engine's object life cycle frame by frame and checks callback order, activation,
 * destruction, clocks, coroutines, copying and scene loads. Small MonoBehaviours nested in the
 * class record what the engine calls on them; a test builds objects, drives frames through Host,
 * then compares the records. Activation takes effect inside the SetActive call, while destruction
 * waits for the next Step, so the place of a Step in a test matters. Probe and Ticker record into
 * static lists, which must be cleared before a stretch of frames is compared.
 */
using System.Collections;

namespace Game.Tests.Platform;

[Collection("Engine")]
public class LifecycleTests : EngineTest
{
    /// <summary>
    /// Logs its callbacks as "Tag.Name" into one list shared by the probes, so order across objects
    /// can be compared. Tag is read at the time of the call: a probe renamed after AddComponent on
    /// an active object has already logged "p.Awake" and "p.OnEnable".
    /// </summary>
    sealed class Probe : MonoBehaviour
    {
        public static readonly List<string> Calls = new();
        public string Tag = "p";
        public int fixedSteps;
        protected internal override void Awake() => Calls.Add(Tag + ".Awake");
        protected internal override void OnEnable() => Calls.Add(Tag + ".OnEnable");
        protected internal override void Start() => Calls.Add(Tag + ".Start");
        protected internal override void Update() => Calls.Add(Tag + ".Update");
        protected internal override void LateUpdate() => Calls.Add(Tag + ".LateUpdate");
        /// <summary>
        /// Counted per probe and kept out of Calls, so the expected call lists don't depend on how
        /// many fixed steps a frame holds.
        /// </summary>
        protected internal override void FixedUpdate() => fixedSteps++;
        protected internal override void OnDisable() => Calls.Add(Tag + ".OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Tag + ".OnDestroy");
    }

    /// <summary>
    /// The list is static and outlives a test, while xUnit builds a new instance for each one, so
    /// clearing here gives every test an empty list.
    /// </summary>
    public LifecycleTests() => Probe.Calls.Clear();

    [Fact]
    public void Calls_run_in_life_cycle_order()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Calls);
        Host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, Probe.Calls);
        Probe.Calls.Clear();
        // Switching off and on logs OnDisable and OnEnable at once, with no second Awake or Start,
        // and the Step between them adds nothing. Destroy only marks the object: the next Step
        // still gives it Update and LateUpdate before OnDisable and OnDestroy.
        go.SetActive(false);
        Host.Step();
        go.SetActive(true);
        Engine.Destroy(go);
        Assert.False(go.IsDestroyed);
        Host.Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy" }, Probe.Calls);
    }

    sealed class Ticker : MonoBehaviour
    {
        public static readonly List<Ticker> Ran = new();
        public Ticker stopWhenRun;
        protected internal override void Update()
        {
            Ran.Add(this);
            // The order is used up after one run, so a victim switched on again later isn't
            // stopped a second time.
            if (stopWhenRun != null) { stopWhenRun.enabled = false; stopWhenRun = null; }
        }
    }

    [Fact]
    public void Updates_run_in_the_order_behaviours_were_enabled_as_they_come_and_go()
    {
        var rng = new Random(5);
        var all = new List<Ticker>();
        for (int i = 0; i < 300; i++) all.Add(new GameObject("t" + i).AddComponent<Ticker>());
        Host.Step();
        // A model of the engine's update order: enabling appends at the end and disabling removes,
        // so a ticker turned off and on again loses its old place.
        var expected = new List<Ticker>(all);
        for (int frame = 0; frame < 200; frame++)
        {
            for (int k = rng.Next(6); k > 0; k--)
            {
                var t = all[rng.Next(all.Count)];
                t.enabled = !t.enabled;
                if (t.enabled) expected.Add(t); else expected.Remove(t);
            }
            // One turns off another during the pass: before it (already run) or after it (skipped).
            var by = expected[rng.Next(expected.Count)];
            var victim = expected[rng.Next(expected.Count)];
            if (victim != by) by.stopWhenRun = victim;
            Ticker.Ran.Clear();
            Host.Step();
            // Positions are read before the victim leaves the model. With the stopper at 5, a
            // victim at 2 has already run and the full list is expected; a victim at 9 must be
            // missing from this frame.
            int at = expected.IndexOf(by), gone = expected.IndexOf(victim);
            var ran = victim == by || gone < at ? expected : expected.Where(t => t != victim).ToList();
            Assert.Equal(ran, Ticker.Ran);
            // The victim stays disabled, so the model must drop it before the next frame's toggles
            // add it back at the end.
            if (victim != by) expected.Remove(victim);
        }
    }

    [Fact]
    public void A_component_knows_whether_its_object_is_active_in_the_hierarchy()
    {
        // Compares each component's own answer with that of its GameObject, down the whole tree,
        // and names the pair that disagrees.
        static void Same(params GameObject[] roots)
        {
            foreach (var root in roots)
            {
                foreach (var c in root.GetComponentsInChildren<Component>(true))
                    Assert.True(c.activeInHierarchy == c.gameObject.activeInHierarchy, c.gameObject.name + "/" + c.GetType().Name);
                Assert.Equal(root.activeInHierarchy, root.transform.activeInHierarchy);
            }
        }
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>();
        Same(parent);
        parent.SetActive(false);
        child.AddComponent<SphereCollider>();           // added while its object is inactive
        Same(parent);
        Assert.False(child.GetComponent<Probe>().activeInHierarchy);
        parent.SetActive(true);
        Same(parent);
        Assert.True(child.GetComponent<SphereCollider>().activeInHierarchy);

        var template = GameObject.CreateTemplate("template");
        var part = GameObject.CreateTemplate("part");
        part.transform.SetParent(template.transform);
        part.AddComponent<Probe>();
        part.SetActive(false);
        var copy = Engine.Instantiate(template);
        var liveCopy = Engine.Instantiate(parent);       // a copy of a live object starts from its own state
        // Copies the parent to a place beneath its own child. Switching the child off next puts
        // that copy in an inactive branch although its own root was not switched off.
        var parked = Engine.Instantiate(parent, child.transform);
        child.SetActive(false);
        Same(parent, copy, liveCopy, parked);
        Assert.False(copy.transform.GetChild(0).GetComponent<Probe>().activeInHierarchy);
        copy.transform.GetChild(0).gameObject.SetActive(true);
        Same(copy);

        var probe = child.GetComponent<Probe>();
        // Switched on first, so that the false read after the Step comes from the destruction and
        // not from the earlier SetActive(false).
        child.SetActive(true);
        Engine.Destroy(parent);
        Host.Step();
        Assert.False(probe.activeInHierarchy);
    }

    [Fact]
    public void Inactive_object_wakes_when_first_activated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        // Added after the child joined the inactive parent. On a child still standing alone,
        // AddComponent would have run Awake at once and the list would not be empty.
        child.AddComponent<Probe>();
        Host.Step();
        Assert.Empty(Probe.Calls);
        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Calls);
    }

    /// <summary>
    /// A hundred frames of 0.01 make one real second. At scale 1 that holds 50 fixed steps, so a
    /// step is 0.02 seconds of game time; scale 3 gives 3 / 0.02 = 150, and scale 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 50)]
    [InlineData(3f, 150)]
    public void Fixed_step_follows_scaled_time(float scale, int expectedSteps)
    {
        var p = new GameObject("f").AddComponent<Probe>();
        Time.timeScale = scale;
        for (int i = 0; i < 100; i++) Host.Step(0.01);
        Assert.Equal(expectedSteps, p.fixedSteps);
    }

    sealed class Stamper : MonoBehaviour
    {
        public readonly List<float> Stamps = new();
        protected internal override void FixedUpdate() => Stamps.Add(Time.time);
    }

    /// Game time read in a fixed step is the step's own time, whatever frames carried the steps,
    /// so a simulation that stamps and compares game time does the same at any frame rate.
    [Theory]
    [InlineData(0.02)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 30)]
    [InlineData(0.05)]
    public void Game_time_in_a_fixed_step_is_the_steps_time_at_any_frame_rate(double frame)
    {
        var s = new GameObject("s").AddComponent<Stamper>();
        Host.FrameSeconds = frame;
        Host.RunSeconds(2);
        float t = 0;
        var expected = new List<float>();
        // The stamps are compared exactly, so the expected times are summed step by step in float;
        // multiplying the index by the step could round differently.
        for (int i = 0; i < s.Stamps.Count; i++) { t += Time.fixedDeltaTime; expected.Add(t); }
        // Two seconds hold 100 steps of 0.02, and rounding may leave the last one for a later
        // frame. The range also keeps an empty list from passing the comparison below.
        Assert.InRange(s.Stamps.Count, 99, 100);
        Assert.Equal(expected, s.Stamps);
        Assert.True(Time.time >= Time.fixedTime);
    }

    /// A window left minimised for days comes back with the time away in its first frame; the
    /// unscaled clock (double clicks, the drag's grace, fades) then goes on at the frames' pace.
    [Theory]
    [InlineData(3, 60)]
    [InlineData(3, 120)]
    [InlineData(7, 60)]
    public void The_unscaled_clock_keeps_the_frames_pace_after_days_away(int days, int framesPerSecond)
    {
        // Three days are 259200 seconds, where neighbouring floats lie 1/64 apart; at seven days,
        // 604800, they lie 1/16 apart. Adding 1/60 to a float clock after seven days would round
        // to no change at all, and adding 1/120 after three days would round up to 1/64, nearly
        // double speed. The tolerance of 0.1 leaves room for rounding in the two readings.
        Host.Step(days * 86400.0);
        float before = Time.unscaledTime;
        for (int i = 0; i < 10 * framesPerSecond; i++) Host.Step(1.0 / framesPerSecond);
        Assert.InRange(Time.unscaledTime - before, 9.9f, 10.1f);
    }

    sealed class Waiter : MonoBehaviour
    {
        public readonly List<string> Log = new();
        public IEnumerator Body()
        {
            Log.Add("start");
            yield return null;
            Log.Add("frame");
            yield return new WaitForSeconds(1f);
            Log.Add("scaled");
            yield return new WaitForSecondsRealtime(1f);
            Log.Add("real");
            // Yielding another enumerator holds this routine until that one has finished, so
            // "nested" comes before "end".
            yield return Nested();
            Log.Add("end");
        }
        IEnumerator Nested() { yield return new WaitUntil(() => Flag); Log.Add("nested"); }
        public bool Flag;
    }

    [Fact]
    public void Routines_wait_on_frames_scaled_and_real_time_and_conditions()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Body());
        // StartCoroutine runs the body up to its first yield before it returns, without a Step.
        Assert.Equal(new[] { "start" }, w.Log);
        Host.Step(0.1);
        Assert.Equal(new[] { "start", "frame" }, w.Log);
        Time.timeScale = 0;
        // Two real seconds pass at scale 0, which must not count toward the one-second scaled
        // wait.
        Host.Step(2);
        Assert.DoesNotContain("scaled", w.Log);
        Time.timeScale = 1;
        for (int i = 0; i < 4; i++) Host.Step(0.3);
        Assert.Contains("scaled", w.Log);
        Time.timeScale = 0;
        // Four steps of 0.3 make 1.2 real seconds. The realtime wait ends although game time
        // stands still.
        for (int i = 0; i < 4; i++) Host.Step(0.3);
        Assert.Contains("real", w.Log);
        Host.Step(0.1);
        Assert.DoesNotContain("nested", w.Log);
        w.Flag = true;
        Host.Step(0.1);
        Assert.Equal("end", w.Log[^1]);
    }

    [Fact]
    public void Routines_end_with_their_object()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        var r = w.StartCoroutine(w.Body());
        w.gameObject.SetActive(false);
        // The routine was waiting for this frame, so "frame" would be logged here if switching the
        // object off had left it running.
        Host.Step(0.1);
        Assert.True(r.IsDone);
        Assert.Equal(new[] { "start" }, w.Log);
        Assert.Equal(0, Engine.RoutineCount);
    }

    sealed class Holder : MonoBehaviour
    {
        public GameObject child;
        public List<int> numbers = new();
        public Holder other;
    }

    /// Goes back to its pool as the object carrying it is switched off, as a pooled effect does.
    sealed class Leaver : MonoBehaviour
    {
        public Transform pool;
        /// <summary>
        /// The pool is active, so moving there during the parent's switch-off makes the leaver
        /// active again. The check skips the move when it is already in the pool.
        /// </summary>
        protected internal override void OnDisable() { if (transform.parent != pool) transform.SetParent(pool); }
    }

    /// A carrier whose first child leaves it as it is switched off, then three probes.
    static (GameObject carrier, Leaver leaver, List<Probe> probes) Carrier()
    {
        var carrier = new GameObject("carrier");
        var leaver = new GameObject("leaver").AddComponent<Leaver>();
        leaver.pool = new GameObject("pool").transform;
        // Attached before the probes, so it is child 0. When it leaves in the middle of the walk
        // over the children, the probes shift down one place, and a walk by plain index would miss
        // c0.
        leaver.transform.SetParent(carrier.transform);
        var probes = new List<Probe>();
        for (int i = 0; i < 3; i++)
        {
            var p = new GameObject("c" + i).AddComponent<Probe>();
            p.Tag = "c" + i;
            p.transform.SetParent(carrier.transform);
            probes.Add(p);
        }
        return (carrier, leaver, probes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Children_after_one_that_leaves_its_ending_parent_end_with_it(bool destroy)
    {
        var (carrier, leaver, probes) = Carrier();
        Host.Step();
        Probe.Calls.Clear();

        if (destroy) Engine.Destroy(carrier);
        else carrier.SetActive(false);
        // Destroy acts in the first Step, after a last Update and LateUpdate. The second Step
        // shows that nothing more is called on the ended probes.
        Host.Step();
        Host.Step();

        Assert.Same(leaver.pool, leaver.transform.parent);
        Assert.True(leaver.isActiveAndEnabled);
        foreach (var p in probes)
        {
            Assert.Equal(destroy, p.gameObject.IsDestroyed);
            Assert.False(p.isActiveAndEnabled, p.Tag);
            var calls = Probe.Calls.Where(c => c.StartsWith(p.Tag + "."));
            Assert.Equal(destroy ? new[] { p.Tag + ".Update", p.Tag + ".LateUpdate", p.Tag + ".OnDisable", p.Tag + ".OnDestroy" } : new[] { p.Tag + ".OnDisable" }, calls);
        }
    }

    /// Lets its first child go as it is destroyed, as a trail is left to fade where it was.
    sealed class Releaser : MonoBehaviour
    {
        /// <summary>
        /// Needs at least one child, and takes the first, which is why the test attaches "trail"
        /// before the others.
        /// </summary>
        protected internal override void OnDestroy() => transform.GetChild(0).SetParent(null);
    }

    [Fact]
    public void A_child_let_go_by_its_parents_destroy_lives_on_as_a_root()
    {
        var carrier = new GameObject("carrier");
        carrier.AddComponent<Releaser>();
        var probes = new List<Probe>();
        foreach (var tag in new[] { "trail", "c0", "c1" })
        {
            var p = new GameObject(tag).AddComponent<Probe>();
            p.Tag = tag;
            p.transform.SetParent(carrier.transform);
            probes.Add(p);
        }
        var trail = probes[0];
        Host.Step();
        Probe.Calls.Clear();

        Engine.Destroy(carrier);
        Host.Step();
        // Drops the calls of the frame that did the destroying, so the list holds just the next
        // frame, where the freed child alone still updates.
        Probe.Calls.Clear();
        Host.Step();

        Assert.False(trail.gameObject.IsDestroyed);
        Assert.True(trail.isActiveAndEnabled);
        Assert.Null(trail.transform.parent);
        Assert.Contains(trail.gameObject, SceneManager.activeScene.GetRootGameObjects());
        Assert.Equal(new[] { "trail.Update", "trail.LateUpdate" }, Probe.Calls);
        Assert.All(probes.Skip(1), p => Assert.True(p.gameObject.IsDestroyed));
    }

    [Fact]
    public void Instantiate_copies_and_rewires_references_inside_the_copy()
    {
        var template = GameObject.CreateTemplate("t");
        var child = GameObject.CreateTemplate("c");
        child.transform.SetParent(template.transform);
        var h = template.AddComponent<Holder>();
        h.child = child;
        h.numbers.Add(1);
        // The three fields cover a child object, a list and a component reference to itself. The
        // copy must point at its own child and its own Holder, and adding to its list must leave
        // the template's list at one entry.
        h.other = h;
        var copy = Engine.Instantiate(template);
        var ch = copy.GetComponent<Holder>();
        Assert.NotSame(h, ch);
        Assert.Same(copy.transform.Find("c").gameObject, ch.child);
        Assert.Same(ch, ch.other);
        ch.numbers.Add(2);
        Assert.Single(h.numbers);
        Assert.False(copy.IsTemplate);
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void Scene_load_replaces_objects_but_keeps_persistent_ones()
    {
        var kept = new GameObject("kept");
        Component.DontDestroyOnLoad(kept);
        var dropped = new GameObject("dropped");
        var op = SceneManager.LoadSceneAsync("GameHall");
        Assert.True(Host.RunUntil(() => op.isDone, 20));
        Assert.Equal(1f, op.progress);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("GameHall", SceneManager.activeScene.name);
        Assert.Same(kept, GameObject.Find("kept"));
    }

    sealed class MakerOnDestroy : MonoBehaviour
    {
        public List<GameObject> made;
        public int more;
        protected internal override void OnDestroy()
        {
            var go = new GameObject("made as the scene ended");
            made.Add(go);
            // Counts down through the chain. With more = 2 the maker creates an object with more =
            // 1, that one creates another with more = 0, and that one a plain object: more + 1 = 3
            // in all, gathered in one shared list.
            if (more > 0)
            {
                var next = go.AddComponent<MakerOnDestroy>();
                (next.made, next.more) = (made, more - 1);
            }
        }
    }

    // The maker's OnDestroy makes an object that makes one more as it ends, so many times over.
    [Theory]
    [InlineData(2)]
    [InlineData(1000)]
    public void Objects_made_while_a_scene_ends_end_with_it_and_an_endless_maker_is_cut_off(int more)
    {
        var errors = new List<string>();
        Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        var made = new List<GameObject>();
        var maker = new GameObject("maker").AddComponent<MakerOnDestroy>();
        (maker.made, maker.more) = (made, more);
        var op = SceneManager.LoadSceneAsync("GameHall");
        Assert.True(Host.RunUntil(() => op.isDone, 20));
        Assert.Equal("GameHall", SceneManager.activeScene.name);
        // Only tells the two rows apart: 2 is expected to run out by itself, 1000 to be cut off.
        bool endless = more > 100;
        Assert.Equal(endless ? 1 : 0, errors.Count(e => e.Contains("kept making objects as it ended")));
        Assert.Equal(endless, made.Count < more + 1);
        // At the cut-off the object made last is left alive, so one fewer is destroyed than was
        // made; a chain that runs out leaves none.
        Assert.Equal(endless ? made.Count - 1 : made.Count, made.Count(go => go.IsDestroyed));
    }

    [Fact]
    public void Unknown_scene_fails_with_a_logged_error_and_keeps_the_current_scene()
    {
        var log = CaptureLog();
        var stay = new GameObject("stay");
        var op = SceneManager.LoadSceneAsync("NoSuchScene");
        // A failed load also reaches isDone, with error set, so code waiting on the operation does
        // not hang.
        Assert.True(Host.RunUntil(() => op.isDone, 20), "the scene never loaded");
        Assert.NotNull(op.error);
        Assert.False(stay.IsDestroyed);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("NoSuchScene"));
    }
}
