/*
 * Offers a random draw of battle perks on cards and buys the selected one. _Show collects the
 * perks that qualify, stops time and has UpdateList deal them out; OnItem then tracks the
 * selection and its cost, and OnPurchaseButton buys it and closes the screen. Both steps share
 * _candidates, which is filled before a draw and emptied after it. Outside a game scene the screen
 * stays visible and draws its cards a frame after Start.
 */
namespace Game.Battle.UI;

/// Pauses the battle and offers up to three battle perks drawn from those the player may take now.
public sealed class UIPerkScreen : UIScreen
{
    /// Perks above this index (the hero bonds and the avatar perk) are never offered.
    public const int LastOfferedPerk = 33;

    public List<UIPerkItem> itemList = new();
    public RectTransform selectHighlightT;
    public int selectedIdx = -1;
    public List<UIObject> costItemList = new();
    public UIButton buttonPurchase = new(), buttonClose = new();
    public bool customLayout;

    static readonly ScreenInstance<UIPerkScreen> _instance = new();
    public static UIPerkScreen instance => _instance.Value;

    protected override void OnDestroy() => _instance.Release(this);

    readonly List<Perk> _candidates = new();

    /// One perk card.
    public sealed class UIPerkItem : UIButton
    {
        public int linkedPerkIdx = -1;
        public int linkedPerkPID = -1;
        public GameObject connector, connectorB;

        public override void Init()
        {
            base.Init();
            // UseCustomLayout asks the registered screen, so the connectors are found only if the
            // screen's Awake has run before this.
            if (rootObj == null || !UseCustomLayout()) return;
            for (int i = 0; i < rootT.childCount; i++)
            {
                var child = rootT.GetChild(i).gameObject;
                if (child.name == "ConnectorBase") connectorB = child;
                else if (child.name == "Connector") connector = child;
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _instance.Set(this);
    }

    public static bool IsOpen() => instance != null && instance.thisObj.activeSelf;

    public static bool UseCustomLayout() => instance != null && instance.customLayout;

    protected override void Start()
    {
        // With perks disabled the screen switches itself off before any card or button is wired.
        if (!PerkManager.IsEnabled()) { thisObj.SetActive(false); return; }
        SetUpCostIcons();
        for (int i = 0; i < itemList.Count; i++)
        {
            var item = itemList[i];
            item.Init();
            // A description wrapping onto a line of one character reads as a slip.
            if (item.labelDetail != null) item.labelDetail.avoidOrphans = true;
            // Each handler needs its own copy of the index. Capturing i would give every card the
            // value left after the loop, such as 3 with three cards.
            int idx = i;
            item.SetClick(() => OnItem(idx));
            if (customLayout) LinkCustomCard(item);
        }
        buttonPurchase.Init();
        buttonPurchase.SetClick(OnPurchaseButton);
        buttonClose.Init();
        if (UIControl.IsGameScene()) buttonClose.SetClick(Hide);
        if (UIControl.IsGameScene()) thisObj.SetActive(false);
        else
        {
            canvasGroup.alpha = 1;
            StartCoroutine(DrawNextFrame());
        }
    }

    System.Collections.IEnumerator DrawNextFrame()
    {
        yield return null;
        UpdateList();
    }

    void SetUpCostIcons()
    {
        // Without a cost icon there is nothing to clone from. Otherwise icon 0 is reused and
        // clones are added until each resource has one.
        if (costItemList.Count == 0) return;
        costItemList[0].Init();
        if (!PerkManager.UseRscManagerForCost())
        {
            costItemList[0].SetImage(Perk_DB.GetRscIcon());
            return;
        }
        for (int i = 0; i < RscManager.GetResourceCount(); i++)
        {
            if (i > 0) costItemList.Add(UIObject.Clone(costItemList[0].rootObj, "", Vector3.Zero));
            costItemList[i].SetImage(RscManager.GetRscIcon(i));
        }
    }

    void LinkCustomCard(UIPerkItem item)
    {
        var perks = PerkManager.GetPerkList();
        // Custom cards name their perk by prefab ID. FindIndex gives -1 when no perk has it, and
        // the card is then hidden.
        int idx = perks.FindIndex(p => p.prefabID == item.linkedPerkPID);
        if (idx < 0)
        {
            Log.Warning("No perk with matching prefab found");
            item.SetActive(false);
            return;
        }
        item.linkedPerkIdx = idx;
        item.SetImage(perks[idx].icon);
        var parent = item.rootT.parent;
        foreach (var c in new[] { item.connector, item.connectorB })
        {
            if (c == null) continue;
            // The connectors move up to the card's parent, keeping their world position, and go
            // first among the siblings so that they are drawn behind the cards.
            c.transform.SetParent(parent, true);
            c.transform.SetAsFirstSibling();
        }
    }

    public static void Show() => instance?._Show(FadeDuration);
    public static void Hide() => instance?._Hide(FadeDuration);

    /// With no perk to offer the screen does not open, so the battle never stays paused behind an
    /// empty offer.
    public override void _Show(float duration)
    {
        // Collecting comes before time stops and the battle interface is hidden, so the early
        // return leaves the battle untouched.
        CollectCandidates();
        if (_candidates.Count == 0) return;
        TowerManager.EndDragForScreen();
        Time.timeScale = 0;
        UpdateList();
        BattleInterface.Show(false);
        base._Show(duration);
    }

    public override void _Hide(float duration)
    {
        // _Show saves no time scale, so the speed to resume at comes from BattleInterface.
        Time.timeScale = BattleInterface.ResumeSpeed;
        // The cards vanish at once while the rest of the screen fades. UpdateList sets their scale
        // back to one at the next draw.
        foreach (var item in itemList) item.rootT.localScale = Vector3.Zero;
        BattleInterface.Show(true);
        FadeOutLettingGoOfPointer(duration);
    }

    void CollectCandidates()
    {
        _candidates.Clear();
        // Before the first wave the spawner counts -1; the first wave's perks are on offer then.
        int wave = Math.Max(0, SpawnManager.GetCurrentWaveIndex());
        foreach (var perk in PerkManager.GetPerkList())
        {
            // The loop ends at the first perk above the limit, so it relies on the list's order: a
            // perk placed after that one is not reached, even with a lower ID.
            if (perk.prefabID > LastOfferedPerk) break;
            // isShowInShop is set when a perk is dealt to a card, so a perk that was offered and
            // not bought is left out for as long as the flag stays set.
            if (!perk.IsPurchased() && perk.IsAvailable() && !perk.isShowInShop && wave >= perk.spawnMinWave) _candidates.Add(perk);
        }
    }

    /// Draws the offer; cards beyond the candidates are hidden and every card comes back at full size.
    public void UpdateList()
    {
        // After _Show the list is already filled. Collecting here serves a draw that did not come
        // through _Show, such as DrawNextFrame.
        if (_candidates.Count == 0) CollectCandidates();
        int cards = Math.Min(3, itemList.Count);
        for (int i = 0; i < cards; i++)
        {
            var item = itemList[i];
            item.rootT.localScale = Vector3.One;
            // With two candidates and three cards, the first two cards take a perk each and the
            // third is hidden.
            if (_candidates.Count == 0) { item.SetActive(false); continue; }
            int pick = GameRandom.Range(0, _candidates.Count);
            var perk = _candidates[pick];
            // Removing the pick keeps one perk from landing on two cards of the same offer.
            _candidates.RemoveAt(pick);
            perk.isShowInShop = true;
            item.linkedPerkIdx = perk.prefabID;
            item.SetImage(Atlas?.GetSprite(AtlasType.BattlePerk, perk.iconStr));
            item.SetLabel(perk.name);
            item.SetLabel2(perk.desp);
            bool cd = perk.abilityCd != 0;
            if (item.label2 != null)
            {
                item.label2.text = cd ? perk.abilityCd.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
                item.label2.gameObject.SetActive(cd);
            }
            if (item.rsc2 != null) item.rsc2.SetActive(cd);
            item.SetActive(true);
        }
        // Leftover candidates are dropped, so the next draw judges wave and availability afresh.
        _candidates.Clear();
        // The first card starts out selected, which also shows its cost and brings back the
        // purchase button that a purchase hid.
        OnItem(0);
    }

    static IAtlasController Atlas => FGameMain.Instance?.GetController<IAtlasController>();

    public void OnItem(int idx)
    {
        selectedIdx = idx;
        if (selectHighlightT != null && idx < itemList.Count)
        {
            selectHighlightT.gameObject.SetActive(true);
            // The highlight becomes a child of the chosen card, so it also shrinks with that card
            // on closing. Position and scale are reset to centre it there.
            selectHighlightT.transform.SetParent(itemList[idx].rootT, false);
            selectHighlightT.anchoredPosition = Vector2.Zero;
            selectHighlightT.transform.localScale = Vector3.One;
        }
        buttonPurchase.SetActive(true);
        ShowCost(idx < itemList.Count ? PerkManager.GetPerk(itemList[idx].linkedPerkIdx) : null);
    }

    /// The cost icons say what the selected card asks, so the currency beside 选择 is not a bare mark.
    void ShowCost(Perk perk)
    {
        if (perk == null || costItemList.Count == 0) return;
        if (!PerkManager.UseRscManagerForCost()) { costItemList[0].SetLabel(perk.GetPurchaseCost()); return; }
        var cost = perk.GetPurchaseCostRsc();
        // Icons beyond the end of the cost list read 0: three icons with costs for two resources
        // show 0 on the third.
        for (int i = 0; i < costItemList.Count; i++) costItemList[i].SetLabel(i < cost.Count ? MathX.RoundToInt(cost[i]) : 0);
    }

    public void OnPurchaseButton()
    {
        if (selectedIdx < 0 || selectedIdx >= itemList.Count) return;
        // A refused purchase leaves the screen open and the battle paused, with the same cards to
        // choose from.
        if (!PerkManager.PurchasePerk(itemList[selectedIdx].linkedPerkIdx)) return;
        UITowerSelect.Redraw();
        Hide();
        buttonPurchase.SetActive(false);
        if (selectHighlightT != null) selectHighlightT.gameObject.SetActive(false);
    }
}
