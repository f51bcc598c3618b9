/*
 * Builds the whole demonstration battlefield in one pass: Build paints and loads the creep sheet,
 * then sets up the view, ground, route, two creeps, an animated tower, a repeating shot and a
 * health bar. Shape makes the coloured primitives and Creep the walkers. Once Build returns, the
 * attached components carry the motion themselves, so their references have to be filled in here.
 * Order matters where one piece points at another: the route comes before the creeps, and the
 * tower's head and the first creep before the shot.
 */
namespace ScenePicture;

/// The picture's battlefield, built in code once the window is open.
static class FacilityScene
{
    /// <summary>
    /// A sheet that cannot be written ends the build with false before any object exists;
    /// CreepSheet.Write has logged the reason by then.
    /// </summary>
    public static bool Build()
    {
        var sheetPath = CreepSheet.Write(Content.Root);
        if (sheetPath == null) return false;
        // The rectangle spans the full sheet, 64 × 4 = 256 by 64 × 8 = 512 pixels; Creep slices it
        // into cells.
        var sheet = new Sprite("creep", sheetPath, new Rect(0, 0, CreepSheet.Cell * CreepSheet.Columns, CreepSheet.Cell * CreepSheet.Rows));

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 9, -11);
        cam.transform.LookAt(new Vector3(0, 0, 0.5f));
        cam.backgroundColor = new Color(0.12f, 0.16f, 0.2f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = MathX.Euler(50, -30, 0);

        // The 90° turn about X lays the upright quad flat, so its scale reads as 22 along X and 16
        // along Z.
        Shape("Ground", PrimitiveType.Quad, new Color(0.32f, 0.45f, 0.28f), Vector3.Zero, new Vector3(22, 16, 1), new Vector3(90, 0, 0));
        // The 0.02 lift keeps the platforms out of the ground's plane, where the two surfaces
        // would flicker through each other.
        foreach (var (x, z) in new[] { (-3f, 2f), (3f, 2f), (-3f, -2f), (3f, -2f), (0f, 0f) })
            Shape("Platform", PrimitiveType.Quad, new Color(0.55f, 0.5f, 0.4f), new Vector3(x, 0.02f, z), new Vector3(1.6f, 1.6f, 1), new Vector3(90, 0, 0));

        // The creep walks a loop around the centre and shows the row of its heading.
        var route = new GameObject("Route").AddComponent<WaypointGroup>();
        // The legs run east, north, west, south, which are sheet rows 0, 2, 4 and 6. The order of
        // creation is also the child index that the reversed route reads.
        foreach (var p in new[] { new Vector3(-5, 0, -3.5f), new Vector3(5, 0, -3.5f), new Vector3(5, 0, 3.5f), new Vector3(-5, 0, 3.5f) })
        {
            var wp = new GameObject("wp");
            wp.transform.SetParent(route.transform, false);
            wp.transform.localPosition = p;
        }
        var creep = Creep("Creep", sheet, route, reverse: false);
        Creep("Creep2", sheet, route, reverse: true);

        // A tower that breathes and glows through its animator.
        var tower = Shape("Tower", PrimitiveType.Cylinder, new Color(0.45f, 0.42f, 0.5f), new Vector3(0, 0.6f, 0.5f), new Vector3(1.2f, 1.2f, 1.2f), Vector3.Zero);
        var head = Shape("Head", PrimitiveType.Cube, new Color(0.9f, 0.5f, 0.2f), Vector3.Zero, new Vector3(0.6f, 0.5f, 0.6f), Vector3.Zero);
        // Passing false keeps the local values, so the tower's scale applies: a width of 0.6
        // becomes 0.72, and the local height 0.8 lands at 0.6 + 0.8 × 1.2 = 1.56. The name Head
        // must stay, because the clip's curves find the child by it.
        head.transform.SetParent(tower.transform, false);
        head.transform.localPosition = new Vector3(0, 0.8f, 0);
        // The curves span the full 1.2 seconds and end where they begin, 0.5 back at 0.5 and a
        // whole turn of 360°, so the loop shows no jump.
        var idle = new AnimationClip
        {
            name = "tower_idle", length = 1.2f, loop = true,
            curves =
            {
                new ClipCurve { path = "Head", property = "localEulerAngles.y", curve = AnimationCurve.Linear(0, 0, 1.2f, 360) },
                new ClipCurve { path = "Head", property = "localScale.y", curve = new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(0.6f, 0.9f), new Keyframe(1.2f, 0.5f)) },
                new ClipCurve { path = "Head", property = "color.g", curve = new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(0.6f, 0.95f), new Keyframe(1.2f, 0.5f)) },
            },
        };
        var graph = new AnimatorController { name = "Tower", states = { new AnimatorState { name = "Idle", clip = new AnimationClip { name = "DummyIdle", length = 1 } } } };
        var over = new AnimatorOverrideController(graph);
        // The key must equal the name of the clip held by the Idle state, or that state would not
        // play the idle clip.
        over["DummyIdle"] = idle;
        tower.AddComponent<Animator>().runtimeAnimatorController = over;

        // A shot from the tower to the creep, with its trail.
        var shot = Shape("Shot", PrimitiveType.Sphere, new Color(1, 0.9f, 0.5f), Vector3.Zero, new Vector3(0.25f, 0.25f, 0.25f), Vector3.Zero);
        // ArcShot clears this trail when a flight restarts; without that, the jump back to the
        // muzzle would leave a streak. At 0.45 s the trail covers half of a 0.9 s flight.
        var trail = shot.AddComponent<TrailRenderer>();
        trail.time = 0.45f; trail.startWidth = 0.28f; trail.endWidth = 0.02f; trail.minVertexDistance = 0.05f;
        trail.startColor = new Color(1, 0.75f, 0.25f); trail.endColor = new Color(1, 0.3f, 0.1f, 0);
        var arc = shot.AddComponent<ArcShot>();
        arc.from = head.transform; arc.to = creep.transform;

        // The creep's health bar, pinned over its head.
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var bar = new GameObject("HpBar");
        bar.transform.SetParent(canvas.transform, false);
        var back = bar.AddComponent<Image>();
        back.color = new Color(0.1f, 0.05f, 0.05f, 0.85f);
        bar.GetComponent<RectTransform>().sizeDelta = new Vector2(110, 16);
        var fill = new GameObject("Fill");
        fill.transform.SetParent(bar.transform, false);
        var fillRt = fill.AddComponent<RectTransform>();
        // The size adds to the anchored share: 110 × 0.7 − 4 = 73 wide and 16 − 4 = 12 high. The
        // 0.7 is a fixed level, which the popping damage numbers do not lower.
        fillRt.anchorMin = Vector2.Zero; fillRt.anchorMax = new Vector2(0.7f, 1); fillRt.sizeDelta = new Vector2(-4, -4); fillRt.anchoredPosition = new Vector2(2, 0);
        fill.AddComponent<Image>().color = new Color(0.85f, 0.2f, 0.2f);
        var pin = bar.AddComponent<WorldPin>();
        pin.target = creep.transform;
        pin.worldOffset = new Vector3(0, 1.9f, 0);
        return true;
    }

    /// A creep walking the route one way or the other, showing the sheet row of its heading.
    static GameObject Creep(string name, Sprite sheet, WaypointGroup route, bool reverse)
    {
        var creep = new GameObject(name);
        var body = new GameObject("Body");
        body.transform.SetParent(creep.transform, false);
        // Half the sprite's height of 2, so a centred picture has its feet on the ground while the
        // root walks at height 0.
        body.transform.localPosition = new Vector3(0, 1f, 0);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.facing = SpriteRenderer.Facing.Upright;
        sr.size = new Vector2(2f, 2f);
        // Belongs on the root beside the traveller, since it takes the heading from its own
        // transform; the body only displays the chosen frame. Its row index runs from 0 to 7, so
        // all eight rows are needed.
        var rows = creep.AddComponent<HeadingRows>();
        rows.rows = sheet.Slice(CreepSheet.Columns, CreepSheet.Rows);
        rows.spriteRenderer = sr;
        var walker = creep.AddComponent<WaypointTraveller>();
        walker.speed = 2.2f; walker.endAction = WaypointTraveller.EndAction.Loop;
        if (reverse)
        {
            var back = new GameObject(name + "Route").AddComponent<WaypointGroup>();
            // Shares the first route's waypoints instead of making new ones. With four points, i =
            // 3, 2, 1, 0 picks children 1, 0, 3, 2: the same loop the other way round, beginning
            // at another corner than the first creep's.
            for (int i = route.Count - 1; i >= 0; i--) back.waypoints.Add(route.transform.GetChild((i + 2) % route.Count));
            walker.SetGroup(back);
        }
        else walker.SetGroup(route);
        creep.AddComponent<DamagePopper>();
        return creep;
    }

    /// <summary>
    /// The position is a world one because the object has no parent yet; a caller that parents it
    /// afterwards sets the local position again, as the tower's head does.
    /// </summary>
    static GameObject Shape(string name, PrimitiveType shape, Color color, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.transform.rotation = MathX.Euler(euler);
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = shape;
        r.color = color;
        return go;
    }
}
