namespace ContentGen.Units;

/// Clip addresses of the battle's effect sounds (ArtGen writes them): a launch and a hit for each
/// kind of shot, and the falls of creeps and towers. Fast shots that hit at once keep one of the
/// two, so a busy fight does not double every shot.
static class UnitSounds
{
    public static readonly Dictionary<string, (string shoot, string hit)> Shots = new()
    {
        ["Arrow"] = ("sfx_arrow_shot", "sfx_arrow_hit"),
        ["Bolt"] = ("sfx_bolt_shot", "sfx_arrow_hit"),
        ["Leaf"] = ("sfx_arrow_shot", "sfx_arrow_hit"),
        ["Shell"] = ("sfx_cannon_shot", "sfx_cannon_hit"),
        ["Fireball"] = ("sfx_fire_shot", "sfx_fire_hit"),
        ["FoxFire"] = ("sfx_fire_shot", null),
        ["ArcaneBeam"] = ("sfx_magic_shot", null),
        ["Blessing"] = ("sfx_magic_shot", null),
        ["Zap"] = ("sfx_zap", null),
        ["HeroZap"] = ("sfx_zap", null),
        ["Venom"] = (null, "sfx_venom_hit"),
        ["Slash"] = (null, "sfx_slash_hit"),
        ["Jab"] = (null, "sfx_slash_hit"),
        ["Claw"] = (null, "sfx_claw_hit"),
        ["Talisman"] = (null, "sfx_magic_hit"),
        ["BoneCurse"] = (null, "sfx_magic_hit"),
    };

    public const string UnitDeath = "sfx_creep_death", BossDeath = "sfx_boss_death", TowerDestroyed = "sfx_tower_destroyed";

    /// The shot's sound fields, none for a shot without sounds.
    public static (string, object)[] ShotFields(string shot)
    {
        if (!Shots.TryGetValue(shot, out var s)) return Array.Empty<(string, object)>();
        var fields = new List<(string, object)>();
        if (s.shoot != null) fields.Add(("shootSound", s.shoot));
        if (s.hit != null) fields.Add(("hitSound", s.hit));
        return fields.ToArray();
    }
}
