using System.Globalization;

namespace Game.Battle.UI;

/// The panel of the tower the player pressed: name, description, up to three upgrades, sale,
/// automatic upgrading, targeting controls and the soldiers' rally flag. The battle is frozen
/// while it is open.
public sealed class UITowerSelect : UIScreen
{
    static readonly string[] TargetModeNames = { "Nearest To Goal", "Nearest", "Strongest", "Weakest", "Random" };

    public bool showTowerLevel;
    public Text lbTowerName, lbTowerDesp;
    public bool allowTargetModeSwitch;
    public GameObject targetModeObj;
    public UIButton buttonTargetMode = new();
    public bool allowTargetDirSwitch;
    public GameObject targetDirObj;
    public Slider sliderTargetDir;
    public Text lbTargetDir;
    public List<UIButton> upgradeButtons = new();
    public UnitTower sTower;
    public UIButton buttonSell = new();
    public Button btnMove;
    public MoxMoveFlag moveVfxShow;
    public GameObject uiTowerPanel;
    public Button btnAutoLv;
    public GameObject autoUpTipObj;
    public int currentIdx = -1;
    public static bool isInMoveFlagTime;
    public bool selling;
    public bool isConstructing;
    public bool showing;

    static readonly int WalkableMask = LayerMask.Bit(Velk.GetLayerTerrain()) | LayerMask.Bit(Velk.GetLayerPlatform())
        | LayerMask.Bit(Velk.GetLayerNoBuild()) | LayerMask.Bit(Velk.GetLayerPlatformHeightOffset());

    static readonly ScreenInstance<UITowerSelect> _instance = new();
    static UITowerSelect() => Engine.RegisterReset(() => isInMoveFlagTime = false);
    public static UITowerSelect instance => _instance.Value;

    protected override void OnDestroy() => _instance.Release(this);

    protected override void Awake()
    {
        base.Awake();
        _instance.Set(this);
    }

    protected override void Start()
    {
        var first = upgradeButtons[0];
        for (int i = 0; i < 3; i++)
        {
            if (i > 0) upgradeButtons.Add(UIButton.Clone(first.rootObj, "BuildButton" + (i + 1), Vector3.Zero));
            var b = upgradeButtons[i];
            b.Init();
            int idx = i;
            b.SetClick(() => OnUpgradeButton(idx));
            b.rootT.SetSiblingIndex(i);
        }
        buttonSell.Init();
        buttonSell.SetClick(OnSellButton);
        UIToolsHelper.SetListener(btnMove, OnMoveBtnClicked);
        UIToolsHelper.SetListener(btnAutoLv, OnAutoLvClicked);
        if (buttonTargetMode.rootObj != null)
        {
            buttonTargetMode.Init();
            buttonTargetMode.SetClick(OnTargetModeButton);
        }
        if (sliderTargetDir != null) UIToolsHelper.SetListener(sliderTargetDir, _ => TargetDirSliderValueChange());
        if (targetModeObj != null) targetModeObj.SetActive(allowTargetModeSwitch);
        if (targetDirObj != null) targetDirObj.SetActive(allowTargetDirSwitch);
        thisObj.SetActive(false);
    }

    public static bool IsShowing() => instance != null && instance.showing;

    public static void Show(UnitTower tower, bool instant) => instance?.Open(tower);

    /// Closing always ends move-flag time and drops an ability left waiting, so the map never
    /// stays deaf behind a closed panel.
    public static void Hide(bool instant)
    {
        var s = instance;
        if (s == null) return;
        if (s.showing || isInMoveFlagTime) UIControl.ClearSelectedAbility();
        isInMoveFlagTime = false;
        s.showing = false;
        BattleManager.TimeSlow(false, 0);
        if (s.thisObj.activeSelf) s._Hide(instant, FadeDuration);
    }

    void Open(UnitTower tower)
    {
        sTower = tower;
        uiTowerPanel.SetActive(true);
        btnMove.gameObject.SetActive(tower.isMonSummon);
        if (UIControl.InTouchMode())
        {
            currentIdx = -1;
            selling = false;
            foreach (var b in upgradeButtons) b.SetHighlight(false);
            buttonSell.SetHighlight(false);
        }
        BattleManager.TimeSlow(true, 0);
        Draw();
        showing = true;
        _Show(thisObj.activeSelf, FadeDuration);
    }

    /// A perk bought over the open panel (its button stays pressable) can change the tower's prices
    /// or unlock its branches: the panel shows them at once, so the price pressed is the one paid.
    public static void Redraw()
    {
        var s = instance;
        if (s != null && s.showing && s.sTower.Alive()) s.Draw();
    }

    void Draw()
    {
        UpdateDisplay();
        // The rule button names this tower's rule, not the one last chosen on another tower.
        ShowTargetMode();
        bool canUpgrade = upgradeButtons[0].rootObj.activeSelf;
        btnAutoLv.gameObject.SetActive(canUpgrade);
        if (canUpgrade) autoUpTipObj.SetActive(sTower.isAutoLevelUp);
    }

    void UpdateDisplay()
    {
        lbTowerName.text = showTowerLevel
            ? sTower.unitName + " lvl-" + sTower.GetDisplayLevel().ToString(CultureInfo.InvariantCulture)
            : sTower.unitName;
        lbTowerDesp.text = sTower.isHero ? sTower.desp + "(升级将大幅提升基础属性)" : sTower.desp;
        if (sTower.InConstruction())
        {
            foreach (var b in upgradeButtons) b.SetActive(false);
            buttonSell.SetActive(false);
            isConstructing = true;
        }
        else CheckDisplayUpgradeSellButton();
    }

    void CheckDisplayUpgradeSellButton()
    {
        int type = sTower.GetUpgradeType();
        int n = sTower.GetUpgradeOptionCount();
        for (int i = 0; i < upgradeButtons.Count; i++)
        {
            var b = upgradeButtons[i];
            if (i < n && sTower.ReadyForUpgrade(i))
            {
                var cost = type == 1 ? sTower.GetUpgradeTower(i).GetCost(-1) : sTower.GetUpgradeCost(0);
                DrawCost(b, cost);
                if (b.button != null) b.button.interactable = true;
                b.SetActive(true);
            }
            else b.SetActive(false);
        }
        DrawCost(buttonSell, sTower.GetSellValue());
        buttonSell.SetActive(!sTower.disableSelling);
    }

    static void DrawCost(UIButton b, List<float> cost)
    {
        b.SetLabel(UI.Amount(cost, 0));
        string second = UI.Amount(cost, 1);
        bool show = second != "0";
        if (b.label2 != null)
        {
            b.label2.text = second;
            b.label2.gameObject.SetActive(show);
        }
        if (b.rsc2 != null) b.rsc2.SetActive(show);
    }

    protected override void Update()
    {
        if (sTower == null) return;
        if (isConstructing && !sTower.InConstruction())
        {
            isConstructing = false;
            UpdateDisplay();
        }
        if (!isInMoveFlagTime || !Input.GetMouseButtonDown(0)) return;
        // A press on a widget is the widget's (继续 on the pause over the field, a perk card, the
        // wave bar), not a flag planted on the field under it.
        if (UI.IsCursorOnUI(Input.touchCount == 0 ? -1 : 0)) return;
        var cam = Camera.main;
        if (cam == null) return;
        // The flag goes where soldiers walk: a press on a tower, a rock or a creep plants it on the
        // ground or platform the pointer is over, not on the roof the ray meets first.
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, 1000, WalkableMask)) return;
        if (Vector3.Distance(hit.point, sTower.GetPos()) < sTower.GetAttackRange())
        {
            moveVfxShow.ShowMoveObj(hit.point);
            sTower.SetNewChildPos(hit.point);
            isInMoveFlagTime = false;
            SelectControl.ClearUnit();
            Hide(false);
        }
        else moveVfxShow.ShowNoMoveObj(hit.point);
    }

    public void OnUpgradeButton(int idx)
    {
        if (!showing) return;
        if (UIControl.InTouchMode())
        {
            if (currentIdx != idx)
            {
                if (currentIdx >= 0) upgradeButtons[currentIdx].SetHighlight(false);
                upgradeButtons[idx].SetHighlight(true);
                currentIdx = idx;
                if (selling) { selling = false; buttonSell.SetHighlight(false); }
                return;
            }
            upgradeButtons[idx].SetHighlight(false);
            currentIdx = -1;
        }
        if (sTower.GetUpgradeType() == 1)
        {
            var target = sTower.upgradeTowerList[idx];
            if (!TowerManager.CheckTowerCounterLimit(target.GetTypeID(), target.limitInScene))
            {
                GameControl.InvalidAction("Tower Limit Reached");
                return;
            }
        }
        if (RscManager.HasSufficientRsc(sTower.GetUpgradeCost(idx)))
        {
            sTower.Upgrade(idx);
            SelectControl.ClearUnit();
            Hide(false);
        }
        else GameControl.NotEnoughMoney("资源不足");
    }

    public void OnSellButton()
    {
        if (!showing) return;
        if (UIControl.InTouchMode())
        {
            if (!selling)
            {
                buttonSell.SetHighlight(true);
                selling = true;
                if (currentIdx >= 0) { upgradeButtons[currentIdx].SetHighlight(false); currentIdx = -1; }
                return;
            }
            buttonSell.SetHighlight(false);
            selling = false;
        }
        sTower.Sell();
        SelectControl.ClearUnit();
        Hide(false);
    }

    // The panel shows its buttons while it fades out after a sale or an upgrade: a press on one
    // then is a press on a closed panel.
    public void OnAutoLvClicked()
    {
        if (!showing) return;
        sTower.isAutoLevelUp = !sTower.isAutoLevelUp;
        autoUpTipObj.SetActive(sTower.isAutoLevelUp);
    }

    public void OnTargetModeButton()
    {
        if (!showing) return;
        sTower.CycleTargetMode();
        ShowTargetMode();
    }

    void ShowTargetMode()
    {
        if (buttonTargetMode.rootObj != null) buttonTargetMode.SetLabel(TargetModeNames[Math.Clamp((int)sTower.targetMode, 0, TargetModeNames.Length - 1)]);
    }

    public void TargetDirSliderValueChange()
    {
        sTower.targetingDir = sliderTargetDir.value;
        lbTargetDir.text = sliderTargetDir.value.ToString("f0", CultureInfo.InvariantCulture);
        SelectControl.RefreshUnit();
    }

    /// On a closing panel the flag would wait unseen, and the map stay deaf to every press.
    public void OnMoveBtnClicked()
    {
        if (!showing) return;
        isInMoveFlagTime = true;
        uiTowerPanel.SetActive(false);
    }
}
