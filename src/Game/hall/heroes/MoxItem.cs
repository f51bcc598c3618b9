using System.Globalization;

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

    /// A piece from its entry text (without the closing "/"), with its icon and quality frame; null,
    /// logged, for a text that is no entry. An item id the table lacks keeps its id, so saving loses nothing.
    public static MoxItem Parse(string entry)
    {
        var f = entry.Split('+');
        if (f.Length < 2 || !int.TryParse(f[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id))
        {
            Log.Error("Equipment entry names no item: \"" + entry + "\"; it is kept as written");
            return null;
        }
        var data = GameServices.Config.GetItemDataDictByID(id);
        if (data == null)
        {
            Log.Error("Equipment piece names item " + id + ", which the item table lacks; it is kept as a weapon");
            data = new ItemData { ID = id, Name = "", Type = (int)slotType.Weapon, Icon = "" };
        }
        var piece = new MoxItem();
        piece.InitData(data, Field(f, 1), Field(f, 2), Field(f, 3), Field(f, 4), Field(f, 5), f.Length > 6 ? f[6] : "");
        piece.itemIcon = EquipNames.Icon(data);
        piece.qaIcon = EquipNames.QualityFrame(piece.qality);
        return piece;
    }

    static int Field(string[] f, int i) =>
        i < f.Length && int.TryParse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// The piece's entry text, closed by "/".
    public string ToEntry() => SaveSystem.GetOrCreate().ChangeDataToString(itemData.ID, qality, starLv, Lv, isLocked, qiangdu, addstring);
}
