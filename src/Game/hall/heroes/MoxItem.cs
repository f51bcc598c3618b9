namespace Game.Hall.Heroes;

/// The equipment piece the game makes: its bonus list is also kept split into parallel lists,
/// entry j of both being one bonus (the stat, the value as written).
public sealed class MoxItem : Equipment
{
    public readonly List<gameStats> statsToModify = new();
    public readonly List<string> modifyValue = new();

    /// The part, as the item table gives it.
    public slotType MyType => (slotType)(itemData?.Type ?? (int)slotType.Weapon);

    /// Stores the values and splits the bonus list; a pair that is not a stat number "#" a value is
    /// skipped with a log line.
    public void InitData(ItemData itemData, int qality, int starLv, int Lv, int isLock, int qiangdu, string addStr)
    {
        statsToModify.Clear();
        modifyValue.Clear();
        this.itemData = itemData;
        this.qality = qality;
        this.starLv = starLv;
        this.Lv = Lv;
        isLocked = isLock;
        this.qiangdu = qiangdu;
        addstring = addStr ?? "";
        if (itemData == null) Log.Error("Equipment piece has no item record; its part reads as weapon");
        else slotTypeOfItem = (slotType)itemData.Type;
        if (addstring.Length == 0) return;
        foreach (var pair in addstring.Split('|'))
        {
            int hash = pair.IndexOf('#');
            if (hash > 0 && int.TryParse(pair.AsSpan(0, hash), out int stat))
            {
                statsToModify.Add((gameStats)stat);
                modifyValue.Add(pair.Substring(hash + 1));
            }
            else Log.Error("Equipment bonus skipped: \"" + pair + "\"");
        }
    }
}
