/*
 * Checks the ray, line and overlap queries of Physics against colliders that each test builds for
 * itself. Sphere and Box place a collider, a query runs, and the name, distance or normal of the
 * hit is compared with a value worked out by hand. The large random test takes its expected
 * answers from a plain scan instead, with RaySphere as the reference formula, and the last test
 * compares the order of answers between scenes. Random places come from seeded generators through
 * Next, so a failure repeats. Transform changes are queried without a frame in between, while a
 * destroyed object is given a Host.Step first.
 */
namespace Game.Tests.Platform;

[Collection("Engine")]
public class PhysicsTests : EngineTest
{
    /// <summary>
    /// The radius is in local units, so a scale on the object or a parent enlarges it. Position and
    /// layer are set before the collider is added.
    /// </summary>
    static GameObject Sphere(string name, Vector3 at, float radius = 0.5f, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = radius;
        return go;
    }

    /// <summary>
    /// The size is the full edge length, so a face lies half of it from the centre: size 2 at z =
    /// 10 puts the near face at z = 9. Angles are in degrees.
    /// </summary>
    static GameObject Box(string name, Vector3 at, Vector3 size, Vector3 euler = default, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.transform.eulerAngles = euler;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    // shape: s = sphere radius 1 (scale 2 when scaled), b = box; expected distance and normal of the hit.
    [Theory]
    [InlineData("sphere", 9f, 0f, 0f, -1f)]
    [InlineData("scaled sphere", 8f, 0f, 0f, -1f)]
    [InlineData("box", 9f, 0f, 0f, -1f)]
    [InlineData("box stood on its long side", 8f, 0f, 0f, -1f)]
    [InlineData("box turned a quarter about y", 9.5f, 0f, 0f, -1f)]
    [InlineData("sphere off the ray", -1f, 0f, 0f, 0f)]
    [InlineData("sphere behind", -1f, 0f, 0f, 0f)]
    [InlineData("sphere beyond max distance", -1f, 0f, 0f, 0f)]
    [InlineData("ray starts inside", -1f, 0f, 0f, 0f)]
    public void Ray_meets_the_shape_where_its_surface_is(string shape, float distance, float nx, float ny, float nz)
    {
        // Stays unlimited except in the case that tests the limit.
        float maxDistance = float.PositiveInfinity;
        var origin = Vector3.Zero;
        // The expected distance is the centre's z less the half extent along z. The 1x4x1 box
        // turned 90 degrees about x lies with its long side along z, giving 10 - 2 = 8; the 4x1x1
        // box turned about y gives 11.5 - 2 = 9.5.
        GameObject go = shape switch
        {
            "sphere" => Sphere("s", new Vector3(0, 0, 10), 1),
            "scaled sphere" => Sphere("s", new Vector3(0, 0, 10), 1),
            "box" => Box("b", new Vector3(0, 0, 10), new Vector3(2, 2, 2)),
            "box stood on its long side" => Box("b", new Vector3(0, 0, 10), new Vector3(1, 4, 1), new Vector3(90, 0, 0)),
            "box turned a quarter about y" => Box("b", new Vector3(0, 0, 11.5f), new Vector3(4, 1, 1), new Vector3(0, 90, 0)),
            "sphere off the ray" => Sphere("s", new Vector3(3, 0, 10), 1),
            "sphere behind" => Sphere("s", new Vector3(0, 0, -10), 1),
            "sphere beyond max distance" => Sphere("s", new Vector3(0, 0, 10), 1),
            "ray starts inside" => Sphere("s", new Vector3(0, 0, 0.5f), 1),
            _ => throw new ArgumentException(shape),
        };
        // Just y is doubled, yet a ray along z is expected at 10 - 2 = 8: a sphere stays round and
        // takes its radius from the largest axis scale.
        if (shape == "scaled sphere") go.transform.localScale = new Vector3(1, 2, 1);
        // The surface is at 9, so a limit of 8.5 ends the ray half a unit short of it.
        if (shape == "sphere beyond max distance") maxDistance = 8.5f;

        // The direction has length 2 on purpose: the distances expected are in world units, so
        // they must not depend on the length of the vector passed in.
        bool hit = Physics.Raycast(origin, new Vector3(0, 0, 2), out var info, maxDistance);
        // A negative expected distance stands for a miss, and the hit details are then not looked
        // at.
        Assert.Equal(distance >= 0, hit);
        if (!hit) return;
        Assert.Equal(distance, info.distance, 3);
        Assert.Equal(new Vector3(0, 0, distance).Z, info.point.Z, 3);
        Assert.Equal(nx, info.normal.X, 3); Assert.Equal(ny, info.normal.Y, 3); Assert.Equal(nz, info.normal.Z, 3);
        Assert.Same(go.GetComponent<Collider>(), info.collider);
        Assert.Same(go.transform, info.transform);
    }

    /// <summary>
    /// A hit on a turned box must report the normal in world space, not the box's own axis.
    /// </summary>
    [Fact]
    public void Box_normal_turns_with_the_box()
    {
        Box("wall", new Vector3(10, 0, 0), new Vector3(1, 3, 3), new Vector3(0, 30, 0));
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 0, 0), Vector3.UnitX), out var hit));
        // The ray meets the face whose local normal is -X, so turning that vector by the box's
        // rotation gives the expected normal.
        var expected = Vector3.Transform(-Vector3.UnitX, MathX.Euler(0, 30, 0));
        Assert.True(Vector3.Distance(expected, hit.normal) < 1e-4f, hit.normal.ToString());
        // The face is half a unit from the centre and tilted by 30 degrees, so the ray meets it at
        // 10 - 0.5 / cos 30, about 9.42.
        Assert.True(hit.distance > 9f && hit.distance < 10f);
    }

    // Layers as the battle uses them: terrain 31, path 30, platform 29, tower 28, creep 27, obstacle 26, no-build 25, height 22.
    [Theory]
    [InlineData(new[] { 29, 31 }, "platform")]
    [InlineData(new[] { 31 }, "terrain")]
    [InlineData(new[] { 27 }, "creep")]
    [InlineData(new[] { 22, 25, 26 }, "obstacle")]
    [InlineData(new int[0], null)]
    public void Ray_sees_only_layers_in_the_mask(int[] layers, string expected)
    {
        // The colliders stand one behind another along z at 3, 5, 7 and 50, so the answer is the
        // nearest one whose layer is in the mask. With layers 29 and 31, the platform at 7 hides
        // the terrain at 50.
        Sphere("creep", new Vector3(0, 0, 3), 0.5f, 27);
        Sphere("obstacle", new Vector3(0, 0, 5), 0.5f, 26);
        Sphere("platform", new Vector3(0, 0, 7), 0.5f, 29);
        Box("terrain", new Vector3(0, 0, 50), new Vector3(200, 1, 1), layer: 31);
        // An empty layer list gives a mask without bits, which has to find nothing rather than
        // everything.
        bool hit = Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var info, float.PositiveInfinity, LayerMask.GetMask(layers));
        Assert.Equal(expected, hit ? info.collider.name : null);
    }

    /// <summary>
    /// Layer 31 is the sign bit of an int, so a mask holding just that layer is negative. A filter
    /// that tested for a result above zero, instead of unequal to zero, would lose it.
    /// </summary>
    [Fact]
    public void Overlap_and_line_filter_by_layer_mask_including_the_top_layer()
    {
        Sphere("tower", new Vector3(1, 0, 0), 0.5f, 28);
        Sphere("terrain", new Vector3(-1, 0, 0), 0.5f, 31);
        Sphere("nobuild", new Vector3(0, 0, 1), 0.5f, 25);
        // Sorted by name, because this test is about which colliders are found and not about their
        // order.
        string Names(Collider[] cs) => string.Join(",", cs.Select(c => c.name).OrderBy(n => n));
        Assert.Equal("nobuild,terrain,tower", Names(Physics.OverlapSphere(Vector3.Zero, 1)));
        Assert.Equal("nobuild,tower", Names(Physics.OverlapSphere(Vector3.Zero, 1, ~LayerMask.GetMask(31))));
        Assert.Equal("terrain", Names(Physics.OverlapSphere(Vector3.Zero, 1, 1 << 31)));
        // The line passes through the terrain and the tower, but the mask leaves just the terrain.
        Assert.True(Physics.Linecast(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), out var hit, 1 << 31));
        Assert.Equal("terrain", hit.collider.name);
        // The segment ends at x = -3 and the sphere begins at x = -1.5: a line stops at its end
        // point, unlike a ray without a limit.
        Assert.False(Physics.Linecast(new Vector3(-5, 0, 0), new Vector3(-3, 0, 0), 1 << 31));
        Assert.True(LayerMask.GetMask(31).Contains(31));
        Assert.False(LayerMask.GetMask(31).Contains(32));
    }

    /// <summary>
    /// Three spheres stand in a row on the ray, so taking the nearest out by one means after
    /// another uncovers the next: disabled component, inactive object, destroyed object.
    /// </summary>
    [Fact]
    public void Disabled_inactive_and_destroyed_colliders_are_not_found()
    {
        var a = Sphere("a", new Vector3(0, 0, 5));
        var b = Sphere("b", new Vector3(0, 0, 10));
        var c = Sphere("c", new Vector3(0, 0, 15));
        string First() => Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h) ? h.collider.name : null;
        Assert.Equal("a", First());
        a.GetComponent<SphereCollider>().enabled = false;
        Assert.Equal("b", First());
        b.SetActive(false);
        Assert.Equal("c", First());
        Engine.Destroy(c);
        // Gives the destruction a frame to complete before the query.
        Host.Step();
        Assert.Null(First());
        // A radius of 20 about z = 10 would reach the three spheres, so the overlap query has to
        // skip them as the ray does.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 0, 10), 20));
        a.GetComponent<SphereCollider>().enabled = true;
        b.SetActive(true);
        // Both are found again without a frame in between. The sequences are compared in order, so
        // a at 5 must come before b at 10.
        Assert.Equal(new[] { "a", "b" }, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ).Select(h => h.collider.name));
    }

    /// <summary>
    /// Covers the life of a pooled object: switching it off and on must neither leave it at its old
    /// place nor allocate on the managed heap.
    /// </summary>
    [Fact]
    public void A_pooled_object_switched_off_and_on_again_is_found_where_it_moved_and_makes_nothing_new()
    {
        var s = Sphere("shot", new Vector3(0, 0, 5));
        string First() => Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h) ? h.collider.name : null;
        // One reuse of the object: moved while off, switched on, moved again and then queried, so
        // the query must take in both moves.
        void Cycle(float z)
        {
            s.SetActive(false);
            s.transform.position = new Vector3(0, 0, z);
            s.SetActive(true);
            s.transform.position = new Vector3(0, 0, z + 1);
            First();
        }
        // Warm-up, so that one-time allocations are over before the measured window starts.
        for (int i = 0; i < 10; i++) Cycle(i);
        // The 200 measured cycles go as far as z = 20, past the z = 10 that the warm-up reached,
        // so visiting new places must cost nothing either.
        Assert.Equal(0, AllocationWindow.Bytes(() => { for (int i = 0; i < 200; i++) Cycle(i % 20); }));

        // Off, moved away while off, then on and moved again: the grid holds it where it is now.
        s.SetActive(false);
        Assert.Null(First());
        s.transform.position = new Vector3(30, 0, 30);
        s.SetActive(true);
        // The object is active again but stands at x = 30, off the ray along z; finding it here
        // would mean the old place was still in use.
        Assert.Null(First());
        Assert.Single(Physics.OverlapSphere(new Vector3(30, 0, 30), 0.1f));
        s.transform.position = new Vector3(0, 0, 8);
        Assert.Equal("shot", First());
        Assert.Empty(Physics.OverlapSphere(new Vector3(30, 0, 30), 0.1f));
    }

    /// <summary>
    /// Queries must follow a move of the object, a move of its parent and a change of the parent's
    /// scale, without a frame in between.
    /// </summary>
    [Fact]
    public void Moved_objects_are_found_at_their_new_place_at_once()
    {
        var rig = new GameObject("rig");
        var s = Sphere("s", new Vector3(0, 0, 0));
        s.transform.SetParent(rig.transform);
        Assert.Single(Physics.OverlapSphere(Vector3.Zero, 0.1f));

        s.transform.position = new Vector3(40, 0, 40);
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 0.1f));
        Assert.Single(Physics.OverlapSphere(new Vector3(40, 0, 40), 0.1f));

        // The sphere keeps its local place (40, 0, 40), so moving the parent by -100 in x carries
        // it to (-60, 0, 40).
        rig.transform.position = new Vector3(-100, 0, 0);
        Assert.Single(Physics.OverlapSphere(new Vector3(-60, 0, 40), 0.1f));
        Assert.True(Physics.Raycast(new Vector3(-60, 10, 40), -Vector3.UnitY, out var down));
        // From y = 10 down to the top of a sphere of radius 0.5 at y = 0.
        Assert.Equal(9.5f, down.distance, 3);

        // Scale 4 turns local 40 into 160 and the radius 0.5 into 2. The probe, 1.9 from the
        // centre, touches the sphere just if the radius was scaled too.
        rig.transform.localScale = new Vector3(4, 4, 4);
        Assert.Single(Physics.OverlapSphere(new Vector3(-100 + 160, 0, 160 + 1.9f), 0.05f));

        // The radius becomes 10 * 4 = 40, so a probe 39 away lies inside. Unlike the moves above,
        // this change is followed by a frame before the query.
        s.GetComponent<SphereCollider>().radius = 10;
        Host.Step();
        Assert.Single(Physics.OverlapSphere(new Vector3(-100 + 160, 0, 160 + 39), 0.05f));
    }

    // Straight up or down, without a length limit: the walk over the grid has to end by itself.
    [Theory]
    [InlineData(0f, -1f, 0f, null)]
    [InlineData(0f, 1f, 0f, null)]
    [InlineData(5f, -1f, 5f, "post")]
    public void Vertical_rays_end_whether_or_not_they_hit(float x, float dy, float z, string expected)
    {
        // The two spheres stand far apart, so there is ground to search between them. A vertical
        // ray has no x or z movement and so cannot leave this area sideways.
        Sphere("post", new Vector3(5, 0, 5));
        Sphere("far", new Vector3(60, 0, 60));
        bool hit = Physics.Raycast(new Vector3(x, 3, z), new Vector3(0, dy, 0), out var info);
        Assert.Equal(expected, hit ? info.collider.name : null);
        Assert.Equal(expected == null ? 0 : 1, Physics.RaycastAll(new Vector3(x, 3, z), new Vector3(0, dy, 0)).Length);
    }

    /// <summary>
    /// The result is the number of entries written, capped by the array and not by how many
    /// colliders overlap.
    /// </summary>
    [Fact]
    public void Non_alloc_overlap_fills_up_to_the_array_length()
    {
        for (int i = 0; i < 6; i++) Sphere("s" + i, new Vector3(i * 0.1f, 0, 0));
        var results = new Collider[4];
        Assert.Equal(4, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1, results));
        // No collider may take up two places of the array.
        Assert.Equal(4, results.Distinct().Count());
        var big = new Collider[10];
        Assert.Equal(6, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1, big));
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1, big, 1 << 5));
    }

    /// <summary>
    /// Compares the queries with a plain loop over the spheres, through several rounds of movement,
    /// with mixed radii, layers, lengths and masks.
    /// </summary>
    [Fact]
    public void Many_moving_colliders_answer_as_a_full_scan_would()
    {
        var rng = new Random(7);
        const int count = 3000;
        var spheres = new List<(Transform t, float r)>();
        for (int i = 0; i < count; i++)
        {
            // One sphere in fifty has a radius of up to about 12, the others up to about 1.2, so
            // large and small colliders are mixed.
            float r = (float)(0.2 + rng.NextDouble() * (i % 50 == 0 ? 12 : 1));
            var go = Sphere("s" + i, new Vector3(Next(rng, 150), Next(rng, 3), Next(rng, 150)), r, 20 + i % 12);
            spheres.Add((go.transform, r));
        }
        // The top face lies at -5 + 0.5 = -4.5 and the slab reaches 200 from the centre in x and
        // z; the ground formulas below rest on these numbers.
        var ground = Box("ground", new Vector3(0, -5, 0), new Vector3(400, 1, 400), layer: 31);

        for (int frame = 0; frame < 6; frame++)
        {
            foreach (var (t, _) in spheres) t.position += new Vector3(Next(rng, 3), 0, Next(rng, 3));
            // In the odd frames the queries follow the moves with no step in between.
            if (frame % 2 == 0) Host.Step();
            for (int q = 0; q < 60; q++)
            {
                var o = new Vector3(Next(rng, 200), 1.5f + Next(rng, 4.5f), Next(rng, 200));
                // One ray in seven points almost straight down, with a slight tilt in x.
                var d = Vector3.Normalize(q % 7 == 0 ? new Vector3(0.001f, -1, 0) : new Vector3(Next(rng, 1), Next(rng, 0.3f), Next(rng, 1)));
                float max = q % 3 == 0 ? float.PositiveInfinity : (float)rng.NextDouble() * 120;
                // Random.Next never returns a negative number, so bit 31 is clear in the random
                // masks and the ground can be expected only where q % 4 is 0.
                int mask = q % 4 == 0 ? Physics.AllLayers : rng.Next();

                var expectHits = spheres.Select(s => (s.t, dist: RaySphere(o, d, s.t.position, s.r)))
                    .Where(h => h.dist >= 0 && h.dist <= max && (mask & (1 << h.t.gameObject.layer)) != 0)
                    .OrderBy(h => h.dist).ToList();
                // Distance to the plane y = -4.5 along a falling ray: from y = 1.5 with d.Y = -0.5
                // it is -6 / -0.5 = 12. A value of -1 means no hit.
                float groundDist = d.Y < 0 && o.Y > -4.5f && (mask & (1 << 31)) != 0 ? (-4.5f - o.Y) / d.Y : -1;
                bool groundHit = groundDist >= 0 && groundDist <= max && MathF.Abs((o + d * groundDist).X) <= 200 && MathF.Abs((o + d * groundDist).Z) <= 200;

                var all = Physics.RaycastAll(o, d, max, mask);
                var expectedAll = expectHits.Select(h => h.t.name).ToList();
                if (groundHit) expectedAll.Add("ground");
                // Both lists are sorted by name, so this checks which colliders were hit, and the
                // nearest distance is checked separately below.
                Assert.True(expectedAll.OrderBy(n => n).SequenceEqual(all.Select(h => h.collider.name).OrderBy(n => n)),
                    $"o={o} d={d} max={max} mask={mask:x} expected [{string.Join(",", expectedAll)}] got [{string.Join(",", all.Select(h => h.collider.name + ":" + h.distance))}]");

                bool any = Physics.Raycast(o, d, out var first, max, mask);
                float nearest = Math.Min(expectHits.Count > 0 ? expectHits[0].dist : float.MaxValue, groundHit ? groundDist : float.MaxValue);
                Assert.Equal(expectedAll.Count > 0, any);
                if (any) Assert.Equal(nearest, first.distance, 2);

                var c = new Vector3(Next(rng, 160), Next(rng, 2), Next(rng, 160));
                float radius = (float)rng.NextDouble() * (q % 10 == 0 ? 60 : 6);
                var expectOverlap = spheres.Where(s => Vector3.Distance(s.t.position, c) <= s.r + radius && (mask & (1 << s.t.gameObject.layer)) != 0)
                    .Select(s => s.t.name).ToList();
                // The centre stays within 160 in x and z, above the slab, so the height alone
                // decides: from y = 0 a radius of 4.5 just touches it.
                if ((mask & (1 << 31)) != 0 && c.Y - radius <= -4.5f) expectOverlap.Add("ground");
                Assert.Equal(expectOverlap.OrderBy(n => n), Physics.OverlapSphere(c, radius, mask).Select(x => x.name).OrderBy(n => n));
            }
        }
        Assert.NotNull(ground);
    }

    /// The same colliders made in a new scene answer every query in the same order, whatever
    /// scene came before: a battle after a larger one (its colliders spread further, and more of
    /// them) must pick the same first hit as in a fresh run, or it no longer replays.
    [Fact]
    public void A_scene_answers_queries_in_the_same_order_whatever_scene_came_before()
    {
        var root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "manifest.json"), """{ "Field": "Field.json" }""");
        File.WriteAllText(Path.Combine(root, "Field.json"), """{ "name": "Field", "children": [] }""");
        // Set before the first LoadScene, which looks the scene up through the manifest written
        // here.
        Content.Root = root;

        // Reloads the scene and restarts the generator from the same seed, so spheres and queries
        // are identical on both calls. The names are joined in the order returned, since that
        // order is what is compared.
        string Field()
        {
            Assert.True(SceneManager.LoadScene("Field"));
            var rng = new Random(3);
            for (int i = 0; i < 40; i++) Sphere("s" + i, new Vector3(Next(rng, 30), 0, Next(rng, 30)), 0.5f + (float)rng.NextDouble());
            var answers = new List<string>();
            for (int q = 0; q < 60; q++)
            {
                var c = new Vector3(Next(rng, 40), 0, Next(rng, 40));
                answers.Add(string.Join(",", Physics.OverlapSphere(c, 2 + (float)rng.NextDouble() * 30).Select(x => x.name)));
            }
            return string.Join("\n", answers);
        }

        string fresh = Field();
        Assert.True(SceneManager.LoadScene("Field"));
        var far = new Random(5);
        for (int i = 0; i < 3000; i++) Sphere("far" + i, new Vector3(Next(far, 900), 0, Next(far, 900)));
        // Makes the large scene answer a query before it is replaced.
        Assert.NotEmpty(Physics.OverlapSphere(Vector3.Zero, 900));
        Assert.Equal(fresh, Field());
    }

    /// <summary>
    /// Maps the generator's range of 0 to 1 onto -spread to spread.
    /// </summary>
    static float Next(Random rng, float spread) => (float)(rng.NextDouble() * 2 - 1) * spread;

    /// <summary>
    /// Distance at which a ray enters a sphere, or -1 for none. It solves t² + 2bt + cc = 0, which
    /// holds for a direction of length 1. With o at the origin, d along z, c at z = 10 and r = 1: b
    /// = -10, cc = 99, disc = 1, t = 9.
    /// </summary>
    static float RaySphere(Vector3 o, Vector3 d, Vector3 c, float r)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d), cc = Vector3.Dot(m, m) - r * r;
        // A ray that starts inside counts as a miss, the same rule that the "ray starts inside"
        // case sets.
        if (cc < 0) return -1;
        float disc = b * b - cc;
        if (disc < 0) return -1;
        float t = -b - MathF.Sqrt(disc);
        // The nearer crossing is negative when the sphere lies behind the start.
        return t >= 0 ? t : -1;
    }
}
