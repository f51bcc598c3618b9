namespace Game.Desktop;

/// One unit shape as indexed triangles: cube and plane of side 1 centred on the origin, sphere of
/// radius 0.5 centred, cylinder of radius 0.5 standing from y 0 to 1, and a dome of radius 0.5 on
/// y 0 closed by a disc; the plane is two-sided. Tessellated coarsely: on screen the shapes are
/// small, and every vertex is moved and lit on the CPU each frame. Round shapes take their slices
/// (around) and rings (pole to equator or pole to pole) from the caller.
sealed class ShapeMesh
{
    public readonly Vector3[] Positions;
    public readonly Vector3[] Normals;
    public readonly Vector2[] Uvs;
    public readonly ushort[] Indices;

    ShapeMesh(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<ushort> indices)
    {
        Positions = positions.ToArray();
        Normals = normals.ToArray();
        Uvs = uvs.ToArray();
        Indices = indices.ToArray();
    }

    public static ShapeMesh Cube()
    {
        var b = new Builder();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            b.Face(n * 0.5f, n);
        return b.Build();
    }

    public static ShapeMesh Plane()
    {
        // Both sides, since back faces are culled and a plane has no inside.
        var b = new Builder();
        b.Face(Vector3.Zero, Vector3.UnitY);
        b.Face(Vector3.Zero, -Vector3.UnitY);
        return b.Build();
    }

    public static ShapeMesh Sphere(int slices, int rings)
    {
        var b = new Builder();
        b.Dome(slices, rings, MathF.PI);
        return b.Build();
    }

    public static ShapeMesh Dome(int slices, int rings)
    {
        var b = new Builder();
        b.Dome(slices, rings, MathF.PI / 2);
        b.Disc(slices, 0, -1);
        return b.Build();
    }

    public static ShapeMesh Cylinder(int slices)
    {
        var b = new Builder();
        int start = b.Count;
        for (int s = 0; s <= slices; s++)
        {
            float a = s * MathF.Tau / slices;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            b.Vertex(n * 0.5f, n, new Vector2(s / (float)slices, 1));
            b.Vertex(n * 0.5f + Vector3.UnitY, n, new Vector2(s / (float)slices, 0));
        }
        for (int s = 0; s < slices; s++)
        {
            int i = start + s * 2;
            b.Quad(i, i + 2, i + 3, i + 1);
        }
        b.Disc(slices, 0, -1);
        b.Disc(slices, 1, 1);
        return b.Build();
    }

    /// The cylinder's top (y 1, facing up) or bottom (y 0, facing down) disc alone.
    public static ShapeMesh CylinderCap(int slices, bool top)
    {
        var b = new Builder();
        b.Disc(slices, top ? 1 : 0, top ? 1 : -1);
        return b.Build();
    }

    sealed class Builder
    {
        readonly List<Vector3> _p = new(), _n = new();
        readonly List<Vector2> _uv = new();
        readonly List<ushort> _i = new();

        public int Count => _p.Count;

        public void Vertex(Vector3 p, Vector3 n, Vector2 uv) { _p.Add(p); _n.Add(n); _uv.Add(uv); }

        /// Every triangle is wound the same way about its outward normal, so back faces can be culled:
        /// clockwise seen from outside, which the camera's flip of the world's handedness turns into
        /// the graphics library's front. The rings' triangles that meet at a pole have no area and are left out.
        public void Triangle(int a, int b, int c)
        {
            var facing = Vector3.Cross(_p[b] - _p[a], _p[c] - _p[a]);
            if (facing.LengthSquared() < 1e-12f) return;
            if (Vector3.Dot(facing, _n[a] + _n[b] + _n[c]) > 0) (b, c) = (c, b);
            _i.Add((ushort)a); _i.Add((ushort)b); _i.Add((ushort)c);
        }

        public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

        /// A unit square facing n about centre, textured so an image shows upright and unmirrored
        /// from outside: u grows to the viewer's right, v downward; top and bottom faces have their
        /// image's top toward +z.
        public void Face(Vector3 centre, Vector3 n)
        {
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, -n);
            int start = Count;
            Vertex(centre - right * 0.5f + up * 0.5f, n, new Vector2(0, 0));
            Vertex(centre - right * 0.5f - up * 0.5f, n, new Vector2(0, 1));
            Vertex(centre + right * 0.5f - up * 0.5f, n, new Vector2(1, 1));
            Vertex(centre + right * 0.5f + up * 0.5f, n, new Vector2(1, 0));
            Quad(start, start + 1, start + 2, start + 3);
        }

        /// Rings from the top pole down to the given polar angle (π: a whole sphere).
        public void Dome(int slices, int rings, float polar)
        {
            int start = Count;
            for (int r = 0; r <= rings; r++)
            {
                float theta = polar * r / rings;
                for (int s = 0; s <= slices; s++)
                {
                    float phi = s * MathF.Tau / slices;
                    var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                    Vertex(n * 0.5f, n, new Vector2(s / (float)slices, theta / MathF.PI));
                }
            }
            for (int r = 0; r < rings; r++)
                for (int s = 0; s < slices; s++)
                {
                    int a = start + r * (slices + 1) + s, c = a + slices + 1;
                    Quad(a, a + 1, c + 1, c);
                }
        }

        /// A flat disc of radius 0.5 at height y, facing up (ny 1) or down (ny -1).
        public void Disc(int slices, float y, float ny)
        {
            var n = new Vector3(0, ny, 0);
            int centre = Count;
            Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= slices; s++)
            {
                float a = s * MathF.Tau / slices;
                Vertex(new Vector3(MathF.Cos(a) * 0.5f, y, MathF.Sin(a) * 0.5f), n, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
            }
            for (int s = 0; s < slices; s++) Triangle(centre, centre + 1 + s, centre + 2 + s);
        }

        public ShapeMesh Build() => new(_p, _n, _uv, _i);
    }
}
