using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Game.Platform.Core;

/// A scripted component: per-frame hooks run only when the deriving type overrides them,
/// so idle behaviours cost nothing per frame.
public abstract class MonoBehaviour : Component
{
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    /// true when the app goes to the background, false when it returns.
    protected internal virtual void OnApplicationPause(bool paused) { }

    internal bool started, startQueued;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1, pauseSlot = -1;
    internal BehaviourHooks hooks;

    internal override void ResetEngineState()
    {
        started = false; startQueued = false;
        updateSlot = lateSlot = fixedSlot = pauseSlot = -1;
    }

    public Routine StartCoroutine(IEnumerator body) => Engine.StartRoutine(this, body);
    public void StopCoroutine(Routine routine) => Engine.StopRoutine(routine);
    public void StopAllCoroutines() => Engine.StopRoutines(this);
}

[Flags]
internal enum BehaviourHooks { None = 0, Update = 1, Late = 2, Fixed = 4, Pause = 8 }

internal static class BehaviourHookCache
{
    // Safe to read from more than one thread, like the engine's other caches by type: test classes build
    // templates side by side.
    static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public static BehaviourHooks For(Type t) => Cache.GetOrAdd(t, Find);

    static BehaviourHooks Find(Type t)
    {
        var h = BehaviourHooks.None;
        if (Overrides(t, "Update")) h |= BehaviourHooks.Update;
        if (Overrides(t, "LateUpdate")) h |= BehaviourHooks.Late;
        if (Overrides(t, "FixedUpdate")) h |= BehaviourHooks.Fixed;
        if (Overrides(t, "OnApplicationPause")) h |= BehaviourHooks.Pause;
        return h;
    }

    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour) && m.DeclaringType != typeof(MonoBehaviour);
    }
}
