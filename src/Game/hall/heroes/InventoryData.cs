namespace Game.Hall.Heroes;

/// The saved equipment record: the bag text and every hero's equipment text. Either may be
/// absent (null), which reads as empty.
public sealed class InventoryData
{
    /// The bag: entries one after another, each closed by "/"; at most 50.
    public string inventoryString;
    /// Hero id "&" the hero's equipment text, heroes joined by ":".
    public string equipmentString;

    public InventoryData(string inventoryString, string equipmentString)
    {
        this.inventoryString = inventoryString;
        this.equipmentString = equipmentString;
    }
}
