namespace ContentGen.MapLayouts;

/// One hex map as the level designer lays it out: build platforms (cells of one grid unit), paths of
/// markers (a point, or a platform's name for a marker standing on it), rock and tree spots
/// (obstacles that also carry the map's decoration) and no-build areas. Coordinates are on the ground.
sealed class MapDef
{
    public sealed record Platform(string Name, float X, float Z, int W, int H);
    public sealed record Marker(float X, float Z, string Platform = null);
    public sealed record PathDef(string Name, Marker[] Markers, string[] Next);
    /// Kind "shu" a tree, "shan1" a rock, "shan2" a hill; obstacles on a platform close their cells.
    public sealed record SpotDef(string Kind, float X, float Z, float Size = 1);
    public sealed record Area(float X, float Z, float W, float H);

    public string Name;
    public readonly List<Platform> Platforms = new();
    public readonly List<PathDef> Paths = new();
    public readonly List<SpotDef> Spots = new();
    public readonly List<Area> NoBuild = new();

    public MapDef Plat(string name, float x, float z, int w, int h) { Platforms.Add(new(name, x, z, w, h)); return this; }
    public MapDef Route(string name, Marker[] markers, params string[] next) { Paths.Add(new(name, markers, next)); return this; }
    public MapDef Spot(string kind, float x, float z, float size = 1) { Spots.Add(new(kind, x, z, size)); return this; }
    public MapDef Block(float x, float z, float w, float h) { NoBuild.Add(new(x, z, w, h)); return this; }

    public static Marker P(float x, float z) => new(x, z);
    public static Marker On(string platform) => new(0, 0, platform);

    public Platform PlatformNamed(string name) => Platforms.Find(p => p.Name == name);
    public PathDef PathNamed(string name) => Paths.Find(p => p.Name == name);

    /// A marker's ground point: its own, or its platform's centre.
    public Vector2 PointOf(Marker m)
    {
        if (m.Platform == null) return new Vector2(m.X, m.Z);
        var p = PlatformNamed(m.Platform);
        return new Vector2(p.X, p.Z);
    }

    /// Every complete route, depth first from the start paths in declaration order, continuations
    /// in their listed order: the order in which the battle lists its starting routes.
    public List<List<PathDef>> CompleteRoutes()
    {
        var routes = new List<List<PathDef>>();
        foreach (var start in Paths.Where(p => !Paths.Any(o => o.Next.Contains(p.Name)))) Walk(start, new List<PathDef>(), routes);
        return routes;
    }

    void Walk(PathDef p, List<PathDef> sofar, List<List<PathDef>> routes)
    {
        var list = new List<PathDef>(sofar) { p };
        if (p.Next.Length == 0) { routes.Add(list); return; }
        foreach (var n in p.Next) Walk(PathNamed(n), list, routes);
    }

    /// The map mirrored across the vertical axes: sx, sz are 1 or -1.
    public MapDef Mirrored(string name, int sx, int sz)
    {
        var m = new MapDef { Name = name };
        foreach (var p in Platforms) m.Platforms.Add(p with { X = p.X * sx, Z = p.Z * sz });
        foreach (var p in Paths) m.Paths.Add(p with { Markers = p.Markers.Select(k => k with { X = k.X * sx, Z = k.Z * sz }).ToArray() });
        foreach (var s in Spots) m.Spots.Add(s with { X = s.X * sx, Z = s.Z * sz });
        foreach (var a in NoBuild) m.NoBuild.Add(a with { X = a.X * sx, Z = a.Z * sz });
        return m;
    }
}
