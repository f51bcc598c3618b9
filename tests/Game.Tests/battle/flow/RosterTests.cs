namespace Game.Tests.BattleFlow;

/// The battle roster: the database templates prepared for this battle and the towers a perk adds
/// to the build menu during it.
public class RosterTests : BattleTest
{
    [Fact]
    public void A_tower_a_perk_adds_is_the_battles_prepared_template()
    {
        Login();
        Launch(101);
        CloseTip();
        var menu = TowerManager.GetBuildableList();
        var hero = menu.Single(t => t.prefabID == 101);
        float skilled = hero.statsList[0].damageMin;
        Assert.DoesNotContain(menu, t => t.prefabID == 102);

        // A hero outside the formation: prepared as every other template, three at most.
        TowerManager.AddBuildable(102, -1);
        var added = menu[^1];
        Assert.Equal((102, 3, 1), (added.prefabID, added.limitInScene, added.heroLv));
        Assert.All(added.statsList, s => Assert.Same(s.cost, s.sellValue));

        // The formation's own hero keeps its stats and skills when a perk puts it on the menu again.
        int at = menu.IndexOf(hero);
        TowerManager.AddBuildable(101, 101);
        Assert.Equal(skilled, menu[at].statsList[0].damageMin);
        Assert.True(menu[at].isHero);
        Assert.Equal(3, menu[at].limitInScene);
    }

    /// Bond state for the given built towers, each a fetter type and a display level.
    static TowerManager Bonds(Fetter bond, params (int type, int shown)[] towers)
    {
        var tm = TowerManager.instance;
        var built = tm.activeTowerList;
        tm.activeTowerList = towers.Select(t =>
        {
            var u = new GameObject("hero").AddComponent<UnitTower>();
            u.statsList = Enumerable.Range(0, 7).Select(_ => new Stats()).ToList();
            u.towerFetterType = t.type;
            u.level = t.shown - 1;
            return u;
        }).ToList();
        tm.allFetterDict = new Dictionary<int, Fetter> { [bond.FetterId] = bond };
        TowerManager.CheckFetterCount();
        tm.activeTowerList = built;
        return tm;
    }

    static Fetter Bond(int need1, int need2) => new()
    {
        FetterId = 9, FetterName = "羁绊", Need1 = need1, Need2 = need2, NeedCount1 = 2, NeedCount2 = 4, NeedCount3 = 6,
        PerkId = 35, PerkValue1 = 10, PerkValue2 = 20, PerkValue3 = 30, BgNumText = "bg",
    };

    [Fact]
    public void Bonds_count_built_towers_by_type_and_take_their_level_from_the_weakest_that_reached_it()
    {
        Login();
        Launch(101);
        CloseTip();
        // Two of type 2 at levels 3 and 5: the bond's first threshold, at level 3.
        var tm = Bonds(Bond(2, 0), (2, 3), (2, 5), (1, 5));
        Assert.Equal(new[] { "羁绊Lv3&2&bg&2&0" }, tm.fetterStrList);
        Assert.Equal("10+3", tm.doFetterDataDict[34]);
        // Four reach the second threshold; the level is the lowest of the four highest, at most 5.
        tm = Bonds(Bond(2, 0), (2, 6), (2, 7), (2, 6), (2, 2), (2, 6));
        Assert.Equal(new[] { "羁绊Lv5&2>4&bg&2&0" }, tm.fetterStrList);
        Assert.Equal("20+5", tm.doFetterDataDict[34]);
        // A two-type bond needs both types at the threshold.
        Assert.Empty(Bonds(Bond(1, 3), (1, 1), (1, 1), (1, 1), (3, 1)).fetterStrList);
        Assert.Equal(new[] { "羁绊Lv1&2&bg&1&3" }, Bonds(Bond(1, 3), (1, 1), (1, 2), (3, 1), (3, 4)).fetterStrList);
        // A bond of no type counts every tower that has one; towers without a type do not count.
        Assert.Equal(new[] { "羁绊Lv2&2>4>6&bg&0&0" }, Bonds(Bond(0, 0), (1, 2), (2, 2), (3, 2), (4, 2), (5, 2), (6, 2), (-1, 5)).fetterStrList);
        Assert.Equal("30+2", tm.doFetterDataDict[34]);
    }

    [Fact]
    public void A_level_one_hero_without_equipment_has_its_record_times_the_level_factor_on_each_stat_level()
    {
        Login();
        Launch(101);
        var row = FGameMain.Instance.GetController<IAllConfigController>().GetHeroDataById(101);
        var hero = TowerManager.GetBuildableList().Single(t => t.prefabID == 101);
        var prices = row.BuildPrice.Split('|');
        float[] factors = { 1, 2, 4, 7, 10 };
        for (int L = 0; L < 5; L++)
        {
            var st = hero.statsList[L];
            Assert.Equal((factors[L] * row.Hp, factors[L] * row.SHP, factors[L] * row.Ap), (st.hp, st.sh, st.ap));
            Assert.Equal((row.Def, MathF.Min(0.9f, row.Def / (row.Def + 200f))), (st.def, st.dmgReduc));
            Assert.Equal((factors[L] * 5, factors[L] * 5, MathF.Max(0.2f, row.AtkCd * 0.1f)), (st.shRegen, st.hpRate, st.cooldown));
            Assert.Equal(prices[L].Split(':').Select(c => float.Parse(c, System.Globalization.CultureInfo.InvariantCulture)), st.cost);
            Assert.Same(st.cost, st.sellValue);
        }
        Assert.Equal((3, 1, true), (hero.limitInScene, hero.heroLv, hero.isHero));
        Assert.Equal(hero.heroLv, TowerManager.instance.InBattlePlayerHeroList.Single().HeroLv);
    }

    /// A piece put on in the hall by pointer is what the battle's hero fights with: its stat
    /// level 0 carries the same attack, health, range and attack interval the hero page showed.
    [Fact]
    public void Equipment_worn_on_the_hero_page_reaches_the_battle_hero_as_the_page_shows_it()
    {
        Login();
        var save = SaveSystem.GetOrCreate();
        save.SaveInventory("2301+3+0+1+0+100+0#30|1#45|8#10|7#20/", save.allEquipData.equipmentString);
        var modules = ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules;
        var hero = modules.OfType<HeroViewModule>().Single();
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.OPEN_HERO_PANEL, 101);
        H.RunFrames(3);
        Tap(hero.View.view.zhungbei_Tog);
        Tap(Inventory.instance.slotList[0]);
        Tap(PlayerStatus.instance.moxZhuangbei.anZhuangButton);
        Assert.Empty(Inventory.instance.itemList);
        Tap(hero.View.view.shuxing_Tog);
        var page = hero.View.view.Heroinfo;
        string Shown(string key) => page.Get<Text>(key).text;
        var shown = (Shown("atk_num_Text"), Shown("hp_num_Text"), Shown("shecheng_num_Text"), Shown("gongsu_num_Text"));
        Tap(hero.View.view.closeButton);

        // Without skills, which add their own bonuses in the battle only.
        FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerHeroById(101).Skills = "0+0#0+0#0+0#0+0#0+0#0+0";
        Launch(101);
        var st = TowerManager.GetBuildableList().Single(t => t.prefabID == 101).statsList[0];
        var row = FGameMain.Instance.GetController<IAllConfigController>().GetHeroDataById(101);
        Assert.Equal((row.Atk + 30f, row.Hp + 45f), (st.damageMin, st.hp));
        Assert.Equal((row.Range + 10) * 0.1f, st.attackRange, 1e-4f);
        Assert.Equal(row.AtkCd * 0.1f * 0.8f, st.cooldown, 1e-4f);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Assert.Equal(shown, (st.damageMin.ToString(inv), st.hp.ToString(inv), ((int)MathF.Round(st.attackRange * 10)).ToString(inv), st.cooldown.ToString("0.0", inv)));
    }

    /// The formation hero's learned skills reach every stat level of its battle template and the
    /// battle's reward bonuses; a skill still locked in its slot (level 0) does not; and nothing of
    /// them is left for the next battle, whose hero has none.
    [Fact]
    public void A_heros_learned_skills_shape_its_battle_template_and_the_rewards_of_that_battle_only()
    {
        Login();
        var record = FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerHeroById(101);
        // 竹叶镖 +8 attack, 暴击 5 % at x2, 金币提升 and 经验提升 9 %, 攻速提升 11 %, 重生 30, and
        // 急速射击 placed but locked.
        record.Skills = "501+1#309+1#313+3#314+3#317+3#329+1#531+0";
        Launch(101);
        var row = FGameMain.Instance.GetController<IAllConfigController>().GetHeroDataById(101);
        var hero = TowerManager.GetBuildableList().Single(t => t.prefabID == 101);
        float[] factors = { 1, 2, 4, 7, 10 };
        for (int L = 0; L < 5; L++)
        {
            var st = hero.statsList[L];
            float attack = factors[L] * (row.UpAtk * (record.HeroLv - 1) + row.Atk) + 8;
            Assert.Equal(attack, st.damageMin, 1e-3f);
            Assert.Equal(attack, st.damageMax, 1e-3f);
            Assert.Equal(0.05f, st.critChance, 1e-4f);
            Assert.Equal(2f, st.critMultiplier);
            Assert.Equal(MathF.Max(0.2f, row.AtkCd * 0.1f) * 89 * 0.01f, st.cooldown, 1e-4f);
            Assert.Equal(0.11f, st.extraCoolDown, 1e-4f);
        }
        Assert.Equal(30, hero.chongsheng);
        Assert.Equal(0.09f, BattleManager.instance.moreMoney, 1e-4f);
        Assert.Equal(0.09f, BattleManager.instance.addExpHero, 1e-4f);

        record.Skills = "0+0#0+0#0+0#0+0#0+0#0+0";
        Launch(101);
        hero = TowerManager.GetBuildableList().Single(t => t.prefabID == 101);
        Assert.Equal((0, 0f, row.Atk + row.UpAtk * (record.HeroLv - 1)), (hero.chongsheng, hero.statsList[0].critChance, hero.statsList[0].damageMin));
        Assert.Equal((0f, 0f), (BattleManager.instance.moreMoney, BattleManager.instance.addExpHero));
    }
}
