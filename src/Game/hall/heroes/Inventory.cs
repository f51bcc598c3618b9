using System.Globalization;

namespace Game.Hall.Heroes;

/// The bag on the equipment page: a working copy of the saved bag, drawn into its cells, and the
/// dismantle mode that turns chosen unlocked pieces into jade.
public sealed class Inventory : MonoBehaviour
{
    public const int JadePerQuality = 50;
    public const string SaveFailedText = "装备存档无法写入，分解已取消";

    public static Inventory instance;

    public readonly List<Item> itemList = new();
    public readonly List<int> quantityList = new();
    public Transform inventoryPanel;
    /// The bag's cells are made from this template until the panel holds cellCount of them.
    public GameObject cellTemplate;
    public int cellCount = SaveSystem.BagCapacity;
    public readonly List<InventorySlot> slotList = new();
    public GameObject FenJieBtnObj;
    public GameObject FenJieDetailObj;
    public Text sellRewardText;
    public int sellReward;
    public GameObject chooseAllGouObj;
    public bool isChooseAll;
    public bool inFenJieTime;
    public Button chooseAllButton;
    public Button sellButton;
    public Button cancelButton;

    public static int DismantleValue(Item piece) => piece.qality * JadePerQuality;

    protected override void Awake()
    {
        instance = this;
        CollectSlots();
        UIToolsHelper.SetListener(FenJieBtnObj?.GetComponent<Button>(), FenJieBtn);
        UIToolsHelper.SetListener(chooseAllButton, ChooseAll);
        UIToolsHelper.SetListener(sellButton, SellChoose);
        UIToolsHelper.SetListener(cancelButton, FenJieCancelBtn);
        UIToolsHelper.SetGoActive(FenJieBtnObj, true);
        UIToolsHelper.SetGoActive(FenJieDetailObj, false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void CollectSlots()
    {
        slotList.Clear();
        if (inventoryPanel == null) return;
        for (int i = inventoryPanel.childCount; i < cellCount && cellTemplate != null; i++)
            Engine.Instantiate(cellTemplate, inventoryPanel).SetActive(true);
        for (int i = 0; i < inventoryPanel.childCount; i++)
        {
            var cell = inventoryPanel.GetChild(i).gameObject.GetComponent<InventorySlot>();
            if (cell != null) slotList.Add(cell);
        }
    }

    /// The bag holds at most as many pieces as it has cells.
    public bool IsFull => itemList.Count >= slotList.Count;

    public void AddItem(Item itemAdded, int quantityAdded)
    {
        if (!IsFull)
        {
            itemList.Add(itemAdded);
            quantityList.Add(1);
        }
        UpdateInventoryUI();
    }

    public void RemoveItem(Item itemRemoved, int quantityRemoved)
    {
        int at = itemList.IndexOf(itemRemoved);
        if (at >= 0)
        {
            itemList.RemoveAt(at);
            quantityList.RemoveAt(at);
        }
        UpdateInventoryUI();
    }

    /// The worn piece takes the leaving piece's place at the end of the bag. The count does not
    /// grow, so it enters even when a saved bag holds more pieces than there are cells.
    public void SwapItem(Item leaving, Item entering)
    {
        int at = itemList.IndexOf(leaving);
        if (at < 0) return;
        itemList.RemoveAt(at);
        quantityList.RemoveAt(at);
        itemList.Add(entering);
        quantityList.Add(1);
        UpdateInventoryUI();
    }

    /// Cell i shows piece i, the rest are empty; every choice is cleared (and so the jade total).
    public void UpdateInventoryUI()
    {
        for (int i = 0; i < slotList.Count; i++)
        {
            var cell = slotList[i];
            cell.ClearChoice();
            cell.UpdateSlot(i < itemList.Count ? itemList[i] : null, 1);
        }
        if (inFenJieTime) ShowSellReward(0);
    }

    // ---- dismantle mode ----

    public void FenJieBtn()
    {
        inFenJieTime = true;
        foreach (var cell in slotList) cell.UpdateSelBg();
        UIToolsHelper.SetGoActive(FenJieBtnObj, false);
        UIToolsHelper.SetGoActive(FenJieDetailObj, true);
        ShowSellReward(0);
    }

    public void ChooseAll()
    {
        isChooseAll = !isChooseAll;
        UIToolsHelper.SetGoActive(chooseAllGouObj, isChooseAll);
        foreach (var cell in slotList) cell.UpdateChoose(isChooseAll);
        if (!isChooseAll) ShowSellReward(0);
    }

    /// Pays for the pieces chosen at this moment and removes exactly those. The jade is stored
    /// before the save file loses the pieces, so a game ended between the two writes keeps both
    /// rather than neither; jade that cannot be stored, or a save that cannot be written, puts
    /// the pieces back and pays nothing.
    public void SellChoose()
    {
        if (!inFenJieTime) return;
        var items = itemList.ToList();
        var quantities = quantityList.ToList();
        var save = SaveSystem.GetOrCreate();
        var saved = save.allEquipData;
        int jade = 0;
        for (int i = slotList.Count - 1; i >= 0; i--)
        {
            var cell = slotList[i];
            if (!cell.isChoose || cell.item == null) continue;
            int at = itemList.IndexOf(cell.item);
            if (at < 0) continue;
            jade += DismantleValue(cell.item);
            itemList.RemoveAt(at);
            quantityList.RemoveAt(at);
        }
        var player = GameServices.Player;
        var wallet = player.GetPlayerBaseData();
        int before = wallet.feicui;
        wallet.feicui = Amount.Add(before, jade);
        player.SavePlayerBaseInLocal();
        if (PlayerPrefs.UnsavedFolder != null || PlayerStatus.instance?.EndSaveItemData(true) != true)
        {
            itemList.Clear();
            itemList.AddRange(items);
            quantityList.Clear();
            quantityList.AddRange(quantities);
            save.allEquipData = saved;
            wallet.feicui = before;
            player.SavePlayerBaseInLocal();
            GameServices.Tip(SaveFailedText);
            return;
        }
        PlayerPrefs.Save();
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
        UpdateInventoryUI();
        FenJieCancelBtn();
    }

    public void FenJieCancelBtn()
    {
        isChooseAll = false;
        UIToolsHelper.SetGoActive(chooseAllGouObj, false);
        inFenJieTime = false;
        foreach (var cell in slotList)
        {
            cell.ClearChoice();
            cell.UpdateSelBg();
        }
        UIToolsHelper.SetGoActive(FenJieBtnObj, true);
        UIToolsHelper.SetGoActive(FenJieDetailObj, false);
        sellReward = 0;
    }

    public void SetSellReward(int price) => ShowSellReward(sellReward + price);

    void ShowSellReward(int total)
    {
        sellReward = total;
        if (sellRewardText != null) sellRewardText.text = total.ToString(CultureInfo.InvariantCulture);
    }
}
