namespace Game.Hall.Heroes;

/// The hero equipment page: one owned hero's six slots, its stats with equipment and the bag.
/// The page is rebuilt from the save every time it shows a hero and writes every change back at once.
public sealed class PlayerStatus : MonoBehaviour
{
    public static PlayerStatus instance;

    public int curHeroId;
    public Hero curHeroData;
    public readonly List<gameStats> stats = new();
    public readonly List<float> statsValue = new();
    public readonly List<float> statsTotalValue = new();
    /// In the page's slot order, which is also the order of a hero's equipment text.
    public readonly Dictionary<slotType, EquipmentSlot> equipmentSlotDict = new();
    public StatusUI UIStatusScript;
    public GameObject equipSlotsParent;
    public MoxZhuangBei moxZhuangbei;
    public Image heroimage;

    const float MinAttackInterval = 0.25f;

    /// Entries of the save that name no piece: shown nowhere, but written back as they were read,
    /// so a damaged entry is never the reason a piece is gone. The bag's go at the end of the bag
    /// text; a slot's stays in its slot until a piece is worn there, and then joins the bag's.
    readonly List<string> _unreadBag = new();
    readonly Dictionary<EquipmentSlot, string> _unreadWorn = new();

    protected override void Awake()
    {
        instance = this;
        UIStatusScript ??= equipSlotsParent?.GetComponentInChildren<StatusUI>(true);
        equipmentSlotDict.Clear();
        foreach (var slot in equipSlotsParent?.GetComponentsInChildren<EquipmentSlot>(true) ?? Array.Empty<EquipmentSlot>())
            equipmentSlotDict.TryAdd(slot.slotSpaceType, slot);
        stats.Clear();
        for (int s = 0; s <= (int)gameStats.SHpRate; s++) stats.Add((gameStats)s);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// The page's slot for a piece's part.
    public EquipmentSlot SlotOf(Item piece) =>
        piece?.itemData != null && equipmentSlotDict.TryGetValue((slotType)piece.itemData.Type, out var slot) ? slot : null;

    public void ShowHeroEquip(int selHeroId)
    {
        curHeroId = selHeroId;
        curHeroData = GameServices.Config.GetHeroDataById(selHeroId);
        if (curHeroData == null)
        {
            Log.Error("The equipment page cannot show hero " + selHeroId + ": it has no Hero record");
            return;
        }
        var record = GameServices.Player.GetPlayerHeroById(selHeroId);
        BaseValues(curHeroData, record.HeroRank, record.HeroLv);
        if (heroimage != null) heroimage.sprite = GameServices.Atlas.GetSprite(AtlasType.Hero, curHeroData.Icon);
        var text = SaveSystem.GetOrCreate().heroEquipDict.GetValueOrDefault(selHeroId);
        if (string.IsNullOrEmpty(text)) EmptyHeroEquipMent();
        else ReadHeroEquipMent(text);
        ReadInventoryData();
    }

    /// The hero's values without equipment: the five growing stats by rank and level, the attack
    /// interval (at least 0.25 s), range and the two recoveries.
    void BaseValues(Hero hero, int rank, int level)
    {
        statsValue.Clear();
        for (int s = 0; s < stats.Count; s++) statsValue.Add(0);
        statsValue[(int)gameStats.Attack] = HeroGrowth.Value(hero.Atk, hero.UpAtk, rank, level);
        statsValue[(int)gameStats.Health] = HeroGrowth.Value(hero.Hp, hero.UpHp, rank, level);
        statsValue[(int)gameStats.Defense] = HeroGrowth.Value(hero.Def, hero.UpDef, rank, level);
        statsValue[(int)gameStats.SHealth] = HeroGrowth.Value(hero.SHP, hero.UpSHR, rank, level);
        statsValue[(int)gameStats.Ap] = HeroGrowth.Value(hero.Ap, hero.UpAp, rank, level);
        statsValue[(int)gameStats.AtkSpeed] = Math.Max(MinAttackInterval, (float)hero.AtkCd * 0.1f);
        statsValue[(int)gameStats.AtkRange] = hero.Range;
        statsValue[(int)gameStats.HpRate] = hero.HpRecover;
        statsValue[(int)gameStats.SHpRate] = hero.SHPRecover;
        statsTotalValue.Clear();
        statsTotalValue.AddRange(statsValue);
    }

    /// Slot i of the page takes piece i of the text; "-1" and missing pieces leave it empty.
    public void ReadHeroEquipMent(string heroEquipStr)
    {
        var pieces = heroEquipStr.Split('/');
        int i = 0;
        _unreadWorn.Clear();
        foreach (var slot in equipmentSlotDict.Values)
        {
            var entry = i < pieces.Length ? pieces[i] : "";
            var piece = entry.Length > 2 ? MoxItem.Parse(entry) : null;
            if (entry.Length > 2 && piece == null) _unreadWorn[slot] = entry;
            slot.Wear(piece);
            i++;
        }
        UpdateEquippedValues();
    }

    public void EmptyHeroEquipMent()
    {
        _unreadWorn.Clear();
        foreach (var slot in equipmentSlotDict.Values) slot.Wear(null);
        UpdateEquippedValues();
    }

    /// Writes the slots back, then adds every worn bonus to the base values; attack-speed bonuses
    /// shorten the interval one after another, never below 0.25 s.
    public void UpdateEquippedValues()
    {
        UpdateCurHeroDict();
        statsTotalValue.Clear();
        statsTotalValue.AddRange(statsValue);
        foreach (var slot in equipmentSlotDict.Values)
        {
            if (slot.itemEquipped is not MoxItem piece) continue;
            for (int j = 0; j < piece.statsToModify.Count; j++)
            {
                int stat = (int)piece.statsToModify[j];
                if (stat < 0 || stat >= statsTotalValue.Count) continue;
                float.TryParse(piece.modifyValue[j], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v);
                if (stat == (int)gameStats.AtkSpeed)
                {
                    float shortened = statsTotalValue[stat] * (100f - v);
                    shortened *= 0.01f;
                    statsTotalValue[stat] = Math.Max(MinAttackInterval, shortened);
                }
                else statsTotalValue[stat] += v;
            }
        }
        UIStatusScript?.UpdateStatusUI(stats, statsTotalValue);
    }

    /// The shown hero's slots as its equipment text, in memory only.
    public void UpdateCurHeroDict()
    {
        if (curHeroData == null) return;
        var sb = new System.Text.StringBuilder();
        foreach (var slot in equipmentSlotDict.Values)
        {
            if (slot.itemEquipped is MoxItem piece)
            {
                sb.Append(piece.ToEntry());
                if (_unreadWorn.Remove(slot, out var displaced)) _unreadBag.Add(displaced);
            }
            else sb.Append(_unreadWorn.TryGetValue(slot, out var unread) ? unread + "/" : "-1/");
        }
        SaveSystem.GetOrCreate().heroEquipDict[curHeroId] = sb.ToString();
    }

    /// Rebuilds the bag from the saved text, sorted by part, then level, then quality, all
    /// descending (stable); a reload leaves dismantle mode.
    public void ReadInventoryData()
    {
        var bag = Inventory.instance;
        if (bag == null) return;
        if (bag.inFenJieTime) bag.FenJieCancelBtn();
        bag.itemList.Clear();
        bag.quantityList.Clear();
        _unreadBag.Clear();
        var pieces = new List<MoxItem>();
        foreach (var entry in (SaveSystem.GetOrCreate().allEquipData.inventoryString ?? "").Split('/'))
        {
            if (entry.Length == 0) continue;
            var piece = MoxItem.Parse(entry);
            if (piece != null) pieces.Add(piece);
            else _unreadBag.Add(entry);
        }
        foreach (var piece in pieces.OrderByDescending(p => p.itemData.Type).ThenByDescending(p => p.Lv).ThenByDescending(p => p.qality))
        {
            bag.itemList.Add(piece);
            bag.quantityList.Add(1);
        }
        bag.UpdateInventoryUI();
    }

    /// Writes the bag and every hero's equipment to the save file; false when the write failed.
    public bool EndSaveItemData(bool isChange)
    {
        if (!isChange) return true;
        var save = SaveSystem.GetOrCreate();
        var bag = new System.Text.StringBuilder();
        foreach (var item in Inventory.instance?.itemList ?? new List<Item>())
            if (item is MoxItem piece) bag.Append(piece.ToEntry());
        foreach (var entry in _unreadBag) bag.Append(entry).Append('/');
        var equipment = string.Join(":", save.heroEquipDict.Select(e => e.Key.ToString(System.Globalization.CultureInfo.InvariantCulture) + "&" + e.Value));
        return save.SaveInventory(bag.ToString(), equipment);
    }
}
