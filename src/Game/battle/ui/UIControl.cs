using System.Collections;

namespace Game.Battle.UI;

/// The battle's one reader of pointer input on the map: selects towers, opens the build bar on a
/// free node, fires an ability waiting for its target and clears selections on a secondary press.
/// It also holds the interface settings the battle screens ask for.
public sealed class UIControl : MonoBehaviour
{
    public bool isGameScene = true;
    public bool touchMode;
    public _BuildMode buildMode = _BuildMode.PointNBuild;
    public bool disableCameraDragOnDragNDrop = true;
    public Vector2 dragNDropOffset;
    public bool usePieMenuForBuild;
    public _TargetMode targetMode = _TargetMode.DragNDrop;
    public bool alwaysShowHPOverlay;
    public bool showTextOverlay;
    public float scaleReferenceWidth = UI.DefaultReferenceWidth;
    public bool wasCursorOnUI;

    static readonly ScreenInstance<UIControl> _instance = new();
    public static int pendingAbilityIdx = -1;

    // A battle starts with nothing waiting for a target, whatever the last one left behind.
    static UIControl() => Engine.RegisterReset(() => pendingAbilityIdx = -1);

    public static UIControl instance => _instance.Value;

    protected override void OnDestroy() => _instance.Release(this);

    protected override void Awake()
    {
        _instance.Set(this);
        pendingAbilityIdx = -1;
        UITowerSelect.isInMoveFlagTime = false;
    }

    protected override void Start()
    {
        if (isGameScene && TowerManager.UseFreeFormMode() && buildMode == _BuildMode.PointNBuild)
        {
            Log.Warning("PointNBuild mode is not supported when using FreeFormMode in TowerManager, changed to DragNDrop instead");
            buildMode = _BuildMode.DragNDrop;
        }
    }

    protected override void OnEnable()
    {
        Velk.onNewBuildableE += OnNewBuildable;
        Velk.onNewAbilityE += OnNewAbility;
        Velk.onGameOverE += OnGameOver;
        Velk.onReplaceBuildableE += OnReplaceBuildable;
    }

    protected override void OnDisable()
    {
        Velk.onNewBuildableE -= OnNewBuildable;
        Velk.onNewAbilityE -= OnNewAbility;
        Velk.onGameOverE -= OnGameOver;
        Velk.onReplaceBuildableE -= OnReplaceBuildable;
    }

    public static bool IsGameScene() => instance != null && instance.isGameScene;
    public static bool InTouchMode() => instance != null && instance.touchMode;
    public static bool UsePointNBuildMode() => instance.buildMode == _BuildMode.PointNBuild;
    public static bool UseDragNDropMode() => instance.buildMode == _BuildMode.DragNDrop;
    public static bool UsePieMenuForBuild() => instance.usePieMenuForBuild;
    public static bool UseDragNDropTgtMode() => instance.targetMode == _TargetMode.DragNDrop;
    public static bool UseSelectNDeployTgtMode() => instance.targetMode == _TargetMode.SelectNDeploy;
    public static bool AlwaysShowHPOverlay() => instance.alwaysShowHPOverlay;
    public static bool ShowTextOverlay() => instance.showTextOverlay;
    public static bool DisableCameraDragOnDragNDrop() => instance.disableCameraDragOnDragNDrop;
    public static float GetScaleReferenceWidth() => instance != null ? instance.scaleReferenceWidth : UI.DefaultReferenceWidth;
    public static int GetPendingAbilityIdx() => pendingAbilityIdx;
    public static bool InTargetSelectionMode() => AbilityManager.InTargetSelectionMode() || pendingAbilityIdx >= 0;

    public static void SelectAbility(int idx)
    {
        if (UseDragNDropTgtMode()) AbilityManager.SelectAbility(idx);
        else instance.StartCoroutine(instance.SelectAbilityRoutine(idx));
    }

    public static void ClearSelectedAbility()
    {
        pendingAbilityIdx = -1;
        if (AbilityManager.InTargetSelectionMode()) AbilityManager.ClearSelect();
    }

    /// The release that pressed the ability button never fires it; the next release on the map does.
    IEnumerator SelectAbilityRoutine(int idx)
    {
        while (!Input.GetMouseButtonUp(0)) yield return null;
        yield return null;
        pendingAbilityIdx = idx;
    }

    void OnGameOver(bool playerWon) => UIGameOverScreen.Show(playerWon);
    void OnNewAbility(Ability ability) => UIAbilityButton.NewAbility(ability);
    void OnNewBuildable(UnitTower tower) => Log.Error("OnNewBuildable");
    void OnReplaceBuildable(int idx, UnitTower tower) => Log.Error("OnReplaceBuildable");

    /// A full-screen battle screen is open: the pointer is that screen's, not the map's or a
    /// dragged tower's behind it. One fading out has already given the pointer back.
    public static bool FullScreenOpen()
    {
        var bm = BattleManager.instance;
        return Holds(UIPauseScreen.instance) || Holds(UIPerkScreen.instance) || Holds(UIGameOverScreen.instance) || UIHUD.BondDetailsOpen()
            || bm != null && Shown(bm.missionTips);
    }

    static bool Holds(UIScreen screen) => screen != null && screen.TakesPointer();

    /// Clicks on the map do nothing behind a full-screen screen or the build grid.
    static bool ModalScreenOpen()
    {
        var bm = BattleManager.instance;
        return FullScreenOpen() || bm != null && bm.gridTrans != null && Shown(bm.gridTrans.gameObject);
    }

    static bool Shown(GameObject obj) => obj != null && obj.activeInHierarchy;

    protected override void Update()
    {
        if (!isGameScene) return;
        if (TowerManager.InDragNDropPhase())
        {
            TowerManager.SetDragNDropOffset(dragNDropOffset);
            return;
        }
        int p = Input.touchCount == 0 ? -1 : 0;
        bool modal = ModalScreenOpen();
        bool onUI = UI.IsCursorOnUI(p);
        if (!modal && Input.GetMouseButtonDown(0) && !onUI && !UITowerSelect.isInMoveFlagTime && !InTargetSelectionMode()) OnMapClick();
        if (!modal && Input.GetMouseButtonUp(0) && !wasCursorOnUI && !UITowerSelect.isInMoveFlagTime)
        {
            if (AbilityManager.InTargetSelectionMode()) OnCursorDownAbilityTargetMode(-1);
            else if (pendingAbilityIdx >= 0)
            {
                OnCursorDownAbilityTargetMode(pendingAbilityIdx);
                pendingAbilityIdx = -1;
            }
        }
        if (!modal && Input.GetMouseButtonDown(1))
        {
            if (UsePointNBuildMode())
            {
                SelectControl.ClearNode();
                UIManager.Instance?.TwoHide();
            }
            bool panelOpen = UITowerSelect.IsShowing();
            UITowerSelect.isInMoveFlagTime = false;
            SelectControl.ClearUnit();
            if (panelOpen) UITowerSelect.Hide(false);
        }
        if (UsePointNBuildMode())
        {
            var info = TowerManager.GetSelectInfo(Pointer, -1, 1);
            if (info.platform != null) SelectControl.SelectNode(info.platform, info.nodeID);
            else SelectControl.ClearNode();
        }
        wasCursorOnUI = UI.IsCursorOnUI(p);
    }

    static Vector3 Pointer => new(Input.mousePosition, 0);

    void OnMapClick()
    {
        var info = TowerManager.GetSelectInfo(Pointer, -1, 1);
        bool towerSelected = false;
        // A hero stands a head taller than its node: a press on its figure, where the node behind
        // is free or off the platform, still means that hero.
        var onNode = info.HasValidPoint() ? info.GetTower() : null;
        // A fallen hero waiting to rise keeps its node but has no panel: its upgrade could not start.
        if (onNode != null && onNode.IsDestroyed()) onNode = null;
        var tower = onNode ?? TowerFigures.Under(Pointer);
        if (tower != null)
        {
            SelectControl.SelectUnit(tower);
            UITowerSelect.Show(tower, false);
            towerSelected = true;
        }
        else if (info.HasValidPoint() && UsePointNBuildMode() && info.AvailableForBuild() && info.buildableList.Count > 0)
        {
            UIManager.Instance?.OneShow(info, false);
            SelectControl.SelectNode(info.platform, info.nodeID);
            SelectControl.ClearUnit();
            UITowerSelect.Hide(false);
            return;
        }
        if (UsePointNBuildMode())
        {
            SelectControl.ClearNode();
            UIManager.Instance?.TwoHide();
        }
        if (towerSelected) return;
        SelectControl.ClearUnit();
        UITowerSelect.Hide(false);
    }

    void OnCursorDownAbilityTargetMode(int idx)
    {
        var tgt = AbilityManager.OnCursorDown(Pointer, idx);
        if (tgt.valid) AbilityManager.ActivateAbility(idx, tgt.pos);
        else Log.Info("target not valid");
    }
}
