namespace Game.Platform.Rendering;

/// Emits particles from a shape around its object and moves them on scaled game time, after
/// LateUpdate each frame. The host draws them as camera-facing quads. Particles live in a pool
/// of main.maxParticles, in the object's local space, so they follow the object.
public sealed class ParticleSystem : Renderer
{
    /// Shortest cycle, so a looping system with no duration still advances.
    const float MinDuration = 0.05f;

    public ParticleMainModule main = new();
    public ParticleEmissionModule emission = new();
    public ParticleShapeModule shape = new();
    /// Optional texture for every particle (see Renderer.ResolveTexturePath), tinted by the particle's colour.
    public string texturePath;

    // Ageing reads and writes only the time each particle has left: a particle's place follows
    // from where it started and how long it has lived, worked out when the particles are read,
    // so a step over the running systems reads one small array for each.
    Particle[] _pool;
    Vector3[] _origin;
    float[] _left;
    int _count;
    float _time, _emitCarry;
    bool _playing, _emitting;
    internal int particleSlot = -1, runSlot = -1;

    /// From Play until Stop, or until a cycle without loop has ended and its last particle is gone.
    public bool isPlaying => _playing;
    public bool isEmitting => _emitting;
    public int particleCount => _count;
    /// The live particles, their time left and place brought up to date from what ageing wrote.
    public ReadOnlySpan<Particle> particles
    {
        get
        {
            if (_pool == null) return default;
            for (int i = 0; i < _count; i++)
            {
                ref var p = ref _pool[i];
                float left = _left[i];
                p.remainingLifetime = left;
                p.position = _origin[i] + p.velocity * (p.startLifetime - left);
            }
            return new ReadOnlySpan<Particle>(_pool, 0, _count);
        }
    }

    /// Starts a cycle from its beginning; a system already emitting carries on.
    public void Play()
    {
        if (_emitting) return;
        _playing = true; _emitting = true;
        _time = 0; _emitCarry = 0;
        KeepRunning();
    }

    /// Stops emitting; the live particles run out their lifetimes.
    public void Stop()
    {
        _playing = false; _emitting = false;
        _time = 0; _emitCarry = 0;
    }

    /// Removes every live particle at once.
    public void Clear() => _count = 0;

    /// Starts count particles now, playing or not, as far as the pool has room.
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count && _count < _pool.Length; i++)
        {
            var p = Spawn();
            _origin[_count] = p.position;
            _left[_count] = p.remainingLifetime;
            _pool[_count++] = p;
        }
        if (_count > 0) KeepRunning();
    }

    /// Only an enabled system runs; one enabled later is listed by its OnEnable.
    void KeepRunning()
    {
        if (particleSlot >= 0) RenderRegistry.RunningParticleSystems.Add(this);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RenderRegistry.Add(this);
        // Made when the system first shows rather than at its first particle, so a pooled effect
        // handed out for the first time in the middle of play makes nothing.
        EnsurePool();
        if (main.playOnAwake) Play();
        if (_playing || _count > 0) KeepRunning();
    }

    /// A hidden system neither runs nor keeps its particles; shown again it starts afresh.
    protected internal override void OnDisable()
    {
        base.OnDisable();
        RenderRegistry.Remove(this);
        RenderRegistry.RunningParticleSystems.Remove(this);
        Stop();
        Clear();
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        particleSlot = -1; runSlot = -1;
        _pool = null; _origin = null; _left = null; _count = 0;
        _time = 0; _emitCarry = 0;
        _playing = false; _emitting = false;
    }

    internal static void SimulateAll()
    {
        var running = RenderRegistry.RunningParticleSystems;
        float dt = Time.deltaTime;
        // Backwards, so a system leaving the list swaps in one already run.
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var p = running[i];
            bool goesOn;
            // One that fails (a template's settings left null) is stopped: it would fail every frame.
            try { goesOn = p.Simulate(dt); }
            catch (Exception e) { Log.Exception(e, "Particle system " + p); goesOn = false; }
            if (!goesOn) running.Remove(p);
        }
    }

    /// Whether the system still plays or holds particles.
    bool Simulate(float frameTime)
    {
        if (!_playing && !_emitting && _count == 0) return false;
        float dt = frameTime * Math.Max(0f, main.simulationSpeed);
        if (!(dt > 0)) return true;
        Age(dt);
        if (_emitting) EmitOverTime(dt);
        if (_playing && !_emitting && _count == 0) _playing = false;
        return _playing || _count > 0;
    }

    void Age(float dt)
    {
        // Backwards, so the last particle moved into a freed slot has already been aged.
        var lefts = _left;
        int count = _count;
        for (int i = count - 1; i >= 0; i--)
        {
            float left = lefts[i] - dt;
            if (left <= 0)
            {
                --count;
                lefts[i] = lefts[count];
                _origin[i] = _origin[count];
                _pool[i] = _pool[count];
                continue;
            }
            lefts[i] = left;
        }
        _count = count;
    }

    void EmitOverTime(float dt)
    {
        float duration = Math.Max(MinDuration, main.duration);
        float span = dt;
        _time += dt;
        if (main.loop) _time %= duration;
        else if (_time >= duration)
        {
            span = Math.Max(0f, dt - (_time - duration));
            _time = duration;
            _emitting = false;
        }
        if (!emission.enabled) return;
        _emitCarry += Math.Max(0f, emission.rateOverTime) * span;
        // The small margin keeps a whole number of particles from being lost to rounding.
        int n = (int)(_emitCarry + 1e-4f);
        if (n <= 0) return;
        _emitCarry -= n;
        Emit(n);
    }

    void EnsurePool()
    {
        int capacity = Math.Max(0, main.maxParticles);
        if (_pool != null && _pool.Length == capacity) return;
        var pool = new Particle[capacity];
        var origin = new Vector3[capacity];
        var left = new float[capacity];
        _count = Math.Min(_count, capacity);
        if (_pool != null)
        {
            Array.Copy(_pool, pool, _count);
            Array.Copy(_origin, origin, _count);
            Array.Copy(_left, left, _count);
        }
        _pool = pool;
        _origin = origin;
        _left = left;
    }

    Particle Spawn()
    {
        shape.Sample(out var position, out var direction);
        var m = main;
        return new Particle
        {
            position = position,
            velocity = direction * m.startSpeed,
            rotation = m.startRotation,
            size = m.startSize,
            color = m.startColor,
            startLifetime = m.startLifetime,
            remainingLifetime = m.startLifetime,
        };
    }
}
