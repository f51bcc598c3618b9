/*
 * Answers ray and sphere queries in two stages: the collider grid supplies candidates, then each
 * candidate's own shape test decides. Cast serves the ray and line queries and Overlap the sphere
 * ones. Both flush the grid first, so moved colliders are binned where they now stand, then take a
 * new stamp, test the large colliders, and go through either the cells in reach or the whole
 * collider list, whichever is estimated to be shorter. The stamp written on a collider keeps it
 * from being tested twice when it spans several cells.
 */
namespace Game.Platform.Physics;

/// Ray, line and sphere queries against the enabled colliders, filtered by layer mask.
/// Queries walk only the grid cells they cross, so their cost follows what is near them.
public static class Physics
{
    public const int IgnoreRaycastLayer = 2;
    /// Every layer but "ignore raycast" (2): the mask ray and line queries use unless told otherwise.
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);
    public const int AllLayers = ~0;

    /// <summary>
    /// Shared scratch lists, so queries must not overlap or run on several threads. They are
    /// cleared after use as well, so they keep no hold on colliders between queries.
    /// </summary>
    static readonly List<Collider> OverlapList = new();
    static readonly List<RaycastHit> HitList = new();

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Cast(origin, direction, maxDistance, layerMask, out hitInfo, null);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Cast(ray.origin, ray.direction, maxDistance, layerMask, out hitInfo, null);

    /// Every collider the ray enters within maxDistance, nearest first.
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        HitList.Clear();
        Cast(origin, direction, maxDistance, layerMask, out _, HitList);
        // Hits come in the order the grid yields them, so they need sorting; the sort is not
        // stable, and hits at equal distance have no fixed order.
        HitList.Sort((a, b) => a.distance.CompareTo(b.distance));
        var result = HitList.ToArray();
        HitList.Clear();
        return result;
    }

    /// The first collider met on the segment from start to end.
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers)
    {
        var d = end - start;
        // Cast normalises the direction itself, so the segment's length serves as the distance
        // limit. When start equals end the length is 0 and Cast reports no hit.
        return Cast(start, d, d.Length(), layerMask, out hitInfo, null);
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers) => Linecast(start, end, out _, layerMask);

    /// Colliders touching or inside the sphere.
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers)
    {
        OverlapList.Clear();
        Overlap(position, radius, layerMask, null, OverlapList);
        var result = OverlapList.ToArray();
        OverlapList.Clear();
        return result;
    }

    /// Fills results with colliders touching the sphere; returns how many, at most results.Length.
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers) =>
        results == null ? 0 : Overlap(position, radius, layerMask, results, null);

    static bool InMask(Collider c, int mask) => (mask & LayerMask.Bit(c.gameObject.layer)) != 0;

    // ---- ray walk ----

    struct CastState
    {
        public Vector3 Origin, Dir;
        public int Mask, Stamp;
        /// <summary>
        /// Starts at the query's maxDistance and, when only the nearest hit is wanted, shrinks to
        /// each hit found.
        /// </summary>
        public float Limit;
        public bool Found;
        public RaycastHit Best;
        public List<RaycastHit> All;
    }

    static void TestRay(Collider c, ref CastState s)
    {
        // Stamped before the mask check, so a collider the mask rejects is skipped cheaply in
        // later cells too.
        if (c.stamp == s.Stamp) return;
        c.stamp = s.Stamp;
        if (!InMask(c, s.Mask)) return;
        if (!c.IntersectRay(s.Origin, s.Dir, s.Limit, out float t, out var n)) return;
        var hit = new RaycastHit { point = s.Origin + s.Dir * t, normal = n, distance = t, collider = c };
        // When collecting, Limit stays put so that farther colliders still count, and Found stays
        // false: RaycastAll reads the list, not Cast's return.
        if (s.All != null) { s.All.Add(hit); return; }
        s.Best = hit;
        s.Found = true;
        s.Limit = t;
    }

    static void TestBucket(List<Collider> bucket, ref CastState s)
    {
        for (int i = 0; i < bucket.Count; i++) TestRay(bucket[i], ref s);
    }

    static bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int mask, out RaycastHit hit, List<RaycastHit> all)
    {
        hit = default;
        float len = direction.Length();
        // The negated comparisons also reject NaN. An infinite maxDistance is allowed, but a zero
        // direction or a non-finite origin gives no hit.
        if (!(len > 1e-12f) || !float.IsFinite(len) || !(maxDistance >= 0) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        ColliderGrid.Flush();
        var s = new CastState { Origin = origin, Dir = direction / len, Mask = mask, Stamp = ColliderGrid.NewStamp(), Limit = maxDistance, All = all };

        var large = ColliderGrid.Large;
        for (int i = 0; i < large.Count; i++) TestRay(large[i], ref s);

        if (ColliderGrid.HasBinned && ClipToGrid(origin, s.Dir, maxDistance, out float t0, out float t1))
        {
            var d = s.Dir;
            float span = t1 - t0;
            // Estimates the cells crossed from the border crossings on both axes: 40 units
            // straight along X gives 40 / 4 + 2 = 12, so with fewer than 12 colliders the whole
            // list is tested instead.
            float cellsCrossed = (MathF.Abs(d.X) + MathF.Abs(d.Z)) * span / ColliderGrid.CellSize + 2;
            var everything = ColliderGrid.All;
            if (cellsCrossed > everything.Count)
            {
                for (int i = 0; i < everything.Count; i++) TestRay(everything[i], ref s);
            }
            else Walk(ref s, t0, t1);
        }
        hit = s.Best;
        return s.Found;
    }

    /// Visits the cells the ray crosses between t0 and t1, nearest first, stopping once a hit is
    /// nearer than the next cell.
    static void Walk(ref CastState s, float t0, float t1)
    {
        var o = s.Origin; var d = s.Dir;
        const float size = ColliderGrid.CellSize;
        var p = o + d * t0;
        // An entry point on the far edge falls one cell outside: with MaxX 2 the edge is at 12,
        // which is cell 3, and is clamped back to 2.
        int cx = Math.Clamp(ColliderGrid.Cell(p.X), ColliderGrid.MinX, ColliderGrid.MaxX);
        int cz = Math.Clamp(ColliderGrid.Cell(p.Z), ColliderGrid.MinZ, ColliderGrid.MaxZ);
        int stepX = d.X > 0 ? 1 : d.X < 0 ? -1 : 0;
        int stepZ = d.Z > 0 ? 1 : d.Z < 0 ? -1 : 0;
        // Ray distance to the next cell border on each axis: from X 5 heading along +X, the border
        // of cell 1 is at 8, so 3, and then another 4 per cell.
        float tMaxX = stepX == 0 ? float.PositiveInfinity : ((cx + (stepX > 0 ? 1 : 0)) * size - o.X) / d.X;
        float tMaxZ = stepZ == 0 ? float.PositiveInfinity : ((cz + (stepZ > 0 ? 1 : 0)) * size - o.Z) / d.Z;
        float tDeltaX = stepX == 0 ? float.PositiveInfinity : size / MathF.Abs(d.X);
        float tDeltaZ = stepZ == 0 ? float.PositiveInfinity : size / MathF.Abs(d.Z);
        float tCell = t0;
        while (true)
        {
            // A first hit cannot end the walk at once, since a collider binned here may be struck
            // in a later cell, behind something not yet tested.
            if (s.Found && s.All == null && tCell > s.Limit) return;
            TestBucket(ColliderGrid.Bucket(cx, cz), ref s);
            if (tMaxX < tMaxZ) { tCell = tMaxX; cx += stepX; tMaxX += tDeltaX; }
            else { tCell = tMaxZ; cz += stepZ; tMaxZ += tDeltaZ; }
            // A ray straight up or down crosses no border, so its next distance is infinity; with
            // an unlimited t1 the first check would pass and the loop would not end.
            if (!(tCell <= t1) || float.IsPositiveInfinity(tCell)) return;
            if (cx < ColliderGrid.MinX || cx > ColliderGrid.MaxX || cz < ColliderGrid.MinZ || cz > ColliderGrid.MaxZ) return;
        }
    }

    /// The part of the ray, within maxDistance, over the cells that hold colliders.
    static bool ClipToGrid(Vector3 o, Vector3 d, float maxDistance, out float t0, out float t1)
    {
        const float size = ColliderGrid.CellSize;
        t0 = 0; t1 = maxDistance;
        // The upper edge is MaxX + 1 because a cell number names its lower border: cells -1 to 2
        // cover -4 to 12.
        return Slab(o.X, d.X, ColliderGrid.MinX * size, (ColliderGrid.MaxX + 1) * size, ref t0, ref t1)
            && Slab(o.Z, d.Z, ColliderGrid.MinZ * size, (ColliderGrid.MaxZ + 1) * size, ref t0, ref t1);
    }

    static bool Slab(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        // A ray running along the slab never crosses its borders, so it is in or out by its origin
        // alone, which also avoids dividing by almost zero.
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi;
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    // ---- sphere overlap ----

    static int Overlap(Vector3 c, float r, int mask, Collider[] results, List<Collider> list)
    {
        // A radius of 0 is valid and finds shapes containing the point; a negative, NaN or
        // infinite one finds nothing.
        if (!(r >= 0) || !float.IsFinite(c.X + c.Y + c.Z + r)) return 0;
        ColliderGrid.Flush();
        int stamp = ColliderGrid.NewStamp();
        int count = 0;
        int capacity = results?.Length ?? int.MaxValue;

        var large = ColliderGrid.Large;
        for (int i = 0; i < large.Count && count < capacity; i++) TestSphere(large[i], c, r, mask, stamp, results, list, ref count);
        if (!ColliderGrid.HasBinned) return count;

        // Cuts the sphere's square of cells to the range in use: X 5 with radius 2 spans 3 to 7,
        // cells 0 and 1. A sphere wholly outside leaves an empty range.
        int x0 = Math.Max(ColliderGrid.Cell(c.X - r), ColliderGrid.MinX), x1 = Math.Min(ColliderGrid.Cell(c.X + r), ColliderGrid.MaxX);
        int z0 = Math.Max(ColliderGrid.Cell(c.Z - r), ColliderGrid.MinZ), z1 = Math.Min(ColliderGrid.Cell(c.Z + r), ColliderGrid.MaxZ);
        if (x0 > x1 || z0 > z1) return count;
        var everything = ColliderGrid.All;
        // The product is taken as long because a huge sphere over a wide range could overflow int.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > everything.Count)
        {
            for (int i = 0; i < everything.Count && count < capacity; i++) TestSphere(everything[i], c, r, mask, stamp, results, list, ref count);
            return count;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var bucket = ColliderGrid.Bucket(x, z);
                for (int i = 0; i < bucket.Count; i++)
                {
                    // Checked before each test, since TestSphere writes to results[count] without
                    // checking the array's length itself.
                    if (count >= capacity) return count;
                    TestSphere(bucket[i], c, r, mask, stamp, results, list, ref count);
                }
            }
        return count;
    }

    static void TestSphere(Collider col, Vector3 c, float r, int mask, int stamp, Collider[] results, List<Collider> list, ref int count)
    {
        if (col.stamp == stamp) return;
        col.stamp = stamp;
        if (!InMask(col, mask) || !col.IntersectSphere(c, r)) return;
        if (results != null) results[count] = col; else list.Add(col);
        count++;
    }
}
