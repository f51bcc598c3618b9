/*
 * Runs the game world one frame at a time and carries objects from cloning through waking,
 * starting and updating to destruction. A host calls Tick. Enabling a behaviour queues it for its
 * Start, after which it joins the lists Tick walks for the hooks it has; disabling takes it out
 * again. Game code may create, disable or destroy objects inside any callback, so the loops work
 * on fixed counts or copies, and Destroy only queues what the end of the frame carries out. The
 * flags on each component (awoken, started, enabledCalled, destroyed) decide which callbacks are
 * still due. Exceptions from life cycle callbacks are caught and logged one by one, so one failing
 * behaviour does not end the frame.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Game.Platform.Core;

/// The main loop: life cycle, fixed steps, routines, deferred destruction.
/// Hosts call Tick once per frame with the real time that passed.
public static class Engine
{
    /// <summary>
    /// Each list is given its own slot field on the behaviour, so one behaviour can sit in several
    /// lists at once.
    /// </summary>
    static readonly BehaviourList Updates = new(static b => ref b.updateSlot);
    static readonly BehaviourList Lates = new(static b => ref b.lateSlot);
    static readonly BehaviourList Fixeds = new(static b => ref b.fixedSlot);
    static readonly BehaviourList Pausers = new(static b => ref b.pauseSlot);
    /// <summary>
    /// Behaviours enabled for the first time, waiting for Start; startQueued keeps one from being
    /// queued twice.
    /// </summary>
    static readonly List<MonoBehaviour> PendingStarts = new();
    static readonly List<MonoBehaviour> StartBatch = new();
    static readonly List<Routine> Routines = new();
    /// <summary>
    /// How many entries of Routines each owner has, finished ones included until RunRoutines sweeps
    /// them out. It must change together with Routines, because StopRoutines skips its search when
    /// the owner is not in here.
    /// </summary>
    static readonly Dictionary<MonoBehaviour, int> RoutineCounts = new();
    static readonly List<GameObject> DestroyQueue = new();
    static readonly List<Component> ComponentDestroyQueue = new();
    /// <summary>
    /// The due moment is in game time, so a time scale of 0 holds these back, and RestartGameClock
    /// has to shift them.
    /// </summary>
    static readonly List<(GameObject go, float due)> DelayedDestroys = new();
    static readonly ConcurrentQueue<Action> Posted = new();
    static readonly List<Action> ResetHooks = new();
    /// <summary>
    /// Game time not yet used up by fixed steps, carried from one frame to the next.
    /// </summary>
    static double _fixedAccumulator;

    /// <summary>
    /// Counts stopped and finished routines too, until the next sweep in RunRoutines.
    /// </summary>
    public static int RoutineCount => Routines.Count;

    /// Queues work for the main loop; safe from any thread.
    public static void Post(Action action) => Posted.Enqueue(action);

    /// Registers a hook that clears a game static when the engine is reset (tests, new runs); the
    /// engine's own statics are cleared by Reset itself.
    public static void RegisterReset(Action hook) { lock (ResetHooks) ResetHooks.Add(hook); }

    // ---- the frame ----

    /// One frame, every phase in order: clocks, input, posted calls, scene and content pumps,
    /// starts, fixed steps, widget layout and events, Update, routines and delayed destroys,
    /// animators, LateUpdate, particles, trails, audio ends, floating texts, the widget draw list,
    /// and last the destroy queue.
    public static void Tick(double realDelta)
    {
        // A bad delta becomes an empty frame: every phase still runs, but no clock goes backwards,
        // and a NaN cannot spread into the running sums.
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        Time.frameCount++;
        Time.realtimeSinceStartupAsDouble += realDelta;
        Time.unscaledDeltaTime = (float)realDelta;
        Time.unscaledTimeAsDouble += realDelta;
        // The real clocks take the whole delta, game time only the clamped and scaled one. With a
        // maximum of 0.1 and a scale of 0.5, a stall of 2 seconds adds 2 to the real clocks and
        // 0.05 to game time.
        float clamped = (float)Math.Min(realDelta, Time.MaximumDeltaTime);
        Time.frameDelta = clamped * Time.timeScale;
        Time.time += Time.frameDelta;

        Input.BeginFrame();
        while (Posted.TryDequeue(out var action)) Safe(action, "Posted action");
        SceneManager.Pump();
        Content.Pump();
        // Comes before the fixed steps and Update, so what the posted calls and pumps above have
        // just enabled is started before its first step. Behaviours enabled later in the frame
        // wait for the next one.
        RunStarts();

        _fixedAccumulator += Time.frameDelta;
        float fdt = Time.fixedDeltaTime;
        // With a step of 0.02 and 0.05 gathered, two steps run and about 0.01 stays for later
        // frames. The small tolerance keeps a rounding error from putting off a step that is due,
        // and a step length of 0 or less runs none instead of looping forever.
        while (fdt > 0 && _fixedAccumulator + 1e-7 >= fdt)
        {
            _fixedAccumulator -= fdt;
            Time.inFixedStep = true;
            Time.fixedTime += fdt;
            // Taken before the pass, so a behaviour appended by a FixedUpdate waits for the next
            // pass.
            int n = Fixeds.Count;
            for (int i = 0; i < n; i++)
            {
                var b = Fixeds[i];
                // A let-go slot is null; a destroyed behaviour has left the list already, so a
                // reference test spares reading the behaviour and its object here.
                if (b is null) continue;
                try { b.FixedUpdate(); } catch (Exception e) { Log.Exception(e, "FixedUpdate " + b); }
            }
            Time.inFixedStep = false;
            // Only after the pass: closing gaps while the index runs would move behaviours under
            // it, and some would be skipped.
            Fixeds.Compact();
        }

        UiFrame.BeforeUpdate();
        {
            int n = Updates.Count;
            for (int i = 0; i < n; i++)
            {
                var b = Updates[i];
                if (b is null) continue;
                try { b.Update(); } catch (Exception e) { Log.Exception(e, "Update " + b); }
            }
            Updates.Compact();
        }

        RunRoutines();
        // Objects that are due only join the destroy queue here, so they still get this frame's
        // LateUpdate and go at its end.
        RunDelayedDestroys();
        Animator.StepAll(Time.deltaTime);

        {
            int n = Lates.Count;
            for (int i = 0; i < n; i++)
            {
                var b = Lates[i];
                if (b is null) continue;
                try { b.LateUpdate(); } catch (Exception e) { Log.Exception(e, "LateUpdate " + b); }
            }
            Lates.Compact();
        }
        ParticleSystem.SimulateAll();
        TrailRenderer.StepAll();
        AudioListener.StepSources();
        FloatingText.Step();
        UiFrame.AfterLateUpdate();
        // Last, so an object destroyed during the frame stays whole for every phase before this
        // one.
        FlushDestroyQueue();
    }

    /// The platform reports going to the background (true) or returning (false). An app in the
    /// background is not heard.
    public static void ApplicationPause(bool paused)
    {
        // Set before the callbacks, so OnApplicationPause already finds the new state.
        Application.isFocused = !paused;
        AudioListener.pause = paused;
        int n = Pausers.Count;
        for (int i = 0; i < n; i++)
        {
            var b = Pausers[i];
            if (b is null) continue;
            try { b.OnApplicationPause(paused); } catch (Exception e) { Log.Exception(e, "OnApplicationPause " + b); }
        }
        Pausers.Compact();
    }

    static void RunStarts()
    {
        // A Start may enable or create further behaviours, which land in PendingStarts again; the
        // loop goes on until none are left, so they start in this same frame. The batch is a copy
        // because the list grows while it is walked.
        while (PendingStarts.Count > 0)
        {
            StartBatch.Clear();
            StartBatch.AddRange(PendingStarts);
            PendingStarts.Clear();
            foreach (var b in StartBatch)
            {
                // Cleared even when the behaviour is skipped below, so one disabled while waiting
                // can be queued again by its next Enable.
                b.startQueued = false;
                if (b.started || !b.isActiveAndEnabled || !b.enabledCalled) continue;
                // Set before the call, so a Start that throws is not tried again.
                b.started = true;
                try { b.Start(); } catch (Exception e) { Log.Exception(e, "Start " + b); }
                // Start may have disabled or destroyed its own behaviour; a disabled one is
                // registered by its next Enable instead.
                if (b.enabledCalled && !b.destroyed) Register(b);
            }
        }
        // Lets go of the behaviours, so the batch does not keep them alive until the next start.
        StartBatch.Clear();
    }

    // ---- life cycle ----

    internal static void OnComponentAdded(Component c)
    {
        // Must come before Enable, since Register reads the hooks to choose the lists.
        if (c is MonoBehaviour mb) mb.hooks = BehaviourHookCache.For(mb.GetType());
        // On an inactive object nothing is called yet; OnHierarchyActiveChanged wakes the
        // component when the object first becomes active.
        if (!c.gameObject.activeInHierarchy) return;
        Awaken(c);
        // Tested again because Awake may have disabled or destroyed the component, or deactivated
        // its object.
        if (c.enabled && !c.destroyed && c.gameObject.activeInHierarchy) Enable(c);
    }

    /// <summary>
    /// Handles the components of this one object; children are the caller's task. The count is read
    /// on every turn, so components added by a callback are visited too, and the flags keep those
    /// already awake and enabled from being called twice.
    /// </summary>
    internal static void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            if (active)
            {
                if (!c.awoken) Awaken(c);
                if (c.enabled && !c.enabledCalled && go.activeInHierarchy && !c.destroyed) Enable(c);
            }
            else
            {
                if (c.enabledCalled) Disable(c);
                // Routines end when their object goes inactive. Disabling only the behaviour,
                // through RefreshEnabled, leaves them running.
                if (c is MonoBehaviour mb) StopRoutines(mb);
            }
        }
    }

    /// <summary>
    /// Brings enabledCalled in line with the enabled flag, and does nothing when they already
    /// agree.
    /// </summary>
    internal static void RefreshEnabled(Component c)
    {
        if (c.destroyed || c.gameObject == null || c.gameObject.isTemplate || !c.gameObject.activeInHierarchy) return;
        // A component that has not woken is enabled right after its Awake, by whichever method
        // wakes it.
        if (!c.awoken) return;
        if (c.enabled && !c.enabledCalled) Enable(c);
        else if (!c.enabled && c.enabledCalled) Disable(c);
    }

    static void Awaken(Component c)
    {
        // Set first, so an Awake that throws is not repeated and the component still gets its
        // OnDestroy.
        c.awoken = true;
        try { c.Awake(); } catch (Exception e) { Log.Exception(e, "Awake " + c); }
    }

    static void Enable(Component c)
    {
        c.enabledCalled = true;
        try { c.OnEnable(); } catch (Exception e) { Log.Exception(e, "OnEnable " + c); }
        // OnEnable may have disabled or destroyed the component, which must then not join any
        // list.
        if (c is MonoBehaviour b && c.enabledCalled && !c.destroyed)
        {
            // The first enable goes by way of Start; later ones join the update lists at once.
            if (!b.started)
            {
                if (!b.startQueued) { b.startQueued = true; PendingStarts.Add(b); }
            }
            else Register(b);
        }
    }

    /// <summary>
    /// A behaviour joins only the lists its hooks name, so the passes spend no calls on empty
    /// methods.
    /// </summary>
    static void Register(MonoBehaviour b)
    {
        var h = b.hooks;
        if ((h & BehaviourHooks.Update) != 0) Updates.Add(b);
        if ((h & BehaviourHooks.Late) != 0) Lates.Add(b);
        if ((h & BehaviourHooks.Fixed) != 0) Fixeds.Add(b);
        if ((h & BehaviourHooks.Pause) != 0) Pausers.Add(b);
    }

    /// <summary>
    /// The flag and the lists are settled before OnDisable runs, so a behaviour enabled again
    /// inside it is not taken out afterwards. An entry left in PendingStarts is passed over by
    /// RunStarts.
    /// </summary>
    static void Disable(Component c)
    {
        c.enabledCalled = false;
        if (c is MonoBehaviour b)
        {
            Updates.Remove(b); Lates.Remove(b); Fixeds.Remove(b); Pausers.Remove(b);
        }
        try { c.OnDisable(); } catch (Exception e) { Log.Exception(e, "OnDisable " + c); }
    }

    // ---- destruction ----

    public static void Destroy(GameObject go, float delay = 0)
    {
        if (go == null || go.IsDestroyed) return;
        // A template is only marked, at once and without callbacks.
        if (go.isTemplate) { MarkDestroyed(go); return; }
        // destroyQueued stays unset here, so a plain Destroy can still take the object earlier;
        // RunDelayedDestroys then drops the leftover entry. A delay of 2 at time 10 falls due at
        // 12.
        if (delay > 0) { DelayedDestroys.Add((go, Time.time + delay)); return; }
        if (go.destroyQueued) return;
        go.destroyQueued = true;
        DestroyQueue.Add(go);
    }

    public static void Destroy(Component c)
    {
        if (c == null || c.destroyed || c.destroyQueued) return;
        // A transform is not removed alone: destroying it destroys its whole object.
        if (c is Transform) { Destroy(c.gameObject); return; }
        c.destroyQueued = true;
        ComponentDestroyQueue.Add(c);
    }

    /// <summary>
    /// The whole hierarchy is disabled before the first OnDestroy, then unlinked from its parent or
    /// scene, and IsDestroyed is set last, so the callbacks still find the object in place.
    /// </summary>
    public static void DestroyImmediate(GameObject go)
    {
        if (go == null || go.IsDestroyed) return;
        if (!go.isTemplate)
        {
            DeactivateForDestroy(go);
            CallOnDestroy(go);
        }
        var t = go.transform;
        if (t._parent is not null) t._parent.RemoveChild(t);
        else go.scene?.RemoveRoot(go);
        t._parent = null;
        MarkDestroyed(go);
    }

    static void DeactivateForDestroy(GameObject go)
    {
        // Below an inactive object nothing is active, so the walk can stop there.
        if (go.activeInHierarchy)
        {
            go.SetActiveInHierarchy(false);
            OnHierarchyActiveChanged(go, false);
            go.transform.VisitChildren(DeactivateForDestroy);
        }
    }

    static void CallOnDestroy(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            if (c is MonoBehaviour mb) StopRoutines(mb);
            // A component that never woke gets no OnDestroy.
            if (c.awoken) { try { c.OnDestroy(); } catch (Exception e) { Log.Exception(e, "OnDestroy " + c); } }
            c.destroyed = true;
        }
        go.transform.VisitChildren(CallOnDestroy);
    }

    static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.components) c.destroyed = true;
        foreach (var ch in go.transform._children) MarkDestroyed(ch.gameObject);
    }

    static void DestroyComponentNow(Component c)
    {
        // It may have gone with its object through DestroyImmediate since it was queued.
        if (c.destroyed) return;
        if (c.enabledCalled) Disable(c);
        if (c is MonoBehaviour mb) StopRoutines(mb);
        if (c.awoken) { try { c.OnDestroy(); } catch (Exception e) { Log.Exception(e, "OnDestroy " + c); } }
        c.destroyed = true;
        c.gameObject?.components.Remove(c);
    }

    static void RunDelayedDestroys()
    {
        // Walked from the back, so removing an entry does not shift those still to be visited.
        for (int i = DelayedDestroys.Count - 1; i >= 0; i--)
        {
            var (go, due) = DelayedDestroys[i];
            if (go.IsDestroyed) { DelayedDestroys.RemoveAt(i); continue; }
            if (Time.time >= due) { DelayedDestroys.RemoveAt(i); Destroy(go); }
        }
    }

    /// <summary>
    /// Both loops read the count on every turn, so what an OnDestroy adds to the queue being walked
    /// goes in the same flush. A component queued while the objects are destroyed waits for the
    /// next frame's flush.
    /// </summary>
    static void FlushDestroyQueue()
    {
        for (int i = 0; i < ComponentDestroyQueue.Count; i++) DestroyComponentNow(ComponentDestroyQueue[i]);
        ComponentDestroyQueue.Clear();
        for (int i = 0; i < DestroyQueue.Count; i++) DestroyImmediate(DestroyQueue[i]);
        DestroyQueue.Clear();
    }

    // ---- instantiation ----

    public static GameObject Instantiate(GameObject template, Transform parent = null, bool worldPositionStays = false)
    {
        if (template == null) throw new ArgumentNullException(nameof(template));
        var clone = ObjectCloner.CloneHierarchy(template, null, out _);
        Activate(clone, parent, worldPositionStays);
        return clone;
    }

    /// count instances of a template made side by side in memory (see ObjectCloner.CloneMany), each
    /// made live in turn as Instantiate makes one.
    public static GameObject[] InstantiateMany(GameObject template, int count)
    {
        if (template == null) throw new ArgumentNullException(nameof(template));
        if (count <= 0) return Array.Empty<GameObject>();
        var clones = ObjectCloner.CloneMany(template, count);
        foreach (var c in clones) Activate(c, null, false);
        return clones;
    }

    public static T Instantiate<T>(T template, Transform parent = null) where T : Component
    {
        var clone = ObjectCloner.CloneHierarchy(template.gameObject, template, out var copy);
        Activate(clone, parent, false);
        return (T)copy;
    }

    /// <summary>
    /// The position and rotation are in world space even with a parent: they are stored as local
    /// values first, and Activate reads them back and applies them as the world pose once the
    /// parent is set. Under an unturned, unscaled parent at x = 10, a position of x = 12 gives a
    /// local x of 2.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform parent = null)
    {
        var clone = ObjectCloner.CloneHierarchy(template, null, out _);
        clone.transform.localPosition = position;
        clone.transform.localRotation = rotation;
        Activate(clone, parent, true);
        return clone;
    }

    /// Instantiates the roots of a scene template as one copy, so references between roots point
    /// at the copies; every root is live in the scene before the first one wakes.
    internal static void InstantiateRoots(IReadOnlyList<GameObject> templates, Scene scene)
    {
        var clones = ObjectCloner.CloneHierarchies(templates);
        foreach (var clone in clones)
        {
            ObjectCloner.MakeLive(clone, scene);
            scene.AddRoot(clone);
            CacheHooks(clone);
        }
        foreach (var clone in clones) clone.RefreshHierarchyActive();
    }

    /// Turns a freshly cloned template hierarchy into live scene objects.
    static void Activate(GameObject clone, Transform parent, bool worldPositionStays)
    {
        ObjectCloner.MakeLive(clone, parent != null ? parent.gameObject.scene : SceneManager.activeScene);
        if (parent != null)
        {
            // Read before the parent is set, while the clone's local pose is still its world pose.
            var wp = clone.transform.localPosition; var wr = clone.transform.localRotation;
            clone.transform._parent = parent;
            parent._children.Add(clone.transform);
            if (worldPositionStays) { clone.transform.position = wp; clone.transform.rotation = wr; }
        }
        else clone.scene.AddRoot(clone);
        CacheHooks(clone);
        // Last, so Awake and OnEnable find the scene, parent, pose and hooks in place.
        clone.RefreshHierarchyActive();
    }

    /// <summary>
    /// Has to run before the hierarchy wakes: with no hooks set, Register would put a behaviour in
    /// no list.
    /// </summary>
    static void CacheHooks(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is MonoBehaviour mb) mb.hooks = BehaviourHookCache.For(mb.GetType());
        var ch = go.transform._children;
        for (int i = 0; i < ch.Count; i++) CacheHooks(ch[i].gameObject);
    }

    // ---- routines ----

    internal static Routine StartRoutine(MonoBehaviour owner, IEnumerator body)
    {
        if (body == null) return null;
        if (owner == null || owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Error("Routine could not start: " + (owner?.gameObject?.name ?? "no owner") + " is inactive.");
            return null;
        }
        // The first step runs inside this call. StepFrame marks the frame as used, so RunRoutines
        // does not step the routine a second time in it; a routine that ends at once never enters
        // the list.
        var r = new Routine(owner, body) { StepFrame = Time.frameCount };
        if (!r.Advance()) return r;
        Routines.Add(r);
        RoutineCounts[owner] = RoutineCounts.TryGetValue(owner, out var n) ? n + 1 : 1;
        return r;
    }

    internal static void StopRoutine(Routine r)
    {
        if (r == null || r.IsDone) return;
        // Only marked: the entry stays until RunRoutines sweeps, so a routine may stop itself or
        // others while the list is walked.
        r.IsDone = true;
    }

    internal static void StopRoutines(MonoBehaviour owner)
    {
        if (!RoutineCounts.ContainsKey(owner)) return;
        for (int i = 0; i < Routines.Count; i++)
            if (Routines[i].Owner == owner) Routines[i].IsDone = true;
    }

    static void RunRoutines()
    {
        // Routines started by a step lie beyond this count; they have already had their first
        // step.
        int n = Routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = Routines[i];
            if (r.IsDone || r.StepFrame == Time.frameCount) continue;
            if (r.Waiting != null && r.Waiting.KeepWaiting) continue;
            r.StepFrame = Time.frameCount;
            r.Advance();
        }
        // Moves the live routines forward in their order and cuts off the rest. From A, B (done),
        // C it keeps A and C, with w at 2, and removes one entry. Each one swept out lowers its
        // owner's count, and the owner leaves the table with its last.
        int w = 0;
        for (int i = 0; i < Routines.Count; i++)
        {
            var r = Routines[i];
            if (r.IsDone)
            {
                if (RoutineCounts.TryGetValue(r.Owner, out var c))
                {
                    if (c <= 1) RoutineCounts.Remove(r.Owner); else RoutineCounts[r.Owner] = c - 1;
                }
                continue;
            }
            Routines[w++] = r;
        }
        Routines.RemoveRange(w, Routines.Count - w);
    }

    /// Game time starts again from 0 with each scene. Float game time loses precision as it
    /// grows, so a scene's waits and time stamps rounded differently the later in the run it
    /// was started, and the same scene with the same seed played out otherwise. Waits that
    /// survive the change (routines and timed destroys of objects kept across scenes) keep the
    /// time they have left.
    internal static void RestartGameClock()
    {
        // With the clock at 100, a destroy due at 103 becomes due at 3 and still has its 3 seconds
        // to wait.
        float shift = Time.time;
        Time.time = 0;
        Time.fixedTime = 0;
        _fixedAccumulator = 0;
        foreach (var r in Routines)
            if (r.Waiting is WaitForSeconds w) w.Shift(shift);
        for (int i = 0; i < DelayedDestroys.Count; i++)
            DelayedDestroys[i] = (DelayedDestroys[i].go, DelayedDestroys[i].due - shift);
    }

    // ---- reset ----

    /// Drops every object, routine and queued call and clears registered statics: a fresh run.
    public static void Reset()
    {
        // The lists are emptied here without OnDisable or OnDestroy being called, and posted
        // actions are discarded unrun.
        Updates.Clear(); Lates.Clear(); Fixeds.Clear(); Pausers.Clear();
        PendingStarts.Clear(); Routines.Clear(); RoutineCounts.Clear();
        DestroyQueue.Clear(); ComponentDestroyQueue.Clear(); DelayedDestroys.Clear();
        while (Posted.TryDequeue(out _)) { }
        _fixedAccumulator = 0;
        Time.Reset();
        Input.Reset();
        SceneManager.Reset();
        Content.Reset();
        Application.Reset();
        Screen.Reset();
        UiFrame.Reset(); UiDrawList.Clear(); Canvas.ResetAll(); EventSystem.current.Reset(); WorldPin.ResetAll(); FloatingText.Clear();
        RenderRegistry.Reset(); Animator.ResetAll(); TrailRenderer.ResetAll(); ColliderGrid.Reset();
        AudioListener.Reset(); PlayerPrefs.Reset(); ContentDelivery.Reset(); RewardedVideoAds.Reset();
        // The last run's --set values and the settings file of its content folder are not this run's.
        AppSettings.ClearOverrides();
        // Run last, on a copy: a hook may register another without changing the list being walked,
        // and the lock is not held while game code runs.
        Action[] hooks;
        lock (ResetHooks) hooks = ResetHooks.ToArray();
        foreach (var h in hooks) Safe(h, "Reset hook");
    }

    /// <summary>
    /// Keeps one failing action from stopping those after it.
    /// </summary>
    static void Safe(Action a, string what)
    {
        try { a(); } catch (Exception e) { Log.Exception(e, what); }
    }
}
