namespace Game.Platform.Rendering;

/// A ribbon behind a moving object: a point is dropped whenever the object has moved
/// minVertexDistance, and each point lives time seconds of game time, the ribbon narrowing and
/// fading from startWidth/startColor at the object to endWidth/endColor at the oldest point.
public sealed class TrailRenderer : Renderer
{
    public float time = 0.5f;
    public float startWidth = 0.2f, endWidth;
    public Color startColor = Color.white, endColor = new(1, 1, 1, 0);
    public float minVertexDistance = 0.1f;
    public bool emitting = true;
    public string texturePath;

    const int MaxPoints = 1024;
    [NonCloned] Vector3[] _points;
    [NonCloned] float[] _times;
    int _first, _count;

    public int positionCount => _count;

    /// Point i, 0 the oldest.
    public Vector3 GetPosition(int index) => _points[(_first + index) % _points.Length];

    /// How far through its life point i is: 0 just dropped, 1 about to vanish.
    public float GetAge(int index) => time <= 0 ? 1 : MathX.Clamp01((Time.time - _times[(_first + index) % _points.Length]) / time);

    /// Drops every point, as a pooled object does when it is taken again.
    public void Clear() { _first = 0; _count = 0; }

    internal override void ResetEngineState() { base.ResetEngineState(); trailSlot = -1; _first = 0; _count = 0; }

    protected internal override void OnEnable() { base.OnEnable(); Live.Add(this); }
    protected internal override void OnDisable() { base.OnDisable(); Live.Remove(this); }

    void Step()
    {
        float now = Time.time;
        while (_count > 0 && now - _times[_first] > time) { _first = (_first + 1) % _points.Length; _count--; }
        if (!emitting) return;
        var p = transform.position;
        if (_count > 0 && Vector3.DistanceSquared(p, GetPosition(_count - 1)) < minVertexDistance * minVertexDistance) return;
        if (_points == null) { _points = new Vector3[64]; _times = new float[64]; }
        if (_count == _points.Length)
        {
            if (_points.Length >= MaxPoints) { _first = (_first + 1) % _points.Length; _count--; }
            else Grow();
        }
        int at = (_first + _count) % _points.Length;
        _points[at] = p; _times[at] = now;
        _count++;
    }

    void Grow()
    {
        var points = new Vector3[_points.Length * 2];
        var times = new float[_points.Length * 2];
        for (int i = 0; i < _count; i++) { int j = (_first + i) % _points.Length; points[i] = _points[j]; times[i] = _times[j]; }
        _points = points; _times = times; _first = 0;
    }

    internal int trailSlot = -1;
    static readonly SlotList<TrailRenderer> Live = new(static t => ref t.trailSlot);

    /// Drops and ages the points of every live trail; the engine calls it after LateUpdate.
    internal static void StepAll()
    {
        for (int i = 0; i < Live.Count; i++) Live[i].Step();
    }

    internal static void ResetAll() => Live.Clear();
}
