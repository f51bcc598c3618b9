/*
 * Turns one skill record into changes on a stat level, on the unit that owns it or on the running
 * battle. Kind 3 adds an on-hit effect, kind 2 picks a passive change by the skill's icon, and
 * other kinds are left to SetTowerSkill. The hero set-up applies the same skill once per stat
 * level, so values on the unit are assigned, not added, while values on the stat level may
 * accumulate. The base stats must be in place first.
 */
namespace Game.Battle.Flow;

/// Hero (and creep) skill effects on one stat level of a unit template.
public sealed partial class TowerManager
{
    /// <summary>
    /// Icons of on-hit skills that strike an area; they guarantee the attack a minimum area range.
    /// </summary>
    static readonly HashSet<string> AreaKeys = new()
    {
        "longjuanfeng", "daleibao", "tushi", "leibao", "datushi", "shuibao", "pubugongji", "kongqizhan",
        "dabingxue", "fengren", "huoyanjian", "duwu", "dadianji",
    };

    /// <summary>
    /// The bonus map matters only where the damage reduction is worked out again; null counts as no
    /// bonus.
    /// </summary>
    public static void SetUnitSkill(Unit heroUnit, Stats heroStat, Skills skillItem, Dictionary<int, int> addPowerDict)
    {
        if (skillItem == null) return;
        float SB = skillItem.SkillBase, SF = skillItem.SkillFactor;
        if (skillItem.UseKind == 3)
        {
            heroStat.effectOnHitIDList.Add(skillItem.BuffID);
            // Raises a smaller area to 0.12 and leaves a larger one from the hero table alone.
            if (AreaKeys.Contains(skillItem.Icon)) heroStat.aoeRange = Math.Max(0.12f, heroStat.aoeRange);
            return;
        }
        if (skillItem.UseKind != 2) return;
        var u = heroUnit;
        var st = heroStat;
        switch (skillItem.Icon)
        {
            case "baoji" or "zhimingyiji" or "huixinyiji":
                // Chances from several skills add up, 25 meaning 0.25, but of the multipliers the
                // largest stays: with 1.5 in place, a SkillBase of 2 gives 2 and a later 1.8
                // changes nothing.
                st.critChance += SF * 0.01f;
                if (st.critMultiplier < SB) st.critMultiplier = SB;
                break;
            case "baojitisheng": st.critChance += SB * 0.01f; break;
            // Scales the multiplier in place, reading an unset 0 as 1.5: a SkillBase of 20 gives
            // 1.5 * 1.2 = 1.8.
            case "fashubaoshang" or "yiyangzhi": st.critMultiplier = (st.critMultiplier == 0 ? 1.5f : st.critMultiplier) * (1 + SB * 0.01f); break;
            case "xingyunyiji" or "fashubaoji":
                st.critChance_AOE += SF * 0.01f;
                if (st.critMultiplier_AOE < SB) st.critMultiplier_AOE = SB;
                break;
            case "baojishanghai" or "encishanghai": st.critMultiplier_AOE = (st.critMultiplier_AOE == 0 ? 1.5f : st.critMultiplier_AOE) * (1 + SB * 0.01f); break;
            case "qiangshenjianti" or "jichushengming" or "shaolinwushu": st.hp += SB; break;
            // Multiplies the health reached so far, so the order of the skill slots counts: 100 +
            // 50 and then 20 percent gives 180, the other way round 170.
            case "shengmingtisheng": st.hp *= 1 + SB * 0.01f; break;
            case "ziyu": st.hpRate = SF; break;
            case "jichugongji" or "zhongjigongji" or "ewaigongji": st.damageMin += SB; st.damageMax += SB; break;
            case "gongjitisheng" or "chaojigongji": st.damageMin *= 1 + SB * 0.01f; st.damageMax *= 1 + SB * 0.01f; break;
            case "jichudaoli" or "zhongjidaoli": st.ap += SB; break;
            case "gongsutisheng" or "jichugongsu" or "jisusheji" or "zhongjigongsu":
                // Each skill shortens what the earlier ones left: 1 with two skills of 20 becomes
                // 0.8 and then 0.64, but not less than 0.2. extraCoolDown adds up the percentages
                // without that floor.
                st.cooldown = Math.Max(0.2f, st.cooldown * (100 - skillItem.SkillBase) * 0.01f);
                st.extraCoolDown += SB * 0.01f;
                break;
            case "ewaishecheng": st.attackRange += SB * 0.1f; break;
            case "fanweigongji": st.aoeRange += SB * 0.01f; break;
            case "fashuzengfu" or "fashuguaghuan": st.attackRange_AOE += SF * 0.01f; break;
            case "zhiyuanzengfu" or "shengguangzhiyuan": st.attackRange_Support += SF * 0.01f; break;
            case "jichufangyu":
                st.def += SB;
                // The curve is not linear, so the reduction is worked out again from the new
                // total: going from 200 to 300 defence moves it from 0.5 to 0.6.
                st.dmgReduc = Math.Min(0.9f, st.def / (st.def + 200) + Bonus(addPowerDict, gameStats.Wukang) * 0.01f);
                break;
            case "zhongjia" or "qingjia" or "yizhitisheng": st.dmgReduc = Math.Min(0.9f, st.dmgReduc + SF * 0.01f); break;
            case "qinggong" or "jichushanbi" or "jiaozha": st.dodge += SB * 0.01f; break;
            // Assigned, so repeating it per stat level changes nothing; GetBattleHero adds the
            // equipment's share afterwards.
            case "xianshu" or "fashukangxing": u.mokang = skillItem.SkillFactor; break;
            case "gongjichengzhang" or "dugujiujian": u.addAtk = skillItem.SkillFactor; break;
            case "daolichengzhang" or "xianrenmoshi": u.addAp = skillItem.SkillFactor; break;
            case "fenliejian" or "suangchonggongji": u.targetCountPerAttack = skillItem.SkillBase; u.perAttackFactor = SF * 0.01f; break;
            case "chongsheng": u.chongsheng = skillItem.SkillFactor; break;
            case "fanshangjia": u.fashang = SF * 0.01f; break;
            case "huojia": u.huojia = SF * 0.01f; break;
            case "daxianzhe": u.daxianzhe = SF * 0.01f; break;
            case "wulingaoshou": u.wulingaoshou = SF * 0.01f; break;
            case "jinzhongzhao": u.gedang = SF * 0.01f; break;
            case "tieshazhang": u.tieshazhang = SF * 0.01f; u.tieshazhangHurt = SB; break;
            case "mieyaoxinde": u.mieyaoxinde = SF * 0.01f; break;
            case "jingyingzhanfa": u.jingyingzhanshu = SF * 0.01f; break;
            case "duikongzhanshu": u.duikongzhanshu = SF * 0.01f; break;
            case "duidizhanshu": u.duidizhanshu = SF * 0.01f; break;
            case "dudashi": u.tudashi = skillItem.SkillFactor; break;
            case "huodashi": u.huodashi = skillItem.SkillFactor; break;
            case "shuidashi": u.shuidashi = skillItem.SkillFactor; break;
            case "leidashi": u.leidashi = skillItem.SkillFactor; break;
            case "fengdashi": u.fengdashi = skillItem.SkillFactor; break;
            case "fengxifashu": SetMagic(u, 1, skillItem.SkillFactor); break;
            case "leixifashu": SetMagic(u, 2, skillItem.SkillFactor); break;
            case "shuixifashu": SetMagic(u, 3, skillItem.SkillFactor); break;
            case "huoxifashu": SetMagic(u, 4, skillItem.SkillFactor); break;
            case "tuxifashu": SetMagic(u, 5, skillItem.SkillFactor); break;
            case "yuanbaotisheng":
                // The battle holds one shared value, so several owners of this skill give the
                // largest bonus and not the sum.
                if (BattleManager.instance.Alive()) BattleManager.instance.moreMoney = Math.Max(SF * 0.01f, BattleManager.instance.moreMoney);
                break;
            case "jingyantisheng":
                // Here the first non-zero value stays, and later skills leave it alone.
                if (BattleManager.instance.Alive() && BattleManager.instance.addExpHero == 0) BattleManager.instance.addExpHero = SF * 0.01f;
                break;
        }
    }

    /// <summary>
    /// Stores a value for one element, where the first non-zero value wins. The callers use indices
    /// 1 to 5.
    /// </summary>
    static void SetMagic(Unit u, int element, int value)
    {
        // A missing or short list is filled to six entries, so the index below exists.
        u.magicSys ??= new List<int> { 0, 0, 0, 0, 0, 0 };
        while (u.magicSys.Count < 6) u.magicSys.Add(0);
        if (u.magicSys[element] == 0) u.magicSys[element] = value;
    }
}
