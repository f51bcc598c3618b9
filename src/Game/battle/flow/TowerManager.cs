/*
 * Copies the database templates at Awake, lets GetBattleHero finish the heroes, and clones an
 * inactive preview of each buildable. A drag starts in CreateDragNDropTower; Update then asks
 * GetSelectInfo for the spot under the pointer, keeps the answer in the static sInfo, and
 * ReleaseDrag checks it and takes payment. Dragged, directly built and pre-placed towers all end
 * in AddTower, which fills the lists and per-type counts that the limits and range queries read;
 * RemoveTower takes them out again. Many of the static methods use instance unchecked, so they
 * need a manager whose Awake has run.
 */
namespace Game.Battle.Flow;

/// The battle's tower roster: what may be built, where (build-position queries), drag-and-drop and
/// direct placement, registration of built towers with per-type limits, and range queries over them.
/// The hero side of the roster (formation heroes, bonds, skills) is in the other parts of the class.
public sealed partial class TowerManager : MonoBehaviour
{
    public float gridSize = 1;
    public bool autoAdjustTextureToGrid = true;
    public List<int> unavailablePrefabIDList = new();
    public List<UnitTower> buildableList = new();
    /// <summary>
    /// Templates with ids above 400, by prefab id.
    /// </summary>
    public Dictionary<int, UnitTower> summonUnitDict = new();
    /// <summary>
    /// One inactive preview per buildable, at the same index as in buildableList. Code that changes
    /// one list must change the other.
    /// </summary>
    public List<UnitTower> sampleList = new();
    public List<UnitTower> activeTowerList = new();
    public List<UnitTower> supportTowerList = new();
    /// <summary>
    /// Source of instance ids. It only rises, so an id is not used again after a tower is removed.
    /// </summary>
    public int towerCounter;
    /// <summary>
    /// Type ids seen so far; towerCounterList holds the number built at the same index. Entries
    /// stay when their count falls to zero.
    /// </summary>
    public List<int> towerCounterTypeID = new();
    public List<int> towerCounterList = new();
    public Vector3 lastDnDCursorPos;
    /// The pointer's ray into the field at the last drag query: it moves with the camera too.
    Ray lastDnDRay;
    public Vector3 dndOffset;
    public UnitTower dndTower;
    public bool freeFormMode;
    public bool raycastForTerrain = true;
    /// <summary>
    /// Index of the preview shown last, or -1 before any was shown.
    /// </summary>
    public int activeSampleTowerIdx = -1;

    public static TowerManager instance;
    /// <summary>
    /// Number of the current drag. It is raised before the first query, so a drag's id is above 0,
    /// and GetSelectInfo reuses answers only for such ids.
    /// </summary>
    public static int dndInstanceID;
    public static SelectInfo sInfo;
    /// <summary>
    /// Unscaled time at which the last drag began or ended in a building; DragGrace is measured
    /// from it.
    /// </summary>
    public static float dndCooldown;
    static int mask, maskPlatform, maskTerrain;
    static bool initMask;
    public static int lastSelectID = -1;
    public static Dictionary<int, List<Vector3>> offsetPosDict = new();

    /// The battle's prepared copies of every database template, in database order.
    readonly List<UnitTower> _templates = new();

    const float DragGrace = 0.15f;

    static TowerManager() => Engine.RegisterReset(() =>
    {
        instance = null; dndInstanceID = 0; sInfo = null; dndCooldown = 0; initMask = false; lastSelectID = -1;
        offsetPosDict = new();
    });

    /// <summary>
    /// The order matters: the templates are copied, the level's own buildables are collected, the
    /// heroes are prepared and added, and only then are the previews cloned, so that they carry the
    /// final stats.
    /// </summary>
    protected override void Awake()
    {
        instance = this;
        FillOffsets();
        _templates.AddRange(Tower_DB.GetList(true).Select(BattleTemplates.Copy));
        // The level's list of ids decides which ordinary towers can be built. Without a running
        // level the list is empty and just the formation heroes come in.
        var allowed = ParseIds(GameControl.instance?.gameSpawn?.LevelBuild);
        foreach (var t in _templates)
        {
            if (!unavailablePrefabIDList.Contains(t.prefabID) && !t.hideInInspector && allowed.Contains(t.prefabID)) buildableList.Add(t);
            if (t.prefabID > 400) summonUnitDict[t.prefabID] = t;
        }
        GetBattleHero(_templates);
        foreach (var t in buildableList) sampleList.Add(MakeSample(t));
        towerCounterTypeID.Clear();
        towerCounterList.Clear();
    }

    protected override void OnDestroy()
    {
        // Clears the statics only if they still belong to this manager; a newer one may have taken
        // over instance by the time this one is destroyed.
        if (instance != this) return;
        instance = null;
        sInfo = null;
        lastSelectID = -1;
        // The grid cursor is this object's child; the static would keep the whole ended battle reachable.
        AStar.refT = null;
    }

    /// <summary>
    /// Reads ids separated by '|' and skips parts that are not numbers: "3|x|5" gives 3 and 5.
    /// </summary>
    static List<int> ParseIds(string text)
    {
        var ids = new List<int>();
        if (string.IsNullOrEmpty(text)) return ids;
        foreach (var part in text.Split('|'))
            if (int.TryParse(part, out int id)) ids.Add(id);
        return ids;
    }

    UnitTower MakeSample(UnitTower template)
    {
        var copy = Instantiate(template, transform);
        copy.isPreview = true;
        // The free-form overlap test leaves out the terrain layer, so a preview object on it does
        // not count as an obstacle there.
        copy.gameObject.layer = Velk.GetLayerTerrain();
        copy.gameObject.SetActive(false);
        return copy;
    }

    static void FillOffsets()
    {
        offsetPosDict = new Dictionary<int, List<Vector3>>();
        // Makes a separate offset list for each group size from 1 to 5.
        for (int n = 1; n <= 5; n++) offsetPosDict[n] = new List<Vector3>(SoldierSlots.Offsets(n));
    }

    // ---- set-up and platforms ----

    public static void Init()
    {
        // The search includes inactive objects, so a manager that is not yet enabled is found too.
        if (!instance.Alive()) instance = FindObjectOfType<TowerManager>(true);
        instance?.InitPlatform();
    }

    void InitPlatform()
    {
        foreach (var p in FindObjectsOfType<BuildPlatform>()) FormatPlatform(p);
    }

    public static void FormatPlatform(BuildPlatform platform) =>
        platform.Format(GetGridSize(), instance.Alive() && instance.autoAdjustTextureToGrid);

    public static BuildPlatform AddPlatform(GameObject template, Vector3 position, Quaternion rotation)
    {
        var go = Instantiate(template);
        go.transform.SetPositionAndRotation(position, rotation);
        var p = go.GetComponent<BuildPlatform>();
        if (p != null) FormatPlatform(p);
        return p;
    }

    public static float GetGridSize() => instance.Alive() ? instance.gridSize : 1;
    public static bool UseFreeFormMode() => instance.Alive() && instance.freeFormMode;
    public static bool RaycastForTerrain() => instance.Alive() && instance.raycastForTerrain;
    public static TowerManager GetInstance() => instance;

    // ---- build menu ----

    public static List<UnitTower> GetBuildableList() => instance.buildableList;

    /// <summary>
    /// Adds a tower to the build menu during the battle, or puts it in the place of replacePID. A
    /// negative or unknown replacePID appends it.
    /// </summary>
    public static void AddBuildable(int prefabID, int replacePID)
    {
        if (!instance.Alive()) return;
        // The copy the roster prepared (limits, sell values, hero stats and skills), not a fresh one.
        var template = instance._templates.Find(t => t.prefabID == prefabID);
        if (template == null) { Log.Warning("Invalid prefabID?"); return; }
        Log.Info(template.unitName + "   " + prefabID);
        var list = instance.buildableList;
        int index = replacePID >= 0 ? list.FindIndex(t => t.prefabID == replacePID) : -1;
        var copy = instance.MakeSample(template);
        Log.Info(template.unitName + "   " + copy.name);
        if (index < 0)
        {
            // Template and preview go into their lists together, which keeps the indices equal.
            list.Add(template);
            instance.sampleList.Add(copy);
            Velk.OnNewBuildable(template);
        }
        else
        {
            list[index] = template;
            instance.sampleList[index] = copy;
            Velk.OnReplaceBuildable(index, template);
        }
    }

    /// <summary>
    /// Moves the preview to the chosen node, shows it and selects it. The index is remembered so
    /// that HideSampleTower knows which one to switch off.
    /// </summary>
    public static void ShowSampleTower(int prefabID, SelectInfo info)
    {
        int idx = instance.buildableList.FindIndex(t => t.prefabID == prefabID);
        if (idx < 0) { Log.Error("No buildable tower " + prefabID + " to preview"); return; }
        var sample = instance.sampleList[idx];
        sample.transform.rotation = info.GetRot();
        sample.transform.position = info.GetPos();
        sample.gameObject.SetActive(true);
        instance.activeSampleTowerIdx = idx;
        SelectControl.SelectUnit(sample);
    }

    public static void HideSampleTower()
    {
        SelectControl.ClearUnit();
        int idx = instance.activeSampleTowerIdx;
        // The bounds check covers a hide before any preview was shown, when the index is -1.
        if (idx >= 0 && idx < instance.sampleList.Count) instance.sampleList[idx].gameObject.SetActive(false);
    }

    // ---- position query ----

    static void InitMasks()
    {
        // The layer bits are worked out once and kept until the engine reset clears the flag.
        if (initMask) return;
        initMask = true;
        maskPlatform = LayerMask.Bit(Velk.GetLayerPlatform());
        maskTerrain = LayerMask.Bit(Velk.GetLayerTerrain());
        mask = maskPlatform | maskTerrain;
    }

    /// <summary>
    /// Finds the build spot under a screen position. An ID above 0 names a drag and lets the last
    /// answer be returned again; with 0 or less each call makes a new one.
    /// </summary>
    public static SelectInfo GetSelectInfo(Vector3 pointer, int ID, float towerSize)
    {
        InitMasks();
        var cam = CameraControl.GetMainCam();
        if (cam == null) return new SelectInfo("No platform has been found");
        var ray = cam.ScreenPointToRay(pointer);
        var tm = instance;
        // Free-form building ignores platforms and nodes: any terrain point will do if nothing
        // else lies within towerSize of it.
        if (tm.freeFormMode && tm.dndTower.Alive())
        {
            if (!Physics.Raycast(ray, out var thit, float.PositiveInfinity, maskTerrain))
                return new SelectInfo("No valid build-point has been found");
            var cols = Physics.OverlapSphere(thit.point, towerSize, ~maskTerrain);
            int left = cols.Length;
            // The dragged tower may be the one collider found, and it must not block itself.
            if (left == 1 && cols[0].GetComponentInParent<UnitTower>() == tm.dndTower) left = 0;
            return left > 0 ? new SelectInfo("Invalid build-point!", thit.point) : new SelectInfo(thit.point);
        }
        // With terrain included, ground in front of a platform hides it from the ray. Without it,
        // the ray passes through to the platform.
        if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, tm.raycastForTerrain ? mask : maskPlatform))
        {
            var platform = hit.collider.gameObject.layer == Velk.GetLayerPlatform() ? hit.collider.GetComponent<BuildPlatform>() : null;
            if (platform != null)
            {
                // The hit point is snapped to its tile first, so the nearest node is sought from
                // the tile's position.
                var tile = platform.GetTilePos(hit.point, tm.gridSize);
                var node = platform.GetNearestNode(tile, 0);
                if (ID > 0)
                {
                    // The same object is returned while the drag stays on one node, so its
                    // availability is not worked out anew until the node changes.
                    if (ID == lastSelectID && sInfo != null && sInfo.platform == platform && sInfo.nodeID == node.ID) return sInfo;
                    lastSelectID = ID;
                }
                return new SelectInfo(platform, node.ID);
            }
            if (tm.raycastForTerrain && hit.collider.gameObject.layer != Velk.GetLayerPlatform())
                return OffPlatform(ID, true, hit.point);
        }
        return OffPlatform(ID, false, default);
    }

    /// A drag off every platform keeps its one answer, moved to the new point, as a drag over a node
    /// keeps the node's: the camera moving under a still pointer asks again every frame.
    static SelectInfo OffPlatform(int ID, bool hasPoint, Vector3 point)
    {
        const string text = "No platform has been found";
        if (ID > 0)
        {
            // The text is compared as well, because other answers without a platform, such as a
            // blocked free-form point, must not be taken for this one.
            if (ID == lastSelectID && sInfo != null && sInfo.platform == null && sInfo.hasWorldPoint == hasPoint && sInfo.invalidText == text)
            {
                sInfo.buildPoint = point;
                return sInfo;
            }
            lastSelectID = ID;
        }
        return hasPoint ? new SelectInfo(text, point) : new SelectInfo(text);
    }

    // ---- drag and drop ----

    public static UnitTower CreateDragNDropTower(UnitTower template)
    {
        var tm = instance;
        // One drag at a time: a tower still being dragged is destroyed before the new one is made.
        if (tm.dndTower.Alive()) Destroy(tm.dndTower.gameObject);
        var parent = BattleManager.instance.Alive() ? BattleManager.instance.towerTrans : null;
        var tower = Instantiate(template, parent);
        // Parked far above the field until Update has its first answer.
        tower.transform.SetPositionAndRotation(new Vector3(0, 999, 0), Quaternion.Identity);
        tower.isPreview = true;
        tm.dndTower = tower;
        SelectControl.SelectUnit(tower);
        dndCooldown = Time.unscaledTime;
        dndInstanceID += 1;
        // A new drag never reads an answer cached for an earlier drag or platform.
        sInfo = null;
        lastSelectID = -1;
        // NaN compares unequal to everything, so the first Update past the grace is sure to query.
        tm.lastDnDCursorPos = new Vector3(float.NaN, float.NaN, float.NaN);
        CameraControl.DisableScrollCursorDrag();
        return tower;
    }

    protected override void Update()
    {
        if (!dndTower.Alive()) return;
        // A screen over the field takes the pointer; one that did not end the drag when it opened
        // ends it now, leaving the battle stopped as the screen keeps it until it closes.
        if (UIControl.FullScreenOpen())
        {
            float held = Time.timeScale;
            CancelBuild();
            Time.timeScale = held;
            return;
        }
        // The grace keeps the press that took the card out from ending the drag as it lets go on
        // the card. A release on the field within it ends a drag already made: a quick one, or
        // one whose press and release a slow frame brought in together.
        bool released = Input.GetMouseButtonUp(0) && !global::Game.Battle.UI.UI.IsCursorOnUI(-1);
        if (Time.unscaledTime - dndCooldown <= DragGrace && !released) return;
        var m = Input.mousePosition;
        var pointer = new Vector3(m.X, m.Y, 0) + dndOffset;
        var cam = CameraControl.GetMainCam();
        // The keys pan the camera during a drag: a still pointer then looks at another node.
        var ray = cam != null ? cam.ScreenPointToRay(pointer) : default;
        // The query is repeated only when the pointer or the camera's view of it has changed, or
        // when no answer exists. After this block sInfo is set, which ReleaseDrag relies on.
        if (pointer != lastDnDCursorPos || ray.origin != lastDnDRay.origin || ray.direction != lastDnDRay.direction || sInfo == null)
        {
            lastDnDCursorPos = pointer;
            lastDnDRay = ray;
            sInfo = GetSelectInfo(pointer, dndInstanceID, dndTower.radius);
            if (!sInfo.HasWorldPoint() || sInfo.IsOccupied())
            {
                // Without a free spot the tower floats under the pointer, 15 units in front of the
                // camera; over a free one it snaps to the node.
                if (cam != null) dndTower.transform.position = cam.ScreenToWorldPoint(pointer + new Vector3(0, 0, 15));
            }
            else dndTower.transform.position = sInfo.GetPos();
        }
        // Handled after the query, so the drop is judged by where the pointer is in this frame.
        if (released)
        {
            // Let go beyond the window's edge, where the player sees no node: the drag ends unpaid.
            if (m.X < 0 || m.Y < 0 || m.X > Screen.width || m.Y > Screen.height) CancelBuild();
            else ReleaseDrag();
        }
        // The right button cancels. If the release above has already ended the drag, the exit call
        // finds no tower and does nothing.
        if (Input.GetMouseButtonDown(1))
        {
            BattleManager.OpenGridShow(false);
            _ExitDragNDropPhase();
        }
    }

    /// <summary>
    /// Ends the drag with a building or a refusal. The spot is checked before the money, so a bad
    /// spot is reported even when the player could not pay, and both refusals come before anything
    /// is spent.
    /// </summary>
    void ReleaseDrag()
    {
        if (!sInfo.HasValidPoint() || !sInfo.AvailableForBuild() || !sInfo.CanBuildTower(dndTower.prefabID))
        {
            BattleManager.OpenGridShow(false);
            GameControl.NotBuild("无法建造");
            _ExitDragNDropPhase();
            return;
        }
        if (!RscManager.HasSufficientRsc(dndTower.GetCost(-1)))
        {
            GameControl.NotEnoughMoney("资源不足");
            BattleManager.OpenGridShow(false);
            _ExitDragNDropPhase();
            return;
        }
        RscManager.SpendRsc(dndTower.GetCost(-1));
        SelectControl.ClearUnit();
        var tower = dndTower;
        // Free-form towers bring their own platform, whose single node has index 0; otherwise the
        // node from the last query is used.
        if (freeFormMode) AddTower(tower, CreatePlatformForTower(tower, gridSize), 0, true);
        else AddTower(tower, sInfo.platform, sInfo.nodeID, true);
        tower.Build(false);
        // Forgotten without being destroyed, because the dragged object is now the finished tower.
        dndTower = null;
        dndCooldown = Time.unscaledTime;
        BattleManager.OpenGridShow(false);
        CameraControl.EnableScrollCursorDrag();
    }

    public static void SetDragNDropOffset(Vector2 v) => instance.dndOffset = new Vector3(v.X, v.Y, 0);

    /// <summary>
    /// Stays true for DragGrace after a drop, so callers still see the drag while its button
    /// release is being handled.
    /// </summary>
    public static bool InDragNDropPhase() =>
        instance.Alive() && (instance.dndTower.Alive() || Time.unscaledTime - dndCooldown < DragGrace);

    public static UnitTower GetDragNDropTower() => instance.Alive() && instance.dndTower.Alive() ? instance.dndTower : null;

    public static bool DnDHasValidPos() =>
        sInfo != null && sInfo.HasValidPoint() && instance.dndTower.Alive() && sInfo.CanBuildTower(instance.dndTower.prefabID);

    public void CancelBuild()
    {
        BattleManager.OpenGridShow(false);
        _ExitDragNDropPhase();
    }

    public static void ExitDragNDropPhase() => instance?._ExitDragNDropPhase();

    /// A screen opening over the field ends a drag first, without building or paying: its release
    /// would fall on the screen, and the drag would outlive it with the battle frozen. Called before
    /// the screen stops the battle, so it finds the chosen speed and returns to it.
    public static void EndDragForScreen()
    {
        if (instance.Alive() && instance.dndTower.Alive()) instance.CancelBuild();
    }

    void _ExitDragNDropPhase()
    {
        // Does nothing without a drag, so it may be called more than once.
        if (!dndTower.Alive()) return;
        Destroy(dndTower.gameObject);
        SelectControl.ClearUnit();
        dndTower = null;
        CameraControl.EnableScrollCursorDrag();
    }

    // ---- building and registration ----

    /// The new tower, or none when its cost is not covered.
    public static UnitTower BuildTower(UnitTower template, bool autoLv, BuildPlatform platform, int nodeID, bool useRsc, bool isUpgrade, int typeID)
    {
        // The cost is checked and spent before anything is created, so a refused build leaves no
        // object behind. Without useRsc the build is free.
        if (useRsc)
        {
            var cost = template.GetCost(-1);
            if (!RscManager.HasSufficientRsc(cost)) return null;
            RscManager.SpendRsc(cost);
        }
        var parent = BattleManager.instance.Alive() ? BattleManager.instance.towerTrans : null;
        var tower = Instantiate(template, parent);
        // The turn of -90 degrees undoes the +90 that CreatePlatformForTower gives its platform,
        // so a tower placed on such a platform faces as its predecessor did.
        tower.transform.SetPositionAndRotation(platform.GetNode(nodeID).GetPos(), platform.GetRot() * MathX.Euler(-90, 0, 0));
        // The platform becomes a child of the new tower and keeps its place in the world, so it
        // lives and goes with that tower.
        if (UseFreeFormMode()) platform.transform.SetParent(tower.transform, true);
        // Set before AddTower, which counts the tower under its type id. A negative value keeps
        // the template's own type.
        if (typeID >= 0) tower.typeID = typeID;
        // An upgrade occupies the node it already had, so no path update is asked for.
        AddTower(tower, platform, nodeID, !isUpgrade);
        tower.isAutoLevelUp = autoLv;
        return tower;
    }

    /// <summary>
    /// Registers a tower that already stands in the scene. It takes the nearest node of a platform
    /// closer than one grid step, and otherwise gets a platform of its own.
    /// </summary>
    public static void PreBuildTower(UnitTower tower)
    {
        float g = GetGridSize();
        var cols = Physics.OverlapSphere(tower.transform.position, g, LayerMask.Bit(Velk.GetLayerPlatform()));
        var platform = cols.Length > 0 ? cols[0].GetComponent<BuildPlatform>() : null;
        if (platform != null && platform.nodeGraph != null)
        {
            var node = platform.GetNearestNode(tower.transform.position, 0);
            if (Vector3.Distance(node.GetPos(), tower.transform.position) < g)
            {
                AddTower(tower, platform, node.ID, true);
                tower.transform.position = node.GetPos();
                return;
            }
        }
        AddTower(tower, CreatePlatformForTower(tower, g), 0, true);
    }

    /// <summary>
    /// Makes a platform with one node as a child of the tower; callers then use node 0. Its
    /// collider has a radius of half the given size.
    /// </summary>
    public static BuildPlatform CreatePlatformForTower(UnitTower tower, float size)
    {
        var go = new GameObject("platform");
        go.transform.SetParent(tower.transform, false);
        go.transform.localRotation = MathX.Euler(90, 0, 0);
        go.AddComponent<SphereCollider>().radius = size * 0.5f;
        var p = go.AddComponent<BuildPlatform>();
        go.layer = Velk.GetLayerPlatform();
        p.SingleNodePlatform();
        p.enabled = false;
        return p;
    }

    /// <summary>
    /// The common registration for every new tower. It takes no payment and checks no limit, so
    /// callers must have done both.
    /// </summary>
    public static void AddTower(UnitTower tower, BuildPlatform platform, int nodeID, bool updatePath)
    {
        var tm = instance;
        tower.isPreview = false;
        tower.instanceID = tm.towerCounter++;
        tm.activeTowerList.Add(tower);
        if (tower.IsSupport()) tm.supportTowerList.Add(tower);
        // Without a platform or with a negative node the tower is still listed and counted, but
        // holds no build spot.
        if (platform != null && nodeID >= 0)
        {
            tower.SetBuildPoint(platform, nodeID);
            platform.BuildTower(nodeID, tower, updatePath);
        }
        int type = tower.GetTypeID();
        int i = tm.towerCounterTypeID.IndexOf(type);
        if (i < 0) { tm.towerCounterTypeID.Add(type); tm.towerCounterList.Add(1); }
        else tm.towerCounterList[i] += 1;
        // Announced last, so that listeners find the lists and counts already up to date.
        UnitTower.NewTower(tower);
        Velk.OnNewTower(tower);
    }

    /// <summary>
    /// Undoes the lists and the type count of AddTower. It tolerates a missing manager, as towers
    /// may go after the manager at the end of a battle.
    /// </summary>
    public static void RemoveTower(UnitTower tower)
    {
        var tm = instance;
        if (tm == null) return;
        tm.activeTowerList.Remove(tower);
        if (tower.IsSupport()) tm.supportTowerList.Remove(tower);
        UnitTower.RemoveTower(tower);
        int i = tm.towerCounterTypeID.IndexOf(tower.GetTypeID());
        if (i >= 0) tm.towerCounterList[i] -= 1;
        // The same event serves for removal, with null in place of a tower.
        Velk.OnNewTower(null);
    }

    /// <summary>
    /// Takes the tower out of the range queries but leaves its type count alone, so it still uses
    /// up its place in the limit. AddFuhuoTower puts it back in the same way, without a new
    /// instance id or count.
    /// </summary>
    public static void RemoveFuhuoTower(UnitTower tower)
    {
        instance.activeTowerList.Remove(tower);
        if (tower.IsSupport()) instance.supportTowerList.Remove(tower);
    }

    public static void AddFuhuoTower(UnitTower tower)
    {
        instance.activeTowerList.Add(tower);
        if (tower.IsSupport()) instance.supportTowerList.Add(tower);
    }

    /// <summary>
    /// True while another tower of this type may be built: with a limit of 3, two built allow one
    /// more and three do not. A negative type or a limit of 0 or less means unlimited.
    /// </summary>
    public static bool CheckTowerCounterLimit(int typeID, int limit)
    {
        if (typeID < 0 || limit <= 0) return true;
        int i = instance.towerCounterTypeID.IndexOf(typeID);
        return i < 0 || instance.towerCounterList[i] < limit;
    }

    /// <summary>
    /// The number still to be built: a limit of 3 with one standing gives 2. A negative type is not
    /// counted and returns the full limit.
    /// </summary>
    public static int GetCurTowerNum(int typeID, int limit)
    {
        if (typeID < 0) return limit;
        int i = instance.towerCounterTypeID.IndexOf(typeID);
        return limit - (i < 0 ? 0 : instance.towerCounterList[i]);
    }

    // ---- unit queries ----

    public static List<UnitTower> GetActiveTowerList() => instance.Alive() ? instance.activeTowerList : null;
    public static List<UnitTower> GetSupportTowerList() => instance.supportTowerList;
    public static Dictionary<int, UnitTower> GetSummomUnitDict() => instance.summonUnitDict;
    /// <summary>
    /// A new list, so callers may change it freely; GetActiveTowerList hands out the live one.
    /// </summary>
    public static List<Unit> GetActiveUnitList() => new(instance.activeTowerList);

    public static List<UnitTower> GetAllTowerOfType1(int prefabID) => instance.activeTowerList.FindAll(t => t.prefabID == prefabID);

    /// <summary>
    /// Upgrades towers of one kind until the money runs out. The cost is read once from the first
    /// tower, and the loop walks a separate list, so towers swapped in activeTowerList by an
    /// upgrade do not disturb it.
    /// </summary>
    public static void UpgradeAllTowerOfType(int prefabID)
    {
        var towers = GetAllTowerOfType1(prefabID);
        if (towers.Count == 0) return;
        var cost = towers[0].GetUpgradeCost(0);
        foreach (var t in towers)
        {
            if (!RscManager.HasSufficientRsc(cost)) break;
            t.Upgrade(0);
        }
    }

    public static List<Unit> GetUnitsWithinRange(Unit srcUnit, float range) => GetUnitsWithinRange(srcUnit.GetPos(), range);

    /// <summary>
    /// Measures to the tower's edge: with a unitRadius of 0.5 and a range of 3, towers whose centre
    /// is nearer than 3.5 are included.
    /// </summary>
    public static List<Unit> GetUnitsWithinRange(Vector3 pos, float range)
    {
        var list = new List<Unit>();
        foreach (var t in instance.activeTowerList)
            if (Vector3.Distance(pos, t.GetPos()) < t.unitRadius + range) list.Add(t);
        return list;
    }

    /// <summary>
    /// Returns the living towers within range and also sets src.canMoveToEnemy to the nearest one
    /// within the wider search range. If none is that near, the field keeps its earlier value.
    /// </summary>
    public static List<Unit> GetUnitsWithinSerchRange(Unit src, float range)
    {
        var list = new List<Unit>();
        // Starts as the outer limit and shrinks to the distance of the best tower so far. With a
        // range of 3 and an added 2 it begins at 6, so a radius above 1 does not extend the
        // search.
        float bound = src.mySerchAddRange + range + 1;
        var pos = src.GetPos();
        foreach (var t in instance.activeTowerList)
        {
            if (!t.Alive() || t.IsDestroyed()) continue;
            float d = Vector3.Distance(pos, t.GetPos());
            if (d < t.unitRadius + range) list.Add(t);
            if (d < bound && d < t.unitRadius + range + src.mySerchAddRange)
            {
                src.canMoveToEnemy = t;
                bound = d;
            }
        }
        return list;
    }
}
