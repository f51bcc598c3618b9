using System.Collections;

namespace Game.Battle.Flow;

/// Dresses the one battle scene for the stored level (environment, hex map, decoration, music,
/// level tip) and keeps the battle's time scale, the hero-skill reward bonuses and the parents of
/// towers and grid tiles.
public sealed class BattleManager : MonoBehaviour
{
    public Transform gridTrans, towerTrans;
    public Button buildCancelBtn;
    public Canvas battleCanvas;
    public GameObject uicamera;
    public Spawn gameSpawn;
    public GameObject carPerfab;
    public float moreMoney;
    public float addExpHero;
    public GameObject missionTips, hudObj, hudItemWaveObj;
    public MoxTimeDown hudTimeDown;
    public List<WaypointGroup> wayPointList = new();
    public bool canAtkFly;
    public GameObject fuhuoVfxPrefab;
    public UIOverlayHP uiOverlayHP;
    public float setTimeScale = 1;

    /// The environment and hex map this battle opened.
    public GameObject envirObj, hexMapObj;
    public string hexMapAddress;

    public static BattleManager instance;

    public const string PathCarAddress = "Battle/PathCar", FuhuoVfxAddress = "Battle/FuhuoVfx";
    public const int FirstHexMap = 30, LastHexMap = 43;

    static string RandomHexMap() => BattleContentKinds.HexMap.Address("Hexamap" + GameRandom.Range(FirstHexMap, LastHexMap + 1));

    static BattleManager() => Engine.RegisterReset(() => instance = null);

    protected override void Awake()
    {
        if (!instance.Alive()) instance = this;
        AudioListener.volume = PlayerPrefs.GetInt("music_on", 100) / 100f;
        gameSpawn = GameControl.LevelRecord();
        if (gameSpawn == null) { Log.Error("No level record; the battle field stays empty"); return; }
        var envir = Resources.Load<GameObject>(BattleContentKinds.MapEnvir.Address(gameSpawn.MapName));
        if (envir == null) Log.Error("No environment " + BattleContentKinds.MapEnvir.Address(gameSpawn.MapName));
        else envirObj = Instantiate(envir);
        FGameMain.Instance.GetSystem<ISoundSystem>()?.Play(gameSpawn.MapName, SoundLayer.BG);
        hexMapAddress = gameSpawn.HexMap == "randmap" ? RandomHexMap() : BattleContentKinds.HexMap.Address(gameSpawn.HexMap);
        var hex = Resources.Load<GameObject>(hexMapAddress);
        if (hex == null)
        {
            // Without a map no creep could walk and every wave would clear at once: a win never fought.
            // The level is fought on one of the random maps instead.
            string missing = hexMapAddress;
            hexMapAddress = RandomHexMap();
            hex = Resources.Load<GameObject>(hexMapAddress);
            Log.Error("No hex map " + missing + (hex != null ? "; the level is fought on " + hexMapAddress : ""));
        }
        if (hex != null) hexMapObj = Instantiate(hex);
        carPerfab = Resources.Load<GameObject>(PathCarAddress);
        fuhuoVfxPrefab ??= Resources.Load<GameObject>(FuhuoVfxAddress);
        wayPointList.Clear();
        if (hexMapObj != null)
        {
            wayPointList.AddRange(hexMapObj.GetComponentsInChildren<WaypointGroup>());
            wayPointList.Reverse();
            Decorate();
        }
        if (missionTips != null) missionTips.SetActive(true);
        if (buildCancelBtn != null) buildCancelBtn.onClick.AddListener(() => { if (TowerManager.instance.Alive()) TowerManager.instance.CancelBuild(); });
        uicamera?.SetActive(false);
        hudObj?.SetActive(false);
        if (gameSpawn.LevelType == 1) hudItemWaveObj?.SetActive(false);
        else if (gameSpawn.LevelType == 2)
        {
            hudItemWaveObj?.SetActive(false);
            if (hudTimeDown != null)
            {
                hudTimeDown.SetInitInfo(gameSpawn.SpecialStr);
                hudTimeDown.gameObject.SetActive(true);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        BattleTemplates.Release();
    }

    /// One decoration on every rock and tree spot of the map (its obstacle colliders), chosen by the
    /// spot's name: "shu" a tree, "shan1" a near hill, anything else a far hill.
    void Decorate()
    {
        var envir = envirObj?.GetComponent<MapEnvir>();
        if (envir == null) return;
        int obstacle = Velk.GetLayerObstacle();
        foreach (var col in hexMapObj.GetComponentsInChildren<BoxCollider>())
        {
            if (col.gameObject.layer != obstacle) continue;
            var n = col.gameObject.name;
            var (list, lo, hi) = n.Contains("shu") ? (envir.treeList, 1.5f, 1.8f)
                : n.Contains("shan1") ? (envir.shan1List, 1.2f, 1.4f)
                : (envir.shan2List, 1.1f, 1.3f);
            if (list.Count == 0) continue;
            var template = list[GameRandom.Range(0, list.Count)];
            float f = GameRandom.Range(lo, hi);
            var deco = Instantiate(template, envirObj.transform);
            deco.transform.position = col.transform.position;
            deco.transform.rotation = Quaternion.Identity;
            deco.transform.localScale *= f;
        }
    }

    /// While a perk has set canAtkFly every tower may target flying creeps.
    public static bool CanAtkFly() => instance.Alive() && instance.canAtkFly;

    public static void TimeSlow(bool slow, float slowTime) =>
        Time.timeScale = slow ? slowTime : instance.Alive() ? instance.setTimeScale : 1;

    public static void OpenGridShow(bool show)
    {
        var bm = instance;
        if (bm == null) return;
        bm.gridTrans?.gameObject.SetActive(show);
        bm.buildCancelBtn?.gameObject.SetActive(show);
        Time.timeScale = show ? 0 : bm.setTimeScale;
    }

    public static void ShowUsePathVfx(int pathIndex)
    {
        var bm = instance;
        if (bm == null || bm.carPerfab == null) return;
        // A route without a waypoint group has no preview.
        if (pathIndex < 0 || pathIndex >= bm.wayPointList.Count || !bm.wayPointList[pathIndex].Alive()) return;
        bm.StartCoroutine(bm.PathPreview(bm.wayPointList[pathIndex]));
    }

    IEnumerator PathPreview(WaypointGroup group)
    {
        Vehicle(group, 1);
        yield return new WaitForSeconds(0.8f);
        Vehicle(group, 0.7f);
    }

    void Vehicle(WaypointGroup group, float scale)
    {
        if (!group.Alive()) return;
        var car = Instantiate(carPerfab);
        car.transform.localScale *= scale;
        var traveller = car.GetComponent<WaypointTraveller>() ?? car.AddComponent<WaypointTraveller>();
        traveller.SetGroup(group);
    }

    public static void ShowFuhuoVfx(Vector3 showPos)
    {
        var bm = instance;
        if (bm == null || bm.fuhuoVfxPrefab == null) return;
        var vfx = Instantiate(bm.fuhuoVfxPrefab);
        vfx.transform.SetPositionAndRotation(showPos, Quaternion.Identity);
        Destroy(vfx, 1.5f);
    }

    public static void ShowFuhuoHp(Unit fuhuoUnit) => instance?.uiOverlayHP?.AddUnit(fuhuoUnit);

    public void LatePerk() => StartCoroutine(AvatarPerk());

    IEnumerator AvatarPerk()
    {
        yield return new WaitForSeconds(1);
        var player = FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData();
        var portrait = player == null ? null : FGameMain.Instance.GetController<IAllConfigController>().GetPortraitDictByID(player.portraitId);
        if (portrait == null) { Log.Error("The player's avatar has no Portrait record; no avatar perk"); yield break; }
        // Perks go by prefab id: a perk kept out of this battle shortens the list but moves no other perk.
        int idx = portrait.EventSkill - 1;
        if (PerkManager.GetPerk(idx) == null)
        {
            Log.Error("Avatar perk " + portrait.EventSkill + " is not among this battle's perks; no avatar perk");
            yield break;
        }
        PerkManager.PurchasePerk(idx);
    }
}
