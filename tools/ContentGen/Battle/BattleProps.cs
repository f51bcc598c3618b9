using ContentGen.Templates;

namespace ContentGen.Battle;

/// The small battle templates: the path-preview vehicle, the revival effect and the elite aura.
static class BattleProps
{
    public const string PathCar = "Battle/PathCar", FuhuoVfx = "Battle/FuhuoVfx", EliteAura = "SkillVfx/AuraSimpleBoss";

    /// A little lantern cart that drives a route when its first group sets out.
    public static Node Car() => new Node("PathCar").With("WaypointTraveller", ("speed", 3f)).Add(
        new Node("Body").At(0, 0.25f, 0).Scaled(0.5f, 0.3f, 0.8f).With("PrimitiveRenderer", ("shape", "Cube"), ("color", new Color(0.75f, 0.2f, 0.15f))),
        new Node("Roof").At(0, 0.5f, -0.05f).Scaled(0.4f, 0.2f, 0.5f).With("PrimitiveRenderer", ("shape", "Cube"), ("color", new Color(0.95f, 0.8f, 0.3f))),
        new Node("Lamp").At(0, 0.35f, 0.45f).Scaled(0.18f, 0.18f, 0.18f).With("PrimitiveRenderer", ("shape", "Sphere"), ("color", new Color(1f, 0.95f, 0.6f))));

    /// A pillar of light with rising sparks where a hero tower rises again.
    public static Node Fuhuo() => new Node("FuhuoVfx").Add(
        new Node("Pillar").At(0, 1, 0).Scaled(0.9f, 2, 0.9f).With("PrimitiveRenderer", ("shape", "Cylinder"), ("color", new Color(1f, 0.9f, 0.45f, 0.45f))),
        new Node("Sparks").Turned(-90, 0, 0).With("ParticleSystem",
            ("main", new (string, object)[] { ("duration", 1.5f), ("loop", false), ("startLifetime", 1f), ("startSpeed", 2.5f), ("startSize", 0.15f), ("startColor", new Color(1f, 0.85f, 0.3f)) }),
            ("emission", new (string, object)[] { ("rateOverTime", 40f) }),
            ("shape", new (string, object)[] { ("radius", 0.5f), ("angle", 15f) })));

    /// A red ring and glow under an elite creep.
    public static Node Aura() => new Node("AuraSimpleBoss").Add(
        new Node("Glow").At(0, 0.03f, 0).Scaled(0.9f, 0.02f, 0.9f).With("PrimitiveRenderer", ("shape", "Cylinder"), ("color", new Color(0.9f, 0.15f, 0.1f, 0.5f))),
        new Node("Embers").Turned(-90, 0, 0).With("ParticleSystem",
            ("main", new (string, object)[] { ("startLifetime", 0.8f), ("startSpeed", 0.8f), ("startSize", 0.08f), ("startColor", new Color(1f, 0.35f, 0.2f)), ("maxParticles", 40) }),
            ("emission", new (string, object)[] { ("rateOverTime", 12f) }),
            ("shape", new (string, object)[] { ("radius", 0.35f), ("angle", 10f) })));
}
