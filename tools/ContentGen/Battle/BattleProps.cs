using ContentGen.Templates;

namespace ContentGen.Battle;

/// The small battle templates: the path preview's guiding light, the revival effect and the elite aura.
static class BattleProps
{
    public const string PathCar = "Battle/PathCar", FuhuoVfx = "Battle/FuhuoVfx", EliteAura = "SkillVfx/AuraSimpleBoss";

    /// A spirit light that runs a route ahead of its first group: a glowing arrowhead on the road,
    /// pointing the way it goes, under a floating flame whose fading trail traces the road behind it.
    /// Drawn in the route arrows' gold, so it reads as the route lighting up, not as a thing on it.
    public static Node Car()
    {
        var gold = new Color(1f, 0.86f, 0.35f);
        var trail = new Node("Trail").With("TrailRenderer", ("time", 1.4f), ("startWidth", 0.3f), ("endWidth", 0f),
            ("startColor", new Color(1f, 0.92f, 0.55f, 0.85f)), ("endColor", new Color(1f, 0.8f, 0.3f, 0)), ("minVertexDistance", 0.08f));
        return new Node("PathCar").With("WaypointTraveller", ("speed", 3f)).Add(
            Arm("ArmLeft", -1, gold), Arm("ArmRight", 1, gold),
            new Node("Flame").At(0, 0.6f, 0.05f).Add(
                new Node("Halo").Scaled(0.55f, 0.55f, 0.55f).With("PrimitiveRenderer", ("shape", "Sphere"), ("color", new Color(1f, 0.97f, 0.75f, 0.4f))),
                new Node("Core").Scaled(0.3f, 0.34f, 0.3f).With("PrimitiveRenderer", ("shape", "Sphere"), ("color", new Color(1f, 0.98f, 0.85f))),
                // Unlit motes around the core keep the flame bright on a night field, where the lit core darkens.
                new Node("Motes").With("ParticleSystem",
                    ("main", new (string, object)[] { ("startLifetime", 0.4f), ("startSpeed", 0.3f), ("startSize", 0.12f), ("startColor", new Color(1f, 0.96f, 0.7f)), ("maxParticles", 30) }),
                    ("emission", new (string, object)[] { ("rateOverTime", 60f) }),
                    ("shape", new (string, object)[] { ("shapeType", "Sphere"), ("radius", 0.2f) })),
                trail));
    }

    /// One arm of the arrowhead: a flat bar from the tip back to one side.
    static Node Arm(string name, int side, Color c) =>
        new Node(name).At(side * 0.17f, 0.08f, 0.1f).Turned(0, -side * 34f, 0).Scaled(0.16f, 0.05f, 0.6f)
            .With("PrimitiveRenderer", ("shape", "Cube"), ("color", c));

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
