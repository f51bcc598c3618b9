namespace Game.Platform.Animation;

/// Plays a controller on its object: parameters drive transitions between states, and the current
/// state's clip poses the objects below (position, rotation, scale, colour, sprite frames) every
/// frame after the behaviours' Update, on scaled time.
public sealed class Animator : Component
{
    public RuntimeAnimatorController runtimeAnimatorController
    {
        get => _controller;
        set { if (!ReferenceEquals(_controller, value)) { Wake(); _controller = value; _started = false; } }
    }
    RuntimeAnimatorController _controller;
    // The shared graph under the controller: each frame's look for an edit reads it, not the
    // controller, which is often an object's own override and seldom in cache.
    RuntimeAnimatorController _graph;

    readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    // Where the graph is; a copy starts again from the first state.
    AnimatorState _state;
    int _stateIndex;
    [NonCloned] AnimatorPlan _plan;
    [NonCloned] float[] _read;
    // Conditions read only values: unless one changed or the state did, the transitions that
    // failed last frame fail again, and only those waiting on the clip's time need a look.
    [NonCloned] bool _recheck;
    AnimationClip _clip;
    float _time;
    bool _started;
    Binding[] _bindings = Array.Empty<Binding>();
    SpriteBinding[] _spriteBindings = Array.Empty<SpriteBinding>();
    internal int animatorSlot = -1;
    // Asleep: the state poses nothing and no transition waits on time, so a frame would only move
    // the clock; the animator is left out of the frame until a value or its state changes, and the
    // time it slept is added when it wakes. Most animators of a busy scene sit in such a state. A graph
    // edited meanwhile is read when it wakes.
    [NonCloned] bool _asleep;
    [NonCloned] double _asleepSince;
    /// The frame time every animator has been stepped with since the engine started.
    static double _clock;

    /// rest: the value the property had before any clip moved it, written back when a state that
    /// does not animate it takes over, so a cut-short fade-in does not leave its object unseen.
    struct Binding { public ClipCurve curve; public Transform target; public Component colour; public int property, axis; public float rest; }
    struct SpriteBinding { public ClipSprites track; public SpriteRenderer renderer; public Image image; }

    public bool isInitialized => _state != null;
    internal bool isAsleep => _asleep;

    // ---- parameters ----

    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v : 0;
    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);
    public bool GetBool(string name) => GetFloat(name) != 0;
    /// Stays set until a transition uses it.
    public void SetTrigger(string name) => Set(name, 1);

    void Set(string name, float value)
    {
        // Callers set parameters every step, mostly to the value they have: the plan's copy answers
        // that without touching this animator's own table.
        if (_plan != null && _plan.parameterIndex.TryGetValue(name, out int i))
        {
            if (_read[i] == value) return;
            _read[i] = value;
            _recheck = true;
        }
        // A change wakes a sleeping animator, a name the plan does not know too: its graph may have
        // gained it since, and the next step reads it.
        Wake();
        _values[name] = value;
    }

    /// The values the conditions read, by the plan's parameter index: the same as _values holds.
    void Mirror()
    {
        var names = _plan.parameters;
        if (_read == null || _read.Length != names.Length) _read = new float[names.Length];
        for (int i = 0; i < names.Length; i++) _read[i] = GetFloat(names[i]);
        _recheck = true;
    }

    // ---- states ----

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        EnsureStarted();
        CatchUp();
        float len = _clip?.Duration ?? 0;
        return new AnimatorStateInfo(_state?.name, len, len > 0 ? _time / len : 0, _clip?.loop ?? false);
    }

    /// Jumps to a state by name at once; an unknown name logs and changes nothing.
    public void Play(string stateName, int layer = -1, float normalizedTime = 0)
    {
        EnsureStarted();
        int s = _controller == null ? -1 : AnimatorPlan.IndexOf(_controller.States, stateName);
        if (s < 0) { Log.Warning("Animator " + name + ": no state " + stateName); return; }
        Wake();
        Enter(s);
        _time = normalizedTime * (_clip?.Duration ?? 0);
        Apply();
    }

    /// The length in seconds of the clip of that name as this animator plays it (an override's
    /// clip in place of its placeholder), or of the clip of the state of that name; 0 when neither.
    public float GetClipLength(string clipOrStateName)
    {
        if (_controller == null) return 0;
        if (_controller is AnimatorOverrideController o && o[clipOrStateName] is { } overridden) return overridden.Duration;
        foreach (var s in _controller.States)
        {
            var c = _controller.ClipOf(s);
            if (c != null && (c.name == clipOrStateName || s.name == clipOrStateName)) return c.Duration;
        }
        return 0;
    }

    void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        _state = null; _clip = null; _plan = null;
        _graph = _controller?.graph;
        if (_controller == null) return;
        foreach (var p in _controller.Parameters)
            if (!_values.ContainsKey(p.name)) _values[p.name] = p.type == AnimatorParameterType.Trigger ? 0 : p.defaultValue;
        BindAll();
        _plan = AnimatorPlan.For(_controller);
        Mirror();
        if (_controller.States.Count > 0) Enter(0);
    }

    void Enter(int index)
    {
        var s = _controller.States[index];
        var left = _bindings;
        _state = s;
        _stateIndex = index;
        _clip = _controller.ClipOf(s);
        _time = 0;
        _recheck = true;
        Bind();
        RestoreUnanimated(left);
    }

    /// Puts back what the state left animated and the state entered does not.
    void RestoreUnanimated(Binding[] left)
    {
        for (int i = 0; i < left.Length; i++)
        {
            ref var b = ref left[i];
            if (b.target == null || Animates(b)) continue;
            Write(b, b.rest);
        }
    }

    bool Animates(in Binding other)
    {
        for (int i = 0; i < _bindings.Length; i++)
        {
            ref var b = ref _bindings[i];
            if (b.target == other.target && b.property == other.property && b.axis == other.axis && b.colour == (object)other.colour) return true;
        }
        return false;
    }

    /// Bindings made for each clip this animator has entered: an object that repeats an action
    /// re-enters the same states, which must not rebuild them (and allocate) each time.
    readonly Dictionary<AnimationClip, (Binding[] curves, SpriteBinding[] sprites)> _bound = new();

    void Bind()
    {
        if (_clip == null) { (_bindings, _spriteBindings) = BindAnew(null); return; }
        if (!_bound.TryGetValue(_clip, out var made)) _bound[_clip] = made = BindAnew(_clip);
        (_bindings, _spriteBindings) = made;
    }

    /// Binds every clip of the graph at the start, so entering a state for the first time in the
    /// middle of play finds its bindings made.
    void BindAll()
    {
        var states = _controller.States;
        _bound.EnsureCapacity(states.Count);
        for (int i = 0; i < states.Count; i++)
        {
            var clip = _controller.ClipOf(states[i]);
            if (clip != null && !_bound.ContainsKey(clip)) _bound[clip] = BindAnew(clip);
        }
    }

    (Binding[] curves, SpriteBinding[] sprites) BindAnew(AnimationClip clip)
    {
        var curves = clip?.curves;
        var list = new List<Binding>();
        if (curves != null)
            foreach (var c in curves)
            {
                var t = c.path.Length == 0 ? transform : transform.Find(c.path);
                if (t == null || c.curve == null) continue;
                var (property, axis) = Property(c.property);
                if (property < 0) { Log.Warning($"Animator {name}: clip {clip.name} animates unknown property {c.property}"); continue; }
                Component colour = property == 3 ? (Component)t.gameObject.GetComponent<SpriteRenderer>() ?? (Component)t.gameObject.GetComponent<PrimitiveRenderer>() ?? t.gameObject.GetComponent<Graphic>() : null;
                var binding = new Binding { curve = c, target = t, colour = colour, property = property, axis = axis };
                binding.rest = Read(binding);
                list.Add(binding);
            }
        var sprites = new List<SpriteBinding>();
        if (clip?.sprites != null)
            foreach (var s in clip.sprites)
            {
                var t = s.path.Length == 0 ? transform : transform.Find(s.path);
                if (t == null) continue;
                sprites.Add(new SpriteBinding { track = s, renderer = t.gameObject.GetComponent<SpriteRenderer>(), image = t.gameObject.GetComponent<Image>() });
            }
        return (list.ToArray(), sprites.ToArray());
    }

    static (int property, int axis) Property(string p)
    {
        int dot = p.LastIndexOf('.');
        if (dot < 0) return (-1, 0);
        var head = p.AsSpan(0, dot);
        int property = head.SequenceEqual("localPosition") ? 0 : head.SequenceEqual("localEulerAngles") ? 1
            : head.SequenceEqual("localScale") ? 2 : head.SequenceEqual("color") ? 3 : -1;
        int axis = p.Length != dot + 2 ? -1 : p[dot + 1] switch { 'x' or 'r' => 0, 'y' or 'g' => 1, 'z' or 'b' => 2, 'a' => 3, _ => -1 };
        return axis < 0 ? (-1, 0) : (property, axis);
    }

    // ---- the frame ----

    internal void Step(float dt)
    {
        EnsureStarted();
        if (_state == null) return;
        _time += dt * _state.speed;
        TakeTransition();
        Apply();
        if (!_recheck && _bindings.Length == 0 && _spriteBindings.Length == 0 && _plan.leavingOnTime[_stateIndex].Length == 0) Sleep();
    }

    void Sleep()
    {
        _asleep = true;
        _asleepSince = _clock;
        Live.Remove(this);
    }

    /// Adds the time slept to the state's time.
    void CatchUp()
    {
        if (!_asleep) return;
        _time += (float)(_clock - _asleepSince) * _state.speed;
        _asleepSince = _clock;
    }

    void Wake()
    {
        if (!_asleep) return;
        CatchUp();
        _asleep = false;
        Live.Add(this);
    }

    void TakeTransition()
    {
        var transitions = _graph.Transitions;
        if (!_plan.Fits(_graph.States, transitions, _graph.Parameters)) { _plan = AnimatorPlan.For(_controller); Mirror(); }
        // A state that plays its clip out waits on time, and would otherwise test every way out each frame.
        var leaving = _recheck ? _plan.leaving[_stateIndex] : _plan.leavingOnTime[_stateIndex];
        _recheck = false;
        for (int i = 0; i < leaving.Length; i++)
        {
            var tr = transitions[leaving[i]];
            if (tr.hasExitTime)
            {
                float len = _clip?.Duration ?? 0;
                if (len > 0 && _time < tr.exitTime * len) continue;
            }
            if (!ConditionsHold(tr, _plan.conditionParameter[leaving[i]])) continue;
            ConsumeTriggers(leaving[i]);
            int target = _plan.target[leaving[i]];
            if (target < 0) continue;
            Enter(target);
            return;
        }
    }

    bool ConditionsHold(AnimatorTransition tr, int[] parameters)
    {
        var conditions = tr.conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            float v = _read[parameters[k]];
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v != 0,
                AnimatorConditionMode.IfNot => v == 0,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                _ => v != c.threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    // From the shared plan: the controller is often the object's own override, seldom in cache.
    void ConsumeTriggers(int transition)
    {
        var used = _plan.triggers[transition];
        for (int i = 0; i < used.Length; i++) Set(used[i], 0);
    }

    void Apply()
    {
        if (_clip == null) return;
        float len = _clip.Duration;
        float t = len <= 0 ? 0 : _clip.loop ? _time % len : MathF.Min(_time, len);
        for (int i = 0; i < _bindings.Length; i++)
        {
            ref var b = ref _bindings[i];
            if (b.target == null) continue;
            Write(b, b.curve.curve.Evaluate(t));
        }
        for (int i = 0; i < _spriteBindings.Length; i++)
        {
            ref var s = ref _spriteBindings[i];
            int n = s.track.frames.Count;
            if (n == 0) continue;
            int frame = (int)(t * s.track.frameRate);
            frame = _clip.loop ? frame % n : Math.Min(frame, n - 1);
            var sprite = s.track.frames[frame];
            if (s.renderer != null) s.renderer.sprite = sprite;
            if (s.image != null) s.image.sprite = sprite;
        }
    }

    static void Write(in Binding b, float v)
    {
        switch (b.property)
        {
            case 0: b.target.localPosition = With(b.target.localPosition, b.axis, v); break;
            case 1: b.target.localEulerAngles = With(b.target.localEulerAngles, b.axis, v); break;
            case 2: b.target.localScale = With(b.target.localScale, b.axis, v); break;
            case 3: SetColour(b.colour, b.axis, v); break;
        }
    }

    static float Read(in Binding b) => b.property switch
    {
        0 => Axis(b.target.localPosition, b.axis),
        1 => Axis(b.target.localEulerAngles, b.axis),
        2 => Axis(b.target.localScale, b.axis),
        _ => b.colour switch
        {
            SpriteRenderer s => Channel(s.color, b.axis),
            PrimitiveRenderer p => Channel(p.color, b.axis),
            Graphic g => Channel(g.color, b.axis),
            _ => 0,
        },
    };

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    static float Channel(Color c, int axis) => axis == 0 ? c.r : axis == 1 ? c.g : axis == 2 ? c.b : c.a;

    static Vector3 With(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else if (axis == 1) v.Y = value; else if (axis == 2) v.Z = value;
        return v;
    }

    static void SetColour(Component target, int axis, float value)
    {
        switch (target)
        {
            case SpriteRenderer s: s.color = WithChannel(s.color, axis, value); break;
            case PrimitiveRenderer p: p.color = WithChannel(p.color, axis, value); break;
            case Graphic g: g.color = WithChannel(g.color, axis, value); break;
        }
    }

    static Color WithChannel(Color c, int axis, float value)
    {
        if (axis == 0) c.r = value; else if (axis == 1) c.g = value; else if (axis == 2) c.b = value; else c.a = value;
        return c;
    }

    // ---- registry ----

    static readonly SlotList<Animator> Live = new(static a => ref a.animatorSlot);

    protected internal override void OnEnable()
    {
        _asleep = false;
        Live.Add(this);
        // Started (and its clips bound) when it first shows, not at its first step in a busy frame.
        EnsureStarted();
    }
    protected internal override void OnDisable()
    {
        // A hidden animator's time stands still, asleep or not.
        CatchUp();
        _asleep = false;
        Live.Remove(this);
    }
    internal override void ResetEngineState()
    {
        animatorSlot = -1;
        _asleep = false;
        _started = false; _state = null; _clip = null; _time = 0; _plan = null;
        _bindings = Array.Empty<Binding>(); _spriteBindings = Array.Empty<SpriteBinding>();
    }

    /// Steps every enabled animator on an active object; the engine calls it once a frame.
    internal static void StepAll(float dt)
    {
        _clock += dt;
        // From the end: an animator that falls asleep takes the last one's place, already stepped.
        for (int i = Live.Count - 1; i >= 0; i--)
        {
            var a = Live[i];
            try { a.Step(dt); } catch (Exception e) { Log.Exception(e, "Animator " + a); }
        }
    }

    internal static void ResetAll()
    {
        Live.Clear();
        _clock = 0;
    }
}
