namespace Game.Desktop;

/// Where a line's ribbon edges pass through one of its points: half a unit to each side, across
/// the line's direction there (the mean of its two segments) and facing the eye.
static class LineJoin
{
    public static Vector3 Side(LineRenderer line, int i, Vector3 eye, Vector3 camUp)
    {
        int n = line.positionCount;
        var p = line.GetWorldPosition(i);
        // A closed line is one that loops, or whose last point lies on its first (a ring).
        bool closed = line.loop && n > 2 || n > 2 && Vector3.DistanceSquared(line.GetWorldPosition(0), line.GetWorldPosition(n - 1)) < 1e-8f;
        int last = line.loop ? n - 1 : n - 2;
        int prev = i - 1, next = i + 1;
        if (closed)
        {
            if (!line.loop && i == n - 1) { prev = n - 2; next = 1; }
            else if (i == 0) { prev = last; }
            if (line.loop && i == n - 1) next = 0;
        }
        var dir = Vector3.Zero;
        if (prev >= 0) dir += Unit(p - line.GetWorldPosition(prev));
        if (next < n) dir += Unit(line.GetWorldPosition(next) - p);
        if (dir.LengthSquared() < 1e-12f) dir = prev >= 0 ? Unit(p - line.GetWorldPosition(prev)) : next < n ? Unit(line.GetWorldPosition(next) - p) : Vector3.UnitX;
        var side = Vector3.Cross(dir, eye - p);
        if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(dir, camUp);
        return side.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(side) * 0.5f;
    }

    static Vector3 Unit(Vector3 v) => v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);
}
