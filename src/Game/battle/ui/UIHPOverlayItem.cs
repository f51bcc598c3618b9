/*
 * Keeps one bar in step with the unit it was given. SetUnit hands the bar a unit and resets the
 * arrow's state; LateUpdate then calls Refresh, which moves the bar, fills both sliders and, for a
 * tower, goes on to CheckUpgradeArrow. When the unit is dead or destroyed, Refresh drops it and
 * turns the object off, so the bar idles until the next SetUnit.
 */
namespace Game.Battle.UI;

/// One health and shield bar pinned over a unit, with the upgrade arrow over towers.
public sealed class UIHPOverlayItem : MonoBehaviour
{
    static readonly Vector3 Lift = new(0, 0.5f, 0);
    // Every tower's bar prices its upgrade ten times a second.
    static readonly List<float> UpgradeCost = new();

    public Unit unit;
    public Slider slider, sliderSH;
    public Transform hpTrans;
    public Image hpImage, upImage;
    public GameObject thisObj;
    public RectTransform rectT;
    public CanvasGroup canvasG;
    public float checkUpShowTime;
    /// <summary>
    /// Zero means the perk list has not been read yet, -1 that it came back empty, and a positive
    /// value is the number of unlocked entries.
    /// </summary>
    public int checkUnlockId;
    public bool resetUnlockCal;

    bool _initialised;

    public void Init()
    {
        _initialised = true;
        thisObj = gameObject;
        rectT = GetComponent<RectTransform>();
        canvasG = GetComponent<CanvasGroup>();
        slider = GetComponent<Slider>();
        var t = transform;
        // Parts are found by position: child 1 holds the shield slider and child 2 the arrow, so
        // reordering the children breaks the bar. Only "Hp" is looked up by name.
        sliderSH = t.childCount > 1 ? t.GetChild(1).gameObject.GetComponent<Slider>() : null;
        hpTrans = t.Find("Hp");
        hpImage = hpTrans != null && hpTrans.childCount > 1 ? hpTrans.GetChild(1).gameObject.GetComponentInChildren<Image>(true) : null;
        upImage = t.childCount > 2 ? t.GetChild(2).gameObject.GetComponent<Image>() : null;
        upImage?.gameObject.SetActive(false);
    }

    public void SetUnit(Unit tgtUnit, UIOverlayHP ovHp)
    {
        if (!_initialised) Init();
        unit = tgtUnit;
        checkUpShowTime = 0;
        checkUnlockId = 0;
        resetUnlockCal = false;
        upImage?.gameObject.SetActive(false);
        if (hpImage != null) hpImage.sprite = tgtUnit.IsTower() ? ovHp.playerHp : ovHp.enemyHp;
        Refresh();
        thisObj.SetActive(true);
    }

    protected override void LateUpdate()
    {
        if (unit != null) Refresh();
    }

    void Refresh()
    {
        if (!unit.Alive() || unit.IsDestroyed())
        {
            unit = null;
            thisObj.SetActive(false);
            return;
        }
        var cam = Camera.main;
        if (cam != null)
        {
            var p = cam.WorldToScreenPoint(unit.GetPos() + unit.hpPosOffset + Lift);
            transform.position = new Vector3(p.X, p.Y, 0);
        }
        float fullHp = unit.GetFullHP(), fullSh = unit.GetFullSH();
        float hp = fullHp > 0 ? unit.hp / fullHp : 0, sh = fullSh > 0 ? unit.sh / fullSh : 0;
        if (slider != null) slider.value = hp;
        if (sliderSH != null) sliderSH.value = sh;
        if (!UIControl.AlwaysShowHPOverlay())
        {
            // The shield shows only while health is full: 80 of 100 health gives 0.8 and shows
            // health alone, while full health with 30 of 50 shield gives 0.6 and shows the shield.
            // With both full, neither shows.
            bool showHp = hp < 1, showSh = !showHp && sh > 0 && sh < 1;
            SetShown(hpTrans?.gameObject, showHp);
            SetShown(sliderSH?.gameObject, showSh);
        }
        if (unit is UnitTower tower) CheckUpgradeArrow(tower);
    }

    static void SetShown(GameObject obj, bool show)
    {
        if (obj != null && obj.activeSelf != show) obj.SetActive(show);
    }

    void CheckUpgradeArrow(UnitTower tower)
    {
        if (upImage == null) return;
        // Frame time adds up until it passes 0.1 s. At 0.04 s a frame it reaches 0.12 on the third
        // call, and the fourth resets it and goes on to the check.
        if (checkUpShowTime <= 0.1f)
        {
            checkUpShowTime += Time.deltaTime;
            return;
        }
        checkUpShowTime = 0;
        if (tower.InConstruction()) { SetShown(upImage.gameObject, false); return; }
        int type = tower.GetUpgradeType();
        // At the last level with no branch the arrow stays as it was.
        if (type < 0) return;
        // Only a branch waits for its perk: a copper mine's next level is on offer before its
        // branch is unlocked, as its panel shows.
        if (type == 1 && tower.unlockUpgradeViaPerk)
        {
            if (checkUnlockId == 0 || resetUnlockCal)
            {
                int n = PerkManager.GetTowerUpgradeUnlockedList(tower.prefabID, tower.upgradeTowerList.Count).Count;
                // An empty list is stored as -1, because 0 would make the list be read again at
                // the next check. The answer is kept until resetUnlockCal is set or SetUnit runs.
                checkUnlockId = n == 0 ? -1 : n;
                resetUnlockCal = false;
            }
            if (checkUnlockId < 0) return;
        }
        // The price the upgrade takes, after the perks' discounts, not the level's list price.
        SetShown(upImage.gameObject, UpgradeAffordable(tower));
    }

    static bool UpgradeAffordable(UnitTower tower)
    {
        tower.GetUpgradeCostInto(0, UpgradeCost);
        return RscManager.CheckRscEnough(UpgradeCost);
    }
}
