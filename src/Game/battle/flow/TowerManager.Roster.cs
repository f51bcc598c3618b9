/*
 * Prepares the battle's tower templates in place and works out which hero bonds are active.
 * GetBattleHero runs once the templates are copied: for each formation hero it sets the base stats
 * of five levels with SetHeroStat, then applies each skill through SetUnitSkill and SetTowerSkill.
 * Summoning skills leave the soldier's id and the hero's level in heroOwnSummonDict, and a second
 * pass hands those to SetSummonData. During the battle, _CheckFetterCount rebuilds the bond
 * dictionaries from activeTowerList and passes the result to the bond display and the perks.
 */
namespace Game.Battle.Flow;

/// The roster side of the tower manager: the formation's hero towers with stats from the hero
/// table, the player's hero records, level factors and equipment, their skills and soldiers, and
/// the hero bonds recounted whenever a hero tower finishes a construction.
public sealed partial class TowerManager
{
    /// <summary>
    /// Growth factor per stat level, indexed by statIndex in SetHeroStat. GetBattleHero asks for
    /// indices 0 to 4, so the array needs at least five entries.
    /// </summary>
    public float[] upFactorNums = { 1, 2, 4, 7, 10 };
    public List<PlayerHeroData> InBattlePlayerHeroList = new();
    /// <summary>
    /// Soldier prefab id to the level of the hero that summons it. SetTowerSkill fills it and the
    /// last loop of GetBattleHero reads it.
    /// </summary>
    public Dictionary<int, int> heroOwnSummonDict = new();
    public Dictionary<int, Fetter> allFetterDict = new();
    /// <summary>
    /// Built hero towers per tower type, keys 1 to 6, zeroed at each recount.
    /// </summary>
    public Dictionary<int, int> fetterCountDict = new();
    /// <summary>
    /// Levels of the built hero towers, counted from 1, per tower type. Key 0 collects the levels
    /// of all six types for bonds that name no type.
    /// </summary>
    public Dictionary<int, List<int>> fetterLvDict = new();
    /// <summary>
    /// Bond id to the highest tower-count threshold reached. A bond below its first threshold has
    /// no entry here or in canUseFetterLvDict.
    /// </summary>
    public Dictionary<int, int> canUseFetterDict = new();
    public Dictionary<int, int> canUseFetterLvDict = new();
    public int towerFetterCount;
    public List<string> fetterStrList = new();
    /// <summary>
    /// Perk index (PerkId minus one) to "value+level", the form handed to PerkManager.DoFetterPeek.
    /// </summary>
    public Dictionary<int, string> doFetterDataDict = new();

    static IAllConfigController Config => FGameMain.Instance.GetController<IAllConfigController>();

    /// The formation in use, as hero ids.
    static List<int> FormationHeroes()
    {
        // A formation is stored as ids joined by '+', with "0" for an empty slot: "12+0+7" gives
        // 12 and 7. A missing formation gives an empty list, so no template is treated as a hero.
        int sel = PlayerPrefs.GetInt("formationSelect", 0);
        var formations = FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerFormationData();
        var ids = new List<int>();
        if (formations == null || !formations.TryGetValue(sel, out var text) || text == null) return ids;
        foreach (var part in text.Split('+'))
            if (part != "0" && int.TryParse(part, out int id)) ids.Add(id);
        return ids;
    }

    /// The hero's equipment bonuses by stat number; none without the equipment store.
    static Dictionary<int, int> EquipBonus(int heroId)
    {
        var save = SaveSystem.Instance;
        if (save == null) return new Dictionary<int, int>();
        // A hero without an entry leaves equip null, which is passed on as an empty string.
        save.heroEquipDict.TryGetValue(heroId, out var equip);
        return save.CalEuqipAdd(equip ?? "");
    }

    /// One stat of a bonus map; 0 without a map or an entry.
    internal static int Bonus(Dictionary<int, int> bonus, gameStats stat) =>
        bonus != null && bonus.TryGetValue((int)stat, out int v) ? v : 0;

    /// <summary>
    /// Changes the given templates in place and appends the formation heroes to buildableList. It
    /// has to run before the preview copies are cloned, or those would carry the unprepared stats.
    /// </summary>
    public void GetBattleHero(List<UnitTower> dbList)
    {
        var heroes = FormationHeroes();
        heroOwnSummonDict.Clear();
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        foreach (var t in dbList)
        {
            t.summonId = 0; t.xixue = 0; t.mokang = 0;
            t.isMonSummon = false; t.isAutoLevelUp = false;
            // Templates above id 17 start with a limit of three in the scene. SetSummonData later
            // puts it back to 0 for soldiers that a formation hero summons.
            if (t.prefabID > 17) t.limitInScene = 3;
            if (!heroes.Contains(t.prefabID))
            {
                t.heroLv = 1;
                // Outside the formation a template keeps its own stats and sells for its full
                // cost; both fields then refer to the same list.
                foreach (var st in t.statsList) st.sellValue = st.cost;
                continue;
            }
            var hero = Config.GetHeroDataById(t.prefabID);
            var record = player.GetPlayerHeroById(t.prefabID);
            // A hero with incomplete data is logged and skipped, so this method does not add it to
            // the build menu. Five stat levels are required because the loop below writes indices
            // 0 to 4.
            if (hero == null || record == null || t.statsList.Count < 5)
            {
                Log.Error("Formation hero " + t.prefabID + " has no hero record, player record or five stat levels");
                continue;
            }
            t.isAOE = false; t.isSupport = false; t.isResource = false;
            t.heroLv = record.HeroLv;
            InBattlePlayerHeroList.Add(record);
            t.unitName = hero.Name;
            t.hp = hero.Hp;
            t.sh = hero.SHP;
            t.icon = FGameMain.Instance.GetController<IAtlasController>()?.GetSprite(AtlasType.Hero, hero.Icon + "_head");
            // Prices are split by '|' into levels and by ':' into resources: "50:0|100:20" gives
            // level 0 the cost [50, 0] and level 1 [100, 20]. A level without a price gets an
            // empty cost list.
            var prices = (hero.BuildPrice ?? "").Split('|');
            var bonus = EquipBonus(record.HeroId);
            t.isHero = true;
            t.towerFetterType = hero.TowerType;
            t.targetGroup = (UnitTower._TargetGroup)hero.AtkTarget;
            t.desp = hero.Detail;
            // Skill slots are separated by '#', each "id+level". In "101+2#102+0" the first is
            // looked up at level 2 and the second is skipped, since level 0 grants nothing.
            var slots = (record.Skills ?? "").Split('#');
            // These lists belong to the unit, not to a stat level, so they are emptied once before
            // the level loop and not inside it.
            t.unitSkillList.Clear();
            t.unitSkillAoeList.Clear();
            for (int L = 0; L < 5; L++)
            {
                var cost = new List<float>();
                if (L < prices.Length)
                    foreach (var c in prices[L].Split(':'))
                        if (float.TryParse(c, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v)) cost.Add(v);
                // Base stats come before the skills: the skills add to and multiply these values,
                // and SetHeroStat would overwrite their work if it ran later.
                SetHeroStat(t, L, hero, cost, record.HeroLv, bonus);
                t.statsList[L].ResetHitSkill();
                foreach (var slot in slots)
                {
                    var parts = slot.Split('+');
                    if (parts.Length < 2 || parts[1] == "0" || !int.TryParse(parts[0], out int sid) || !int.TryParse(parts[1], out int slv)) continue;
                    var skill = Config.GetSkillsLvid(sid, slv);
                    if (skill == null) { Log.Error("Hero " + t.prefabID + " has unknown skill " + slot); continue; }
                    SetUnitSkill(t, t.statsList[L], skill, bonus);
                    SetTowerSkill(t, t.statsList[L], Config.GetSkillsLvid(sid, slv));
                }
            }
            // Added after the skills, because SetUnitSkill assigns mokang outright and would
            // discard a bonus added earlier.
            t.mokang += Bonus(bonus, gameStats.Mokang);
            t.xixue += Bonus(bonus, gameStats.Xixue);
            buildableList.Add(t);
        }
        // A separate pass, since a soldier's template may stand before its hero in the list and
        // the summon entries are complete only once the heroes are done.
        foreach (var s in dbList)
            if (heroOwnSummonDict.TryGetValue(s.prefabID, out int lv)) SetSummonData(s, lv);
    }

    /// <summary>
    /// Writes one stat level as factor * (growth * (heroLv - 1) + base) + equipment bonus. With Hp
    /// 100, UpHp 10, heroLv 5 and statIndex 2 the health is 4 * (10 * 4 + 100) = 560. Equipment is
    /// added after the factor, so it is worth the same at each stat level.
    /// </summary>
    public void SetHeroStat(UnitTower heroTowerUnit, int statIndex, Hero tempHero, List<float> heroCost, int heroLv, Dictionary<int, int> addPowerDict)
    {
        var st = heroTowerUnit.statsList[statIndex];
        var h = tempHero;
        var b = addPowerDict;
        float F = upFactorNums[statIndex];
        float n = heroLv - 1;
        st.hp = F * (h.UpHp * n + h.Hp) + Bonus(b, gameStats.Health);
        st.ap = F * (h.UpAp * n + h.Ap) + Bonus(b, gameStats.Ap);
        st.sh = F * (h.UpSHR * n + h.SHP) + Bonus(b, gameStats.SHealth);
        st.damageMin = st.damageMax = F * (h.UpAtk * n + h.Atk) + Bonus(b, gameStats.Attack);
        // Defence takes no stat-level factor; it grows with the hero's level and equipment alone.
        st.def = h.UpDef * n + h.Def + Bonus(b, gameStats.Defense);
        // Defence turns into reduction with diminishing returns: 200 gives 200 / 400 = 0.5, and a
        // Wukang bonus of 10 raises that to 0.6. The cap of 0.9 leaves at least a tenth of the
        // damage.
        st.dmgReduc = Math.Min(0.9f, st.def / (st.def + 200) + Bonus(b, gameStats.Wukang) * 0.01f);
        st.shRegen = F * 5;
        st.hpRate = F * 5 + Bonus(b, gameStats.HpRate);
        // Table ranges are in tenths: a Range of 25 becomes 2.5.
        st.attackRange = h.Range * 0.1f + Bonus(b, gameStats.AtkRange) * 0.1f;
        st.aoeRange = h.AoeRange * 0.1f;
        // The table cooldown is in tenths and attack speed is a percentage off it: AtkCd 10 with a
        // bonus of 20 gives 1 * 0.8 = 0.8. The floor of 0.2 holds however large the bonus is.
        st.cooldown = Math.Max(0.2f, h.AtkCd * 0.1f * (100 - Bonus(b, gameStats.AtkSpeed)) * 0.01f);
        st.extraCoolDown = Math.Max(0, Bonus(b, gameStats.AtkSpeed) * 0.01f);
        // Critical chance starts at zero and the multiplier at 1.5; SetUnitSkill builds on both.
        st.critChance = st.critChance_AOE = 0;
        st.critMultiplier = st.critMultiplier_AOE = 1.5f;
        st.cost = heroCost;
        st.sellValue = heroCost;
        st.sellDuration = 0;
        st.buildDuration = 1;
        st.dodge = 0;
        st.xixue = 0;
    }

    /// <summary>
    /// Handles the skill kinds that give a tower a role, and the kind 2 icons that SetUnitSkill
    /// does not know. Callers pass each skill to both methods; a kind or icon without a case here
    /// is ignored.
    /// </summary>
    public void SetTowerSkill(UnitTower heroUnit, Stats heroStat, Skills skillItem)
    {
        if (skillItem == null) return;
        switch (skillItem.UseKind)
        {
            case 2:
                switch (skillItem.Icon)
                {
                    case "binggongsu": heroStat.binggongsu = skillItem.SkillBase; break;
                    case "binggongji": heroStat.binggongji = skillItem.SkillBase; break;
                    case "bingfangyu": heroStat.bingfangyu = skillItem.SkillBase; break;
                    case "bingmokang": heroStat.bingmokang = skillItem.SkillBase; break;
                    case "bingxixue": heroStat.bingxixue = skillItem.SkillBase; break;
                    case "bingyisu": heroStat.bingyisu = skillItem.SkillBase; break;
                    case "bingjicheng": heroStat.bingjicheng = skillItem.SkillBase; break;
                    case "bingyunji" or "bingchanrao" or "bingleiji" or "bingyanjian":
                        heroStat.moxChildEffectOnHitIDList.Add(skillItem.BuffID); break;
                    // The hero pays gold (resource 0) or spirit stone (resource 1) every 5 s.
                    case "zhanshitongbi" or "zhanshilingshi":
                        heroUnit.isResource = true;
                        // The list is matched to the resources first, because the next line writes
                        // to index 0 or 1 directly.
                        RscManager.MatchRscList(heroStat.rscGain, 0f);
                        heroStat.rscGain[skillItem.Icon == "zhanshitongbi" ? 0 : 1] = skillItem.SkillFactor;
                        heroStat.cooldown_Rsc = 5;
                        break;
                }
                break;
            case 4:
                heroUnit.isSupport = true;
                heroStat.effectOnHitIDList_Support.Add(skillItem.BuffID);
                break;
            case 5:
                // The guard sets the area cooldown on the first such skill only; this method runs
                // again for each stat level and for further area skills.
                if (!heroUnit.isAOE) { heroUnit.isAOE = true; heroUnit.cooldownAOE = 1; }
                if (skillItem.Icon is "jihanzhengfa" or "huoyanzhenfa")
                    heroUnit.unitSkillAoeList.Add(new UnitSkillData { skillSys = 0, skillbase = skillItem.SkillBase, skillfactor = skillItem.SkillFactor * 0.01f });
                // A BuffID below 1 means the skill carries no effect to apply on a hit.
                if (skillItem.BuffID >= 1) heroStat.effectOnHitIDList_AOE.Add(skillItem.BuffID);
                break;
            case 6:
                heroStat.isMonSummon = true;
                heroStat.summonId = skillItem.BuffID;
                heroStat.summonNum = skillItem.SkillBase;
                heroStat.summonFactor = skillItem.SkillFactor;
                // TryAdd keeps the first hero's level when two heroes summon the same soldier, and
                // makes the repeats for the other stat levels harmless.
                heroOwnSummonDict.TryAdd(skillItem.BuffID, heroUnit.heroLv);
                break;
        }
    }

    /// <summary>
    /// Sets up a soldier much like a hero, but with stat level 0 only, an empty cost and the
    /// summoning hero's level in place of one of its own. Its skills come from the hero table, not
    /// from a player record.
    /// </summary>
    public void SetSummonData(UnitTower sumTower, int heroLv)
    {
        var hero = Config.GetHeroDataById(sumTower.prefabID);
        if (hero == null || sumTower.statsList.Count == 0) { Log.Error("Soldier " + sumTower.prefabID + " has no hero record or stat level"); return; }
        sumTower.unitName = hero.Name;
        sumTower.hp = hero.Hp;
        sumTower.limitInScene = 0;
        sumTower.sh = hero.SHP;
        var bonus = EquipBonus(hero.ID);
        sumTower.mokang = 0; sumTower.xixue = 0;
        sumTower.isHero = true;
        sumTower.targetGroup = (UnitTower._TargetGroup)hero.AtkTarget;
        sumTower.desp = hero.Detail;
        sumTower.unitSkillList.Clear();
        sumTower.unitSkillAoeList.Clear();
        sumTower.isAOE = sumTower.isSupport = sumTower.isResource = sumTower.isAutoLevelUp = sumTower.isMonSummon = false;
        SetHeroStat(sumTower, 0, hero, new List<float>(), heroLv, bonus);
        sumTower.statsList[0].ResetHitSkill();
        foreach (var entry in (hero.Skill ?? "").Split('#'))
        {
            var parts = entry.Split('+');
            if (parts.Length < 2 || !int.TryParse(parts[0], out int sid) || !int.TryParse(parts[1], out int slv)) continue;
            var skill = Config.GetSkillsLvid(sid, slv);
            if (skill == null) { Log.Error("Soldier " + sumTower.prefabID + " has unknown skill " + entry); continue; }
            SetUnitSkill(sumTower, sumTower.statsList[0], skill, null);
            SetTowerSkill(sumTower, sumTower.statsList[0], skill);
        }
    }

    /// Recounts the bonds from the built towers; a hero tower calls it when a construction ends.
    public static void CheckFetterCount() => instance?._CheckFetterCount();

    void _CheckFetterCount()
    {
        // The bond table is loaded on the first recount and kept; while it is empty, each recount
        // asks for it again.
        if (allFetterDict.Count == 0) allFetterDict = Config.GetFetterDict() ?? new();
        canUseFetterDict.Clear();
        canUseFetterLvDict.Clear();
        towerFetterCount = 0;
        fetterCountDict = new Dictionary<int, int>();
        for (int t = 1; t <= 6; t++) fetterCountDict[t] = 0;
        fetterLvDict = new Dictionary<int, List<int>>();
        for (int t = 0; t <= 6; t++) fetterLvDict[t] = new List<int>();
        foreach (var tower in activeTowerList)
        {
            int type = tower.towerFetterType;
            // Towers without a bond type, or with one outside 1 to 6, count towards no bond, not
            // even those that accept any hero.
            if (type <= 0 || type > 6) continue;
            fetterCountDict[type] += 1;
            // tower.level counts from 0, bond levels from 1.
            fetterLvDict[type].Add(tower.level + 1);
            fetterLvDict[0].Add(tower.level + 1);
            towerFetterCount += 1;
        }
        foreach (var f in allFetterDict.Values)
        {
            // A bond names two types, one type or none. With none, the count of all hero towers is
            // used.
            bool two = f.Need2 != 0, one = !two && f.Need1 != 0;
            int c1 = one || two ? Count(f.Need1) : towerFetterCount;
            int c2 = two ? Count(f.Need2) : c1;
            // Both types of a pair must reach the threshold, so the smaller count decides: 3 of
            // one and 2 of the other count as 2.
            int c = Math.Min(c1, c2);
            if (c < f.NeedCount1) continue;
            int reached = f.NeedCount1;
            if (c >= f.NeedCount2) { reached = f.NeedCount2; if (c >= f.NeedCount3) reached = f.NeedCount3; }
            canUseFetterDict[f.FetterId] = reached;
            int level = 1;
            // Finds the highest level that enough towers have reached. With levels 3, 3 and 2, a
            // threshold of 3 gives bond level 2, while a threshold of 2 gives level 3. For a bond
            // without a type, Need1 is 0 and so reads the list of all towers.
            for (int lv = 5; lv >= 1; lv--)
            {
                if (AtLeast(fetterLvDict[f.Need1], lv, reached) && (!two || AtLeast(fetterLvDict[f.Need2], lv, reached))) { level = lv; break; }
            }
            canUseFetterLvDict[f.FetterId] = level;
        }
        fetterStrList.Clear();
        doFetterDataDict.Clear();
        foreach (var (id, reached) in canUseFetterDict)
        {
            var f = allFetterDict[id];
            int lv = canUseFetterLvDict[id];
            // Lists the thresholds reached so far, such as "2>4", while value moves on to the perk
            // value of the last one.
            string thresholds = f.NeedCount1.ToString();
            var value = f.PerkValue1;
            if (reached >= f.NeedCount2) { thresholds += ">" + f.NeedCount2; value = f.PerkValue2; }
            if (reached >= f.NeedCount3) { thresholds += ">" + f.NeedCount3; value = f.PerkValue3; }
            fetterStrList.Add(f.FetterName + "Lv" + lv + "&" + thresholds + "&" + f.BgNumText + "&" + f.Need1 + "&" + f.Need2);
            doFetterDataDict[f.PerkId - 1] = value + "+" + lv;
        }
        // Both calls are made even when no bond is active, so the receivers are handed the empty
        // result after the last bond is lost.
        MoxFetterManager.Instance?.UpdateFetterShow(fetterStrList);
        PerkManager.DoFetterPeek(doFetterDataDict);
    }

    int Count(int type) => fetterCountDict.TryGetValue(type, out int c) ? c : 0;

    /// <summary>
    /// True when at least the needed number of towers stands at level lv or above.
    /// </summary>
    static bool AtLeast(List<int> levels, int lv, int needed)
    {
        int n = 0;
        foreach (var l in levels) if (l >= lv) n++;
        return n >= needed;
    }
}
