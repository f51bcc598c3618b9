using ContentGen.Templates;

namespace ContentGen.BattleDb;

/// The aiming marker and the cast and hit effects of the battle abilities: "AbilityVfx/Target",
/// "AbilityVfx/<key>" at the aimed point and "AbilityVfx/<key>Hit" on each unit hit.
static class AbilityVfx
{
    public const string Folder = "vfx/ability";

    static Color Rgb(int hex, float a = 1) => new(((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f, a);

    static Node Shape(string name, PrimitiveType shape, Color c, float y, float sx, float sy, float sz) =>
        new Node(name).At(0, y, 0).Scaled(sx, sy, sz).With("PrimitiveRenderer", ("shape", shape), ("color", c));

    static Node Spray(string name, Color c, float size, float speed, float life, float rate, float radius, bool loop = false) =>
        new Node(name).With("ParticleSystem",
            ("main", new (string, object)[] { ("startColor", c), ("startSize", size), ("startSpeed", speed), ("startLifetime", life), ("duration", 0.4f), ("loop", loop) }),
            ("emission", new (string, object)[] { ("rateOverTime", rate) }),
            ("shape", new (string, object)[] { ("shapeType", "Sphere"), ("radius", radius) }));

    /// A flat disc on the ground: the cylinder fills the unit cube, so a scale of 2 spans a radius of 1.
    static Node Disc(string name, Color c, float radius, float y = 0.03f) => Shape(name, PrimitiveType.Cylinder, c, y, radius * 2, 0.02f, radius * 2);

    /// The marker while aiming: rings of radius 1, scaled by the ability's area.
    static Node Target() => new Node("Target").Add(
        Disc("Area", Rgb(0x6FD3FF, 0.22f), 1),
        Disc("Rim", Rgb(0xE6FAFF, 0.75f), 1.04f, 0.02f),
        Disc("Centre", Rgb(0xFFFFFF, 0.7f), 0.08f, 0.05f),
        Spray("Glow", Rgb(0xBFEFFF, 0.8f), 0.08f, 0.4f, 0.8f, 24, 0.9f, loop: true));

    /// A cast: a coloured ground disc with a rising spray, at the aimed point.
    static Node Cast(string key, Color c, float radius) => new Node(key).Add(
        Disc("Ground", new Color(c.r, c.g, c.b, 0.4f), radius),
        Shape("Column", PrimitiveType.Cylinder, new Color(c.r, c.g, c.b, 0.25f), 1.2f, radius * 0.8f, 2.4f, radius * 0.8f),
        Spray("Spray", c, 0.18f, 3f, 0.7f, 160, radius * 0.8f));

    /// A hit on one unit: a small burst, or a bolt from above for the thunder.
    static Node Hit(string key, Color c, bool bolt = false) => new Node(key + "Hit").Add(
        bolt ? Shape("Bolt", PrimitiveType.Cylinder, Rgb(0xFFF2A0, 0.85f), 2.5f, 0.12f, 5f, 0.12f)
             : Shape("Ball", PrimitiveType.Sphere, new Color(c.r, c.g, c.b, 0.5f), 0.2f, 0.7f, 0.7f, 0.7f),
        Spray("Spray", c, 0.14f, 2.2f, 0.5f, 120, 0.3f));

    /// Every template by its address.
    public static IEnumerable<(string address, Node node)> All()
    {
        yield return ("AbilityVfx/Target", Target());
        // Aimed abilities mark their area on the ground; the others show only on what they hit.
        var looks = new (string key, int colour, float radius, bool aimed, bool bolt)[]
        {
            ("yixue", 0x5EE07A, 3, true, false),
            ("mieyaozhen", 0xB46CFF, 2.5f, true, false),
            ("leifa", 0xFFE45C, 0, false, true),
            ("qianzhuang", 0xFFC83A, 0, false, false),
            ("yunshuye", 0x5AC8FF, 0, false, false),
            ("bingfeng", 0x9BE8FF, 3, true, false),
            ("shenyou", 0xFFE9A0, 3, true, false),
        };
        foreach (var (key, colour, radius, aimed, bolt) in looks)
        {
            if (aimed) yield return ("AbilityVfx/" + key, Cast(key, Rgb(colour), radius));
            yield return ("AbilityVfx/" + key + "Hit", Hit(key, Rgb(colour), bolt));
        }
    }
}
