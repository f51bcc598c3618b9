namespace Game.Platform.Rendering;

/// A strip through a list of points, facing the camera, its width running from startWidth to endWidth.
public sealed class LineRenderer : Renderer
{
    public List<Vector3> positions = new();
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color color = Color.white;
    /// When false the points are local to the object's transform.
    public bool useWorldSpace = true;
    /// Joins the last point back to the first.
    public bool loop;
    /// Optional texture, repeated once per world unit along the line before scale and offset.
    public string texturePath;
    public Vector2 textureOffset;
    public Vector2 textureScale = Vector2.One;

    public int positionCount
    {
        get => positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < positions.Count) positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value) positions.Add(Vector3.Zero);
        }
    }

    /// Sets one point; an index outside the list logs an error and changes nothing.
    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= positions.Count) { Log.Error("LineRenderer " + name + ": no point " + index); return; }
        positions[index] = position;
    }

    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        positions.Clear();
        if (points == null) return;
        for (int i = 0; i < points.Count; i++) positions.Add(points[i]);
    }

    /// A point in world space, whatever useWorldSpace says.
    public Vector3 GetWorldPosition(int index) => useWorldSpace ? positions[index] : transform.TransformPoint(positions[index]);
}
