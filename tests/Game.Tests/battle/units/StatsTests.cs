namespace Game.Tests.BattleUnits;

/// The per-level stat record's defaults and upkeep, the item base's copy, and the tower database's lookups and repair.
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
        Logged.Clear();
        s.VerifyBaseStats(true, true, true);
        Assert.Equal((1f, 1f, 1f), (s.hp, s.cooldown, s.hit));
        Assert.Equal(3, Logged.Count(l => l.level == LogLevel.Warning));
        Assert.Equal(new[] { 10f, 0f }, s.cost);
        Assert.Equal(new[] { 1f, 2f }, s.rscGain);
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
        Assert.Equal((0.7f, 3f, 0f, 0f, false), (s.hit_AOE, s.cooldown, s.damageMin_AOE, s.damageMax_AOE, s.isMonSummon));
        Assert.Equal(new[] { 0f, 0f }, s.rscGain);
        Assert.Empty(s.effectOnHitIDList.Concat(s.effectOnHitIDList_Mine).Concat(s.moxChildEffectOnHitIDList));
    }

    [Fact]
    public void A_neutral_multiplier_keeps_sale_values_and_armour_and_a_copy_drops_the_soldier_values()
    {
        var s = new Stats { armorType = 3, sellValue = new() { 7 }, def = 40, summonNum = 3, damageMax = 9 };
        var copy = s.Clone();
        Assert.Equal((0f, 0, 9f), (copy.def, copy.summonNum, copy.damageMax));
        Assert.NotSame(s.sellValue, copy.sellValue);
        s.Reset(true);
        Assert.Equal((3, 1f, 40f), (s.armorType, s.damageMax, s.def));
        Assert.Equal(new[] { 7f }, s.sellValue);
        Assert.Equal(new[] { 1f, 1f }, s.cost);
    }

    [Fact]
    public void Copying_an_item_leaves_the_targets_shop_mark()
    {
        var src = new TDItem { prefabID = 4, name = "A", isShowInShop = false };
        var tgt = new TDItem { isShowInShop = true };
        TDItem.Clone(src, tgt);
        Assert.Equal((4, "A", true), (tgt.prefabID, tgt.name, tgt.isShowInShop));
    }

    [Fact]
    public void The_tower_database_answers_the_first_of_a_type_and_repairs_an_emptied_slot()
    {
        var list = Tower_DB.GetList(false);
        Assert.Same(list, Tower_DB.GetList(true));
        Assert.Equal(-1, Tower_DB.GetPrefabIndex((UnitTower)null));
        var db = Tower_DB.GetDB();
        var saved = list.ToList();
        var savedObj = db.objList.ToList();
        try
        {
            var second = list[1];
            list[1] = null;
            Tower_DB.GetList(true);
            Assert.Same(second, list[1]);
            int n = list.Count;
            list[1] = null;
            db.objList[1] = new GameObject("Empty");
            Tower_DB.GetList(true);
            Assert.Equal(n - 1, list.Count);
            Assert.Equal(list.Count, db.objList.Count);
            var dup = new GameObject("Dup").AddComponent<UnitTower>();
            dup.prefabID = list[2].prefabID;
            list.Add(dup);
            Assert.Same(list[2], Tower_DB.GetPrefab(dup.prefabID));
        }
        finally
        {
            list.Clear(); list.AddRange(saved);
            db.objList.Clear(); db.objList.AddRange(savedObj);
        }
    }
}
