using ContentGen.Templates;

namespace ContentGen.Units;

/// Pieces the unit databases are built from: shapes, visual references and stat records written
/// with only the fields that differ from their defaults, so the files stay small.
static class UnitParts
{
    /// The fields of a record that differ from a new record of its type, as a template field set.
    public static (string, object)[] Fields(object record)
    {
        var fresh = Activator.CreateInstance(record.GetType());
        var list = new List<(string, object)>();
        foreach (var (name, f) in BattleDatabaseFile.Fields(record.GetType()))
        {
            var v = f.GetValue(record);
            var d = f.GetValue(fresh);
            if (v is System.Collections.IList l)
            {
                var dl = (System.Collections.IList)d;
                if (l.Count == dl.Count && l.Cast<object>().SequenceEqual(dl.Cast<object>())) continue;
                list.Add((name, l));
            }
            else if (!Equals(v, d)) list.Add((name, v));
        }
        return list.ToArray();
    }

    public static Node Prim(string name, PrimitiveType shape, Color color, float x, float y, float z, float sx, float sy, float sz) =>
        new Node(name).At(x, y, z).Scaled(sx, sy, sz).With("PrimitiveRenderer", ("shape", shape), ("color", color));

    public static Node Sprite(string name, string sprite, float size, float y) =>
        new Node(name).At(0, y, 0).With("SpriteRenderer", ("sprite", sprite), ("size", new Vector2(size, size)), ("facing", "Camera"));

    /// A visual reference to a template of the same file.
    public static (string, object)[] Visual(Node obj, float duration = 1.5f) =>
        duration == 1.5f ? new (string, object)[] { ("obj", obj) } : new (string, object)[] { ("obj", obj), ("duration", duration) };

    public static Color Rgb(int hex, float a = 1) => new(((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f, a);

    /// A burst: a coloured ball that a particle spray leaves, for hits, deaths and builds.
    public static Node Burst(string name, Color color, float size) =>
        new Node(name).Add(
            Prim("Ball", PrimitiveType.Sphere, new Color(color.r, color.g, color.b, 0.55f), 0, 0, 0, size, size, size),
            new Node("Spray").With("ParticleSystem",
                ("main", new (string, object)[] { ("startColor", color), ("startSize", size * 0.25f), ("startSpeed", 2.5f), ("startLifetime", 0.45f), ("duration", 0.15f), ("loop", false), ("maxParticles", 16) }),
                ("emission", new (string, object)[] { ("rateOverTime", 90f) }),
                ("shape", new (string, object)[] { ("shapeType", "Sphere"), ("radius", size * 0.3f) })));

    /// A clip of straight-keyed curves on the animator's own object: (property, [(time, value)...]).
    public static (string, object)[] Clip(string name, bool loop, params (string property, float[] keys)[] curves)
    {
        float length = curves.Max(c => c.keys[^2]);
        return new (string, object)[]
        {
            ("name", name), ("length", length), ("loop", loop),
            ("curves", curves.Select(c => (object)new (string, object)[]
            {
                ("property", c.property),
                ("curve", Enumerable.Range(0, c.keys.Length / 2).Select(i => new[] { c.keys[2 * i], c.keys[2 * i + 1] }).ToArray()),
            }).ToArray()),
        };
    }

    /// The clips of a figure standing at height y: a hop when it attacks, a red flash when hit,
    /// fading in when it arrives and sinking away when it falls. A figure that rises again (a hero)
    /// gets an idle pose; a creep's arrival restores its pose instead, so its idle costs nothing.
    public static (string, object)[] FigureClips(float y, bool risesAgain) => new (string, object)[]
    {
        ("clipIdle", risesAgain ? Clip("idle", true, ("localPosition.y", new[] { 0, y, 1, y }), ("color.a", new[] { 0, 1f, 1, 1 })) : null),
        ("clipAttack", Clip("attack", false, ("localPosition.y", new[] { 0, y, 0.08f, y + 0.18f, 0.2f, y }))),
        ("clipHit", Clip("hit", false, ("color.g", new[] { 0, 0.35f, 0.18f, 1 }), ("color.b", new[] { 0, 0.35f, 0.18f, 1 }))),
        ("clipSpawn", Clip("spawn", false, ("color.a", new[] { 0, 0f, 0.3f, 1 }), ("localPosition.y", new[] { 0, y, 0.3f, y }),
            ("color.g", new[] { 0, 1f, 0.3f, 1 }), ("color.b", new[] { 0, 1f, 0.3f, 1 }))),
        ("clipDestroyed", Clip("destroyed", false, ("localPosition.y", new[] { 0, y, 0.5f, y * 0.3f }), ("color.a", new[] { 0, 1f, 0.5f, 0 }))),
    };
}
