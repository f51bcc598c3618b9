/*
 * Start filters the roster down to this tab's row and clones one button per tower, keeping the row
 * list and the button list in step. From there the build mode decides the path. In drag and drop
 * the bar stays visible, its limits are refreshed on every onNewTowerE event, and a press hands
 * the tower to TowerManager's drag. In point and build the bar starts hidden; Show stores the
 * selected node in sInfo, from which labels, hover and building then take their towers, and Hide
 * closes it again.
 */
using System.Globalization;

namespace Game.Battle.UI;

/// One tab of the build bar: a button per buildable tower of its row, with its cost, camp and the
/// count still allowed. Drag and drop: a press hands a new tower to the roster's drag. Point and
/// build: the bar opens on a free node and a press builds there at once.
public sealed class UIBuildButton : UIScreen
{
    /// <summary>
    /// The row this tab shows: Start takes only towers whose towerRowIndex equals it.
    /// </summary>
    public int showTowerIndex;
    public HorizontalLayoutGroup buttonLayoutGroup;
    public List<UIButton> buildButtons = new();
    public GameObject buttonPrefab;
    /// <summary>
    /// The whole roster across the rows, addressed by a tower's inbuildableIndex.
    /// </summary>
    public List<UnitTower> buildableList = new();
    /// <summary>
    /// The towers of this row, parallel to buildButtons as Start fills them: entry j belongs to
    /// button j.
    /// </summary>
    public List<UnitTower> buidlRowTowerList = new();
    public SelectInfo sInfo;
    public int touchModeButtonIdx = -1;
    /// <summary>
    /// When Show last ran; OnBuildButton compares against it to ignore a press from that same
    /// moment.
    /// </summary>
    public float showTime;

    readonly List<Vector3> _piePositions = new();

    protected override void OnEnable() => Velk.onNewTowerE += OnNewTower;
    protected override void OnDisable() => Velk.onNewTowerE -= OnNewTower;

    void OnNewTower(UnitTower tower)
    {
        // A new tower can use up a limit, so the counts and the pressable state are read again.
        if (UIControl.UseDragNDropMode()) UpdateBuildableStatus();
    }

    protected override void Start()
    {
        buttonPrefab.SetActive(false);
        buildButtons.Clear();
        buidlRowTowerList.Clear();
        buildableList = TowerManager.GetBuildableList();
        for (int i = 0; i < buildableList.Count; i++)
        {
            var t = buildableList[i];
            if (t.towerRowIndex != showTowerIndex) continue;
            // The place in the whole roster is kept because the button index counts within the row
            // only: towers at 2 and 5 get buttons 0 and 1, yet must be found again at 2 and 5.
            t.inbuildableIndex = i;
            buidlRowTowerList.Add(t);
        }
        for (int j = 0; j < buidlRowTowerList.Count; j++)
        {
            var t = buidlRowTowerList[j];
            var cost = t.GetCost(-1);
            int kind = PaidIn(cost);
            AddBuildButton(j, t.inbuildableIndex, t, UI.Amount(cost, kind), kind);
        }
        // Point and build has no node selected yet, so the bar stays hidden until Show.
        if (UIControl.UsePointNBuildMode()) thisObj.SetActive(false);
        else
        {
            UpdateBuildableStatus();
            canvasGroup.alpha = 1;
            thisObj.SetActive(true);
        }
    }

    /// The resource a tower's price is written in: gold when it costs gold, else spirit stone.
    static int PaidIn(List<float> cost) => cost.Count > 0 && cost[0] > 0 ? 0 : 1;

    void AddBuildButton(int idx, int ableBuildIndex, UnitTower tower, string txt, int coinType)
    {
        var b = UIButton.Clone(buttonPrefab, "Button" + idx, Vector3.Zero);
        buildButtons.Add(b);
        b.SetActive(true);
        // In drag and drop the tower leaves the button as the pointer goes down, so it can be dragged out and let go on a node.
        if (UIControl.UseDragNDropMode()) b.SetPress(() => OnBuildButton(idx, ableBuildIndex));
        else b.SetClick(() => OnBuildButton(idx, ableBuildIndex));
        // With touch in point and build there are no hover callbacks; OnBuildButton itself calls
        // the hover handler on the first press.
        if (!(UIControl.InTouchMode() && UIControl.UsePointNBuildMode())) b.SetCallback(OnHoverBuildButton, OnExitBuildButton);
        if (b.image2 != null)
        {
            b.image2.sprite = FGameMain.Instance?.GetController<IAtlasController>()?.GetCampSprite(tower.towerFetterType);
            b.image2.enabled = b.image2.sprite != null;
        }
        ShowIcon(b, tower);
        if (b.labelName != null) b.labelName.text = tower.unitName;
        b.SetLabel(txt);
        if (b.label2 != null)
        {
            // A limit below 2 shows no number or plate; from 2 up the limit is written here, and
            // UpdateBuildableStatus later replaces it with TowerManager's count.
            bool limited = tower.limitInScene >= 2;
            b.label2.gameObject.SetActive(limited);
            b.rootT.Find("NumBg")?.gameObject.SetActive(limited);
            if (limited) b.label2.text = tower.limitInScene.ToString(CultureInfo.InvariantCulture);
        }
        b.imageStone?.SetActive(coinType == 1);
        b.imageMoney?.SetActive(coinType != 1);
    }

    /// A tower without a picture shows none rather than a blank square.
    static void ShowIcon(UIButton b, UnitTower tower)
    {
        b.SetImage(tower.icon);
        if (b.image != null) b.image.enabled = tower.icon != null;
    }

    public void UpdateBuildableStatus()
    {
        for (int j = 0; j < buildButtons.Count; j++)
        {
            var b = buildButtons[j];
            var t = buidlRowTowerList[j];
            if (b.label2 != null && t.limitInScene >= 1)
                b.label2.text = TowerManager.GetCurTowerNum(t.prefabID, t.limitInScene).ToString(CultureInfo.InvariantCulture);
            if (b.button != null) b.button.interactable = TowerManager.CheckTowerCounterLimit(t.prefabID, t.limitInScene);
        }
    }

    public void Show(SelectInfo info, bool instant)
    {
        showTime = Time.time;
        // The node has to be stored before UpdateDisplay, which reads its towers from it.
        sInfo = info;
        UpdateDisplay();
        _Show(false, FadeDuration);
    }

    public void Hide(bool instant)
    {
        // A bar already hidden returns early, so it does not clear the sample tower either.
        if (!thisObj.activeSelf) return;
        if (UIControl.UsePointNBuildMode())
        {
            TowerManager.HideSampleTower();
            ClearTouchModeSelect();
        }
        _Hide(true, FadeDuration);
    }

    public void RefreshPrice(float factor)
    {
        for (int j = 0; j < buildButtons.Count && j < buidlRowTowerList.Count; j++)
        {
            // The cost is asked for again instead of being computed from factor, which this method
            // does not use.
            var cost = buidlRowTowerList[j].GetCost(-1);
            buildButtons[j].SetLabel(UI.Amount(cost, PaidIn(cost)));
        }
    }

    /// Point and build: the buttons show the node's own buildable towers.
    void UpdateDisplay()
    {
        var list = sInfo?.buildableList;
        for (int i = 0; i < buildButtons.Count; i++)
        {
            var b = buildButtons[i];
            // Buttons are refilled by position in the node's list: with three towers and five
            // buttons, the last two are hidden. Without a node all are hidden.
            if (list != null && i < list.Count)
            {
                ShowIcon(b, list[i]);
                if (b.labelName != null) b.labelName.text = list[i].unitName;
                b.SetLabel(UI.Amount(list[i].GetCost(-1), 0));
                b.SetActive(true);
            }
            else b.SetActive(false);
        }
    }

    /// <summary>
    /// Two index spaces meet here: point and build reads the node's list by button position, drag
    /// and drop reads the whole roster by the index stored in Start.
    /// </summary>
    UnitTower TowerOf(int idx, int inableIndex) =>
        UIControl.UsePointNBuildMode() ? sInfo.buildableList[idx] : buildableList[inableIndex];

    public void OnBuildButton(int idx, int inableIndex)
    {
        // Time.time stands still within a frame, so a press in the frame that opened the bar is
        // dropped and the click on the node cannot also build.
        if (Time.time - showTime <= 0) return;
        var b = buildButtons[idx];
        if (b.button != null && !b.button.IsInteractable()) return;
        if (UIControl.UsePointNBuildMode())
        {
            if (UIControl.InTouchMode())
            {
                // The first touch only marks the button and previews the tower; a second on the
                // same button builds, and one on another button moves the mark there.
                if (touchModeButtonIdx != idx)
                {
                    ClearTouchModeSelect();
                    touchModeButtonIdx = idx;
                    b.SetHighlight(true);
                    OnHoverBuildButton(b.rootObj);
                    return;
                }
                ClearTouchModeSelect();
            }
            var tower = TowerOf(idx, inableIndex);
            if (!CheckCost(tower.GetCost(-1))) return;
            // Built before the calls below clear the node selection and hide the bar, while sInfo
            // still supplies the platform and node.
            TowerManager.BuildTower(tower, false, sInfo.platform, sInfo.nodeID, true, false, -1);
            SelectControl.ClearNode();
            UITooltip.Hide();
            Hide(false);
            TowerManager.HideSampleTower();
        }
        else
        {
            var tower = TowerOf(idx, inableIndex);
            if (!CheckCost(tower.GetCost(-1))) return;
            // The selected tower's panel and an ability waiting for its target go before the grid stops
            // the battle, so the drop never runs the battle again behind a hold meant to keep it frozen.
            UITowerSelect.Hide(false);
            if (UIControl.InTargetSelectionMode()) UIAbilityButton.instance?.OnClearSelectButton();
            BattleManager.OpenGridShow(true);
            SelectControl.ClearUnit();
            TowerManager.CreateDragNDropTower(tower);
        }
    }

    static bool CheckCost(List<float> cost)
    {
        // Only checks the resources and reports a shortage; nothing is paid here.
        if (RscManager.HasSufficientRsc(cost)) return true;
        GameControl.NotEnoughMoney("资源不足");
        return false;
    }

    static readonly Vector3 TooltipOffset = new(0, 0.25f, 0);

    public void OnHoverBuildButton(GameObject butObj)
    {
        // Turns the button object into its list position; an object that matches no button gives
        // 0, the first entry.
        int i = UI.GetItemIndex(butObj, buildButtons);
        if (UIControl.UseDragNDropMode())
        {
            // Corner 1 is the button's top-left, from which the tooltip is placed with a slight
            // upward offset.
            UITooltip.Show(buidlRowTowerList[i], UI.GetCorner(buildButtons[i].rectT, 1), 0, TooltipOffset);
            return;
        }
        if (sInfo == null || i >= sInfo.buildableList.Count) return;
        var tower = sInfo.buildableList[i];
        if (UIControl.UsePieMenuForBuild()) UITooltip.Show(tower);
        else UITooltip.Show(tower, UI.GetCorner(buildButtons[i].rectT, 1), 0, TooltipOffset);
        TowerManager.ShowSampleTower(tower.prefabID, sInfo);
    }

    public void OnExitBuildButton(GameObject butObj)
    {
        UITooltip.Hide();
        if (UIControl.UsePointNBuildMode()) TowerManager.HideSampleTower();
    }

    public void ClearTouchModeSelect()
    {
        if (touchModeButtonIdx < 0) return;
        TowerManager.HideSampleTower();
        buildButtons[touchModeButtonIdx].SetHighlight(false);
        // The object is read before the index goes back to -1, because the exit handler below
        // still needs it.
        var obj = buildButtons[touchModeButtonIdx].rootObj;
        touchModeButtonIdx = -1;
        OnExitBuildButton(obj);
    }

    protected override void Update()
    {
        if (!UIControl.UsePointNBuildMode() || !UIControl.UsePieMenuForBuild() || sInfo == null) return;
        // The layout group would arrange the buttons itself and override the circle positions set
        // below.
        if (buttonLayoutGroup.enabled) buttonLayoutGroup.enabled = false;
        var cam = Camera.main;
        if (cam == null) return;
        // Projected each frame from one unit above the node, so the menu follows when the camera
        // moves; the depth is dropped to keep the buttons in the screen plane.
        var c = cam.WorldToScreenPoint(sInfo.GetPos() + Vector3.UnitY);
        c = new Vector3(c.X, c.Y, 0);
        GetPieMenuPos(sInfo.buildableList.Count, c, 120, 70);
        for (int i = 0; i < _piePositions.Count && i < buildButtons.Count; i++) buildButtons[i].rootT.position = _piePositions[i];
    }

    /// Circle positions around a screen point (pixels, y up): one straight above, two to the
    /// sides, more spread over the circle minus the cutoff.
    public List<Vector3> GetPieMenuPos(float num, Vector3 screenPos, float cutoff, int size)
    {
        // The same list is refilled and returned on every call, so a caller must not hold on to it
        // as a snapshot.
        _piePositions.Clear();
        if (num == 1) _piePositions.Add(screenPos + new Vector3(0, size, 0));
        else if (num <= 2)
        {
            _piePositions.Add(screenPos + new Vector3(size, 10, 0));
            _piePositions.Add(screenPos + new Vector3(-size, 10, 0));
        }
        else
        {
            // The cutoff leaves a gap at the bottom, as angle 0 points straight down. For 3
            // towers, cutoff 120 and size 70, the step is 120 and the radius 73.5: the angles 60,
            // 180 and 300 give lower right, straight above and lower left. Without a cutoff the
            // circle is divided by num, so the last button does not land on the first.
            float step = cutoff > 0 ? (360 - cutoff) / (num - 1) : 360 / num;
            float radius = 0.35f * num * size;
            float angle = cutoff * 0.5f;
            for (int i = 0; i < num; i++)
            {
                float rad = angle * MathF.PI / 180;
                _piePositions.Add(screenPos + new Vector3(radius * MathF.Sin(rad), -radius * MathF.Cos(rad), 0));
                angle += step;
            }
        }
        return _piePositions;
    }
}
