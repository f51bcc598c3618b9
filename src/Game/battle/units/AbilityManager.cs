/*
 * Runs the battle's abilities from one scene object that static callers reach through instance.
 * Awake clones the database prototypes, and InitRoutine then fills the resource and initialises
 * the clones; FixedUpdate regenerates the resource and ticks the cooldowns. For a targeted cast,
 * SelectAbility sets the pending index and shows a marker, OnCursorDown resolves the pointer, and
 * ActivateAbility retests readiness, has the ability pay and clears the selection. The hits come
 * from AreaAttack, a coroutine started here at the ability's request. Changes to the resource are
 * announced through Velk.OnAbilityRscChanged.
 */
using System.Collections;

namespace Game.Battle.Units;

/// The battle's abilities: their resource and its regeneration, the list of abilities, aiming on
/// the map and the casting. Abilities come in through NewAbility perks.
public class AbilityManager : MonoBehaviour
{
    /// The marker shown while aiming when the scene names none.
    public const string DefaultIndicatorAddress = "AbilityVfx/Target";

    static AbilityManager _instance;
    /// <summary>
    /// Null when the held manager is not alive; the static methods test for that and answer with a
    /// neutral value such as 0 or false, or do nothing.
    /// </summary>
    public static AbilityManager instance => _instance.Alive() ? _instance : null;

    /// <summary>
    /// Index into abilityList of the ability waiting for its target; -1 means none.
    /// </summary>
    public static int pendingTgtAbilityIdx = -1;
    /// <summary>
    /// The Time.time of the last selection, not a duration.
    /// </summary>
    public static float tgtSelectCooldown;

    public bool useRscManagerForCost;
    public bool startWithFullRsc = true;
    public int rsc;
    public int rscCap = 100;
    public float rscRegenRate = 2;
    public float rscRegenMultiplier = 1;
    public float rscRegenCache;
    public List<int> unavailablePrefabIDList = new();
    public List<Ability> abilityList = new();
    public Transform tgtSelectIndicator;
    public Transform activeTgtSelectIndicator;
    public GameObject groundColider;

    /// <summary>
    /// Static fields outlive the scene object, so the engine's reset has to clear them.
    /// </summary>
    static AbilityManager() => Engine.RegisterReset(() => { _instance = null; pendingTgtAbilityIdx = -1; tgtSelectCooldown = 0; });

    protected override void Awake()
    {
        _instance = this;
        abilityList.Clear();
        // Each entry is a clone, so use counts and cooldowns stay out of the shared database. Null
        // and hidden prototypes and those listed as unavailable are left out.
        foreach (var a in Ability_DB.GetList())
            if (a != null && !a.hideInInspector && !unavailablePrefabIDList.Contains(a.prefabID)) abilityList.Add(a.Clone());
        // The scene's marker wins over the default one; the hidden copy serves abilities that have
        // no marker of their own.
        var template = tgtSelectIndicator != null ? tgtSelectIndicator.gameObject : BattleDatabaseFile.LoadTemplate(DefaultIndicatorAddress);
        if (template != null)
        {
            var copy = Instantiate(template, transform);
            copy.SetActive(false);
            tgtSelectIndicator = copy.transform;
        }
        if (groundColider != null) groundColider.SetActive(false);
        pendingTgtAbilityIdx = -1;
    }

    protected override void Start() => StartCoroutine(InitRoutine());

    IEnumerator InitRoutine()
    {
        // Puts the fill, its announcement and the Init calls off until the next frame.
        yield return null;
        if (startWithFullRsc) rsc = rscCap;
        Velk.OnAbilityRscChanged(rsc);
        for (int i = 0; i < abilityList.Count; i++) abilityList[i].Init(i, transform);
    }

    protected override void OnDestroy()
    {
        // Only the current manager clears the statics, so an older one destroyed late leaves its
        // successor registered.
        if (_instance != this) return;
        _instance = null;
        pendingTgtAbilityIdx = -1;
    }

    protected override void FixedUpdate()
    {
        if (rsc < rscCap)
        {
            rscRegenCache += rscRegenRate * rscRegenMultiplier * Time.fixedDeltaTime;
            // Only whole points reach rsc, and the fraction waits in the cache. At 2 per second
            // and a step of 0.02 seconds each step adds 0.04; a cache of 1.04 then gives 1 point
            // and keeps 0.04.
            if (rscRegenCache > 1)
            {
                int whole = (int)rscRegenCache;
                rscRegenCache -= whole;
                rsc = Math.Min(rsc + whole, rscCap);
                Velk.OnAbilityRscChanged(rsc);
            }
        }
        for (int i = 0; i < abilityList.Count; i++) abilityList[i].IterateCooldown();
    }

    /// The marker follows the pointer while an ability waits for its target.
    protected override void Update()
    {
        // The index test is needed because ClearSelect hides the marker but leaves
        // activeTgtSelectIndicator assigned.
        if (pendingTgtAbilityIdx < 0 || activeTgtSelectIndicator == null) return;
        Aim(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, 0), pendingTgtAbilityIdx, out var pos, out _);
        activeTgtSelectIndicator.position = pos;
    }

    // ---- the resource ----

    public static bool IsEnabled() => instance != null;
    public static AbilityManager GetInstance() => instance;
    public static bool UseRscManagerForCost() => instance != null && instance.useRscManagerForCost;
    public static bool HasSufficientRsc(float value) => instance != null && value <= instance.rsc;
    public static int GetRsc() => instance?.rsc ?? 0;
    public static int GetRscCap() => instance?.rscCap ?? 0;
    /// <summary>
    /// The cast to float avoids integer division, so 50 of 100 gives 0.5.
    /// </summary>
    public static float GetRscRatio() => instance == null || instance.rscCap == 0 ? 0 : (float)instance.rsc / instance.rscCap;

    public static void GainRsc(int value)
    {
        var m = instance;
        if (m == null) return;
        m.rsc += value;
        Velk.OnAbilityRscChanged(m.rsc);
    }

    /// <summary>
    /// Does not test the balance; _ActivateAbility has checked IsReady before the payment.
    /// </summary>
    public static void SpendRsc(int value)
    {
        var m = instance;
        if (m == null) return;
        m.rsc -= value;
        Velk.OnAbilityRscChanged(m.rsc);
    }

    /// The cap times mul; the resource grows by as much as the cap.
    public static void MultiplyRscCap(float mul)
    {
        var m = instance;
        if (m == null) return;
        int newCap = MathX.RoundToInt(m.rscCap * mul);
        // With 40 of 100 and a factor of 1.5 the cap becomes 150 and the resource 40 + 50 = 90.
        m.rsc += newCap - m.rscCap;
        m.rscCap = newCap;
        Velk.OnAbilityRscChanged(m.rsc);
    }

    public static void ModifyRscCap(int value)
    {
        var m = instance;
        if (m == null) return;
        m.rscCap += value;
        // A raise also fills: 40 of 100 plus 20 becomes 60 of 120. A cut touches the resource only
        // when it lies above the new cap: 90 of 100 minus 30 becomes 70 of 70.
        if (value > 0) m.rsc += value;
        m.rsc = Math.Min(m.rsc, m.rscCap);
        Velk.OnAbilityRscChanged(m.rsc);
    }

    public static void ModifyRscRegen(float value)
    {
        if (instance != null) instance.rscRegenRate += value;
    }

    /// A regeneration factor multiplies the regeneration.
    public static void ModifyRscRegenMultiplier(float value)
    {
        if (instance != null) instance.rscRegenMultiplier *= value;
    }

    // ---- the abilities ----

    public static List<Ability> GetAbilityList() => instance?.abilityList ?? new List<Ability>();

    public static Ability GetAbility(int idx)
    {
        var list = instance?.abilityList;
        // The uint casts let one test cover both ends: -1 becomes a huge number and fails it, so a
        // bad index gives null.
        return list != null && (uint)idx < (uint)list.Count ? list[idx] : null;
    }

    public static int GetPendingTargetAbilityIndex() => pendingTgtAbilityIdx;
    public static bool InTargetSelectionMode() => pendingTgtAbilityIdx >= 0;
    public static bool RequireTargetSelection(int idx) => GetAbility(idx)?.requireTargetSelection ?? false;
    /// <summary>
    /// An index without an ability counts as not ready.
    /// </summary>
    public static Ability._Status IsReady(int idx) => GetAbility(idx)?.IsReady() ?? Ability._Status.UseLimitReached;

    /// Adds a clone of the database ability, in place of the first one of replacePrefabID when there is one.
    public static void AddAbility(int prefabID, int replacePrefabID)
    {
        var m = instance;
        if (m == null) return;
        // A replacement keeps the slot, so the indexes and instanceIDs of the other abilities stay
        // valid; when nothing matches, FindIndex gives -1 and the ability is appended.
        int idx = replacePrefabID >= 0 ? m.abilityList.FindIndex(a => a.prefabID == replacePrefabID) : -1;
        var prototype = Ability_DB.GetPrefab(prefabID);
        if (prototype == null)
        {
            Log.Warning("No ability " + prefabID + " in the ability database");
            return;
        }
        // Neither hideInInspector nor unavailablePrefabIDList is consulted here, so a perk can
        // bring in an ability that Awake left out.
        var ability = prototype.Clone();
        if (idx >= 0) m.abilityList[idx] = ability;
        else
        {
            m.abilityList.Add(ability);
            idx = m.abilityList.Count - 1;
        }
        ability.Init(idx, m.transform);
        Velk.OnNewAbility(ability);
    }

    public static void SelectAbility(int idx) => instance?._SelectAbility(idx);

    public void _SelectAbility(int idx)
    {
        var ability = GetAbility(idx);
        if (ability == null) return;
        if (!ability.requireTargetSelection) Log.Info("select ability that doesn't require target input");
        // Must come before the assignments below: it hides the previous marker and resets the
        // pending index to -1.
        ClearSelect();
        activeTgtSelectIndicator = ability.tgtSelectIndicator != null ? ability.tgtSelectIndicator : tgtSelectIndicator;
        pendingTgtAbilityIdx = idx;
        if (activeTgtSelectIndicator != null)
        {
            activeTgtSelectIndicator.gameObject.SetActive(true);
            activeTgtSelectIndicator.localScale = Vector3.One * ability.GetAOERange();
        }
        SetGroundColider(true);
        tgtSelectCooldown = Time.time;
    }

    public static void ClearSelect()
    {
        var m = instance;
        if (m?.activeTgtSelectIndicator != null) m.activeTgtSelectIndicator.gameObject.SetActive(false);
        pendingTgtAbilityIdx = -1;
        SetGroundColider(false);
    }

    public static void SetGroundColider(bool show)
    {
        var g = instance?.groundColider;
        if (g != null) g.SetActive(show);
    }

    /// Casts the ability at idx (the pending one for a negative idx) at pos; true when it was cast.
    public static bool ActivateAbility(int idx, Vector3 pos) => instance != null && instance._ActivateAbility(idx, pos);

    /// Readiness and price are tested again here: a cast that no longer holds pays nothing and
    /// only clears the selection.
    public bool _ActivateAbility(int idx, Vector3 pos)
    {
        if (idx < 0)
        {
            // Turns down a cast that comes too soon after the selection; the ability stays
            // pending. Time.time runs scaled, so multiplying by timeScale keeps the wait at 0.2
            // real seconds: at double speed 0.4 game seconds must pass. A cast by explicit index
            // skips this.
            if (0.2f * Time.timeScale > Time.time - tgtSelectCooldown) return false;
            idx = pendingTgtAbilityIdx;
            if (idx < 0) return false;
        }
        var ability = GetAbility(idx);
        if (ability == null) return false;
        if (ability.IsReady() != Ability._Status.Ready)
        {
            ClearSelect();
            return false;
        }
        ability.Activate(pos);
        // Cleared before the announcement, so the selection is already over when Velk is told of
        // the cast.
        ClearSelect();
        Velk.OnActivateAbility(ability);
        return true;
    }

    /// What lies under a screen point for an ability: the ground point, or the unit hit when the
    /// ability takes units; invalid when nothing fits.
    public static TargetingInfo OnCursorDown(Vector3 pointer, int idx)
    {
        bool valid = Aim(pointer, idx, out var pos, out var unit);
        return unit != null ? new TargetingInfo(unit) : new TargetingInfo(pos, valid);
    }

    /// The answer of OnCursorDown without making one, for the marker that asks every frame: the
    /// unit hit and its position, else the ground point (the origin when nothing fits).
    static bool Aim(Vector3 pointer, int idx, out Vector3 pos, out Unit unit)
    {
        pos = Vector3.Zero;
        unit = null;
        if (idx < 0) idx = pendingTgtAbilityIdx;
        var ability = GetAbility(idx);
        var cam = Camera.main;
        if (ability == null || cam == null) return false;
        // Terrain is in the mask even for abilities that need a unit, so ground in front of a unit
        // stops the ray. The ground point is still handed out then, with false, which lets the
        // marker follow the pointer.
        int mask = LayerMask.Bit(Velk.GetLayerTerrain());
        if (ability.requireUnitAsTarget)
        {
            // Hostile adds the creep layer, Friendly the tower layer and All both.
            if (ability.targetType != Ability._TargetType.Friendly) mask |= LayerMask.Bit(Velk.GetLayerCreep());
            if (ability.targetType != Ability._TargetType.Hostile) mask |= LayerMask.Bit(Velk.GetLayerTower());
        }
        if (!Physics.Raycast(cam.ScreenPointToRay(pointer), out var hit, float.PositiveInfinity, mask)) return false;
        if (hit.collider.gameObject.layer == Velk.GetLayerTerrain())
        {
            pos = hit.point;
            return !ability.requireUnitAsTarget;
        }
        unit = hit.collider.GetComponentInParent<Unit>();
        if (unit == null) return false;
        pos = unit.GetPos();
        return true;
    }

    // ---- the area attack ----

    internal static void RunAreaAttack(Ability ability, Vector3 pos) => instance?.StartCoroutine(instance.AreaAttack(ability, pos));

    IEnumerator AreaAttack(Ability ability, Vector3 pos)
    {
        // Targets are gathered after the delay, so what counts is who stands in range then, not at
        // the moment of the cast.
        if (ability.effectDelay > 0) yield return new WaitForSeconds(ability.effectDelay);
        var targets = new List<Unit>();
        // The area its marker showed while aiming: an area perk widens what the cast hits too.
        float range = ability.GetAOERange();
        if (ability.targetType != Ability._TargetType.Friendly)
        {
            // Without target selection pos and range play no part: the whole active list is taken.
            if (ability.requireTargetSelection) targets.AddRange(SpawnManager.GetUnitsWithinRange(pos, range, UnitTower._TargetGroup.All));
            else targets.AddRange(SpawnManager.GetActiveUnitList());
        }
        if (ability.targetType != Ability._TargetType.Hostile)
        {
            if (ability.requireTargetSelection) targets.AddRange(TowerManager.GetUnitsWithinRange(pos, range));
            else targets.AddRange(TowerManager.GetActiveTowerList() ?? new List<UnitTower>());
        }
        // This list is the coroutine's own, so units leaving the managers' lists during the
        // attacks do not disturb the loop; the test below skips those destroyed in the meantime.
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var unit = targets[i];
            if (unit == null || unit.IsDestroyed()) continue;
            ability.effectOnTarget?.Spawn(unit.GetTargetPoint(), Quaternion.Identity);
            // With useAOE false the attack's aoeRange stays 0, as the target list already covers
            // the area. Each target gets its own damage, crit and hit rolls.
            unit.ApplyAttack(new AttackInfo(ability, unit, false));
        }
    }
}
