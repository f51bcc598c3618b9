/*
 * Checks the loaded unit content against the tables, effects, sprites and visuals it refers to,
 * without stepping the simulation. The JSON tables are read straight from the committed folder, so
 * they give a second source to hold the databases against. Loading problems show up as logged
 * warnings, which is why several checks read the log after the databases have been used. The
 * remaining tests cover lookups in the damage table, the repair of the creep list, and whether the
 * committed files equal what the generator writes now.
 */
using System.Reflection;
using System.Text.Json;

namespace Game.Tests.BattleUnits;

using Path = System.IO.Path;

/// The unit databases load without a complaint and every id, shot and visual they name exists.
public sealed class UnitContentTests : CombatRig
{
    /// <summary>
    /// Each key must load as a prefab under SkillVfx/; the database test below goes through them
    /// and names the path that failed.
    /// </summary>
    static readonly string[] EffectVisualKeys =
    {
        "hudunhuifu", "huifu", "wudi", "xuanyun", "yunkong", "chanrao", "tushi", "dianji", "jinghua", "leibaoshanghai", "huoqiu",
        "leiji", "kongqizhan", "huoyanzhuoshang", "zhongdu", "daolijia", "jidao", "tidaoli", "jianyisu", "longjuanfeng",
        "bingxueshanghai", "tishecheng", "tigongji", "jiangongji", "shuibao", "tigongsu", "jiabaoji", "jiabaoshang", "xixue",
        "zhenshishanghai", "pofa", "chuanci", "Stun",
    };

    /// <summary>
    /// A row without an integer ID throws here, and rows that share an ID fall together in the set.
    /// </summary>
    static HashSet<int> Ids(string table) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(CommittedContent.Root, "tables", table + ".json"))).RootElement
            .EnumerateArray().Select(r => r.GetProperty("ID").GetInt32()).ToHashSet();

    [Fact]
    public void Databases_hold_every_tower_hero_soldier_and_monster_with_their_shots_effects_and_visuals()
    {
        var towers = Tower_DB.GetList(true);
        var creeps = Creep_DB.GetList(true);
        Assert.DoesNotContain(Logged, l => l.level >= LogLevel.Warning && l.text.Contains("Template"));
        var towerIds = towers.Select(t => t.prefabID).ToHashSet();
        // The first argument is the required part: the database may hold more towers than 1 to 8
        // and the heroes, but none of these may be missing.
        Assert.Superset(Enumerable.Range(1, 8).Concat(Ids("Hero")).ToHashSet(), towerIds);
        Assert.Superset(Ids("Monster"), creeps.Select(c => c.prefabID).ToHashSet());
        // The set drops repeated ids, so equal counts prove that no two towers share one.
        Assert.Equal(towerIds.Count, towers.Count);

        var effects = Ids("BattleEffect");
        foreach (var u in towers.Cast<Unit>().Concat(creeps))
        {
            // Goes through every level's stats, as a wrong effect id may sit in a later level
            // only.
            foreach (var s in u.statsList)
                foreach (var id in s.effectOnHitIDList.Concat(s.effectOnHitIDList_AOE).Concat(s.effectOnHitIDList_Support).Concat(s.moxChildEffectOnHitIDList))
                    Assert.True(effects.Contains(id), u.name + " names missing effect " + id);
            if (u.IsTurret())
            {
                Assert.True(u.shootObject != null, u.name + " has no shot");
                Assert.NotEmpty(u.shootPoint);
            }
        }
        foreach (var t in towers)
        {
            Assert.All(t.upgradeTowerList, b => Assert.NotNull(b));
            // The ?. makes a missing holder fail the same way as a holder without an object.
            if (t.isAOE) Assert.NotNull(t.shootEffObj_AOE?.obj);
            if (t.isResource) Assert.NotNull(t.shootEffObj_Resource?.obj);
            if (t.isMine) Assert.NotNull(t.shootEffObj_Mine?.obj);
        }
        foreach (var c in creeps)
        {
            Assert.NotNull(c.effectDestroyed.obj);
            var book = c.GetComponent<CreepSpriteAnimation>();
            Assert.NotNull(book.GetSprite(0));
            // A figure of the creature its name names, that walks: every row steps through frames of its own.
            ArtGen.CreepForms.Of(c.unitName, out bool named);
            // Only the flag matters here; the form that is returned is ignored.
            Assert.True(named, c.unitName + " names no creature to draw");
            foreach (var row in new[] { book.spriteList_E, book.spriteList_NE, book.spriteList_N, book.spriteList_NW, book.spriteList_W, book.spriteList_SW, book.spriteList_S, book.spriteList_SE })
            {
                Assert.All(row, s => Assert.NotNull(s));
                // Frames may repeat within a row: A, B, A, B has two pictures and passes.
                Assert.True(row.Distinct().Count() >= 2, c.unitName + " has a flip-book row of one picture");
            }
            // Before any animation runs, the renderer must already show the first east frame, the
            // very same object.
            Assert.Same(book.spriteList_E[0], book.spriteRenderer.sprite);
        }
        // Every kind of creep behaviour has real content.
        Assert.Contains(creeps, c => c.isSpawner && c.spawnerPrefab != null);
        Assert.Contains(creeps, c => c.spawnOnDestroyed != null);
        Assert.Contains(creeps, c => c.isSupport && c.statsList[0].effectOnHitIDList_Support.Count > 0);
        Assert.Contains(creeps, c => c.isAOE);
        Assert.Contains(creeps, c => c.flying);
        Assert.Contains(creeps, c => c.isBossHp);
        // Every kind of shot.
        var kinds = towers.Cast<Unit>().Concat(creeps).Select(u => u.shootObject).Where(s => s != null)
            .Select(s => (s.type, s.type == ShootObject._Type.Projectile ? s.straightProjectile ? 1 : s.useTrajectoryCurve ? 2 : 3 : 0)).ToHashSet();
        // Projectiles are told apart by flight: 1 straight, 2 along a curve, 3 neither, with
        // straight tested first. Other types get 0. Two straight projectiles thus count once, a
        // straight and a curved one twice.
        Assert.Equal(6, kinds.Count);

        foreach (var key in EffectVisualKeys.Concat(Enumerable.Range(1, 4).Select(l => "AuraSimpleLv" + l)))
            Assert.True(Resources.Load<GameObject>("SkillVfx/" + key) != null, "SkillVfx/" + key);
        // Read again because the prefabs loaded since the first look may have logged something.
        Assert.DoesNotContain(Logged, l => l.level >= LogLevel.Warning && l.text.Contains("Template"));
    }

    [Fact]
    public void Damage_table_covers_every_damage_type_for_every_armour_and_answers_one_outside_it()
    {
        var db = DamageTable_DB.LoadDB();
        Assert.NotNull(db);
        // More modifiers than damage types are allowed; fewer would leave a type without an
        // answer.
        Assert.All(db.armorTypeList, a => Assert.True(a.modifiers.Count >= db.damageTypeList.Count));
        // The armour index comes first. A negative one falls back to the first armour, while an
        // index past the end, of either kind, gives the neutral 1.
        Assert.Equal(db.armorTypeList[0].modifiers[1], DamageTable.GetModifier(-1, 1));
        Assert.Equal(1, DamageTable.GetModifier(99, 0));
        Assert.Equal(1, DamageTable.GetModifier(0, 99));
    }

    [Fact]
    public void The_creep_list_is_repaired_from_its_objects_and_a_shared_type_id_is_reported()
    {
        // This is the database's own list, not a copy: the entry added to it further down is what
        // CheckPrefabID reports.
        var creeps = Creep_DB.GetList(false);
        UnitCreep a = creeps[0], b = creeps[1];
        var bare = new GameObject("Bare");
        // Only the object list decides the result. From a, b, bare, b, bare the two objects
        // without a creep are dropped and the repeated b stays, giving a, b, b; the nulls in the
        // creep list vanish as it is filled anew.
        var db = new Creep_DB
        {
            creepList = new List<UnitCreep> { a, null, null, b },
            objList = new List<GameObject> { a.gameObject, b.gameObject, bare, b.gameObject, bare },
        };
        db.VerifyList();
        Assert.Equal(new[] { a, b, b }, db.creepList);
        Assert.Equal(new[] { a.gameObject, b.gameObject, b.gameObject }, db.objList);

        // The same creep listed twice stands for two that share an id. It is taken out by its
        // index, since Remove(a) would take the first entry and change the order.
        creeps.Add(a);
        try { Creep_DB.CheckPrefabID(); }
        finally { creeps.RemoveAt(creeps.Count - 1); }
        Assert.Single(Logged, l => l.level == LogLevel.Warning
            && l.text == "Creep prefab - " + a.gameObject.name + " is using a prefabID used by other creep prefab");
    }

    [Fact]
    public void Committed_unit_content_matches_a_fresh_run_of_the_generator()
    {
        // A fresh random name keeps runs at the same time out of each other's folder.
        var temp = Path.Combine(Path.GetTempPath(), "unitgen-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(temp);
        try
        {
            // The generator is reached by name, so renaming its assembly, class or method breaks
            // this test when it runs, not when it compiles.
            var writer = Assembly.Load("ContentGen").GetType("ContentGen.Units.UnitContentWriter")!;
            writer.GetMethod("WriteAll")!.Invoke(null, new object[] { temp });
            // Only the manifest's values are used, as paths relative to the content folder.
            var files = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(temp, "manifest.units.json")))!.Values;
            // The manifest is compared as well, so a file added to or dropped from the generated
            // set shows up even if the others match. A committed file that is missing makes the
            // read throw.
            foreach (var rel in files.Append("manifest.units.json"))
                Assert.True(File.ReadAllBytes(Path.Combine(temp, rel)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(CommittedContent.Root, rel))), rel + " differs");
        }
        finally { Directory.Delete(temp, true); }
    }
}
