namespace Game.Tests.BattleFlow;

/// Hero and creep skills applied to one stat level of a unit template.
[Collection("Engine")]
public class SkillEffectTests : EngineTest
{
    static Skills Skill(int kind, string key, int sb = 0, int sf = 0, int buff = 0) =>
        new() { UseKind = kind, Icon = key, SkillBase = sb, SkillFactor = sf, BuffID = buff };

    static (UnitTower unit, Stats stat) Hero()
    {
        var u = new GameObject("hero").AddComponent<UnitTower>();
        var st = new Stats { critMultiplier = 1.5f, critMultiplier_AOE = 1.5f, cooldown = 2, def = 50, aoeRange = 0.05f };
        return (u, st);
    }

    [Fact]
    public void An_attack_skill_adds_its_effect_and_only_the_area_keys_widen_the_hit()
    {
        var (u, st) = Hero();
        TowerManager.SetUnitSkill(u, st, Skill(3, "jianyu", buff: 7), null);
        Assert.Equal(new[] { 7 }, st.effectOnHitIDList);
        Assert.Equal(0.05f, st.aoeRange);
        TowerManager.SetUnitSkill(u, st, Skill(3, "dadianji", buff: 8), null);
        Assert.Equal(new[] { 7, 8 }, st.effectOnHitIDList);
        Assert.Equal(0.12f, st.aoeRange);
    }

    [Fact]
    public void Self_enhancements_follow_their_rows()
    {
        var (u, st) = Hero();
        // A crit chance whose multiplier is not above the current one keeps the multiplier.
        TowerManager.SetUnitSkill(u, st, Skill(2, "baoji", sb: 1, sf: 10), null);
        Assert.Equal((0.1f, 1.5f), (st.critChance, st.critMultiplier), new FloatPair());
        TowerManager.SetUnitSkill(u, st, Skill(2, "huixinyiji", sb: 2, sf: 5), null);
        Assert.Equal((0.15f, 2f), (st.critChance, st.critMultiplier), new FloatPair());
        TowerManager.SetUnitSkill(u, st, Skill(2, "fashubaoshang", sb: 50), null);
        Assert.Equal(3f, st.critMultiplier, 4);
        // Attack-speed keys compound, never below 0.2 s.
        foreach (var key in new[] { "gongsutisheng", "jichugongsu", "jisusheji", "zhongjigongsu" })
            TowerManager.SetUnitSkill(u, st, Skill(2, key, sb: 50), null);
        Assert.Equal((0.2f, 2f), (st.cooldown, st.extraCoolDown), new FloatPair());
        // Armour recomputes the reduction; without an equipment map its bonus term is 0.
        TowerManager.SetUnitSkill(u, st, Skill(2, "jichufangyu", sb: 150), null);
        Assert.Equal((200f, 0.5f), (st.def, st.dmgReduc), new FloatPair());
        TowerManager.SetUnitSkill(u, st, Skill(2, "jichufangyu", sb: 0), new Dictionary<int, int> { [(int)gameStats.Wukang] = 10 });
        Assert.Equal(0.6f, st.dmgReduc, 4);
        // Unit fields, the keys whose names differ from their fields, and elements set only once.
        TowerManager.SetUnitSkill(u, st, Skill(2, "dudashi", sf: 12), null);
        TowerManager.SetUnitSkill(u, st, Skill(2, "jingyingzhanfa", sf: 30), null);
        TowerManager.SetUnitSkill(u, st, Skill(2, "huoxifashu", sf: 20), null);
        TowerManager.SetUnitSkill(u, st, Skill(2, "huoxifashu", sf: 40), null);
        TowerManager.SetUnitSkill(u, st, Skill(2, "tieshazhang", sb: 60, sf: 25), null);
        Assert.Equal((12, 20, 60f), (u.tudashi, u.magicSys[4], u.tieshazhangHurt));
        Assert.Equal((0.3f, 0.25f), (u.jingyingzhanshu, u.tieshazhang), new FloatPair());
        // A key no row names, or a kind this step does not handle, changes nothing.
        var before = (st.hp, st.damageMin, st.cooldown, st.effectOnHitIDList.Count);
        TowerManager.SetUnitSkill(u, st, Skill(2, "weizhi", sb: 99, sf: 99), null);
        TowerManager.SetUnitSkill(u, st, Skill(4, "jichugongji", sb: 99, buff: 3), null);
        Assert.Equal(before, (st.hp, st.damageMin, st.cooldown, st.effectOnHitIDList.Count));
    }

    /// A hero skill that pays makes the hero a resource tower paying its factor in its own resource
    /// every 5 s: gold for one key, spirit stone for the other.
    [Theory]
    [InlineData("zhanshitongbi", 0)]
    [InlineData("zhanshilingshi", 1)]
    public void A_paying_skill_makes_its_hero_pay_its_own_resource(string key, int paid)
    {
        var (u, st) = Hero();
        var roster = new GameObject("roster").AddComponent<TowerManager>();
        roster.SetTowerSkill(u, st, Skill(2, key, sf: 7));
        var gain = new List<float> { 0, 0 };
        gain[paid] = 7;
        Assert.Equal((true, 5f), (u.isResource, st.cooldown_Rsc));
        Assert.Equal(gain, st.rscGain);
    }

    sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        public int GetHashCode((float, float) v) => 0;
    }
}
