namespace Game.Platform.UI;

/// The polygon of a radial fill over a unit rectangle (x right, y down): the centre, then the
/// points of the boundary swept from the origin side through the filled angle.
internal static class RadialFill
{
    public const int MaxPoints = 7;
    static readonly Vector2[] Corners = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    /// origin: 0 bottom, 1 right, 2 top, 3 left. Returns the number of points written.
    public static int Build(int origin, float amount, bool clockwise, Span<Vector2> output)
    {
        amount = MathX.Clamp01(amount);
        if (amount <= 0) return 0;
        var centre = new Vector2(0.5f, 0.5f);
        var start = (origin & 3) switch { 0 => new Vector2(0, 1), 1 => new Vector2(1, 0), 2 => new Vector2(0, -1), _ => new Vector2(-1, 0) };
        float sweep = amount * MathF.Tau;
        int n = 0;
        output[n++] = centre;
        output[n++] = OnBoundary(start);
        Span<float> angles = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int k = 0;
        for (int i = 0; i < 4; i++)
        {
            var d = Corners[i] - centre;
            float a = Angle(start, d, clockwise);
            if (a < sweep) { angles[k] = a; order[k] = i; k++; }
        }
        for (int i = 1; i < k; i++)
            for (int j = i; j > 0 && angles[j] < angles[j - 1]; j--)
            {
                (angles[j], angles[j - 1]) = (angles[j - 1], angles[j]);
                (order[j], order[j - 1]) = (order[j - 1], order[j]);
            }
        for (int i = 0; i < k; i++) output[n++] = Corners[order[i]];
        float s = clockwise ? sweep : -sweep;
        // In y-down coordinates a positive rotation turns clockwise on screen.
        var end = new Vector2(start.X * MathF.Cos(s) - start.Y * MathF.Sin(s), start.X * MathF.Sin(s) + start.Y * MathF.Cos(s));
        output[n++] = OnBoundary(end);
        return n;
    }

    static Vector2 OnBoundary(Vector2 dir)
    {
        float m = Math.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return new Vector2(0.5f, 0.5f) + dir * (0.5f / m);
    }

    /// Angle from a to b turning in the fill direction, in [0, 2π).
    static float Angle(Vector2 a, Vector2 b, bool clockwise)
    {
        float cross = a.X * b.Y - a.Y * b.X, dot = a.X * b.X + a.Y * b.Y;
        float ang = MathF.Atan2(cross, dot);
        if (!clockwise) ang = -ang;
        return ang < 0 ? ang + MathF.Tau : ang;
    }
}
