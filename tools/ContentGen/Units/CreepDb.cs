using ContentGen.Catalog;
using ContentGen.Templates;
using static ContentGen.Units.UnitParts;

namespace ContentGen.Units;

/// "DB/CreepDB": one template per monster row, with the monster's numbers so that creeps released
/// by other creeps fight as their row says, plus three creeps that only other creeps release.
static class CreepDb
{
    public const int CreepLayer = 27;
    /// Walk frames ArtGen draws for each creep's figure.
    const int FigureFrames = 4;
    const float FigureScale = 1.3f;
    /// Released by creeps, never by a wave: a healer the bone demon calls up, the shards the
    /// stone golem breaks into, and the flame puppets the demon king summons.
    public const int BoneMage = 3001, StoneShard = 3002, FlamePuppet = 3003;

    /// Armour rows of the damage table.
    public const int Unarmoured = 0, Light = 1, Heavy = 2, Spirit = 3, Flying = 4;

    sealed record Extra(int Id, string Name, int Hp, int Atk, int Range, int Cd, int Speed, int Def, bool Fly);

    static readonly Extra[] Extras =
    {
        new(BoneMage, "骷髅法师", 200, 8, 20, 15, 12, 10, false),
        new(StoneShard, "碎石灵", 90, 5, 10, 12, 15, 20, false),
        new(FlamePuppet, "魔焰傀", 420, 18, 10, 14, 12, 30, false),
    };

    public static Node Build()
    {
        var root = new Node("CreepDB");
        var fx = new Node("Fx");
        var shots = new Shots(fx);
        var spawn = Burst("Spawn", Rgb(0x9C27B0), 0.6f);
        var death = Burst("Death", Rgb(0xD32F2F), 0.8f);
        var bossDeath = Burst("BossDeath", Rgb(0xFF1744), 1.6f);
        var goal = Burst("Goal", Rgb(0x212121), 0.7f);
        var quake = Prim("Quake", PrimitiveType.Cylinder, Rgb(0xFF6E40, 0.45f), 0, 0.05f, 0, 3.2f, 0.05f, 3.2f);
        fx.Add(spawn, death, bossDeath, goal, quake);
        var claw = shots.Strike("Claw", Rgb(0xFF5252), 0.12f, 0.3f);
        var foxFire = shots.Straight("FoxFire", Rgb(0x40C4FF), 9, 0.2f);
        var bone = shots.Curved("BoneCurse", Rgb(0xB2FF59), 6, 0.22f);

        var nodes = new Dictionary<int, Node>();
        Node Creep(int id, string name, bool boss, bool fly, Stats level, Node shot, params (string, object)[] extra)
        {
            var size = boss ? 1.8f : 1.15f;
            // The figure is drawn larger than the body it hits with: a side-on creature leaves its picture's
            // corners empty, where the emblem it replaced filled them.
            var figure = size * FigureScale;
            float y = figure * 0.5f + (fly ? 0.5f : 0);
            // The battle figure walks through its frames; the hall's emblem in "Budui" shows its first one framed.
            var frames = Enumerable.Range(0, FigureFrames).Select(f => (object)$"Creeps/creep_{id}_{f}").ToArray();
            var body = Sprite("Body", (string)frames[0], figure, y).With("Animator");
            var aim = new Node("Aim").At(0, size * 0.5f + (fly ? 0.5f : 0), 0);
            var n = new Node("Creep" + id).Layer(CreepLayer).Add(
                Prim("Shadow", PrimitiveType.Cylinder, Rgb(0x000000, 0.35f), 0, 0.02f, 0, size * 0.6f, 0.02f, size * 0.6f), body, aim);
            var fields = new List<(string, object)>
            {
                ("prefabID", id), ("unitName", name), ("statsList", new[] { Fields(level) }), ("flying", fly),
                ("unitRadius", boss ? 0.45f : 0.25f), ("targetPoint", aim), ("animatorT", body), ("isBossHp", boss),
                ("isTurret", true), ("stopToAttack", !fly), ("shootObject", shot), ("shootPoint", new[] { aim }),
                ("rscGainOnDestroyed", new[] { boss ? 60 : Math.Max(4, (int)level.hp / 25), 0 }),
                ("effectSpawn", Visual(spawn, 0.8f)), ("effectDestroyed", Visual(boss ? bossDeath : death, 1f)),
                ("effectDestination", Visual(goal, 0.8f)), ("soundDestroyed", boss ? UnitSounds.BossDeath : UnitSounds.UnitDeath),
                ("hpPosOffset", new Vector3(0, figure + (fly ? 0.5f : 0), 0)),
            };
            fields.AddRange(FigureClips(y, false));
            fields.AddRange(extra);
            n.With("UnitCreep", fields.ToArray());
            var rows = new[] { "spriteList_E", "spriteList_NE", "spriteList_N", "spriteList_NW", "spriteList_W", "spriteList_SW", "spriteList_S", "spriteList_SE" };
            // Quick creeps step quicker.
            n.With("CreepSpriteAnimation", rows.Select(r => (r, (object)frames)).Append(("spriteRenderer", body))
                .Append(("spriteFrameRate", 5 + level.speed * 2.5f)).ToArray());
            if (!fly) n.With("NavMeshAgent", ("speed", level.speed));
            n.With("SphereCollider", ("radius", size * 0.4f), ("center", new Vector3(0, size * 0.5f, 0)));
            nodes[id] = n;
            return n;
        }

        static Stats Numbers(int hp, int atk, int range, int cd, int speed, int def, int ap, int armour) => new()
        {
            hp = hp, damageMin = atk, damageMax = atk, attackRange = range * 0.1f, cooldown = cd * 0.1f, speed = speed * 0.1f,
            ap = ap, dmgReduc = def / (def + 100f), armorType = armour,
        };

        foreach (var c in Creeps.All)
        {
            bool boss = c.Id >= Creeps.FirstBoss, fly = c.Move == Creeps.Fly;
            int armour = fly ? Flying : boss || c.Def >= 40 ? Heavy : c.Ap > 0 ? Spirit : c.Def > 0 ? Light : Unarmoured;
            var level = Numbers(c.Hp, c.Atk, c.Range, c.Cd, c.Speed, c.Def, c.Ap, armour);
            var shot = c.Range > 10 ? foxFire : claw;
            var extra = new List<(string, object)>();
            if (c.Id == 1005) extra.AddRange(new (string, object)[] { ("attackLimitPerStop", 4), ("stopToAttackCooldown", 2f) });
            root.Add(Creep(c.Id, c.Name, boss, fly, level, shot, extra.ToArray()));
        }
        foreach (var e in Extras)
        {
            var level = Numbers(e.Hp, e.Atk, e.Range, e.Cd, e.Speed, e.Def, 0, e.Id == StoneShard ? Heavy : Light);
            var extra = new List<(string, object)>();
            if (e.Id == BoneMage)
            {
                level.effectOnHitIDList_Support.Add(32404);
                level.attackRange_Support = 2.2f;
                extra.AddRange(new (string, object)[] { ("isSupport", true), ("creepType", "Support") });
            }
            if (e.Id == FlamePuppet)
            {
                level.damageMin_AOE = 25; level.damageMax_AOE = 35; level.attackRange_AOE = 1.6f; level.cooldown_AOE = 3;
                extra.AddRange(new (string, object)[] { ("isAOE", true), ("creepType", "AOE"), ("shootEffObj_AOE", Visual(quake, 0.6f)) });
            }
            root.Add(Creep(e.Id, e.Name, false, e.Fly, level, e.Id == BoneMage ? bone : claw, extra.ToArray()));
        }
        // Creeps that release others: the bone demon calls up healers, the golem breaks into shards,
        // the demon king summons flame puppets.
        nodes[2002].With("UnitCreep", ("isSpawner", true), ("creepType", "Spawner"), ("spawnerPrefab", nodes[BoneMage]), ("spawnerCount", 2),
            ("cooldown_Spawner", 8f), ("spawnerOverride", new (string, object)[] { ("mulHP", -1f), ("mulSH", -1f), ("mulSpd", -1f), ("mulRsc", 0.2f) }));
        nodes[1017].With("UnitCreep", ("spawnOnDestroyed", nodes[StoneShard]), ("sodCount", 3),
            ("sodOverride", new (string, object)[] { ("mulHP", -1f), ("mulSH", -1f), ("mulSpd", -1f), ("mulRsc", 0.3f) }));
        nodes[2006].With("UnitCreep", ("isSpawner", true), ("creepType", "Spawner"), ("spawnerPrefab", nodes[FlamePuppet]), ("spawnerCount", 1),
            ("cooldown_Spawner", 10f), ("spawnerOverride", new (string, object)[] { ("mulHP", -1f), ("mulSH", -1f), ("mulSpd", -1f), ("mulRsc", 0.2f) }));
        root.Add(shots.Root, fx);
        return root;
    }
}
