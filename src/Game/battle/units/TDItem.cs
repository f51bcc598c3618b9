/*
 * Holds an item's descriptive fields and a static copy that writes them from one existing instance
 * onto another.
 */
namespace Game.Battle.Units;

/// Identity, icon and texts shared by effects, abilities and perks.
public class TDItem
{
    public int prefabID = -1;
    public int instanceID = -1;
    public Sprite icon;
    public string iconStr;
    public int abilityCd;
    public bool isShowInShop;
    public string name = "Item";
    public string desp = "Item's description";

    /// <summary>
    /// Overwrites tgt in place, so neither argument may be null; isShowInShop is not carried over
    /// and keeps tgt's value.
    /// </summary>
    public static void Clone(TDItem src, TDItem tgt)
    {
        tgt.prefabID = src.prefabID;
        tgt.instanceID = src.instanceID;
        tgt.iconStr = src.iconStr;
        tgt.icon = src.icon;
        tgt.name = src.name;
        tgt.desp = src.desp;
        tgt.abilityCd = src.abilityCd;
    }
}
