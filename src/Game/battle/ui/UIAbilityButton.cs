/*
 * Start turns the first button into a hidden template and clones one button per ability, so a
 * position in the button list is also the ability's index. Update polls the abilities each frame
 * for the countdown display, while presses run through OnAbilityButton, which either activates the
 * ability, marks it for a second touch, or leaves it waiting for a target. The outcome of a cast
 * returns through the onActivateAbilityE event, where the highlight, the frozen time and the
 * waiting index are cleared. Two indices hold the state between presses, and -1 means none in
 * both.
 */
using System.Globalization;

namespace Game.Battle.UI;

/// The bar of ability buttons: icon, cooldown fill and countdown, and the overlay of a spent
/// ability. An ability that needs a target freezes the battle until it is cast or cleared.
public sealed class UIAbilityButton : UIScreen
{
    public List<UIButton> abilityButtons = new();
    public List<Slider> cooldownSlider = new();
    // The plate under each button's countdown, shown only while there is a number on it.
    readonly List<GameObject> _countdownPlates = new();
    public GameObject buttonPrefab;
    public UIButton buttonClearSelect = new();
    /// <summary>
    /// The button marked by a first touch, which a second press on the same button confirms; -1
    /// when none is marked.
    /// </summary>
    public int touchModeButtonIdx = -1;
    /// <summary>
    /// The highlighted button whose ability waits for a target on the map; -1 when none waits.
    /// </summary>
    public int pendingTgtSelectIdx = -1;
    public float cdTime;

    static readonly ScreenInstance<UIAbilityButton> _instance = new();
    public static UIAbilityButton instance => _instance.Value;

    protected override void OnDestroy() => _instance.Release(this);

    /// <summary>
    /// Texts "0.0" to "2.0", where the index is the number of tenths: index 15 gives "1.5".
    /// </summary>
    static readonly string[] Tenths = Enumerable.Range(0, 21).Select(i => (i / 10f).ToString("f1", CultureInfo.InvariantCulture)).ToArray();
    /// <summary>
    /// Texts "0" to "600", where the index is the number of seconds.
    /// </summary>
    static readonly string[] Whole = Enumerable.Range(0, 601).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    protected override void Awake()
    {
        base.Awake();
        _instance.Set(this);
    }

    protected override void OnEnable() => Velk.onActivateAbilityE += OnActivateAbility;
    protected override void OnDisable() => Velk.onActivateAbilityE -= OnActivateAbility;

    protected override void Start()
    {
        if (!AbilityManager.IsEnabled()) { thisObj.SetActive(false); return; }
        // The template has to be taken before the list is cleared, and the list has to be empty
        // before the loop so that button i stands for ability i.
        buttonPrefab = abilityButtons[0].rootObj;
        buttonPrefab.SetActive(false);
        abilityButtons.Clear();
        var list = AbilityManager.GetAbilityList();
        for (int i = 0; i < list.Count; i++) AddAbilityButton(i, list[i].icon);
        buttonClearSelect.Init();
        buttonClearSelect.SetClick(OnClearSelectButton);
        buttonClearSelect.SetActive(false);
        canvasGroup.alpha = 1;
    }

    public static void NewAbility(Ability ability)
    {
        var s = instance;
        // Without a live bar or a template there is nothing to clone from, so the call does
        // nothing.
        if (s == null || s.buttonPrefab == null) return;
        var icon = FGameMain.Instance?.GetController<IAtlasController>()?.GetSprite(AtlasType.BattlePerk, ability.iconStr);
        s.AddAbilityButton(s.abilityButtons.Count, icon);
    }

    /// <summary>
    /// Adds one entry to the buttons, the sliders and the plates alike, so one index serves all
    /// three lists; idx must be the new button's position, since its click handler keeps it.
    /// </summary>
    void AddAbilityButton(int idx, Sprite icon)
    {
        var b = UIButton.Clone(buttonPrefab, "Button" + idx, Vector3.Zero);
        abilityButtons.Add(b);
        b.SetActive(true);
        b.SetClick(() => OnAbilityButton(idx));
        if (b.image != null)
        {
            b.image.sprite = icon;
            b.image.enabled = icon != null;
        }
        b.SetLabel("");
        if (b.image2 != null) b.image2.enabled = false;
        // The slider is looked for on the third child. A button without one still adds null, which
        // keeps the later indices aligned and makes the null checks in Update necessary.
        cooldownSlider.Add(b.rootT.childCount > 2 ? b.rootT.GetChild(2).gameObject.GetComponent<Slider>() : null);
        _countdownPlates.Add(b.rootT.Find("TextPlate")?.gameObject);
    }

    protected override void Update()
    {
        var list = AbilityManager.GetAbilityList();
        for (int i = 0; i < list.Count && i < abilityButtons.Count; i++)
        {
            var a = list[i];
            var b = abilityButtons[i];
            if (a.OnCooldown())
            {
                float cd = a.currentCD, full = a.GetCooldown();
                // No number shows while the cooldown still stands at its full value, nor for its
                // last tenth of a second; the slider is set either way.
                bool counting = cd < full && cd > 0.1f;
                b.SetLabel(counting ? Countdown(cd) : "");
                ShowPlate(i, counting);
                if (cooldownSlider[i] != null) cooldownSlider[i].value = a.GetCDRatio();
            }
            else
            {
                if (cooldownSlider[i] != null && cooldownSlider[i].value != 0) cooldownSlider[i].value = 0;
                // The overlay switched on by a cast goes once the cooldown is over, but stays when
                // the use limit is reached.
                if (b.image2 != null && b.image2.enabled && !a.UseLimitReached()) b.image2.enabled = false;
                if (b.label != null && b.label.text.Length > 0) b.label.text = "";
                ShowPlate(i, false);
            }
        }
    }

    void ShowPlate(int i, bool show)
    {
        var plate = _countdownPlates[i];
        if (plate != null && plate.activeSelf != show) plate.SetActive(show);
    }

    /// Cached texts, so the countdown allocates nothing per frame.
    static string Countdown(float cd)
    {
        // Below two seconds the text has tenths: 1.24 rounds to 12 and gives "1.2", while 1.96
        // rounds to 20 and gives "2.0", the last cached entry.
        if (cd < 2) return Tenths[Math.Clamp((int)MathF.Round(cd * 10), 0, Tenths.Length - 1)];
        int s = (int)MathF.Round(cd);
        // Beyond 600 seconds the text is formatted anew on each call.
        return s < Whole.Length ? Whole[s] : s.ToString(CultureInfo.InvariantCulture);
    }

    public void OnAbilityButton(int idx)
    {
        // The drag ends as its cancel button ends it: its build grid left up would keep the map
        // deaf to the ability's aim.
        if (UIControl.UseDragNDropMode() && TowerManager.GetDragNDropTower() != null) TowerManager.instance.CancelBuild();
        SelectControl.ClearUnit();
        UITowerSelect.Hide(false);
        if (pendingTgtSelectIdx >= 0)
        {
            abilityButtons[pendingTgtSelectIdx].SetHighlight(false);
            // A press on another ability ends the waiting selection whatever that press does, so
            // a refused one leaves no unmarked ability to fire at the next click on the map.
            if (pendingTgtSelectIdx != idx) DropWaitingSelection();
            pendingTgtSelectIdx = -1;
        }
        // A second press on the waiting ability cancels it. The block above left its selection in
        // place because the index was the same, so it is dropped here and time runs again.
        if (UIControl.InTargetSelectionMode() && (AbilityManager.pendingTgtAbilityIdx == idx || UIControl.pendingAbilityIdx == idx))
        {
            abilityButtons[idx].SetHighlight(false);
            DropWaitingSelection();
            BattleManager.TimeSlow(false, 0);
            return;
        }
        bool needsTarget = AbilityManager.RequireTargetSelection(idx);
        // With touch, an ability without a target takes two presses: the first marks it, freezes
        // time and returns, and the second falls through to the activation below.
        if (UIControl.InTouchMode() && !needsTarget)
        {
            if (touchModeButtonIdx != idx)
            {
                ClearTouchModeSelect();
                touchModeButtonIdx = idx;
                abilityButtons[idx].SetHighlight(true);
                buttonClearSelect.SetActive(true);
                BattleManager.TimeSlow(true, 0);
                return;
            }
            ClearTouchModeSelect();
        }
        else if (UIControl.InTouchMode()) ClearTouchModeSelect();
        switch (AbilityManager.IsReady(idx))
        {
            case Ability._Status.Ready:
                if (needsTarget)
                {
                    UIControl.SelectAbility(idx);
                    abilityButtons[idx].SetHighlight(true);
                    buttonClearSelect.SetActive(true);
                    BattleManager.TimeSlow(true, 0);
                    // Remembered so that the next press on the bar can remove this highlight and
                    // end the selection; a cast or the clear button sets it back to -1.
                    pendingTgtSelectIdx = idx;
                    CameraControl.DisableScrollCursorDrag();
                }
                else AbilityManager.ActivateAbility(idx, Vector3.Zero);
                break;
            case Ability._Status.OnCooldown: GameControl.InvalidAction("技能冷却中"); break;
            case Ability._Status.InsufficientRsc: GameControl.NotEnoughMoney("资源不足"); break;
            case Ability._Status.UseLimitReached: GameControl.InvalidAction("使用次数限制"); break;
        }
    }

    /// No ability waits for a target any more: its clear button goes and the camera pans again.
    void DropWaitingSelection()
    {
        UIControl.ClearSelectedAbility();
        buttonClearSelect.SetActive(false);
        CameraControl.EnableScrollCursorDrag();
    }

    void OnActivateAbility(Ability ability)
    {
        // The ability's instanceID is used as its button index; outside the list no button
        // changes, but the time and selection state below is still reset.
        int i = ability.instanceID;
        if (i >= 0 && i < abilityButtons.Count)
        {
            if (abilityButtons[i].image2 != null) abilityButtons[i].image2.enabled = true;
            abilityButtons[i].SetHighlight(false);
        }
        BattleManager.TimeSlow(false, 0);
        buttonClearSelect.SetActive(false);
        pendingTgtSelectIdx = -1;
        CameraControl.EnableScrollCursorDrag();
    }

    public void OnClearSelectButton()
    {
        if (!AbilityManager.IsEnabled()) return;
        // Without a touch mark the clear button ends a target selection, so every highlight goes;
        // with one, only the marked button has to be cleared.
        if (touchModeButtonIdx < 0)
        {
            CameraControl.EnableScrollCursorDrag();
            UIControl.ClearSelectedAbility();
            foreach (var b in abilityButtons) b.SetHighlight(false);
            pendingTgtSelectIdx = -1;
        }
        else ClearTouchModeSelect();
        BattleManager.TimeSlow(false, 0);
        buttonClearSelect.SetActive(false);
    }

    /// <summary>
    /// Removes only the mark and gives the camera its drag back. Time and the clear button are left
    /// to the caller, as OnClearSelectButton does after calling it.
    /// </summary>
    public static void ClearTouchModeSelect()
    {
        var s = instance;
        if (s == null || s.touchModeButtonIdx < 0) return;
        s.abilityButtons[s.touchModeButtonIdx].SetHighlight(false);
        s.touchModeButtonIdx = -1;
        CameraControl.EnableScrollCursorDrag();
    }
}
