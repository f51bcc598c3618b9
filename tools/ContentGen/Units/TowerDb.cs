/*
 * Builds the tower database as one Node tree. Build first makes the shared effects and shots, then
 * the ordinary and branch towers through its local Tower function, then links each parent to its
 * branches, and lastly adds heroes and soldiers made by Hero and Soldier. All of them are
 * UnitTower nodes that refer to shots and effects by path, so those are added under the same root
 * at the end. TemplateJson can then write the whole tree.
 */
using ContentGen.Catalog;
using ContentGen.Templates;
using static ContentGen.Units.UnitParts;

namespace ContentGen.Units;

/// "DB/TowerDB": the ordinary towers with their levels and branch upgrades, the thirty heroes
/// (their numbers come from the hero table in battle) and the six soldier templates.
static class TowerDb
{
    /// <summary>
    /// Heroes and soldiers are put on this layer as well as towers, while CreepDb puts creeps on
    /// another.
    /// </summary>
    public const int TowerLayer = 28;

    /// Branch upgrades: not built from the bar, only by upgrading their parent at its last level.
    public const int RepeatingCrossbow = 9, PiercingCrossbow = 10, MineField = 11, ThunderCannon = 12, TreasureBowl = 13, SpiritVein = 14;

    /// Towers mend a sixtieth of their hit points a second, as heroes mend: creeps halt to strike
    /// every tower beside their way, so a tower on a platform they cross outlasts a trickle of them
    /// and falls only to a crowd.
    static Stats Level(float hp, float min, float max, float range, float cd, float gold, float stone, float build = 1, float sell = 0.5f)
    {
        // With 300 hit points hpRate comes to 5. In the paired lists gold comes first and stone
        // second, and sellValue takes the same amounts as cost. The two zeros in rscGain give the
        // mines entries to overwrite by index.
        var s = new Stats { hp = hp, hpRate = hp / 60, damageMin = min, damageMax = max, attackRange = range, cooldown = cd, buildDuration = build, sellDuration = sell };
        s.cost.AddRange(new[] { gold, stone });
        s.sellValue.AddRange(new[] { gold, stone });
        s.rscGain.AddRange(new[] { 0f, 0f });
        return s;
    }

    /// <summary>
    /// Changes the given Stats in place and returns it, so a level can be adjusted inside an array
    /// initializer. This is harmless to other levels because each call to Level makes a new object.
    /// </summary>
    static Stats With(this Stats s, Action<Stats> change) { change(s); return s; }

    public static Node Build()
    {
        var root = new Node("TowerDB");
        var fx = new Node("Fx");
        // Shots gets the same fx node that is filled below, so hit bursts and the towers' own
        // effects end up side by side and their names must differ.
        var shots = new Shots(fx);
        var built = Burst("Built", Rgb(0xFFE27A), 0.9f);
        var dust = Burst("Dust", Rgb(0x8A7A66), 0.8f);
        var sold = Burst("Sold", Rgb(0xF2C94C), 0.7f);
        var down = Burst("Destroyed", Rgb(0x5A4A3A), 1.1f);
        // The width of 4.6 is twice the first frost level's range of 2.3, so change the two
        // together.
        var frostRing = Prim("FrostRing", PrimitiveType.Cylinder, Rgb(0x9BE3FF, 0.45f), 0, 0.05f, 0, 4.6f, 0.05f, 4.6f);
        var coins = Burst("Coins", Rgb(0xFFD23F), 0.5f);
        var crystals = Burst("Crystals", Rgb(0xB388FF), 0.5f);
        var blast = Burst("MineBlast", Rgb(0xFF7A1A), 1.6f);
        // These nodes are only referred to by towers, heroes and soldiers; they need a place in
        // the tree for a path to lead to them.
        fx.Add(built, dust, sold, down, frostRing, coins, crystals, blast);

        // Assembles one tower from its look, levels and shot. The caller's extra fields hold
        // whatever sets this kind apart, such as target group, resource or mine behaviour. The id
        // also forms the node's name and icon path, and Branch later finds towers by that name.
        Node Tower(int id, string name, string desp, Look look, Stats[] levels, Node shot, params (string, object)[] extra)
        {
            var head = look.Head;
            // The muzzle goes under the head and not under the tower, so it swings round with the
            // head when the tower aims. This changes the Look passed in, which is why each call
            // below makes a new one.
            var muzzle = new Node("Muzzle").At(0, 0, 0.45f);
            head.Add(muzzle);
            var aim = new Node("Aim").At(0, 0.6f, 0);
            var n = new Node("Tower" + id).Layer(TowerLayer).Add(look.Base, head, aim);
            var fields = new List<(string, object)>
            {
                ("prefabID", id), ("unitName", name), ("desp", desp), ("icon", "Towers/tower_" + id),
                ("statsList", levels.Select(Fields).ToArray()), ("unitRadius", 0.35f), ("targetPoint", aim),
                ("effectBuilding", Visual(dust, 1f)), ("effectBuilt", Visual(built, 1f)), ("effectSold", Visual(sold, 1f)),
                ("effectDestroyed", Visual(down, 1.5f)), ("soundDestroyed", UnitSounds.TowerDestroyed),
                // The bar floats over the head, clear of the body it measures.
                ("hpPosOffset", new Vector3(0, head.position?[1] ?? 0.8f, 0)),
            };
            // A null shot leaves out all three aiming fields. The frost tower, the mines and the
            // mine field pass null and name their visual through a shootEffObj field in extra
            // instead.
            if (shot != null)
                fields.AddRange(new (string, object)[] { ("shootObject", shot), ("shootPoint", new[] { muzzle }), ("turretPivot", head) });
            // Extra fields come last, so one that repeats a name above would replace its value,
            // since NodeComponent keeps a single value for each field.
            fields.AddRange(extra);
            n.With("UnitTower", fields.ToArray()).With("SphereCollider", ("radius", 0.45f), ("center", new Vector3(0, 0.4f, 0)));
            return n;
        }

        var wood = Rgb(0x8B5A2B); var stone = Rgb(0x8C8C8C);
        // Each shot is made once and its node handed to every tower that fires it: shell serves
        // the cannon and its ThunderCannon branch, and bolt serves both crossbows. Changing one
        // therefore changes every user.
        var arrowShot = shots.Straight("Arrow", Rgb(0xE8D27A), 14, 0.16f);
        var shell = shots.Arced("Shell", Rgb(0x2B2B2B), 7, 2.2f, 0.26f, 1.3f);
        var beam = shots.Beam("ArcaneBeam", Rgb(0xC77DFF), 0.3f);
        var zap = shots.Lightning("Zap", Rgb(0xFFF176), 0.2f);
        var venom = shots.Strike("Venom", Rgb(0x7CFC00), 0.35f, 0.6f);
        var bolt = shots.Straight("Bolt", Rgb(0xD9D9D9), 18, 0.14f);

        // The factor scales damage only; range, cooldown and cost stay as written. At 1 the three
        // levels deal 12 to 16, 20 to 26 and 32 to 40.
        Stats[] Arrows(float f) => new[]
        {
            Level(300, 12 * f, 16 * f, 3.2f, 0.8f, 70, 0).With(s => s.damageType = 1),
            Level(380, 20 * f, 26 * f, 3.4f, 0.75f, 90, 0).With(s => s.damageType = 1),
            Level(460, 32 * f, 40 * f, 3.6f, 0.7f, 130, 10).With(s => s.damageType = 1),
        };
        // The first eight entries must keep their places, because the branch links below pick the
        // parents by index: 0 arrow, 1 cannon, 6 gold mine and 7 spirit mine. A new tower is best
        // added after them. Towers that strike an area, trigger as mines or yield resources pass
        // zeros for the ordinary damage and set the matching _AOE, _Mine or rscGain numbers in
        // With.
        var list = new List<Node>
        {
            Tower(Towers.Arrow, "箭塔", "快速射出箭矢，攻击单个敌人，可攻击空中", Look.Arrow(wood), Arrows(1), arrowShot),
            Tower(Towers.Cannon, "炮塔", "抛射炮弹，击中后对周围敌人造成溅射伤害，只打地面", Look.Cannon(stone), new[]
            {
                Level(420, 22, 30, 3.0f, 1.8f, 110, 0).With(s => { s.damageType = 2; s.aoeRange = 1.2f; }),
                Level(520, 36, 48, 3.2f, 1.7f, 140, 0).With(s => { s.damageType = 2; s.aoeRange = 1.3f; }),
                Level(640, 56, 72, 3.4f, 1.6f, 190, 20).With(s => { s.damageType = 2; s.aoeRange = 1.4f; }),
            }, shell, ("targetGroup", "Ground")),
            Tower(Towers.Magic, "法塔", "以法术光束攻击，附带法术伤害并无视护甲", Look.Magic(), new[]
            {
                Level(280, 20, 24, 3.0f, 1.2f, 100, 10).With(s => { s.damageType = 3; s.ap = 20; }),
                Level(340, 32, 38, 3.2f, 1.15f, 130, 15).With(s => { s.damageType = 3; s.ap = 35; }),
                Level(420, 50, 58, 3.4f, 1.1f, 170, 30).With(s => { s.damageType = 3; s.ap = 55; }),
            }, beam),
            Tower(Towers.Frost, "冰塔", "周期释放寒气，伤害并减速范围内所有敌人", Look.Frost(), new[]
            {
                Level(300, 0, 0, 2.3f, 1, 90, 10).With(s => { s.damageType = 3; s.damageMin_AOE = 8; s.damageMax_AOE = 12; s.attackRange_AOE = 2.3f; s.cooldown_AOE = 2; s.effectOnHitIDList_AOE.Add(32602); }),
                Level(360, 0, 0, 2.5f, 1, 120, 15).With(s => { s.damageType = 3; s.damageMin_AOE = 14; s.damageMax_AOE = 20; s.attackRange_AOE = 2.5f; s.cooldown_AOE = 1.8f; s.effectOnHitIDList_AOE.Add(32602); }),
                Level(430, 0, 0, 2.7f, 1, 160, 25).With(s => { s.damageType = 3; s.damageMin_AOE = 22; s.damageMax_AOE = 30; s.attackRange_AOE = 2.7f; s.cooldown_AOE = 1.6f; s.effectOnHitIDList_AOE.Add(32608); }),
            }, null, ("isTurret", false), ("isAOE", true), ("towerType", "AOE"), ("shootEffObj_AOE", Visual(frostRing, 0.6f))),
            Tower(Towers.Thunder, "雷塔", "召下闪电劈击敌人，有几率使其眩晕", Look.Thunder(), new[]
            {
                Level(300, 18, 30, 3.0f, 1.3f, 120, 15).With(s => { s.damageType = 3; s.effectOnHitIDList.Add(52404); }),
                Level(360, 30, 46, 3.2f, 1.25f, 150, 20).With(s => { s.damageType = 3; s.effectOnHitIDList.Add(52404); }),
                Level(440, 46, 70, 3.4f, 1.2f, 200, 35).With(s => { s.damageType = 3; s.effectOnHitIDList.Add(52410); }),
            }, zap),
            Tower(Towers.Poison, "毒塔", "向敌人喷吐毒雾，使其持续中毒", Look.Poison(), new[]
            {
                Level(280, 8, 12, 2.8f, 1.0f, 90, 10).With(s => { s.ap = 30; s.effectOnHitIDList.Add(31204); }),
                Level(340, 14, 20, 3.0f, 0.95f, 120, 15).With(s => { s.ap = 50; s.effectOnHitIDList.Add(31204); }),
                Level(400, 22, 30, 3.2f, 0.9f, 160, 25).With(s => { s.ap = 80; s.effectOnHitIDList.Add(31210); }),
            }, venom),
            Tower(Towers.GoldMine, "铜矿", "每隔一段时间产出铜币", Look.Mine(Rgb(0xFFC83D)), new[]
            {
                Level(260, 0, 0, 0, 1, 80, 0).With(s => { s.rscGain[0] = 20; s.cooldown_Rsc = 10; }),
                Level(320, 0, 0, 0, 1, 100, 0).With(s => { s.rscGain[0] = 32; s.cooldown_Rsc = 10; }),
            }, null, ("isTurret", false), ("isResource", true), ("towerType", "Resource"), ("unlockUpgradeViaPerk", true),
                ("shootEffObj_Resource", Visual(coins, 0.8f))),
            Tower(Towers.SpiritMine, "灵石矿", "每隔一段时间产出灵石", Look.Mine(Rgb(0xB388FF)), new[]
            {
                Level(260, 0, 0, 0, 1, 100, 0).With(s => { s.rscGain[1] = 6; s.cooldown_Rsc = 12; }),
                Level(320, 0, 0, 0, 1, 120, 10).With(s => { s.rscGain[1] = 10; s.cooldown_Rsc = 12; }),
            }, null, ("isTurret", false), ("isResource", true), ("towerType", "Resource"), ("unlockUpgradeViaPerk", true),
                ("shootEffObj_Resource", Visual(crystals, 0.8f))),
            Tower(RepeatingCrossbow, "连弩塔", "一次射出三支弩箭，同时攻击三个敌人", Look.Arrow(Rgb(0x5D3A1A)), new[]
            {
                Level(520, 28, 36, 3.6f, 0.7f, 160, 20).With(s => s.damageType = 1),
            }, bolt, ("hideInInspector", true), ("targetCountPerAttack", 3)),
            Tower(PiercingCrossbow, "穿云弩", "射程极远，箭矢有几率暴击", Look.Arrow(Rgb(0x2E4A62)), new[]
            {
                Level(480, 60, 76, 4.6f, 1.2f, 180, 25).With(s => { s.damageType = 1; s.critChance = 0.25f; s.critMultiplier = 2; }),
            }, bolt, ("hideInInspector", true)),
            Tower(MineField, "地雷阵", "埋下地雷，敌人踩上时爆炸并伤及周围", Look.MineField(), new[]
            {
                Level(400, 0, 0, 0, 1, 150, 20).With(s => { s.damageType = 2; s.damageMin_Mine = 120; s.damageMax_Mine = 160; s.aoeRange_Mine = 1.4f; s.cooldown_Mine = 4; }),
            }, null, ("hideInInspector", true), ("isTurret", false), ("isMine", true), ("towerType", "Mine"), ("destroyOnTrigger", false),
                ("shootEffObj_Mine", Visual(blast, 0.6f))),
            Tower(ThunderCannon, "轰天炮", "巨炮轰击，溅射范围更大", Look.Cannon(Rgb(0x4A4A52)), new[]
            {
                Level(760, 90, 120, 3.6f, 1.8f, 220, 40).With(s => { s.damageType = 2; s.aoeRange = 1.8f; }),
            }, shell, ("hideInInspector", true), ("targetGroup", "Ground")),
            Tower(TreasureBowl, "聚宝盆", "产出大量铜币", Look.Mine(Rgb(0xFFE066)), new[]
            {
                Level(380, 0, 0, 0, 1, 160, 20).With(s => { s.rscGain[0] = 60; s.cooldown_Rsc = 10; }),
            }, null, ("hideInInspector", true), ("isTurret", false), ("isResource", true), ("towerType", "Resource"),
                ("shootEffObj_Resource", Visual(coins, 0.8f))),
            Tower(SpiritVein, "灵脉", "产出大量灵石", Look.Mine(Rgb(0xD1B3FF)), new[]
            {
                Level(380, 0, 0, 0, 1, 180, 30).With(s => { s.rscGain[1] = 16; s.cooldown_Rsc = 12; }),
            }, null, ("hideInInspector", true), ("isTurret", false), ("isResource", true), ("towerType", "Resource"),
                ("shootEffObj_Resource", Visual(crystals, 0.8f))),
        };
        // Branches point at the templates that replace their parent.
        Node Branch(int id) => list.First(t => t.Name == "Tower" + id);
        // This has to wait until the list is complete, as a branch is looked up by its node name
        // and First throws when none matches. The field holds the branch nodes themselves, which
        // are written as paths, so no tower is nested inside another.
        list[0].With("UnitTower", ("upgradeTowerList", new[] { Branch(RepeatingCrossbow), Branch(PiercingCrossbow) }));
        list[1].With("UnitTower", ("upgradeTowerList", new[] { Branch(ThunderCannon), Branch(MineField) }));
        list[6].With("UnitTower", ("upgradeTowerList", new[] { Branch(TreasureBowl) }));
        list[7].With("UnitTower", ("upgradeTowerList", new[] { Branch(SpiritVein) }));

        // Heroes share the shots object, so those of the same camp receive the same shot node and
        // add nothing new to it. Their nodes are named "Hero" plus the id, which keeps them apart
        // from the "Tower" names used by Branch.
        foreach (var hero in Heroes.All) list.Add(Hero(hero, shots, built, dust, sold, down));
        foreach (var soldier in Heroes.Soldiers) list.Add(Soldier(soldier, shots, down));
        root.Add(list);
        // Without these two under the root, the paths written for shots, hit bursts and build
        // effects would have no node in this template to lead to.
        root.Add(shots.Root, fx);
        return root;
    }

    /// <summary>
    /// Indexed directly by camp number, with entry 0 filling the place before camp 1. The table
    /// ends at 6, so a seventh camp needs a colour here or Hero fails with an index error.
    /// </summary>
    static readonly int[] CampColour = { 0, 0x3FA34D, 0xE0662F, 0xB03A2E, 0x3D8FD1, 0x8E5CC8, 0xC9A227 };
    /// <summary>
    /// Indexed by quality: 3, 4 and 5 have their own rim colours, the lower ones come out black,
    /// and anything above 5 is out of range.
    /// </summary>
    static readonly int[] QualityColour = { 0, 0, 0, 0x4FC3F7, 0xBA68C8, 0xFFB300 };

    /// The battle turns a hero's or soldier's figure to its target by setting its scale to ±0.7; the
    /// figure rests at that scale too, drawn larger to match, so turning flips it without shrinking it.
    const float FacingScale = 0.7f;

    /// <summary>
    /// Builds a hero as a UnitTower on a plinth in its camp's colour with a rim in its quality's
    /// colour. It has no Look and no turning head: the flat figure faces its target by flipping.
    /// </summary>
    static Node Hero(Heroes.HeroDef h, Shots shots, Node built, Node dust, Node sold, Node down)
    {
        var camp = Rgb(CampColour[h.Camp]);
        // The camp decides the shot. The first hero of a camp creates it and the rest get it back
        // by name, so these arguments describe the camp's shot and cannot vary by hero. The last
        // arm serves camp 6, since the colour lookup above has already refused larger numbers.
        var shot = h.Camp switch
        {
            1 => shots.Straight("Leaf", Rgb(0x9CCC65), 13, 0.15f),
            2 => shots.Arced("Fireball", Rgb(0xFF7043), 8, 1.6f, 0.24f, 1.0f),
            3 => shots.Strike("Slash", Rgb(0xFFFFFF), 0.12f, 0.45f),
            4 => shots.Beam("Blessing", Rgb(0x81D4FA), 0.25f),
            5 => shots.Lightning("HeroZap", Rgb(0xE1BEE7), 0.2f),
            _ => shots.Curved("Talisman", Rgb(0xFFD54F), 7, 0.2f),
        };
        // Muzzle and aim stand beside the figure, not under it, so flipping the figure's scale
        // leaves the points for firing and being hit where they are.
        var muzzle = new Node("Muzzle").At(0, 1.0f, 0.2f);
        var aim = new Node("Aim").At(0, 0.8f, 0);
        // Drawn at 1.4 / 0.7 = 2 and then scaled by 0.7, the figure shows at 1.4.
        var figure = Sprite("Figure", "Hero/hero_" + h.Id + "_figure", 1.4f / FacingScale, 1.1f).Scaled(FacingScale, FacingScale, FacingScale).With("Animator");
        var n = new Node("Hero" + h.Id).Layer(TowerLayer).Add(
            Prim("Plinth", PrimitiveType.Cylinder, camp, 0, 0.12f, 0, 0.8f, 0.24f, 0.8f),
            Prim("Rim", PrimitiveType.Cylinder, Rgb(QualityColour[h.Quality]), 0, 0.26f, 0, 0.62f, 0.05f, 0.62f),
            figure, muzzle, aim);
        // Five levels of default Stats reserve the slots, each with its own object, because the
        // real numbers arrive in battle.
        var levels = Enumerable.Range(0, 5).Select(_ => Fields(new Stats())).ToArray();
        // The second call on UnitTower adds the figure's clips to the same component. Its 1.1 is
        // the height given to the sprite above, so the two must be changed together.
        n.With("UnitTower", ("prefabID", h.Id), ("unitName", h.Name), ("desp", h.Lore), ("isHero", true), ("towerFetterType", h.Camp),
                ("towerRowIndex", 1), ("statsList", levels), ("unitRadius", 0.35f), ("targetPoint", aim), ("animatorT", figure),
                ("shootObject", shot), ("shootPoint", new[] { muzzle }),
                ("effectBuilding", Visual(dust, 1f)), ("effectBuilt", Visual(built, 1f)), ("effectSold", Visual(sold, 1f)),
                ("effectDestroyed", Visual(down, 1.5f)), ("soundDestroyed", UnitSounds.TowerDestroyed),
                ("hpPosOffset", new Vector3(0, 1.65f, 0)))
            .With("UnitTower", FigureClips(1.1f, true))
            .With("SphereCollider", ("radius", 0.45f), ("center", new Vector3(0, 0.5f, 0)));
        return n;
    }

    /// <summary>
    /// Builds a soldier as a smaller UnitTower marked isHero, with a shadow in place of a plinth
    /// and a NavMeshAgent so that it can walk. It carries no building, built or sold effects, only
    /// one for its death.
    /// </summary>
    static Node Soldier(Heroes.Soldier s, Shots shots, Node down)
    {
        // All soldiers share this one shot, created by the first of them.
        var shot = shots.Strike("Jab", Rgb(0xFFF59D), 0.1f, 0.3f);
        // One point serves as both the target for enemies and the origin of the soldier's own
        // strike.
        var aim = new Node("Aim").At(0, 0.5f, 0);
        // The same sizing as for heroes: 0.9 / 0.7 is about 1.29, which the scale brings back to
        // 0.9. The height 0.6 is repeated for the clips below.
        var figure = Sprite("Figure", "Hero/hero_" + s.Id + "_figure", 0.9f / FacingScale, 0.6f).Scaled(FacingScale, FacingScale, FacingScale).With("Animator");
        var n = new Node("Soldier" + s.Id).Layer(TowerLayer).Add(
            Prim("Shadow", PrimitiveType.Cylinder, Rgb(0x222222, 0.5f), 0, 0.02f, 0, 0.5f, 0.02f, 0.5f), figure, aim);
        // A soldier has a single level. Its buildDuration of 0.3 matches the constructRemained and
        // constructDuration set below, so keep the three equal.
        var level = new Stats { buildDuration = 0.3f, attackRange = 1, cooldown = 1 };
        n.With("UnitTower", ("prefabID", s.Id), ("unitName", s.Name), ("desp", s.Lore), ("isHero", true),
                ("statsList", new[] { Fields(level) }), ("constructRemained", 0.3f), ("constructDuration", 0.3f), ("unitRadius", 0.2f),
                ("targetPoint", aim), ("animatorT", figure), ("shootObject", shot), ("shootPoint", new[] { aim }),
                ("effectDestroyed", Visual(down, 1f)), ("soundDestroyed", UnitSounds.UnitDeath),
                ("hpPosOffset", new Vector3(0, 0.65f, 0)))
            .With("UnitTower", FigureClips(0.6f, true))
            .With("NavMeshAgent", ("speed", 3f))
            .With("SphereCollider", ("radius", 0.3f), ("center", new Vector3(0, 0.3f, 0)));
        return n;
    }
}
