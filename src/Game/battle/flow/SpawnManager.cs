/*
 * A wave begins from a call to Spawn or from the countdown in FixedUpdate, and both end in
 * SpawnNextWave. Its coroutine SpawnWave starts one SpawnSubWave per usable group and waits until
 * subSpawning is back to zero. Each creep made is entered in activeUnitList and in its wave's
 * activeUnitCount; CreepDestroyed takes it out of both and may clear the wave. The active list is
 * changed through Join and Leave, which also invalidate the range grid. Init fills pathList, from
 * which groups without a route draw one.
 */
using System.Collections;

namespace Game.Battle.Flow;

/// Turns the level record into waves, counts down to each next wave, spawns the creeps group by
/// group on the routes, and keeps the live creep list with its range queries. Clearing the last
/// wave wins the battle; in endless mode the generator keeps adding waves.
public sealed class SpawnManager : MonoBehaviour
{
    public bool endlessMode;
    /// <summary>
    /// Chooses what starts the countdown: Spawned when a wave has finished spawning, Cleared when
    /// it has been cleared. With None there is no countdown, and the next wave waits for a call to
    /// Spawn on an empty field.
    /// </summary>
    public _SpawnCDType spawnCDType = _SpawnCDType.Spawned;
    public bool skippable = true;
    public bool autoStart = true;
    public List<UnitCreep> allCreepList = new();
    public List<Path> pathList = new();
    public List<Wave> waveList = new();
    public int currentWaveIdx = -1;
    /// <summary>
    /// Zero or less means no countdown is running. The full value is kept so that the ratio can be
    /// worked out.
    /// </summary>
    public float timeToNextWaveFull = -1, timeToNextWave = -1;
    /// <summary>
    /// Seconds added to each countdown as it starts. Start sets it to 0, so a value given earlier
    /// is lost.
    /// </summary>
    public float addWaveTime;
    public SpawnGenerator generator = new();
    public List<Unit> activeUnitList = new();
    public int totalCreepCount;
    /// <summary>
    /// Zero-based wave indexes at which the perk screen opens: 1 is the second wave.
    /// </summary>
    public List<int> battlePerkSpawnTimeList = new() { 1, 3, 5, 8 };
    public List<int> wujinPerkSpawnTimeList = new() { 1, 7, 15, 21, 28, 35 };
    /// <summary>
    /// Entry 0 is the delay before the first wave; entry i + 1 is the base for the wait after wave
    /// i.
    /// </summary>
    public List<int> spawnTimeList = new();
    public bool readyToSpawn = true;
    public bool spawning;
    /// <summary>
    /// Group coroutines of the present wave that have not finished.
    /// </summary>
    public int subSpawning;
    /// Creeps the spawning wave has put on the field; one wave spawns at a time.
    int _waveCreepsMade;
    public SubWave._OverrideType overrideType = SubWave._OverrideType.Multiplier;

    /// <summary>
    /// Set by BuildWaves from the level type. The value 4 selects the count|first|interval format
    /// and the wujin perk list.
    /// </summary>
    public static int wanfa;
    public static SpawnManager instance;

    /// The countdown stands still while more creeps than this are on the field.
    const int FieldHold = 150;
    public const int EndlessLevel = 1001;
    public const string EliteAura = "SkillVfx/AuraSimpleBoss";

    readonly CreepGrid _grid = new();

    static SpawnManager() => Engine.RegisterReset(() => { instance = null; wanfa = 0; });

    protected override void Awake()
    {
        // The first live manager keeps the role; a later one disables itself and never touches the
        // shared state.
        if (instance.Alive() && instance != this)
        {
            Log.Error("Error, there are multiple instance of SpawnManager in the scene");
            enabled = false;
            return;
        }
        instance = this;
        activeUnitList = new List<Unit>();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        wanfa = 0;
    }

    public static void Init()
    {
        // The search includes inactive objects, so Init can run before this component has woken.
        if (!instance.Alive()) instance = FindObjectOfType<SpawnManager>(true);
        if (instance == null) return;
        instance.pathList = Path.GetAllStartingPath();
        for (int i = 0; i < instance.waveList.Count; i++) instance.waveList[i].waveIdx = i;
    }

    protected override void Start()
    {
        if (instance != this) return;
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        var spawn = GameControl.instance?.gameSpawn;
        endlessMode = spawn != null && spawn.MiGongID == EndlessLevel;
        allCreepList = Creep_DB.GetList(true).Select(BattleTemplates.Copy).ToList();
        addWaveTime = 0;
        var released = ReleasedOnly(allCreepList);
        foreach (var t in allCreepList) PrepareTemplate(t, config, released.Contains(t.prefabID));
        // Items must have their templates before Generate runs, because it copies item.prefab into
        // each group.
        foreach (var item in generator.genItemList)
            item.prefab ??= allCreepList.Find(c => c.prefabID == item.unitPrefabID);
        // BuildWaves replaces these two, unless it returns early on a malformed SpawnTime; then
        // they stay as the wave list.
        if (endlessMode) waveList = new List<Wave> { generator.Generate(0), generator.Generate(1) };
        BuildWaves(spawn);
        foreach (var w in waveList) w.activeUnitCount = 0;
        if (autoStart && spawnTimeList.Count > 0) StartCoroutine(AutoStart(spawnTimeList[0]));
    }

    /// Creeps that other creeps release. Those without a Monster record are meant so: their
    /// templates carry numbers and abilities (a healer's aura, a puppet's pulse) a record would wipe.
    static HashSet<int> ReleasedOnly(List<UnitCreep> templates)
    {
        var released = new HashSet<int>();
        foreach (var t in templates)
        {
            if (t.spawnerPrefab != null) released.Add(t.spawnerPrefab.prefabID);
            if (t.spawnOnDestroyed != null) released.Add(t.spawnOnDestroyed.prefabID);
        }
        return released;
    }

    /// Level-0 stats of a creep template from its Monster record, then its skills.
    static void PrepareTemplate(UnitCreep t, IAllConfigController config, bool released)
    {
        var m = config.GetMonsterDataById(t.prefabID);
        if (m == null || t.statsList.Count == 0)
        {
            if (!released) Log.Warning("Creep template " + t.prefabID + " has no Monster record; it keeps its own stats");
            return;
        }
        // Only level 0 is written. The cooldown, range and speed in the record are in tenths, so
        // an AtkCd of 15 becomes 1.5.
        var st = t.statsList[0];
        st.hp = m.HP;
        st.damageMin = st.damageMax = m.Atk;
        st.aoeRange = m.AoeRange;
        st.cooldown = m.AtkCd * 0.1f;
        st.attackRange = m.Range * 0.1f;
        // Short-range creeps get a wider search: a record Range of 15 gives 1.5, which is below 2,
        // so 0.5 is set.
        if (st.attackRange < 2) t.mySerchAddRange = 0.5f;
        st.speed = m.Move * 0.1f;
        st.ap = m.Ap;
        st.dodge = 0;
        st.xixue = 0;
        // Defence has diminishing returns: Def 100 cuts damage by 0.5 and Def 300 by 0.75, and it
        // never reaches 1.
        st.dmgReduc = m.Def / (m.Def + 100f);
        t.isHero = false;
        t.flying = m.MoveType == 2;
        t.monsterLv = m.Lv;
        // Skills the template already had are cleared first, so after this it holds just those
        // named in the record.
        st.ResetHitSkill();
        t.unitSkillList.Clear();
        t.unitSkillAoeList.Clear();
        if (string.IsNullOrEmpty(m.Skill) || m.Skill == "0") return;
        foreach (var entry in m.Skill.Split('#'))
        {
            var parts = entry.Split('+');
            // Entries read id+level and are joined by #. From "12+3#15+0", skill 12 is set at
            // level 3 and skill 15 is passed over, because level 0 means not owned.
            if (parts.Length < 2 || parts[1] == "0" || !int.TryParse(parts[0], out int id) || !int.TryParse(parts[1], out int lv)) continue;
            var skill = config.GetSkillsLvid(id, lv);
            if (skill == null) { Log.Error("Creep " + t.prefabID + " has unknown skill " + entry); continue; }
            TowerManager.SetUnitSkill(t, st, skill, null);
        }
    }

    void BuildWaves(Spawn spawn)
    {
        waveList = endlessMode ? waveList : new List<Wave>();
        if (spawn == null) { Log.Error("The battle has no level record; no waves"); return; }
        // Levels numbered 600 or lower are treated as type 0 whatever their record says.
        wanfa = spawn.MiGongID > 600 ? spawn.LevelType : 0;
        var times = (spawn.SpawnTime ?? "").Split('|');
        var monsters = (spawn.SpawnMonster ?? "").Split('|');
        spawnTimeList = new List<int>();
        int waveCount;
        Func<int, int> entryOf;
        if (wanfa == 4)
        {
            if (times.Length < 3 || !int.TryParse(times[0], out int count) || !int.TryParse(times[1], out int first) || !int.TryParse(times[2], out int interval))
            {
                Log.Error("Level " + spawn.MiGongID + ": SpawnTime \"" + spawn.SpawnTime + "\" is not count|first|interval");
                return;
            }
            // "5|10|30" gives a first delay of 10 followed by five entries of 30, for five waves.
            spawnTimeList.Add(first);
            for (int i = 0; i < count; i++) spawnTimeList.Add(interval);
            waveCount = count;
            int per = spawn.MiGongID == EndlessLevel ? 20 : 10;
            // Several waves share one monster entry. With per at 10, waves 0 to 9 use entry 0 and
            // 10 to 19 use entry 1; waves past the last entry go on using it.
            entryOf = i => Math.Min(i / per, monsters.Length - 1);
        }
        else
        {
            // An unreadable time becomes 0 rather than being dropped, so the later entries keep
            // their positions.
            foreach (var t in times) spawnTimeList.Add(int.TryParse(t, out int v) ? v : 0);
            waveCount = monsters.Length;
            entryOf = i => i;
        }
        // Waves made by the generator for endless mode are replaced by the level's own.
        waveList = new List<Wave>();
        for (int i = 0; i < waveCount; i++)
        {
            // When the list is too short, its last entry is reused. A T of 20 gives a random wait
            // between 12 and 22, cut to whole seconds.
            float T = i + 1 < spawnTimeList.Count ? spawnTimeList[i + 1] : spawnTimeList.Count > 0 ? spawnTimeList[^1] : 0;
            var wave = new Wave
            {
                waveIdx = i,
                timeToNextWave = (int)GameRandom.Range(0.6f * T, 1.1f * T),
                subWaveList = new List<SubWave>(),
            };
            var fields = monsters[entryOf(i)].Split(':');
            if (fields.Length < 3 || !int.TryParse(fields[0], out int n) || !int.TryParse(fields[1], out int m))
            {
                Log.Error("Level " + spawn.MiGongID + ": wave entry \"" + monsters[entryOf(i)] + "\" is not count:groups:ids");
                // The empty wave is still added, because outside endless mode WaveOf finds a wave
                // by its position in the list.
                waveList.Add(wave);
                continue;
            }
            var ids = fields[2].Split('&').Select(s => int.TryParse(s, out int v) ? v : 0).ToList();
            for (int g = 0; g < m; g++)
            {
                // Two or more ids mean a range from the first to the last, both included:
                // "1001&1005" can give 1003. The roll is made anew for each group.
                int id = ids.Count > 1 ? GameRandom.Range(ids[0], ids[^1] + 1) : ids[0];
                // An unknown id leaves prefab null, and SpawnWave then skips the group with a
                // warning.
                var prefab = allCreepList.Find(c => c.prefabID == id);
                if (prefab != null && prefab.prefabID > 2000) prefab.isBossHp = true;
                // HP factor before HardFactor. A normal level grows in a line, so index 10 gives
                // 1.8. The endless level steepens every 20 waves: index 19 gives 6.7 and index 20
                // gives 13.
                float hp = spawn.MiGongID == EndlessLevel ? (1 + 0.3f * (i * (i / 20 + 1))) * spawn.HardFactor : (1 + 0.08f * i) * spawn.HardFactor;
                wave.subWaveList.Add(new SubWave
                {
                    spawnCount = n,
                    spacing = id < 1012 ? 0.5f : 1f,
                    prefab = prefab,
                    Atk = 1 + 0.05f * i,
                    HP = hp,
                });
            }
            waveList.Add(wave);
        }
    }

    IEnumerator AutoStart(float delay)
    {
        yield return new WaitForSeconds(delay);
        // The battle may have been started by hand during the delay, and a second call would then
        // bring the next wave early.
        if (!GameControl.HasGameStarted()) Spawn();
    }

    // ---- calling and starting waves ----

    public static void Spawn() => instance?._Spawn();

    void _Spawn()
    {
        if (GameControl.IsGameOver() || !readyToSpawn) return;
        // Before the battle starts a call is always allowed. Afterwards it needs skippable, or
        // with None an empty field.
        bool allowed = !GameControl.HasGameStarted()
            || (spawnCDType != _SpawnCDType.None ? skippable : activeUnitList.Count == 0);
        if (allowed) SpawnNextWave();
    }

    void SpawnNextWave()
    {
        if (!GameControl.HasGameStarted()) GameControl.StartGame();
        // One wave at a time, since subSpawning and _waveCreepsMade are shared and SpawnWave
        // resets them.
        if (spawning) return;
        if (!endlessMode && currentWaveIdx + 1 >= waveList.Count) return;
        readyToSpawn = false;
        // Stops FixedUpdate from counting on and starting another wave while this one spawns.
        timeToNextWave = timeToNextWaveFull = -1;
        currentWaveIdx += 1;
        Wave wave;
        if (endlessMode)
        {
            // Keeps the list two waves ahead: starting index 0 adds index 2, and starting index 3
            // adds index 5.
            waveList.Add(generator.Generate(currentWaveIdx + 2));
            wave = FindWave(currentWaveIdx);
        }
        else wave = waveList[currentWaveIdx];
        StartCoroutine(SpawnWave(wave));
        Velk.OnNewWave(currentWaveIdx + 1);
        AudioManager.OnNewWave();
    }

    /// <summary>
    /// The first match wins. The level's own waves stand before the generated ones, so a generated
    /// wave is used only for an index the level doesn't cover. The list must not be empty, because
    /// the fallback is its first entry.
    /// </summary>
    Wave FindWave(int idx)
    {
        foreach (var w in waveList) if (w.waveIdx == idx) return w;
        return waveList[0];
    }

    IEnumerator SpawnWave(Wave wave)
    {
        spawning = true;
        subSpawning = 0;
        _waveCreepsMade = 0;
        var perkWaves = wanfa == 4 ? wujinPerkSpawnTimeList : battlePerkSpawnTimeList;
        if (perkWaves.Contains(currentWaveIdx))
        {
            // A tower held on the pointer is set down or let go first: the pick would take the
            // pointer from under it, and a card pressed as the wave starts would build nothing.
            while (TowerManager.GetDragNDropTower() != null) yield return null;
            UIPerkScreen.Show();
            yield return new WaitForSeconds(1);
        }
        foreach (var sw in wave.subWaveList)
        {
            if (sw.prefab == null) { Log.Warning("Prefab for sub-wave is unassigned"); continue; }
            // Counted before the coroutine starts, because SpawnSubWave lowers the count when it
            // ends and the wait below depends on the balance.
            subSpawning += 1;
            StartCoroutine(SpawnSubWave(sw, wave));
        }
        while (subSpawning > 0) yield return null;
        wave.spawned = true;
        if (spawnCDType == _SpawnCDType.Spawned && !OnFinalWave()) StartCountdown(wave.timeToNextWave + addWaveTime);
        spawning = false;
        // A wave whose creeps all fell before it finished, or an endless wave with no group, clears
        // now. One with groups that made no creep (no template, no route) was never fought: it stays
        // uncleared, so a battle whose creeps cannot be made is not won and paid.
        if (wave.subWaveList.Count > 0 && _waveCreepsMade == 0)
            Log.Error("Wave " + (wave.waveIdx + 1) + " made none of its creeps; it is not cleared");
        else if (!wave.cleared && wave.CheckClear()) ClearWave(wave);
    }

    /// <summary>
    /// Opens the wait for the next wave. When skippable, it also lets the player call that wave
    /// before the time is up.
    /// </summary>
    void StartCountdown(float seconds)
    {
        timeToNextWave = timeToNextWaveFull = seconds;
        Velk.OnSpawnCountDown();
        if (skippable)
        {
            readyToSpawn = true;
            Velk.OnEnableSpawn();
        }
    }

    IEnumerator SpawnSubWave(SubWave sw, Wave wave)
    {
        if (sw.delay > 0) yield return new WaitForSeconds(sw.delay);
        // A route already set, as by the generator, is kept. Otherwise one is drawn at random and
        // shown to the player, and the whole group uses it.
        if (sw.path == null && pathList.Count > 0)
        {
            int idx = GameRandom.Range(0, pathList.Count);
            sw.path = pathList[idx];
            BattleManager.ShowUsePathVfx(idx);
        }
        // Made together, a sub-wave's creeps lie side by side in memory: the step reads them faster.
        if (sw.path != null) ObjectPoolManager.MakeReady(sw.prefab.gameObject, sw.spawnCount);
        for (int k = 0; k < sw.spawnCount; k++)
        {
            if (sw.path != null)
            {
                var creep = SpawnCreep(sw.prefab, wave.waveIdx, sw.path, sw);
                if (creep != null)
                {
                    // Elites appear from the fifth wave on, in groups of more than four. Only the
                    // first creep can become one, with a 40% chance.
                    if (currentWaveIdx > 3 && sw.spawnCount > 4 && k == 0 && GameRandom.Value < 0.4f) MakeElite(creep, wave.waveIdx);
                    Join(creep);
                    wave.activeUnitCount += 1;
                    _waveCreepsMade += 1;
                }
            }
            // No wait after the last creep, so the group counts as finished as soon as that one is
            // out.
            if (k < sw.spawnCount - 1) yield return new WaitForSeconds(sw.spacing);
        }
        subSpawning -= 1;
    }

    static void MakeElite(UnitCreep creep, int waveIdx)
    {
        creep.SetJingYing(5, 2);
        // Replaces the gain that SpawnCreep set: wave index 4 pays 200 of the first resource and
        // none of the second.
        creep.SetRscGainOnDestroy(new List<int> { waveIdx * 50, 0 });
        creep.transform.localScale = new Vector3(2, 2, 2);
        var aura = Resources.Load<GameObject>(EliteAura);
        // Without the aura asset the creep is still an elite, only with no visual.
        if (aura == null) return;
        var vfx = Instantiate(aura, creep.transform);
        vfx.transform.localPosition = Vector3.Zero;
        creep.jingYingVfx = vfx;
    }

    UnitCreep SpawnCreep(UnitCreep template, int waveIndex, Path path, SubWave sw)
    {
        var go = ObjectPoolManager.Spawn(template.gameObject, path.GetSpawnPoint(), Quaternion.Identity);
        var creep = go?.GetComponent<UnitCreep>();
        if (creep == null) return null;
        // Must come before the multipliers, which read st0: a reused creep would otherwise scale
        // the numbers of its last life.
        ResetFromTemplate(creep, template);
        creep.ResetHP(); creep.ResetSH(); creep.ResetSpeed(); creep.ResetRscGainOnDestroy();
        var st0 = creep.statsList[0];
        // Here the group's values are factors on the template's stats: HP 1.8 on a base of 100
        // sets 180. In the other branch they are used as they are. In both, a value of 0 or less
        // passes -1 instead.
        if (overrideType == SubWave._OverrideType.Multiplier)
        {
            creep.SetAtk(sw.Atk > 0 ? sw.Atk * st0.damageMin : -1);
            creep.SetHP(sw.HP > 0 ? sw.HP * st0.hp : -1);
            creep.SetSH(sw.SH > 0 ? sw.SH * st0.sh : -1);
            creep.SetSpeed(sw.speed > 0 ? sw.speed * st0.speed : -1);
            if (sw.overrideRscGain)
            {
                // Gains are multiplied pair by pair up to the shorter list: {10, 5} with {2} gives
                // {20}.
                var own = creep.rscGainOnDestroyed ?? new List<int>();
                int n = Math.Min(own.Count, sw.rscGain.Count);
                var product = new List<int>(n);
                for (int i = 0; i < n; i++) product.Add(own[i] * sw.rscGain[i]);
                creep.SetRscGainOnDestroy(product);
            }
        }
        else
        {
            creep.SetAtk(sw.Atk > 0 ? sw.Atk : -1);
            creep.SetHP(sw.HP > 0 ? sw.HP : -1);
            creep.SetSH(sw.SH > 0 ? sw.SH : -1);
            creep.SetSpeed(sw.speed > 0 ? sw.speed : -1);
            creep.SetRscGainOnDestroy(sw.overrideRscGain ? new List<int>(sw.rscGain) : null);
        }
        creep.Init(waveIndex, path, -1, -1, true, false, null, null);
        // A running number that also counts released creeps, so no two creeps of this manager
        // share an instanceID.
        totalCreepCount += 1;
        creep.instanceID = totalCreepCount;
        return creep;
    }

    /// A pooled creep starts every life from its template: nothing compounds from one life to the next.
    static void ResetFromTemplate(UnitCreep creep, UnitCreep template)
    {
        var st = creep.statsList[0];
        var tt = template.statsList[0];
        st.damageMin = tt.damageMin;
        st.damageMax = tt.damageMax;
        st.hp = tt.hp;
        st.sh = tt.sh;
        st.speed = tt.speed;
        // A new list for each life, so changes to the creep's gains can't reach the template.
        creep.rscGainOnDestroyed = new List<int>(template.rscGainOnDestroyed ?? new List<int>());
        creep.transform.localScale = template.transform.localScale;
        // Undoes what MakeElite attached, so that a reused creep doesn't come back with the aura.
        if (creep.jingYingVfx.Alive()) Destroy(creep.jingYingVfx);
        creep.jingYingVfx = null;
    }

    protected override void FixedUpdate()
    {
        if (spawnCDType == _SpawnCDType.None || GameControl.IsGameOver()) return;
        // On a crowded field the countdown pauses and keeps its remaining time. It still runs at
        // exactly 150 creeps and stops at 151.
        if (timeToNextWave <= 0 || activeUnitList.Count > FieldHold) return;
        timeToNextWave -= Time.fixedDeltaTime;
        // Calls SpawnNextWave directly, not through readyToSpawn, so the countdown also works when
        // skipping is off.
        if (timeToNextWave <= 0) SpawnNextWave();
    }

    // ---- creeps leaving and joining ----

    public static void CreepDestroyed(UnitCreep creep, bool reachDest) => instance?._CreepDestroyed(creep, reachDest);

    void _CreepDestroyed(UnitCreep creep, bool reachDest)
    {
        // Done before the wave lookup, so the creep leaves the field list even if no wave matches
        // its index.
        Leave(creep);
        var wave = WaveOf(creep.waveIdx);
        if (wave == null) return;
        if (reachDest) wave.clean = false;
        wave.activeUnitCount -= 1;
        if (!wave.CheckClear()) return;
        // A creep released after its wave was cleared can bring the count to zero again; the wave
        // must not be cleared and rewarded twice.
        if (wave.cleared) { Log.Warning("Error? Wave already cleared?"); return; }
        ClearWave(wave);
    }

    Wave WaveOf(int waveIdx)
    {
        if (endlessMode) return waveList.Count == 0 ? null : FindWave(waveIdx);
        return waveIdx >= 0 && waveIdx < waveList.Count ? waveList[waveIdx] : null;
    }

    void ClearWave(Wave wave)
    {
        AudioManager.OnWaveCleared();
        wave.Cleared();
        // While waves remain, clearing one only prepares the next. Once the last has started, the
        // battle ends when every wave is cleared, so creeps left from an earlier wave hold back
        // the win.
        if (endlessMode || currentWaveIdx < waveList.Count - 1)
        {
            if (spawnCDType == _SpawnCDType.None)
            {
                readyToSpawn = true;
                Velk.OnEnableSpawn();
            }
            else if (spawnCDType == _SpawnCDType.Cleared) StartCountdown(wave.timeToNextWave + addWaveTime);
        }
        else if (waveList.TrueForAll(w => w.cleared)) GameControl.EndGame();
    }

    /// <summary>
    /// For a creep made by another creep, whose waveIdx must be set beforehand. Adding it to that
    /// wave's count keeps the wave open until it falls too.
    /// </summary>
    public static void SubUnitSpawned(UnitCreep creep)
    {
        var m = instance;
        m.Join(creep);
        m.totalCreepCount += 1;
        creep.instanceID = m.totalCreepCount;
        var wave = m.WaveOf(creep.waveIdx);
        if (wave == null) return;
        if (wave.cleared) Log.Warning("Spawning subwave for cleared wave?");
        wave.activeUnitCount += 1;
    }

    public static void ClearCleanWaveFlag(int waveIdx)
    {
        var w = instance?.WaveOf(waveIdx);
        if (w != null) w.clean = false;
    }

    /// <summary>
    /// Hands out the live list, not a copy. Adding or removing through it would bypass the grid's
    /// invalidation.
    /// </summary>
    public static List<Unit> GetActiveUnitList() => instance.activeUnitList;
    /// <summary>
    /// This and RemoveActiveUnit change the field list alone and leave the wave counts as they are.
    /// </summary>
    public static void AddActiveUnit(Unit unit) => instance.Join(unit);
    public static void RemoveActiveUnit(Unit unit) => instance.Leave(unit);

    // A creep leaving and another joining within one step keep the count: the grid must rebin.
    void Join(Unit unit) { activeUnitList.Add(unit); _grid.Invalidate(); }
    /// <summary>
    /// A unit that is not in the list changes nothing, so leaving twice does no harm.
    /// </summary>
    void Leave(Unit unit) { if (activeUnitList.Remove(unit)) _grid.Invalidate(); }

    // ---- range queries ----

    public static List<Unit> GetUnitsWithinRange(Vector3 pos, float range, UnitTower._TargetGroup group)
    {
        var result = new List<Unit>();
        instance?._grid.Query(instance.activeUnitList, pos, range, group, result, null, 0);
        return result;
    }

    public static List<Unit> GetUnitsWithinRange(Unit src, float range, UnitTower._TargetGroup group)
    {
        var result = new List<Unit>();
        if (instance == null) return result;
        // A child summon passes itself and its own extra search range to the query; other sources
        // are searched by position and range alone.
        if (src.isChildSummon) instance._grid.Query(instance.activeUnitList, src.GetPos(), range, group, result, src, src.mySerchAddRange);
        else instance._grid.Query(instance.activeUnitList, src.GetPos(), range, group, result, null, 0);
        return result;
    }

    // ---- state queries ----

    public static bool IsEndlessMode() => instance.Alive() && instance.endlessMode;
    public static int GetTotalWaveCount() => instance.Alive() ? instance.waveList.Count : 0;
    /// <summary>
    /// Gives -1 before the first wave, but 0 when there is no manager.
    /// </summary>
    public static int GetCurrentWaveIndex() => instance.Alive() ? instance.currentWaveIdx : 0;
    public static float GetTimeToNextWave() => instance.Alive() ? instance.timeToNextWave : -1;
    /// <summary>
    /// Share of the wait still left: 5 seconds of 20 gives 0.25. The test for a positive full time
    /// also covers the -1 that means no countdown.
    /// </summary>
    public static float GetTimeToNextWaveRatio() => instance.Alive() && instance.timeToNextWaveFull > 0 ? instance.timeToNextWave / instance.timeToNextWaveFull : 0;
    public static float GetStartTime() => instance.Alive() && instance.spawnTimeList.Count > 0 ? instance.spawnTimeList[0] : 0;
    public static void SetAddSpawnTime(float t) { if (instance.Alive()) instance.addWaveTime = t; }
    public static bool IsBetweenWaves() =>
        instance.Alive() && instance.spawnCDType == _SpawnCDType.None && !instance.spawning && instance.activeUnitList.Count == 0;
    /// <summary>
    /// True from the moment the last wave starts, not when it is cleared: with 10 waves, from index
    /// 9.
    /// </summary>
    public static bool OnFinalWave() => instance.Alive() && instance.currentWaveIdx >= instance.waveList.Count - 1;
}
