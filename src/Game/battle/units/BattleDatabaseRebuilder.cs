/*
 * Turns configuration table rows into the effect, ability and perk records a battle uses.
 * RebuildFromTables gathers the rows, tower ids and template loader, Rebuild passes them to Build,
 * and the finished lists then replace the databases' contents. Each builder first makes a record
 * with neutral starting values, then a switch on the row's Icon key decides which fields the row's
 * numbers set, so the key strings must match the tables exactly. Template lookup goes through the
 * load function passed down, so the same building code can run with or without real templates.
 */
namespace Game.Battle.Units;

/// Rebuilds the effect, ability and perk databases from the data tables: each row names a key in
/// its Icon column, and the key selects which fields the row's numbers set. The hall runs it at
/// its start while Main's rebuild switch is on; the content generator runs it to write the
/// stored databases, so a battle entered without the hall plays the same.
public static class BattleDatabaseRebuilder
{
    /// <summary>
    /// The trailing slash matters, because template names are appended directly to the folder.
    /// </summary>
    const string VfxFolder = "SkillVfx/";
    public const string AbilityVfxFolder = "AbilityVfx/";

    /// Replaces the three databases with records built from the tables as they are now; a table
    /// that has not arrived yields an empty database.
    public static void RebuildFromTables()
    {
        // A missing controller or table travels on as null; Build turns it into an empty list, and
        // the matching database is then cleared, not left with its previous records.
        var tables = FGameMain.Instance.GetController<IAllConfigController>();
        Rebuild(tables?.GetBattleEffectList()?.Values, tables?.GetBattleAbilityList(), tables?.GetBattlePerkList(),
            TowerPrefabIDs(), BattleDatabaseFile.LoadTemplate);
    }

    /// Replaces the three databases with records built from these rows; load finds effect templates by address.
    public static void Rebuild(IEnumerable<List<BattleEffect>> effectGroups, List<BattleAbility> abilityRows,
        List<BattlePerk> perkRows, IReadOnlyList<int> towerIDs, Func<string, GameObject> load)
    {
        // Build finishes all three lists before the first Replace, so an exception while building
        // leaves the databases as they were.
        var (effects, abilities, perks) = Build(effectGroups, abilityRows, perkRows, towerIDs, load);
        Replace(Effect_DB.GetList(), effects);
        Replace(Ability_DB.GetList(), abilities);
        Replace(Perk_DB.GetList(), perks);
    }

    /// The three databases' records as built from these rows.
    public static (List<Effect> effects, List<Ability> abilities, List<Perk> perks) Build(IEnumerable<List<BattleEffect>> effectGroups,
        List<BattleAbility> abilityRows, List<BattlePerk> perkRows, IReadOnlyList<int> towerIDs, Func<string, GameObject> load)
    {
        var effects = new List<Effect>();
        // Groups are flattened into one list, keeping group order and then row order.
        foreach (var g in effectGroups ?? Enumerable.Empty<List<BattleEffect>>()) SetSkillEffect(effects, g, load);
        // ToList runs the builders here, so template lookups happen inside Build and not later
        // when a list is first read.
        var abilities = (abilityRows ?? new List<BattleAbility>()).Select(r => BuildAbility(r, load)).ToList();
        // The row's position becomes the perk's prefab id, so inserting or removing a row shifts
        // the id of each perk after it.
        var perks = (perkRows ?? new List<BattlePerk>()).Select((row, i) => BuildPerk(row, i, towerIDs)).ToList();
        return (effects, abilities, perks);
    }

    /// <summary>
    /// Refills the list in place, so code already holding it sees the new records. The two
    /// arguments must be different lists, since target is emptied before items is read.
    /// </summary>
    static void Replace<T>(List<T> target, List<T> items)
    {
        target.Clear();
        target.AddRange(items);
    }

    /// The prefab id of every tower prototype, in database order.
    public static List<int> TowerPrefabIDs() => Tower_DB.GetList(true).Where(t => t != null).Select(t => t.prefabID).ToList();

    // ---- effects ----

    /// Appends one effect per row, in row order; load finds the effect templates (by default the app's own).
    public static void SetSkillEffect(List<Effect> effList, List<BattleEffect> rows, Func<string, GameObject> load = null)
    {
        // A custom loader has to register each template's address with BattleDatabaseFile, as
        // LoadTemplate and Placeholder do; otherwise Write finds no address and stores null for
        // the template.
        load ??= BattleDatabaseFile.LoadTemplate;
        foreach (var row in rows)
        {
            // A null row is skipped without leaving a gap, so an effect's place in the list can
            // differ from its row's; effects carry the row's ID as prefabID instead.
            if (row == null) continue;
            var e = new Effect
            {
                name = row.Name,
                prefabID = row.ID,
                effType = row.EffType != 0 ? _EffType.Multiplier : _EffType.Modifier,
            };
            // Runs after effType is set and before the row's numbers, so nothing Reset writes can
            // overwrite the duration, hit chance and stats filled in below.
            e.Reset(false);
            e.duration = row.BuffDuration;
            e.hitChance = WholeShares.Hundredths(row.BuffHitChance);
            ApplyEffectKey(e, row, load);
            effList.Add(e);
        }
    }

    /// <summary>
    /// An unknown or null key matches no case: the effect keeps its reset values with the duration
    /// and hit chance, and SetSkillEffect still adds it. Cases using += build on the value Reset
    /// left, while those using = discard it, so the two are not interchangeable.
    /// </summary>
    static void ApplyEffectKey(Effect e, BattleEffect row, Func<string, GameObject> load)
    {
        void Active(string name) => SetActiveVfx(e, name, load);
        void Hit(string name) => SetHitVisualVfx(e, name, load);
        var st = e.stats;
        float b = row.BuffBase;
        string key = row.Icon;
        switch (key)
        {
            case "hudunhuifu": st.shRate += b; Active(key); break;
            case "huifu": st.hpRate += b; Active(key); break;
            case "wudi": e.wudi = true; Active(key); break;
            case "xuanyun" or "yunkong": e.stun = true; Active(key); break;
            case "chanrao": e.chanrao = true; Active(key); break;
            // The lasting visual is borrowed from "xuanyun", while the hit visual uses the row's
            // own key.
            case "tushi": e.stun = true; e.beHurtSkill = Skill(row, true); Active("xuanyun"); Hit(key); break;
            case "dianji" or "jinghua" or "leibaoshanghai" or "huoqiu" or "leiji": e.beHurtSkill = Skill(row, true); Hit(key); break;
            case "kongqizhan": e.beHurtSkill = Skill(row, false); Hit(key); break;
            // The skill goes to beBuffTimeSkill, not beHurtSkill, and the visual is the lasting
            // one instead of a hit visual.
            case "huoyanzhuoshang" or "zhongdu": e.beBuffTimeSkill = Skill(row, true); Active(key); break;
            case "daolijia" or "jidao": st.ap += b; Active(key); break;
            case "tidaoli": st.ap += WholeShares.Hundredths(row.BuffBase); Active(key); break;
            // BuffBase is the percentage taken off: 30 passes 70 to Hundredths.
            case "jianyisu": st.speed = WholeShares.Hundredths(100 - row.BuffBase); Active(key); break;
            // BuffBase is used twice here: 30 passes 70 to Hundredths for the speed and 30 for the
            // skill's factor, so changing the column moves both.
            case "longjuanfeng": st.speed = WholeShares.Hundredths(100 - row.BuffBase); e.beHurtSkill = Skill(row, true); Active("jianyisu"); Hit(key); break;
            // The speed is fixed at 0.7; BuffBase reaches only the skill's factor, so editing the
            // row does not change the slowdown.
            case "bingxueshanghai": st.speed = 0.7f; e.beHurtSkill = Skill(row, true); Hit(key); Active("jianyisu"); break;
            case "tishecheng": st.attackRange += WholeShares.Tenths(row.BuffBase); Active(key); break;
            // Both ends move by the same amount, which keeps the width of the damage range.
            case "tigongji": st.damageMin += b; st.damageMax += b; Active(key); break;
            case "jiangongji" or "qixi": st.damageMin = st.damageMax = WholeShares.Hundredths(100 - row.BuffBase); Active("jiangongji"); break;
            case "shuibao": st.damageMin = st.damageMax = WholeShares.Hundredths(100 - row.BuffBase); e.beHurtSkill = Skill(row, true); Active("jiangongji"); Hit(key); break;
            case "tigongsu": st.cooldown = WholeShares.Hundredths(100 - row.BuffBase); Active(key); break;
            case "jiabaoji": st.critChance += WholeShares.Hundredths(row.BuffBase); Active(key); break;
            case "jiabaoshang": st.critMultiplier += WholeShares.Hundredths(row.BuffBase); Active(key); break;
            case "xixue": e.xixue = WholeShares.Hundredths(row.BuffBase); Hit(key); break;
            // Scaled by Tenths and assigned, unlike "huifu", which adds the raw number to hpRate.
            case "zhenshishanghai": e.isRealHurt = true; st.hp = WholeShares.Tenths(row.BuffBase); Hit(key); break;
            case "fujiayisun": e.yisun = WholeShares.Hundredths(row.BuffBase); Active("Stun"); break;
            case "pofa": e.bePofa = row.BuffBase; Active(key); break;
            case "chuanci": e.beChuanci = WholeShares.Hundredths(row.BuffBase); Active(key); break;
        }
    }

    /// <summary>
    /// The columns cross over: BuffBase2 is the flat base, taken raw, and BuffBase is the factor in
    /// hundredths. A row with BuffBase 150 and BuffBase2 40 gives skillbase 40 and a factor of
    /// Hundredths(150).
    /// </summary>
    static UnitSkillData Skill(BattleEffect row, bool magic) => new()
    {
        skillSys = row.MagicSys,
        skillbase = row.BuffBase2,
        skillfactor = WholeShares.Hundredths(row.BuffBase),
        isMagicHurt = magic,
    };

    /// The effect shows the template "SkillVfx/" + name while it lasts; none when there is no such template.
    public static void SetActiveVfx(Effect effect, string name, Func<string, GameObject> load = null) =>
        effect.activeVisualEffect = (load ?? BattleDatabaseFile.LoadTemplate)(VfxFolder + name)?.transform;

    /// The effect spawns the template "SkillVfx/" + name when applied, removing itself after 1.5 s.
    public static void SetHitVisualVfx(Effect effect, string name, Func<string, GameObject> load = null) =>
        effect.hitVisualEffect = new VisualObject { obj = (load ?? BattleDatabaseFile.LoadTemplate)(VfxFolder + name) };

    // ---- abilities ----

    /// The ability of a row. Its cast shows "AbilityVfx/" + key at the aimed point and "AbilityVfx/"
    /// + key + "Hit" on each unit it hits, where those templates exist.
    public static Ability BuildAbility(BattleAbility row, Func<string, GameObject> load = null)
    {
        load ??= BattleDatabaseFile.LoadTemplate;
        // A TargeType other than 1 or 2, zero included, makes the ability Hostile, and only a
        // RequireTarget of exactly 1 asks for a target.
        var a = new Ability
        {
            cost = 0,
            name = row.Name,
            prefabID = row.ID,
            iconStr = row.Icon,
            targetType = row.TargeType switch { 1 => Ability._TargetType.Friendly, 2 => Ability._TargetType.All, _ => Ability._TargetType.Hostile },
            requireTargetSelection = row.RequireTarget == 1,
            hideInInspector = true,
        };
        a.stats.aoeRange = row.AoeRange;
        // The cooldown comes from the AbilityDuration column.
        a.stats.cooldown = row.AbilityDuration;
        SetAbilityThings(a, row);
        // BuffId 0 means no effect on hit; the list is then empty, not null.
        a.stats.effectOnHitIDList = row.BuffId != 0 ? new List<int> { row.BuffId } : new List<int>();
        a.desp = row.Detail;
        // The VisualObject is created even when no template exists; only its obj is null then.
        a.effectOnActivate = new VisualObject { obj = load(AbilityVfxFolder + row.Icon), duration = 2 };
        a.effectOnTarget = new VisualObject { obj = load(AbilityVfxFolder + row.Icon + "Hit") };
        return a;
    }

    /// <summary>
    /// Each case, the default included, writes both damageMin and damageMax, so no ability keeps
    /// the damage its blank started with. For "yixue" the damage is negative: a BaseValue1 of 50
    /// gives -50 at both ends.
    /// </summary>
    public static void SetAbilityThings(Ability ability, BattleAbility row)
    {
        var st = ability.stats;
        float b1 = row.BaseValue1;
        switch (row.Icon)
        {
            case "yixue": st.damageMin = st.damageMax = -b1; break;
            case "mieyaozhen" or "leifa": st.ap = b1; st.damageMin = st.damageMax = 0; break;
            case "qianzhuang": st.moneyFactor = WholeShares.Hundredths(row.BaseValue1); st.damageMin = st.damageMax = 0; break;
            case "yunshuye": st.linshiFactor = WholeShares.Hundredths(row.BaseValue1); st.damageMin = st.damageMax = 0; break;
            default: st.damageMin = st.damageMax = 0; break;
        }
    }

    // ---- perks ----

    /// The keys whose perks apply to every tower and get their numbers from the bond routine.
    static readonly HashSet<string> BondKeys = new()
    {
        "baoshangshu", "fangyushu", "jiansu", "xinyunshu", "sunshangshu", "xianshu", "zhihuishu", "qizhashu",
        "xiandao", "mantengshu", "fazhenshu", "xunjieshu", "huoshangshu", "zhongjishu", "yanzhengshu", "zhihui",
        "huifushu", "qiangmingshu", "shidushu", "leishenshu", "qianggongsu",
    };

    /// The perk of row index i; its prefab id is the row index, whatever the ID column says.
    public static Perk BuildPerk(BattlePerk row, int i, IReadOnlyList<int> towerIDs)
    {
        var mode = row.AddType != 0 ? _EffType.Multiplier : _EffType.Modifier;
        var p = new Perk
        {
            name = row.Name,
            iconStr = row.Icon,
            status = Perk._Status.Ready,
            type = (_PerkType)row.EventType,
            desp = row.Detail,
            isShowInShop = false,
            prefabID = i,
            abilityCd = row.AbilityCd,
            newAbilityPID = row.AbilityId,
            effType = mode,
            spawnMinWave = row.MinWave,
        };
        // The perk's inner effect must have the same mode as the perk before Reset runs, and
        // SetPerkThings writes its stats only afterwards.
        p.effect.effType = mode;
        p.effect.Reset(false);
        // Starts from values that change nothing: 1 when gains multiply, 0 when they add.
        // SetPerkThings replaces the list for keys that carry gains.
        p.gainList = mode == _EffType.Multiplier ? new List<float> { 1, 1 } : new List<float> { 0, 0 };
        // SetPerkThings mostly appends tower ids, so the list has to start empty; a key that names
        // no towers leaves it empty.
        p.towerPIDList.Clear();
        SetPerkThings(p, row, towerIDs);
        return p;
    }

    public static void SetPerkThings(Perk perk, BattlePerk row, IReadOnlyList<int> towerIDs)
    {
        var st = perk.effect.stats;
        float b1 = row.BaseValue1, b2 = row.BaseValue2;
        string key = row.Icon;
        // A bond key gets its towers and returns before the switch, so a case added below for such
        // a key would never run.
        if (key != null && BondKeys.Contains(key))
        {
            perk.towerPIDList.AddRange(towerIDs);
            return;
        }
        switch (key)
        {
            case "jingyanchuancheng": perk.towerPIDList.AddRange(towerIDs); st.cooldown = WholeShares.Hundredths(100 - row.BaseValue1); break;
            case "zhufushu" or "duanzao" or "duanzao2" or "duanzao3": perk.towerPIDList.AddRange(towerIDs); st.damageMin = st.damageMax = b1; break;
            // BaseValue1 is a percentage on top of the whole: 20 passes 120 to Hundredths, whereas
            // "zhufushu" above assigns the raw number.
            case "lianbing": perk.towerPIDList.AddRange(towerIDs); st.damageMin = st.damageMax = WholeShares.Hundredths(100 + row.BaseValue1); break;
            case "texun": perk.towerPIDList.AddRange(towerIDs); st.damageMin = st.damageMax = b1; st.ap = b2; break;
            case "jiaoyu" or "daxue": perk.towerPIDList.AddRange(towerIDs); st.ap = b1; break;
            case "danyaofang": perk.towerPIDList.AddRange(towerIDs); st.ap = WholeShares.Hundredths(100 + row.BaseValue1); break;
            case "jianshu" or "jianshu2": perk.towerPIDList.AddRange(towerIDs); st.attackRange = b1; break;
            // The range is a fixed 1; the row's numbers are not read.
            case "yixue": perk.towerPIDList.AddRange(towerIDs); st.attackRange = 1; break;
            case "bufa": perk.towerPIDList.AddRange(towerIDs); st.dodge = WholeShares.Hundredths(row.BaseValue1); break;
            case "fangyuxue": perk.towerPIDList.AddRange(towerIDs); st.hp = WholeShares.Hundredths(100 + row.BaseValue1); break;
            case "jianzaoxue":
                perk.towerPIDList.AddRange(towerIDs);
                st.cost = new List<float> { WholeShares.Hundredths(100 - row.BaseValue1), WholeShares.Hundredths(100 - row.BaseValue1) };
                break;
            // BaseValue1 is a tower's prefab id here, not an amount: 7 limits the perk to tower 7.
            case "minsheng" or "ziyuan": perk.towerPIDList = new List<int> { row.BaseValue1 }; perk.unlockAllUpgrade = true; break;
            case "huanbingzhiji": perk.moxValue = row.BaseValue1; break;
            case "jichujingji": perk.gainList = new List<float> { b1, b2 }; break;
            // Fills the first gain and zeroes the second, so 10 gives {10, 0}; the "caikuang" keys
            // do the reverse and give {0, 10}.
            case "shangye" or "shangye2": perk.gainList = new List<float> { b1, 0 }; break;
            case "caikuang" or "caikuang2": perk.gainList = new List<float> { 0, b1 }; break;
        }
    }
}
