/*
 * Lets battle code announce something without knowing who listens. A caller uses one of the static
 * raise methods, which hands its arguments unchanged to the matching event and runs the handlers
 * on the caller's thread, so the caller continues only after the last one returns. An exception in
 * a handler skips the handlers after it and reaches the caller. The first use of the class
 * registers the reset that drops the subscriptions, after which listeners have to subscribe again
 * to be called. The layer numbers and the scale helper at the end use none of this state.
 */
namespace Game.Battle.Flow;

/// The battle event hub. Each event is an immutable handler list that += and -= replace whole, so a
/// raise calls the handlers subscribed when it began, in subscription order; -= drops the most recent
/// equal subscription. Listeners subscribe when enabled and unsubscribe when disabled.
public static class Velk
{
    public static event PopupMessageHandler onPopupMessageE;
    public static event textOverlayHandler onTextOverlayE;
    public static event GameOverHandler onGameOverE;
    public static event RscChangedHandler onRscChangedE;
    public static event LifeChangedHandler onLifeChangedE;
    public static event AbilityRscChangedHandler onAbilityRscChangedE;
    public static event PerkRscChangedHandler onPerkRscChangedE;
    public static event EnableSpawnHandler onEnableSpawnE;
    public static event NewWaveHandler onNewWaveE;
    public static event SpawnCountDownHandler onSpawnCountDownE;
    public static event NewUnitHandler onNewUnitE;
    public static event OnTowerConstructHandler onTowerConstructingE;
    public static event NewTowerHandler onNewTowerE;
    public static event NewBuildableHandler onNewBuildableE;
    public static event ReplaceBuildableHandler onReplaceBuildableE;
    public static event NewAbilityHandler onNewAbilityE;
    public static event ActivateAbilityHandler onActivateAbilityE;

    // The lists last for the run; a reset (a new run, a test) empties them.
    static Velk() => Engine.RegisterReset(Clear);

    /// <summary>
    /// Assigning null to an event is possible only inside the class that declares it, so the reset
    /// has to live here. A new event must be added to this list too, or its handlers would outlive
    /// a reset.
    /// </summary>
    static void Clear()
    {
        onPopupMessageE = null; onTextOverlayE = null; onGameOverE = null; onRscChangedE = null;
        onLifeChangedE = null; onAbilityRscChangedE = null; onPerkRscChangedE = null; onEnableSpawnE = null;
        onNewWaveE = null; onSpawnCountDownE = null; onNewUnitE = null; onTowerConstructingE = null;
        onNewTowerE = null; onNewBuildableE = null; onReplaceBuildableE = null; onNewAbilityE = null;
        onActivateAbilityE = null;
    }

    /// <summary>
    /// An event without subscribers is null, and the conditional call then does nothing. It reads
    /// the event once, so a removal between the test and the call cannot make it fail.
    /// </summary>
    public static void PopupMessage(string msg) => onPopupMessageE?.Invoke(msg);
    public static void TextOverlay(string msg, Vector3 pos) => onTextOverlayE?.Invoke(msg, pos);
    public static void OnGameOver(bool playerWon) => onGameOverE?.Invoke(playerWon);
    /// <summary>
    /// Handlers receive the caller's own list, not a copy, so a change made by one is seen by later
    /// handlers and by the caller.
    /// </summary>
    public static void OnRscChanged(List<int> rsclist) => onRscChangedE?.Invoke(rsclist);
    public static void OnLifeChanged(int life) => onLifeChangedE?.Invoke(life);
    public static void OnAbilityRscChanged(int rsc) => onAbilityRscChangedE?.Invoke(rsc);
    public static void OnPerkRscChanged(int rsc) => onPerkRscChangedE?.Invoke(rsc);
    public static void OnEnableSpawn() => onEnableSpawnE?.Invoke();
    public static void OnNewWave(int wave) => onNewWaveE?.Invoke(wave);
    public static void OnSpawnCountDown() => onSpawnCountDownE?.Invoke();
    public static void OnNewUnit(Unit unit) => onNewUnitE?.Invoke(unit);
    public static void OnTowerConstructing(UnitTower tower) => onTowerConstructingE?.Invoke(tower);
    public static void OnNewTower(UnitTower tower) => onNewTowerE?.Invoke(tower);
    public static void OnNewBuildable(UnitTower tower) => onNewBuildableE?.Invoke(tower);
    public static void OnReplaceBuildable(int idx, UnitTower tower) => onReplaceBuildableE?.Invoke(idx, tower);
    public static void OnNewAbility(Ability ability) => onNewAbilityE?.Invoke(ability);
    public static void OnActivateAbility(Ability ability) => onActivateAbilityE?.Invoke(ability);

    /// <summary>
    /// The numbers run down from 31 to 25 and then jump to 22; 24 and 23 are not returned here.
    /// </summary>
    public static int GetLayerTerrain() => 31;
    public static int GetLayerPath() => 30;
    public static int GetLayerPlatform() => 29;
    public static int GetLayerTower() => 28;
    public static int GetLayerCreep() => 27;
    public static int GetLayerObstacle() => 26;
    public static int GetLayerNoBuild() => 25;
    public static int GetLayerPlatformHeightOffset() => 22;

    /// The product of the local scales of the transform and of every ancestor up to the root.
    public static Vector3 GetWorldScale(Transform transform)
    {
        var s = Vector3.One;
        // Scales multiply per axis and rotations play no part: a local (2, 1, 1) under a parent of
        // (3, 3, 3) gives (6, 3, 3). A null transform skips the loop and yields (1, 1, 1).
        for (var t = transform; t != null; t = t.parent) s *= t.localScale;
        return s;
    }
}
