/*
 * Builds projectile and effect templates on demand and keeps one of each name. A public method
 * passes its recipe to Make, which runs it only the first time, files the node under Root and
 * returns that same node to later callers. The recipes also ask Fx for a hit burst, which goes
 * under the effects node given by the owner. Units refer to shots and bursts by path, so the
 * database that creates a Shots must add both Root and that effects node to its own tree, as
 * TowerDb and CreepDb do.
 */
using ContentGen.Templates;
using static ContentGen.Units.UnitParts;

namespace ContentGen.Units;

/// The shots units fire, one template each: straight, arced and curved projectiles, a beam, an
/// effect shot and lightning. Each database file carries the ones its units name.
sealed class Shots
{
    public readonly Node Root = new("Shots");
    readonly Node _fx;
    /// <summary>
    /// The name alone is the key: asking again for a name with another colour, speed or size
    /// returns the first shot unchanged.
    /// </summary>
    readonly Dictionary<string, Node> _made = new();

    public Shots(Node fx) => _fx = fx;

    /// <summary>
    /// Looks among the owner's effects before making a burst, so a shot's "Hit" name must not match
    /// an unrelated effect the database has already added there.
    /// </summary>
    Node Fx(string name, Color c, float size)
    {
        var n = _fx.children.Find(x => x.Name == name);
        if (n != null) return n;
        n = Burst(name, c, size);
        _fx.Add(n);
        return n;
    }

    Node Make(string name, Func<Node> build)
    {
        if (_made.TryGetValue(name, out var n)) return n;
        // The fields chosen by name are set after the recipe's own ShootObject fields, so they
        // come from UnitSounds and not from each recipe.
        n = build().With("ShootObject", UnitSounds.ShotFields(name));
        Root.Add(n);
        _made[name] = n;
        return n;
    }

    static Node Line(string name, Color c, float width) =>
        new Node(name).With("LineRenderer", ("color", c), ("startWidth", width), ("endWidth", width));

    /// A straight projectile with a short trail.
    public Node Straight(string name, Color c, float speed, float size) => Make(name, () =>
    {
        // The trail starts at 0.8 of the shot's size and tapers to nothing while its alpha falls
        // from 0.8 to 0; for size 0.16 it starts 0.128 wide.
        var trail = new Node("Trail").With("TrailRenderer", ("time", 0.25f), ("startWidth", size * 0.8f), ("endWidth", 0f),
            ("startColor", new Color(c.r, c.g, c.b, 0.8f)), ("endColor", new Color(c.r, c.g, c.b, 0)), ("minVertexDistance", 0.05f));
        return new Node(name).Add(Prim("Body", PrimitiveType.Capsule, c, 0, 0, 0, size * 0.5f, size * 0.5f, size * 1.6f), trail)
            .With("ShootObject", ("shotType", "Projectile"), ("straightProjectile", true), ("speed", speed),
                ("trailList", new[] { trail }), ("effectHit", Visual(Fx(name + "Hit", c, 0.3f), 0.4f)));
    });

    /// A lobbed projectile that rises over its flight and lands on the target.
    public Node Arced(string name, Color c, float speed, float elevation, float size, float blast) => Make(name, () =>
        new Node(name).Add(Prim("Body", PrimitiveType.Sphere, c, 0, 0, 0, size, size, size))
            .With("ShootObject", ("shotType", "Projectile"), ("speed", speed), ("elevation", elevation), ("falloffRange", 1.5f),
                ("effectHit", Visual(Fx(name + "Hit", Rgb(0xFF8C1A), blast), 0.5f))));

    /// A projectile that follows a height curve over its flight.
    public Node Curved(string name, Color c, float speed, float size) => Make(name, () =>
        new Node(name).Add(Prim("Body", PrimitiveType.Sphere, c, 0, 0, 0, size, size, size))
            .With("ShootObject", ("shotType", "Projectile"), ("useTrajectoryCurve", true), ("speed", speed), ("elevationT", 20f),
                ("trajectory", new[] { new Vector2(0, 0), new Vector2(0.5f, 1.2f), new Vector2(1, 0) }),
                ("effectHit", Visual(Fx(name + "Hit", c, 0.35f), 0.4f))));

    /// <summary>
    /// Nothing flies here: the line child is the visible beam, and "lines" must name it for the
    /// ShootObject to reach it.
    /// </summary>
    public Node Beam(string name, Color c, float duration) => Make(name, () =>
    {
        var line = Line("Line", c, 0.2f);
        return new Node(name).Add(line)
            .With("ShootObject", ("shotType", "Beam"), ("beamDuration", duration), ("startWidth", 0.22f),
                ("lines", new[] { line }), ("effectHit", Visual(Fx(name + "Hit", c, 0.3f), 0.4f)));
    });

    /// A shot with no flight: it waits and then shows its hit at the target.
    public Node Strike(string name, Color c, float wait, float size) => Make(name, () =>
        new Node(name).With("ShootObject", ("shotType", "Effect"), ("effectDuration", wait), ("attachToShootPoint", false),
            ("effectHit", Visual(Fx(name + "Hit", c, size), 0.45f))));

    public Node Lightning(string name, Color c, float zap) => Make(name, () =>
    {
        var bolt = Line("Bolt", c, 0.12f);
        return new Node(name).Add(bolt)
            .With("ShootObject", ("shotType", "Lightning"), ("timeOfZap", zap), ("arcLength", 0.35f), ("maxLgtDist", 0.6f),
                ("lightningWidth", 0.12f), ("lightningRenderers", new[] { bolt }),
                ("effectHit", Visual(Fx(name + "Hit", c, 0.35f), 0.4f)));
    });
}
