/*
 * Shows the battle's running numbers and two panels, the video offer and the bond details. Start
 * decides which sections apply to the scene and the perk settings, hides the others and gives the
 * shown ones their first values; after that the Velk events, subscribed while the object is
 * enabled, call the matching Update methods. The bond panel stops time while it is open, and its
 * close button restores the speed from BattleInterface.
 */
using System.Collections;
using System.Globalization;

namespace Game.Battle.UI;

/// The top bar: life, wave with the last-wave tip, the battle resources with a video offer for
/// more, the ability resource and the perk currency; and the bond details panel, which pauses.
public sealed class UIHUD : MonoBehaviour
{
    public UIObject lifeItem = new(), waveItem = new(), perkRscItem = new();
    public List<UIObject> rscItemList = new();
    public GameObject spaceObjLife, spaceObjWave, spaceObjRsc, spaceObjAbility;
    public GameObject billionMonsterTip;
    public GameObject showAdPanel;
    public Text showAdText;
    public Button adLookBtn, adCloseBtn;
    public int adSel;
    public Slider sliderAbilityRsc;
    public Text lbAbilityRsc;
    public Image imgAbilityRsc;
    public Button jibanxiangxiBtn;
    public GameObject jibanxiangxiPart;

    static readonly ScreenInstance<UIHUD> _instance = new();

    protected override void OnDestroy() => _instance.Release(this);

    /// The bond details panel is open (the battle is paused behind it).
    public static bool BondDetailsOpen() => _instance.Value is { } hud && hud.jibanxiangxiPart != null && hud.jibanxiangxiPart.activeInHierarchy;

    protected override void Awake() => _instance.Set(this);

    protected override void OnEnable()
    {
        Velk.onLifeChangedE += UpdateLifeDisplay;
        Velk.onRscChangedE += UpdateResourceDisplay;
        Velk.onAbilityRscChangedE += UpdateAbilityRscDisplay;
        Velk.onPerkRscChangedE += UpdatePerkRscDisplay;
        Velk.onNewWaveE += UpdateWaveDisplay;
    }

    /// <summary>
    /// Mirrors OnEnable line for line: a handler left on these static events would still be called
    /// while the HUD is disabled, and would be added twice at the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        Velk.onLifeChangedE -= UpdateLifeDisplay;
        Velk.onRscChangedE -= UpdateResourceDisplay;
        Velk.onAbilityRscChangedE -= UpdateAbilityRscDisplay;
        Velk.onPerkRscChangedE -= UpdatePerkRscDisplay;
        Velk.onNewWaveE -= UpdateWaveDisplay;
    }

    protected override void Start()
    {
        // Remembers the spacer of the last section shown so far. If no perk currency follows, that
        // spacer separates nothing and is hidden below; it stays null when no earlier section is
        // shown.
        GameObject lastSpacer = null;
        bool game = UIControl.IsGameScene();
        if (game)
        {
            lifeItem.Init();
            waveItem.Init();
            UpdateLifeDisplay(GameControl.GetLife());
            UpdateWaveDisplay(0);
            lastSpacer = spaceObjLife;
        }
        else
        {
            lifeItem.rootObj.SetActive(false);
            waveItem.rootObj.SetActive(false);
            spaceObjLife.SetActive(false);
            spaceObjWave.SetActive(false);
        }
        if (game || PerkManager.UseRscManagerForCost())
        {
            // The first entry is both the template and resource 0, so the list must start with
            // exactly one. Clones take the sibling places right after it: with the template at
            // place 3, three resources sit at 3, 4 and 5.
            var first = rscItemList[0];
            int sibling = first.rootObj.transform.GetSiblingIndex();
            for (int i = 0; i < RscManager.GetResourceCount(); i++)
            {
                if (i > 0) rscItemList.Add(UIObject.Clone(first.rootObj, "", Vector3.Zero));
                var item = rscItemList[i];
                item.Init();
                item.SetImage(RscManager.GetRscIcon(i));
                // Each lambda needs its own copy; capturing i would make all the buttons pass the
                // final count.
                int idx = i;
                UIToolsHelper.SetListener(item.btnAd, () => OnAdBtnClick(idx));
                item.rootT.SetSiblingIndex(sibling + i);
            }
            UpdateResourceDisplay(RscManager.GetResourceList());
            lastSpacer = spaceObjRsc;
        }
        else
        {
            rscItemList[0].rootObj.SetActive(false);
            spaceObjRsc.SetActive(false);
        }
        if (game && AbilityManager.IsEnabled() && !AbilityManager.UseRscManagerForCost())
        {
            imgAbilityRsc.sprite = Ability_DB.GetRscIcon();
            // The argument is not used; the method reads the amount and the cap from
            // AbilityManager.
            UpdateAbilityRscDisplay(0);
            lastSpacer = spaceObjAbility;
        }
        else
        {
            sliderAbilityRsc.gameObject.SetActive(false);
            spaceObjAbility.SetActive(false);
        }
        if (!PerkManager.IsEnabled() || PerkManager.UseRscManagerForCost())
        {
            perkRscItem.rootObj.SetActive(false);
            lastSpacer?.SetActive(false);
        }
        else
        {
            perkRscItem.Init();
            perkRscItem.SetImage(Perk_DB.GetRscIcon());
            UpdatePerkRscDisplay(PerkManager.GetRsc());
        }
        UIToolsHelper.SetListener(adLookBtn, LookAdClick);
        UIToolsHelper.SetListener(adCloseBtn, CloseAdPanelClick);
        SetUpBondDetails();
    }

    void SetUpBondDetails()
    {
        var keys = jibanxiangxiPart.GetComponent<SerializableKeyObject>();
        UIToolsHelper.SetListener(jibanxiangxiBtn, () =>
        {
            TowerManager.EndDragForScreen();
            Time.timeScale = 0;
            jibanxiangxiPart.SetActive(true);
        });
        UIToolsHelper.SetListener(keys.Get<Button>("CloseBtn"), () =>
        {
            // Takes the speed from BattleInterface instead of assuming 1, as the battle may have
            // been running faster before the pause.
            Time.timeScale = BattleInterface.ResumeSpeed;
            jibanxiangxiPart.SetActive(false);
        });
        var grid = keys.Get<GameObject>("jibangrid").transform;
        var template = keys.Get<GameObject>("jibanitem");
        // Clears the rows already in the grid. Going backwards keeps the remaining indexes valid
        // even if a child is removed at once.
        for (int i = grid.childCount - 1; i >= 0; i--) Destroy(grid.GetChild(i).gameObject);
        var atlas = FGameMain.Instance.GetController<IAtlasController>();
        foreach (var fetter in FGameMain.Instance.GetController<IAllConfigController>().GetFetterDict().Values)
        {
            var row = Instantiate(template, grid);
            row.SetActive(true);
            var rk = row.GetComponent<SerializableKeyObject>();
            rk.Get<Text>("name_Text").text = fetter.FetterName;
            rk.Get<Text>("des_Text").text = fetter.Des1 + "\n" + fetter.Des2;
            Camp(rk.Get<Image>("Image1"), fetter.Need1, atlas);
            Camp(rk.Get<Image>("Image2"), fetter.Need2, atlas);
        }
    }

    static void Camp(Image image, int camp, IAtlasController atlas)
    {
        // Camp 0 means there is no camp to show, so the icon is hidden and no sprite is asked for.
        image.gameObject.SetActive(camp != 0);
        if (camp != 0) image.sprite = atlas.GetCampSprite(camp);
    }

    // What the life and ability labels show, so an unchanged value is not written again.
    (int life, int cap) _shownLife = (int.MinValue, int.MinValue);
    (int rsc, int cap) _shownAbilityRsc = (int.MinValue, int.MinValue);

    public void UpdateLifeDisplay(int life)
    {
        // Without a cap the plain number goes through UIObject.SetLabel(int), which does its own
        // check for an unchanged value. The remembered pair is cleared so that the label is
        // written again if a cap comes back.
        if (!GameControl.CapLife()) { _shownLife = (int.MinValue, int.MinValue); lifeItem.SetLabel(life); return; }
        var shown = (life, GameControl.GetLifeCap());
        if (shown == _shownLife) return;
        _shownLife = shown;
        lifeItem.SetLabel(life.ToString(CultureInfo.InvariantCulture) + "/" + shown.Item2.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateWaveDisplay(int wave)
    {
        // Start hides the wave item outside a game scene, so wave events do nothing there.
        if (waveItem.rootObj == null || !waveItem.rootObj.activeInHierarchy) return;
        int total = SpawnManager.GetTotalWaveCount();
        string w = wave.ToString(CultureInfo.InvariantCulture);
        // Up to 10 waves the total is shown, as in "3/10"; with 30 waves the label is just "3".
        waveItem.SetLabel(total <= 10 ? w + "/" + total.ToString(CultureInfo.InvariantCulture) : w);
        // The tip needs a last wave of at least 5, so a stage of 4 waves ends without it.
        if (wave > 4 && wave == total) StartCoroutine(ShowLastWaveTip());
    }

    IEnumerator ShowLastWaveTip()
    {
        billionMonsterTip.SetActive(true);
        // Counts game time, so a pause holds the tip and triple speed shortens it to about 0.67 s
        // of real time.
        yield return new WaitForSeconds(2);
        billionMonsterTip.SetActive(false);
    }

    public void UpdateResourceDisplay(List<int> rscList)
    {
        for (int i = 0; i < rscItemList.Count && i < rscList.Count; i++) rscItemList[i].SetLabel(rscList[i]);
    }

    public void UpdateAbilityRscDisplay(int value)
    {
        var shown = (AbilityManager.GetRsc(), AbilityManager.GetRscCap());
        if (shown != _shownAbilityRsc)
        {
            _shownAbilityRsc = shown;
            lbAbilityRsc.text = shown.Item1.ToString(CultureInfo.InvariantCulture) + "/" + shown.Item2.ToString(CultureInfo.InvariantCulture);
        }
        sliderAbilityRsc.value = AbilityManager.GetRscRatio();
    }

    public void UpdatePerkRscDisplay(int value)
    {
        if (perkRscItem.label != null) perkRscItem.label.text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnAdBtnClick(int selIndex)
    {
        showAdPanel.SetActive(true);
        showAdPanel.transform.localPosition = Vector3.Zero;
        adSel = selIndex;
        if (selIndex == 0) showAdText.text = "看广告获得2000铜币";
        else if (selIndex == 1) showAdText.text = "看广告获得1000灵石";
    }

    public void LookAdClick()
    {
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        // Only resources 0 and 1 have a video; for any other, or when no ad is ready, the click
        // does nothing and the panel stays open.
        if (adSel is not (0 or 1) || !player.HasAdReady()) return;
        player.showVideo(adSel == 0 ? AdEnum.AdFightGold : AdEnum.AdFightLingshi);
    }

    public void CloseAdPanelClick() => showAdPanel.SetActive(false);
}
