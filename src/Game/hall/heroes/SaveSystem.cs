using System.Globalization;
using System.Text;

namespace Game.Hall.Heroes;

/// The equipment store: the bag and every hero's equipment, kept in one save file that is read
/// once at login and rewritten whole after every change. Its object lives for the whole run.
public sealed class SaveSystem : SingletonOne<SaveSystem>
{
    public const int BagCapacity = 50;
    public const string FileName = "save.dat";
    /// Far above any real save (a full bag is a few kilobytes): a larger file is not a save.
    public const long ReadLimit = 4L * 1024 * 1024;

    /// Hero id to the hero's equipment text: every Hero table id, then any other id the save names.
    public Dictionary<int, string> heroEquipDict = new();
    public InventoryData allEquipData = new("", "");

    /// Set when an existing save could not be read nor moved aside: it is then never overwritten.
    bool _keepUnreadableFile;

    public static string SavePath => Path.Combine(Application.persistentDataPath, FileName);

    static IAllConfigController Config => FGameMain.Instance.GetController<IAllConfigController>();

    /// The store of this run; made (and kept across scene loads) when no scene provides one.
    public static SaveSystem GetOrCreate() => Instance ?? new GameObject("SaveSystem").AddComponent<SaveSystem>();

    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this)) DontDestroyOnLoad(gameObject);
    }

    /// At login: with the clean-start switch writes an empty save, otherwise loads it; then builds
    /// the per-hero map.
    public void Init()
    {
        if (Main.IsClear) SaveInventory(null, null);
        else LoadInventory();
        InitHeroItemDict();
    }

    // ---- the file ----

    /// A missing file leaves the record as it is. A file that does not parse, is larger than any
    /// real save, or is not a regular file (a link, a folder, a pipe, a device) is moved aside
    /// unread, never overwritten, and the record stays empty.
    public void LoadInventory()
    {
        var path = SavePath;
        if (RegularFile.KindOf(path) == EntryKind.Missing)
        {
            Log.Error("File not found");
            return;
        }
        string error;
        try
        {
            var bytes = RegularFile.ReadAll(path, ReadLimit);
            if (SaveFileFormat.TryRead(bytes, out var data, out error))
            {
                allEquipData = data;
                return;
            }
        }
        catch (NotRegularFileException e)
        {
            error = e.Message;
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            _keepUnreadableFile = true;
            Log.Error("Equipment save could not be opened (" + e.Message + "); it is left untouched and equipment changes are not saved this run");
            return;
        }
        if (PlayerPrefs.FolderInUse)
        {
            // The file belongs to the copy of the game that holds the folder; it is its to set aside.
            _keepUnreadableFile = true;
            Log.Error("Equipment save could not be read: " + error + "; another copy of the game is using the data folder, so it is left as it is");
            return;
        }
        try
        {
            var aside = RegularFile.MoveAside(path);
            Log.Error("Equipment save could not be read: " + error + "; it was moved to " + aside + " and the bag starts empty");
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            _keepUnreadableFile = true;
            Log.Error("Equipment save could not be read: " + error + "; it could not be moved aside (" + e.Message
                      + ") and is left untouched, so equipment changes are not saved this run");
        }
    }

    /// Makes the two texts the record and writes the file: a new regular file synced to disk,
    /// renamed over the old one, then the folder synced, so a crash leaves the old save or the new.
    /// False when the file could not be written (the record holds the texts all the same).
    public bool SaveInventory(string inventoryString, string equipmentString)
    {
        allEquipData = new InventoryData(inventoryString, equipmentString);
        if (_keepUnreadableFile)
        {
            Log.Error("Equipment save not written: the unreadable save.dat is kept as it is");
            return false;
        }
        // The copy of the game that holds the folder writes its own bag there; this one's would replace it.
        if (PlayerPrefs.FolderInUse)
        {
            Log.Error("Equipment save not written: another copy of the game is using the data folder");
            return false;
        }
        var path = SavePath;
        try
        {
            if (RegularFile.KindOf(path) is not (EntryKind.Missing or EntryKind.Regular))
                throw new NotRegularFileException(path + " is not a regular file");
            var bytes = SaveFileFormat.Write(allEquipData);
            RegularFile.Replace(path, fs => fs.Write(bytes));
            return true;
        }
        catch (Exception e) when (RegularFile.IsFileFault(e))
        {
            Log.Error("Equipment save could not be written: " + e.Message);
            if (e is not NotRegularFileException) ErrorNotice.ShowUnsaved(Path.GetDirectoryName(path));
            return false;
        }
    }

    /// Every Hero table id with the empty text, then each hero the equipment text names.
    public void InitHeroItemDict()
    {
        heroEquipDict.Clear();
        foreach (var id in Config.GetHeroConfigDataDic().Keys) heroEquipDict.Add(id, "");
        var equipment = allEquipData.equipmentString;
        if (string.IsNullOrEmpty(equipment)) return;
        foreach (var part in equipment.Split(':'))
        {
            if (part.Length == 0) continue;
            int amp = part.IndexOf('&');
            if (amp > 0 && int.TryParse(part.AsSpan(0, amp), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int heroId))
                heroEquipDict[heroId] = part.Substring(amp + 1);
            else Log.Error("Equipment save: hero entry skipped: \"" + part + "\"");
        }
    }

    // ---- the bag ----

    public string ChangeDataToString(int equipId, int qality, int starLv, int lv, int islock, int qiangdu, string addString) =>
        string.Create(CultureInfo.InvariantCulture, $"{equipId}+{qality}+{starLv}+{lv}+{islock}+{qiangdu}+{addString}/");

    /// True while the bag has room (fewer than 50 pieces).
    public bool CheckBagFull() => CountEntries(allEquipData.inventoryString) < BagCapacity;

    /// Adds a newly rolled, unlocked piece to the end of the bag and saves; false, rolling nothing,
    /// when the bag is full, and false, keeping nothing, when the file could not be written.
    public bool CheckAddEquip(int equipType, int equipId, int qality, int starLv, int lv)
    {
        var bag = allEquipData.inventoryString ?? "";
        if (CountEntries(bag) >= BagCapacity) return false;
        var bonus = RollBonus(equipType, qality, starLv, lv, out int strength);
        var before = allEquipData;
        if (SaveInventory(bag + ChangeDataToString(equipId, qality, starLv, lv, 0, strength, bonus), allEquipData.equipmentString)) return true;
        // An unsaved piece is not the player's: no later save may keep it either.
        allEquipData = before;
        return false;
    }

    static int CountEntries(string bag)
    {
        if (string.IsNullOrEmpty(bag)) return 0;
        int n = 0;
        foreach (var c in bag) if (c == '/') n++;
        return n;
    }

    // ---- rolling and summing ----

    /// The strength, "+" and the bonus list of a new piece.
    public string GetRandAdd(int equipType, int qality, int starLv, int lv)
    {
        var bonus = RollBonus(equipType, qality, starLv, lv, out int strength);
        return strength.ToString(CultureInfo.InvariantCulture) + "+" + bonus;
    }

    /// One line per quality point. The stat of line 0 follows the part; later lines draw from the
    /// first five stats (all twelve from the fourth line on at level 60 and above). A value is drawn
    /// from the stat's base for the level band up to, not including, base × 1.5; strength adds
    /// (star × 0.15 + 1) × power factor × value, in single precision, truncated.
    string RollBonus(int equipType, int qality, int starLv, int lv, out int strength)
    {
        var config = Config;
        int band = lv / 10;
        float starFactor = (float)starLv * 0.15f + 1.0f;
        var sb = new StringBuilder();
        strength = 0;
        for (int i = 0; i < Math.Max(qality, 1); i++)
        {
            int stat = i == 0 ? FirstLineStat(equipType) : i >= 3 && lv >= 60 ? AnyStat() : FirstFiveStats();
            var range = config.GetEquipRandDictByID(stat);
            if (range == null) Log.Error("EquipRand has no row for stat " + stat + "; its bonus is 0");
            int baseValue = range?.BaseOfBand(band) ?? 0;
            int value = GameRandom.Range(baseValue, (int)(baseValue * 1.5f));
            if (i > 0) sb.Append('|');
            sb.Append(stat.ToString(CultureInfo.InvariantCulture)).Append('#').Append(value.ToString(CultureInfo.InvariantCulture));
            float power = starFactor * (float)((range?.PowerFactor ?? 0) * value);
            strength += (int)power;
        }
        return sb.ToString();
    }

    // Stat draws include their upper stat: a chest rolls Health or Defense, a head any of the first five.
    static int FirstLineStat(int equipType) => (slotType)equipType switch
    {
        slotType.Weapon => (int)gameStats.Attack,
        slotType.Chest => GameRandom.Range((int)gameStats.Health, (int)gameStats.Defense + 1),
        slotType.Boots or slotType.Jewelry => AnyStat(),
        slotType.book => (int)gameStats.Ap,
        _ => FirstFiveStats(),
    };

    static int FirstFiveStats() => GameRandom.Range(0, (int)gameStats.Ap + 1);
    static int AnyStat() => GameRandom.Range(0, (int)gameStats.SHpRate + 1);

    /// The sum of a hero's bonuses for all twelve stats. Empty slots ("-1/") and malformed entries
    /// add nothing; a malformed entry or pair is logged.
    public Dictionary<int, int> CalEuqipAdd(string curHeroEquipStr)
    {
        var sums = new Dictionary<int, int>(12);
        for (int s = 0; s <= (int)gameStats.SHpRate; s++) sums[s] = 0;
        if (string.IsNullOrEmpty(curHeroEquipStr)) return sums;
        foreach (var entry in curHeroEquipStr.Split('/'))
        {
            if (entry.Length <= 2) continue;
            var fields = entry.Split('+');
            if (fields.Length != 7)
            {
                Log.Error("Equipment entry skipped: \"" + entry + "\"");
                continue;
            }
            foreach (var pair in fields[6].Split('|'))
            {
                int hash = pair.IndexOf('#');
                if (hash > 0
                    && int.TryParse(pair.AsSpan(0, hash), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int stat)
                    && int.TryParse(pair.AsSpan(hash + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
                    && sums.ContainsKey(stat))
                    sums[stat] += value;
                else Log.Error("Equipment bonus skipped: \"" + pair + "\" in \"" + entry + "\"");
            }
        }
        return sums;
    }
}
