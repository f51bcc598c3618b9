/*
 * Fixes the arguments each listener must accept; a changed signature also needs its raise method
 * and its subscribers changed. All return void, so a raise brings no answer back.
 */
namespace Game.Battle.Flow;

// The handler types of the battle event hub, one per event.
public delegate void PopupMessageHandler(string msg);
public delegate void textOverlayHandler(string msg, Vector3 pos);
public delegate void GameOverHandler(bool playerWon);
public delegate void RscChangedHandler(List<int> rsclist);
public delegate void LifeChangedHandler(int life);
/// <summary>
/// Shares its shape with other single-int handlers but is a distinct type: one method can subscribe
/// to several such events, while a stored delegate fits only its own.
/// </summary>
public delegate void AbilityRscChangedHandler(int rsc);
public delegate void PerkRscChangedHandler(int rsc);
public delegate void EnableSpawnHandler();
public delegate void NewWaveHandler(int wave);
public delegate void SpawnCountDownHandler();
public delegate void NewUnitHandler(Unit unit);
public delegate void OnTowerConstructHandler(UnitTower tower);
public delegate void NewTowerHandler(UnitTower tower);
public delegate void NewBuildableHandler(UnitTower tower);
public delegate void ReplaceBuildableHandler(int idx, UnitTower tower);
public delegate void NewAbilityHandler(Ability ability);
public delegate void ActivateAbilityHandler(Ability ability);
