/*
 * Builds the node tree of one map from its MapDef. Build makes the grid tiles first, then the
 * platforms that refer to them, then the paths whose markers refer to the platforms, so that order
 * has to hold. Roads and Waypoints both expand the map's complete routes into ground points
 * through Points, while Indicators links its lines to the path nodes made in Build. Ground points
 * are Vector2 values whose Y holds the map's Z.
 */
using ContentGen.Templates;

namespace ContentGen.MapLayouts;

/// Turns a map as laid out into the template the battle instantiates: platforms on their layer
/// with their build-grid tiles, paths of markers, roads under the routes, obstacle spots, no-build
/// areas, one waypoint group per complete route (last route first) and one route line per start.
static class MapBuilder
{
    public const int LayerPlatform = 29, LayerObstacle = 26, LayerNoBuild = 25;
    public const string PlatformTexture = "textures/platform_cell.png", RouteTexture = "textures/route_arrow.png";

    static readonly Color PlatformColour = new(0.78f, 0.74f, 0.62f), RoadColour = new(0.55f, 0.43f, 0.3f);
    static readonly Color RouteColour = new(1f, 0.86f, 0.35f, 0.85f);
    static readonly Color StoneColour = new(0.52f, 0.5f, 0.46f), StoneDark = new(0.36f, 0.34f, 0.31f), SealColour = new(0.85f, 0.2f, 0.12f);

    public static Node Build(MapDef map)
    {
        var root = new Node(map.Name);
        var tiles = new Node("Tiles").Inactive().Add(
            Tile("Green", new Color(0.3f, 0.9f, 0.4f, 0.55f)),
            Tile("Red", new Color(0.95f, 0.25f, 0.2f, 0.55f)));
        var platforms = new Node("Platforms");
        foreach (var p in map.Platforms) platforms.Add(Platform(p, tiles));
        var paths = new Node("Paths");
        root.Add(tiles, platforms, paths);
        // All path nodes are made before any is filled, because nextPath may point to a path
        // declared later, as Start does to Lane1 in the Fork layout. Two paths with one name, or a
        // next name that isn't declared, throw here or in the loop.
        var pathNodes = map.Paths.ToDictionary(p => p.Name, p => new Node(p.Name));
        foreach (var p in map.Paths)
        {
            var node = pathNodes[p.Name];
            var markers = new List<object>();
            int i = 0;
            foreach (var m in p.Markers)
            {
                // A marker on a platform uses the platform's own node, found by name, and takes no
                // number. The Exit path of the Fork layout therefore lists wp0, the Maze platform,
                // wp1 and wp2.
                if (m.Platform != null) { markers.Add(platforms.Child(m.Platform)); continue; }
                var wp = new Node("wp" + i++).At(m.X, 0, m.Z);
                node.Add(wp);
                markers.Add(wp);
            }
            node.With("Path", ("waypointTList", markers), ("nextPath", p.Next.Select(n => (object)pathNodes[n]).ToList()),
                ("dynamicOffset", 0.3f));
            paths.Add(node);
        }
        root.Add(Roads(map), Spots(map), NoBuild(map), Waypoints(map), Indicators(map, pathNodes));
        return root;
    }

    static Node Tile(string name, Color colour) =>
        new Node(name).Scaled(0.9f, 1, 0.9f).With("PrimitiveRenderer", ("shape", "Plane"), ("color", colour));

    /// <summary>
    /// The quarter turn about X lays the node flat, so its local Y runs along the ground's Z. That
    /// is why H goes into the Y scale and why the collider and the surface are thin in local Z.
    /// </summary>
    static Node Platform(MapDef.Platform p, Node tiles) =>
        new Node(p.Name).Layer(LayerPlatform).At(p.X, 0, p.Z).Turned(90, 0, 0).Scaled(p.W, p.H, 1)
            .With("BoxCollider", ("size", new[] { 1f, 1f, 0.1f }))
            .With("BuildPlatform", ("gridGreen", tiles.Child("Green")), ("gridRed", tiles.Child("Red")))
            .Add(new Node("Surface").Scaled(1, 1, 0.1f)
                .With("PrimitiveRenderer", ("shape", "Cube"), ("color", PlatformColour), ("texturePath", PlatformTexture)));

    /// The ground points a route passes: markers, platforms at their centre.
    static List<Vector2> Points(MapDef map, IEnumerable<MapDef.PathDef> route) =>
        route.SelectMany(p => p.Markers).Select(map.PointOf).ToList();

    /// <summary>
    /// Routes that share paths repeat the same segments, so each directed pair of points is drawn
    /// once. The two routes of the Fork layout have 8 segments each but share 5, which leaves 11
    /// roads. Segments also bridge the gap from one path's last marker to the next path's first.
    /// </summary>
    static Node Roads(MapDef map)
    {
        var roads = new Node("Roads");
        var done = new HashSet<(Vector2, Vector2)>();
        int n = 0;
        foreach (var route in map.CompleteRoutes())
        {
            var pts = Points(map, route);
            for (int i = 1; i < pts.Count; i++)
            {
                var (a, b) = (pts[i - 1], pts[i]);
                if (!done.Add((a, b)) || Vector2.Distance(a, b) < 1e-3f) continue;
                var mid = (a + b) / 2;
                // The extra 1.2 extends the box 0.6 past each end, so that neighbouring roads
                // overlap at a bend.
                float len = Vector2.Distance(a, b) + 1.2f;
                // X comes first in Atan2 because yaw is measured from the Z axis: a road along +Z
                // gets 0 and one along +X gets 90.
                float yaw = MathF.Atan2(b.X - a.X, b.Y - a.Y) * 180 / MathF.PI;
                roads.Add(new Node("Road" + n++).At(mid.X, 0.01f, mid.Y).Turned(0, yaw, 0).Scaled(1.4f, 0.02f, len)
                    .With("PrimitiveRenderer", ("shape", "Cube"), ("color", RoadColour)));
            }
        }
        return roads;
    }

    /// <summary>
    /// Makes colliders only; the kind of decoration survives just in the node's name, before the
    /// underscore. At height 0.5 the box of height 1 stands on the ground.
    /// </summary>
    static Node Spots(MapDef map)
    {
        var spots = new Node("Spots");
        int n = 0;
        foreach (var s in map.Spots)
            spots.Add(new Node(s.Kind + "_" + n++).Layer(LayerObstacle).At(s.X, 0.5f, s.Z)
                .With("BoxCollider", ("size", new[] { 0.8f * s.Size, 1f, 0.8f * s.Size })));
        return spots;
    }

    static Node NoBuild(MapDef map)
    {
        var areas = new Node("NoBuild");
        int n = 0;
        foreach (var a in map.NoBuild)
        {
            float w = a.W * 0.9f, h = a.H * 0.9f;
            // A sealed stone: it reads as a thing that stands there, where a flat tile read as a missing texture.
            var area = new Node("Area" + n++).Layer(LayerNoBuild).At(a.X, 0.07f, a.Z)
                .With("BoxCollider", ("size", new[] { w, 0.02f, h }))
                .Add(new Node("Plinth").At(0, 0.03f, 0).Scaled(w, 0.08f, h)
                    .With("PrimitiveRenderer", ("shape", "Cube"), ("color", StoneDark)));
            // Sets one stone per unit of width, in a row along X centred on the area: width 2
            // gives offsets of -0.45 and 0.45, width 1 gives 0.
            for (int k = 0; k < a.W; k++)
                area.Add(Stele(new Vector2((k - (a.W - 1) / 2f) * 0.9f, 0)));
            areas.Add(area);
        }
        return areas;
    }

    /// A standing stone with a red paper seal on the face the camera sees.
    static Node Stele(Vector2 at) => new Node("Stele").At(at.X, 0.47f, at.Y).Add(
        new Node("Stone").Scaled(0.44f, 0.84f, 0.2f).With("PrimitiveRenderer", ("shape", "Cube"), ("color", StoneColour)),
        new Node("Cap").At(0, 0.45f, 0).Scaled(0.56f, 0.1f, 0.28f).With("PrimitiveRenderer", ("shape", "Cube"), ("color", StoneDark)),
        new Node("Seal").At(0, 0.02f, -0.105f).Scaled(0.2f, 0.58f, 0.01f).With("PrimitiveRenderer", ("shape", "Cube"), ("color", SealColour)));

    /// One group per complete route; the battle reverses them, so entry k follows starting route k.
    static Node Waypoints(MapDef map)
    {
        var groups = new Node("Waypoints");
        var routes = map.CompleteRoutes();
        // Counts down but names each group by its original index, so two routes appear as Route1,
        // then Route0.
        for (int r = routes.Count - 1; r >= 0; r--)
        {
            var g = new Node("Route" + r).With("WaypointGroup");
            int i = 0;
            foreach (var p in Points(map, routes[r])) g.Add(new Node("p" + i++).At(p.X, 0.3f, p.Y));
            groups.Add(g);
        }
        return groups;
    }

    /// <summary>
    /// A start is a path that no other path continues into, the same test CompleteRoutes uses. The
    /// count follows starts, not routes: the Hub layout has four complete routes but gets two
    /// lines. With useWorldSpace off, the parent's height of 0.12 lifts the lines above the roads.
    /// </summary>
    static Node Indicators(MapDef map, Dictionary<string, Node> pathNodes)
    {
        var lines = new Node("RouteLines").At(0, 0.12f, 0);
        foreach (var start in map.Paths.Where(p => !map.Paths.Any(o => o.Next.Contains(p.Name))))
            lines.Add(new Node("Line" + start.Name)
                .With("LineRenderer", ("startWidth", 0.3f), ("endWidth", 0.3f), ("color", RouteColour), ("useWorldSpace", false),
                    ("texturePath", RouteTexture))
                .With("PathIndicator", ("path", pathNodes[start.Name])));
        return lines;
    }
}
