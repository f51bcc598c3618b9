/*
 * Checks the Stats record alone first, then how a tower or creep answers from the record of its
 * current level, and last the item copy and the tower database. Units keep copies of some of these
 * numbers, so a write to the record, a change of level or a new list has to reach the copies. The
 * tables drive this through WriteLevel, which changes the record in place in a named way, after
 * which the unit's getters are compared with the row. The database test edits shared lists and
 * puts their contents back afterwards.
 */
namespace Game.Tests.BattleUnits;

/// The per-level stat record's defaults and upkeep, what a unit keeps of its level's record, the item base's copy, and the tower database's lookups and repair.
public sealed class StatsTests : CombatRig
{
    [Fact]
    public void A_record_without_template_values_has_the_stated_defaults()
    {
        var s = new Stats();
        Assert.Equal((5f, 1f, 1f, 1f, 1f, 2f, 1.5f), (s.hp, s.cooldown, s.hit, s.damageMin, s.damageMax, s.attackRange, s.critMultiplier));
    }

    [Fact]
    public void Verifying_corrects_bad_values_with_a_warning_each_and_fits_the_resource_lists()
    {
        var s = new Stats { hp = -3, cooldown = 0, hit = -1, cost = new() { 10 }, rscGain = new() { 1, 2, 3 } };
        // Cleared so that the three warnings counted below, for hp, cooldown and hit, come from
        // this call alone.
        Logged.Clear();
        s.VerifyBaseStats(true, true, true);
        Assert.Equal((1f, 1f, 1f), (s.hp, s.cooldown, s.hit));
        Assert.Equal(3, Logged.Count(l => l.level == LogLevel.Warning));
        // The lists are fitted to two resources: a short one is padded with 0 and a long one loses
        // its tail.
        Assert.Equal(new[] { 10f, 0f }, s.cost);
        Assert.Equal(new[] { 1f, 2f }, s.rscGain);
        // A fraction above zero is a legal hit point value here and is not raised to 1 as -3 was.
        var small = new Stats { hp = 0.5f };
        small.VerifyBaseStats(true, false, false);
        Assert.Equal(0.5f, small.hp);
    }

    [Fact]
    public void Preparing_for_table_values_clears_the_hit_lists_and_the_pulse_damage_only()
    {
        var s = new Stats { hit_AOE = 0.7f, cooldown = 3, isMonSummon = true };
        s.effectOnHitIDList.Add(1); s.effectOnHitIDList_Mine.Add(2); s.moxChildEffectOnHitIDList.Add(3);
        s.ResetHitSkill();
        // Besides the hit lists and the pulse damage, the summoner mark goes back to false, while
        // the pulse's hit chance and the cooldown keep what was set.
        Assert.Equal((0.7f, 3f, 0f, 0f, false), (s.hit_AOE, s.cooldown, s.damageMin_AOE, s.damageMax_AOE, s.isMonSummon));
        Assert.Equal(new[] { 0f, 0f }, s.rscGain);
        Assert.Empty(s.effectOnHitIDList.Concat(s.effectOnHitIDList_Mine).Concat(s.moxChildEffectOnHitIDList));
    }

    [Fact]
    public void A_neutral_multiplier_keeps_sale_values_and_armour_and_a_copy_drops_the_soldier_values()
    {
        var s = new Stats { armorType = 3, sellValue = new() { 7 }, def = 40, summonNum = 3, damageMax = 9 };
        // Copied before the reset below, while the source still holds 40, 3 and 9. Only damageMax
        // comes across; def and summonNum are left at 0.
        var copy = s.Clone();
        Assert.Equal((0f, 0, 9f), (copy.def, copy.summonNum, copy.damageMax));
        // The copy needs a list of its own, or editing one record's sale value would change the
        // other's.
        Assert.NotSame(s.sellValue, copy.sellValue);
        // The multiplier form sets damageMax from 9 to 1 and each cost to 1, so multiplying by it
        // changes nothing, yet armour type, def and sale value stay as they were.
        s.Reset(true);
        Assert.Equal((3, 1f, 40f), (s.armorType, s.damageMax, s.def));
        Assert.Equal(new[] { 7f }, s.sellValue);
        Assert.Equal(new[] { 1f, 1f }, s.cost);
    }

    /// Writes a level's record in one of the ways the tables below name: "set" (the given writes),
    /// "copy" (another record copied in), "neutral", "base", or "fold" (the record started again and
    /// an effect's numbers applied onto it).
    static void WriteLevel(string write, Stats s, Action set, Stats other, Action start = null, Action<Stats> fold = null)
    {
        // Each way uses only its own arguments. "copy" needs other, and "fold" needs both start
        // and fold, which are called without a null check, so a table with such a row must pass
        // them.
        switch (write)
        {
            case "set": set(); break;
            // Copies into the record the unit already holds; putting another object in its place
            // would test something else.
            case "copy": other.CopyInto(s); break;
            case "neutral": s.Reset(true); break;
            case "base": s.ResetAsBaseStat(); break;
            case "fold":
                var e = new Effect();
                e.SetAsModifier(true);
                fold(e.stats);
                // The order matters: the reset wipes the record, start writes the level's own
                // numbers again, and only then is the effect applied on top of them.
                s.Reset(false);
                start();
                // The wrapping effect holds the unit's own record as its stats, so the result is
                // written straight into that record.
                new Effect { stats = s }.ApplyModifier(e, 1, null);
                break;
        }
    }

    // A unit's step reads its level's shield, speed and range from copies it keeps: each way the
    // record is written reaches them. (write, then the shield, speed and range a tower answers)
    [Theory]
    [InlineData("set", 7f, 1.5f, 4f)]
    [InlineData("copy", 6f, 2.5f, 3.5f)]
    [InlineData("neutral", 1f, 1f, 1f)]
    [InlineData("base", 0f, 1f, 1f)]
    public void A_units_shield_speed_and_range_follow_each_write_to_its_level(string write, float sh, float speed, float range)
    {
        var t = Tower(1, 0, 0);
        var s = t.statsList[t.level];
        // Known values come first, so a row can also show what a write leaves alone: "set" does
        // not touch speed, and its 1.5 is the one written here.
        s.sh = 3; s.speed = 1.5f; s.attackRange = 2;
        WriteLevel(write, s, set: () => { s.sh = 7; s.attackRange = 4; },
            other: new Stats { sh = 6, speed = 2.5f, attackRange = 3.5f });
        Assert.Equal((sh, speed, range), (t.GetFullSH(), t.GetSpeed(), t.GetAttackRange()));
    }

    // Its hit points and their two rates likewise. (write, then the full hit points, HP rate and
    // AP HP rate a tower answers)
    [Theory]
    [InlineData("set", 90f, 2.5f, 0.5f)]
    [InlineData("copy", 60f, 1.5f, 3f)]
    [InlineData("neutral", 1f, 1f, 1f)]
    [InlineData("base", 1f, 0f, 0f)]
    [InlineData("fold", 120f, 4f, -1f)]
    public void A_units_hit_points_and_rates_follow_each_write_to_its_level(string write, float hp, float rate, float apRate)
    {
        var t = Tower(1, 0, 0);
        var s = t.statsList[t.level];
        void Start() { s.hp = 40; s.hpRate = 2; s.apHpRate = 0.5f; }
        Start();
        // In the "fold" row hit points and HP rate add up, 40 + 80 = 120 and 2 + 2 = 4, while the
        // AP HP rate is taken away: 0.5 - 1.5 = -1.
        WriteLevel(write, s, set: () => { s.hp = 90; s.hpRate = 2.5f; },
            other: new Stats { hp = 60, hpRate = 1.5f, apHpRate = 3 },
            start: Start, fold: e => { e.hp = 80; e.hpRate = 2; e.apHpRate = 1.5f; });
        Assert.Equal((hp, rate, apRate), (t.GetFullHP(), t.GetFullHPRate(), t.GetFullAPHPRate()));
    }

    // And what an attack on it reads of its level. (write, then the dodge, damage reduction, crit
    // reduction, shield stagger and armour a tower answers)
    [Theory]
    [InlineData("set", 0.5f, 0.25f, 0.35f, 4f, 3)]
    [InlineData("copy", 0.4f, 0.5f, 0.6f, 1.5f, 2)]
    [InlineData("neutral", 0.8f, 1f, 1f, 1f, 1)]   // dodge stops at 0.8; armour is no combat number
    [InlineData("base", 0f, 0f, 0f, 0f, 1)]
    [InlineData("fold", 0.5f, 0.5f, 0.3f, 3f, 1)]
    public void What_an_attack_reads_of_a_unit_follows_each_write_to_its_level(string write, float dodge, float reduction, float critReduction, float stagger, int armour)
    {
        var t = Tower(1, 0, 0);
        var s = t.statsList[t.level];
        void Start() { s.dodge = 0.3f; s.dmgReduc = 0.2f; s.critReduc = 0.1f; s.shStagger = 2; s.armorType = 1; }
        Start();
        // In the "fold" row each of the four numbers adds to the level's own: dodge 0.3 + 0.2,
        // reduction 0.2 + 0.3, crit reduction 0.1 + 0.2 and stagger 2 + 1. The effect sets no
        // armour type, so that stays 1.
        WriteLevel(write, s, set: () => { s.dodge = 0.5f; s.dmgReduc = 0.25f; s.critReduc = 0.35f; s.shStagger = 4; s.armorType = 3; },
            other: new Stats { dodge = 0.4f, dmgReduc = 0.5f, critReduc = 0.6f, shStagger = 1.5f, armorType = 2 },
            start: Start, fold: e => { e.dodge = 0.2f; e.dmgReduc = 0.3f; e.critReduc = 0.2f; e.shStagger = 1; });
        Assert.Equal((dodge, reduction, critReduction, stagger, armour),
            (t.GetDodge(), t.GetDmgReduction(), t.GetCritReduction(), t.GetSHStagger(), t.GetArmorType()));
        // Infinite crit reduction is how a record says that the unit cannot be crit at all.
        s.critReduc = float.PositiveInfinity;
        Assert.True(t.GetImmunedToCrit());
    }

    // Each of those numbers written alone reaches the unit: a write of one passes on the others too.
    [Theory]
    [InlineData("dodge", 0.45f)]
    [InlineData("dmgReduc", 0.35f)]
    [InlineData("critReduc", 0.25f)]
    [InlineData("shStagger", 5f)]
    [InlineData("armorType", 3)]
    public void Each_number_an_attack_reads_reaches_the_unit_written_alone(string number, float value)
    {
        var t = Tower(1, 0, 0);
        // Found by name as a property: renaming one, or making it a plain field, leaves null here
        // and fails the test.
        var property = typeof(Stats).GetProperty(number);
        // SetValue refuses a boxed float for an int property, so armorType is cast first. The cast
        // to object keeps the conditional from widening that int back to float.
        property.SetValue(t.statsList[t.level], property.PropertyType == typeof(int) ? (object)(int)value : value);
        float read = number switch
        {
            "dodge" => t.GetDodge(),
            "dmgReduc" => t.GetDmgReduction(),
            "critReduc" => t.GetCritReduction(),
            "shStagger" => t.GetSHStagger(),
            _ => t.GetArmorType(),
        };
        Assert.Equal(value, read);
    }

    [Fact]
    public void A_level_change_answers_from_the_new_levels_record_and_writes_to_the_old_one_no_longer_reach_the_unit()
    {
        var t = Tower(1, 0, 0);
        var (first, second) = (t.statsList[0], t.statsList[1]);
        // Written while the tower is still at level 0, so the values can only be picked up by the
        // level change itself.
        second.attackRange = 5; second.sh = 4; second.speed = 2;
        second.hp = 70; second.hpRate = 3;
        second.dodge = 0.5f; second.shStagger = 2.5f; second.armorType = 2;
        t.level = 1;
        Assert.Equal((4f, 2f, 5f), (t.GetFullSH(), t.GetSpeed(), t.GetAttackRange()));
        Assert.Equal((70f, 3f), (t.GetFullHP(), t.GetFullHPRate()));
        Assert.Equal((0.5f, 2.5f, 2), (t.GetDodge(), t.GetSHStagger(), t.GetArmorType()));
        // The old record is still in the list but no longer current. A unit still following it
        // would now answer 9, or 0.75 for dodge.
        first.sh = first.speed = first.attackRange = 9;
        first.hp = first.hpRate = 9;
        first.dodge = 0.75f; first.shStagger = 9; first.armorType = 3;
        Assert.Equal((4f, 2f, 5f), (t.GetFullSH(), t.GetSpeed(), t.GetAttackRange()));
        Assert.Equal((70f, 3f), (t.GetFullHP(), t.GetFullHPRate()));
        Assert.Equal((0.5f, 2.5f, 2), (t.GetDodge(), t.GetSHStagger(), t.GetArmorType()));
        // The current record must still be followed after the change, not just read once.
        second.attackRange = 6;
        Assert.Equal(6f, t.GetAttackRange());
        // The level stays 1, so the second record of the new list counts. Answering 9 would mean
        // index 0 was read, and 4, 2 and 6 that the old list was kept.
        t.statsList = new List<Stats> { first, new() { sh = 1, speed = 1, attackRange = 1 } };
        Assert.Equal((1f, 1f, 1f), (t.GetFullSH(), t.GetSpeed(), t.GetAttackRange()));
    }

    [Fact]
    public void Creeps_a_pool_makes_side_by_side_each_answer_for_their_own_record_alone()
    {
        var template = Creep_DB.GetList(false).Find(c => c.prefabID == 1001);
        float range = template.statsList[0].attackRange;
        // Three instances are made from one template in advance, the case in which they could end
        // up sharing a record or its link to a unit.
        ObjectPoolManager.MakeReady(template.gameObject, 3);
        var route = Route(Vector3.Zero, new Vector3(0, 0, 50));
        var creeps = Enumerable.Range(0, 3).Select(_ => Creep(1001, route)).ToArray();
        // Only the middle creep is written, so a leak in either direction shows in a neighbour or
        // in the template.
        creeps[1].statsList[0].attackRange = range + 2;
        Assert.Equal(new[] { range, range + 2, range }, creeps.Select(c => c.GetAttackRange()));
        Assert.Equal(range, template.GetAttackRange());
        // Cloned from a creep whose record has already been changed and is in use. The copy must
        // follow its own record: it goes to range + 3 while its source stays at range + 2.
        var copy = Engine.Instantiate(creeps[1].gameObject).GetComponent<UnitCreep>();
        copy.statsList[0].attackRange = range + 3;
        Assert.Equal((range + 2, range + 3), (creeps[1].GetAttackRange(), copy.GetAttackRange()));
    }

    [Fact]
    public void Copying_an_item_leaves_the_targets_shop_mark()
    {
        var src = new TDItem { prefabID = 4, name = "A", isShowInShop = false };
        var tgt = new TDItem { isShowInShop = true };
        TDItem.Clone(src, tgt);
        // Id and name come from the source, but its false shop mark does not replace the target's
        // true.
        Assert.Equal((4, "A", true), (tgt.prefabID, tgt.name, tgt.isShowInShop));
    }

    [Fact]
    public void The_tower_database_answers_the_first_of_a_type_and_repairs_an_emptied_slot()
    {
        var list = Tower_DB.GetList(false);
        // Asking with true refreshes the list in place, so references handed out earlier remain
        // valid.
        Assert.Same(list, Tower_DB.GetList(true));
        Assert.Equal(-1, Tower_DB.GetPrefabIndex((UnitTower)null));
        var db = Tower_DB.GetDB();
        // The database is shared, so its contents are saved here and put back in the finally block
        // into the same list objects.
        var saved = list.ToList();
        var savedObj = db.objList.ToList();
        try
        {
            var second = list[1];
            list[1] = null;
            Tower_DB.GetList(true);
            // The object list still held the prefab for this slot, so the tower was found again
            // from it.
            Assert.Same(second, list[1]);
            int n = list.Count;
            list[1] = null;
            db.objList[1] = new GameObject("Empty");
            Tower_DB.GetList(true);
            // This time the slot's object carries no tower, so there is nothing to restore. The
            // entry leaves both lists together, which keeps their indexes paired.
            Assert.Equal(n - 1, list.Count);
            Assert.Equal(list.Count, db.objList.Count);
            var dup = new GameObject("Dup").AddComponent<UnitTower>();
            dup.prefabID = list[2].prefabID;
            list.Add(dup);
            // The duplicate stands at the end of the list, so the lookup by id has to stop at the
            // first match.
            Assert.Same(list[2], Tower_DB.GetPrefab(dup.prefabID));
        }
        finally
        {
            list.Clear(); list.AddRange(saved);
            db.objList.Clear(); db.objList.AddRange(savedObj);
        }
    }
}
