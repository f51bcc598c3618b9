
/*
 * Loads the game's data tables from JSON and answers lookups on them. Init requests the tables by
 * address; when one arrives, OnTableArrived hands its text to TakeTable, which parses it, builds
 * an index with Unique (one row per key) or GroupBy (a list per key), and records the name as
 * taken or failed. The lookups read whichever index is in place, so before a table arrives they
 * find nothing, and callers that need the data wait on IsLoaded or IsSettled. Card draws and
 * random items pick from pools built together with their table, and the rank costs come from fixed
 * arrays here.
 */
namespace Game.Data;

/// The fifteen data tables, loaded once by address and indexed by their id column. Each index is
/// built whole and then swapped in, so a reader sees either the old index or the complete new one.
/// Indexes are add-only, so iterating one follows table order.
public sealed class AllConfigController : IAllConfigController
{
    /// The tables' addresses in load order, as DataTables declares them.
    public static readonly IReadOnlyList<string> TableNames = DataTables.All.Select(t => t.Address).ToArray();

    /// <summary>
    /// Indexed by skill type: type 3 gives the fourth entry, and types 0 and 1 have no caption.
    /// GetSkillTyeText answers an empty text outside the array.
    /// </summary>
    static readonly string[] SkillKindCaptions = { "", "", "增加自身", "攻击触发", "区域支援", "区域伤害", "召唤部队" };

    // Fragments (up to 112) and gold (up to 112000) to leave each rank 0..10, by quality 3, 4, 5.
    static readonly int[][] UpNumByQuality =
    {
        new[] { 4, 8, 16, 32, 64, 72, 80, 88, 96, 104, 112 },
        new[] { 2, 4, 8, 16, 32, 36, 40, 44, 48, 52, 52 },
        new[] { 1, 2, 4, 8, 10, 12, 14, 16, 18, 20, 20 },
    };
    /// <summary>
    /// The row is quality minus 3 and the column is the rank, as in the fragment table; RankCost
    /// relies on both having this shape.
    /// </summary>
    static readonly int[][] UpGoldByQuality =
    {
        new[] { 1000, 2000, 4000, 8000, 10000, 12000, 14000, 16000, 18000, 20000, 20000 },
        new[] { 2000, 4000, 8000, 16000, 32000, 36000, 40000, 44000, 48000, 52000, 52000 },
        new[] { 3000, 6000, 10000, 16000, 32000, 64000, 80000, 88000, 96000, 104000, 112000 },
    };

    Dictionary<string, Language> languageDataDict = new();
    Dictionary<int, Hero> heroDataDict = new();
    Dictionary<int, Spawn> spawmDict = new();
    Dictionary<int, Monster> monsterDict = new();
    /// <summary>
    /// One list per skill id, in table order. GetSkillsLvid takes a level by its position in the
    /// list, so the table must hold a skill's rows in ascending level from 1 without gaps.
    /// </summary>
    Dictionary<int, List<Skills>> SkillListDict = new();
    Dictionary<int, EXP> EXPDict = new();
    Dictionary<int, List<BattleEffect>> battleEffectListDict = new();
    Dictionary<int, BattlePerk> battlePerkDict = new();
    Dictionary<int, BattleAbility> battleAbilityDict = new();
    Dictionary<int, ItemData> itemDict = new();
    Dictionary<int, EquipRand> equipRandDict = new();
    Dictionary<int, BoxReward> BoxDict = new();
    Dictionary<int, Portrait> PortraitDict = new();
    Dictionary<int, XunLianChang> XunLianChangDict = new();
    Dictionary<int, Fetter> FetterDict = new();

    // Built beside their table so draws and part lookups never scan the whole table.
    Dictionary<int, List<ItemData>> _itemsByType = new();
    /// <summary>
    /// Holds only heroes with an id below 400: 399 can be drawn, 400 cannot, though GetHeroDataById
    /// still finds it.
    /// </summary>
    Dictionary<int, List<Hero>> _heroCardsByQuality = new();
    /// <summary>
    /// Holds only level 1 rows, so a skill's higher levels do not add to its chance of being drawn.
    /// </summary>
    Dictionary<int, List<Skills>> _skillCardsByQuality = new();

    /// <summary>
    /// Sets of names, not counters, so taking the same table twice does not push the count past the
    /// number of tables.
    /// </summary>
    readonly HashSet<string> _taken = new();
    readonly HashSet<string> _failed = new();
    readonly HashSet<string> _missingKeysReported = new();
    bool _started;

    public bool IsLoaded => _taken.Count == TableNames.Count;
    /// <summary>
    /// Failed tables count too, so a wait on this ends even when a table is missing, while IsLoaded
    /// stays false.
    /// </summary>
    public bool IsSettled => _taken.Count + _failed.Count >= TableNames.Count;
    public IReadOnlyCollection<string> FailedTables => _failed;

    public void Init()
    {
        if (_started)
        {
            Log.Warning("Data tables are already loading; Init ignored");
            return;
        }
        // Nothing resets this, so a failed table is not requested again by another Init.
        _started = true;
        foreach (var name in TableNames)
            Content.LoadAsync<TextAsset>(name, asset => OnTableArrived(name, asset));
    }

    void OnTableArrived(string name, TextAsset asset)
    {
        if (asset == null)
        {
            Log.Error("Data table did not load: " + name);
            Fail(name);
            return;
        }
        TakeTable(name, asset.text);
    }

    /// Parses one table's JSON text and replaces its index. A text that does not parse is logged
    /// and leaves the previous index in place.
    internal bool TakeTable(string name, string json)
    {
        // Only a FormatException marks the table as failed; any other exception passes on to the
        // caller.
        try
        {
            switch (name)
            {
                case "Language": languageDataDict = Unique(name, Parse<Language>(name, json), r => r.Keyid); break;
                case "Hero":
                    var heroes = Unique(name, Parse<Hero>(name, json), r => r.ID);
                    // Grouped from the rows Unique kept, so a repeated id does not give a hero a
                    // second chance in the draw.
                    _heroCardsByQuality = GroupBy(heroes.Values.Where(h => h.ID < 400), h => h.Quality);
                    heroDataDict = heroes;
                    break;
                case "Spawn": spawmDict = Unique(name, Parse<Spawn>(name, json), r => r.MiGongID); break;
                case "Monster": monsterDict = Unique(name, Parse<Monster>(name, json), r => r.ID); break;
                case "Skills":
                    var skills = GroupBy(Parse<Skills>(name, json), r => r.ID);
                    _skillCardsByQuality = GroupBy(skills.Values.SelectMany(l => l).Where(s => s.Level == 1), s => s.Quality);
                    SkillListDict = skills;
                    break;
                case "EXP": EXPDict = Unique(name, Parse<EXP>(name, json), r => r.Level); break;
                case "BattlePerk": battlePerkDict = Unique(name, Parse<BattlePerk>(name, json), r => r.ID); break;
                case "BattleAbility": battleAbilityDict = Unique(name, Parse<BattleAbility>(name, json), r => r.ID); break;
                case "BattleEffect": battleEffectListDict = GroupBy(Parse<BattleEffect>(name, json), r => r.ID); break;
                case "ItemData":
                    var items = Unique(name, Parse<ItemData>(name, json), r => r.ID);
                    _itemsByType = GroupBy(items.Values, i => i.Type);
                    itemDict = items;
                    break;
                case "EquipRand": equipRandDict = Unique(name, Parse<EquipRand>(name, json), r => r.ID); break;
                case "BoxReward": BoxDict = Unique(name, Parse<BoxReward>(name, json), r => r.BoxId); break;
                case "Portrait": PortraitDict = Unique(name, Parse<Portrait>(name, json), r => r.TouXiangId); break;
                case "XunLianChang": XunLianChangDict = Unique(name, Parse<XunLianChang>(name, json), r => r.HeroLv); break;
                case "Fetter": FetterDict = Unique(name, Parse<Fetter>(name, json), r => r.FetterId); break;
                // An unknown name returns before either set is touched, so it cannot distort
                // IsLoaded or IsSettled.
                default:
                    Log.Error("Unknown data table: " + name);
                    return false;
            }
        }
        catch (FormatException e)
        {
            Log.Error("Data table " + name + " could not be read: " + e.Message);
            Fail(name);
            return false;
        }
        // A success after an earlier failure clears the failure, so the name is not counted in
        // both sets.
        _failed.Remove(name);
        _taken.Add(name);
        return true;
    }

    /// Without its table a part of the game is empty (a level without waves never ends), so the
    /// player is told in the window, not only in the log.
    void Fail(string name)
    {
        _failed.Add(name);
        ErrorNotice.Show(NoticeFor(name));
    }

    public static string NoticeFor(string table) => ErrorNotice.Damaged("数据表“" + table + "”无法读取");

    static List<T> Parse<T>(string table, string json) where T : class, new()
    {
        var rows = TableReader.ReadArray<T>(json);
        // Null rows must go before indexing: the key selectors read a field of the row and would
        // throw a NullReferenceException, which TakeTable does not catch.
        int nulls = rows.RemoveAll(r => r == null);
        if (nulls > 0) Log.Error("Data table " + table + ": " + nulls + " empty row(s) skipped");
        return rows;
    }

    /// One row per key in table order; a repeated key keeps its first row.
    static Dictionary<TKey, T> Unique<TKey, T>(string table, IEnumerable<T> rows, Func<T, TKey> key)
    {
        var index = new Dictionary<TKey, T>();
        foreach (var row in rows)
        {
            var k = key(row);
            // An int key is never null, so this skips rows only in the string-keyed Language
            // table.
            if (k == null) Log.Error("Data table " + table + ": a row without an id was skipped");
            else if (!index.TryAdd(k, row)) Log.Error("Data table " + table + ": duplicate id " + k + "; the first row is kept");
        }
        return index;
    }

    /// Rows grouped by key: keys in order of first occurrence, rows in table order.
    static Dictionary<int, List<T>> GroupBy<T>(IEnumerable<T> rows, Func<T, int> key)
    {
        var index = new Dictionary<int, List<T>>();
        foreach (var row in rows)
        {
            var k = key(row);
            // A list is created only when a row is about to join it, so no group is empty. The
            // random picks rely on this when they index a group without checking its count.
            if (!index.TryGetValue(k, out var list)) index.Add(k, list = new List<T>());
            list.Add(row);
        }
        return index;
    }

    /// <summary>
    /// A missing id answers null without a log entry, so callers must test the result.
    /// </summary>
    static TValue Find<TKey, TValue>(Dictionary<TKey, TValue> index, TKey key) where TValue : class =>
        key != null && index.TryGetValue(key, out var row) ? row : null;

    // ---- lookups ----

    /// The simplified-Chinese text of a key; a key the table lacks answers itself, so it shows up on screen.
    public string GetLanguageByKey(string key)
    {
        if (key == null) return "";
        if (languageDataDict.TryGetValue(key, out var row)) return row.Zhcn ?? "";
        // Add is true only the first time, so a key asked for on every redraw is logged once. A
        // key asked for before the Language table arrives uses up its one warning as well.
        if (_missingKeysReported.Add(key)) Log.Warning("Language key not found: " + key);
        return key;
    }

    public Hero GetHeroDataById(int heroId) => Find(heroDataDict, heroId);
    /// <summary>
    /// Hands out the live index, not a copy: a change made by the caller changes later lookups, and
    /// a reference kept across a new TakeTable still shows the old rows.
    /// </summary>
    public Dictionary<int, Hero> GetHeroConfigDataDic() => heroDataDict;
    public Dictionary<int, BoxReward> GetBoxDataDic() => BoxDict;
    public BoxReward GetBoxDataById(int boxid) => Find(BoxDict, boxid);

    /// <summary>
    /// Picks one random item of the type, so repeated calls can differ and each successful one
    /// advances GameRandom. A type without items gives null and draws nothing.
    /// </summary>
    public ItemData GetItemTypeDataList(int type) =>
        _itemsByType.TryGetValue(type, out var items) ? items[GameRandom.Range(0, items.Count)] : null;

    public Spawn GetSpawnDataById(int migongid) => Find(spawmDict, migongid);
    public Monster GetMonsterDataById(int monsterId) => Find(monsterDict, monsterId);
    public Dictionary<int, Monster> GetMonsterDict() => monsterDict;
    public Dictionary<int, Fetter> GetFetterDict() => FetterDict;
    public Dictionary<int, List<Skills>> GetSkillIDList() => SkillListDict;

    public Skills GetSkillsLvid(int skillID, int skillLv)
    {
        // Levels below 1 read as level 1; level 3 reads levels[2], and a level past the last row
        // gives null.
        int level = Math.Max(skillLv, 1);
        return SkillListDict.TryGetValue(skillID, out var levels) && level <= levels.Count ? levels[level - 1] : null;
    }

    public Dictionary<int, List<BattleEffect>> GetBattleEffectList() => battleEffectListDict;
    public EXP GetExpLv(int expLv) => Find(EXPDict, Math.Max(expLv, 1));
    /// <summary>
    /// A new list, so the caller may sort or trim it without touching the index; the row objects
    /// are still shared.
    /// </summary>
    public List<EXP> GetEXPList() => new(EXPDict.Values);
    public List<BattlePerk> GetBattlePerkList() => new(battlePerkDict.Values);
    /// <summary>
    /// The id is looked up among the BattlePerk rows, not the BattleAbility ones.
    /// </summary>
    public BattlePerk GetBattleAbilityById(int BattleAbilityId) => Find(battlePerkDict, BattleAbilityId);
    public List<BattleAbility> GetBattleAbilityList() => new(battleAbilityDict.Values);
    public ItemData GetItemDataDictByID(int id) => Find(itemDict, id);
    public EquipRand GetEquipRandDictByID(int id) => Find(equipRandDict, id);
    public Dictionary<int, Portrait> GetPortraitDataDic() => PortraitDict;
    /// <summary>
    /// The id here is a hero level, because this table is indexed by HeroLv.
    /// </summary>
    public XunLianChang GetXunLianChangDictByID(int id) => Find(XunLianChangDict, id);
    public Portrait GetPortraitDictByID(int id) => Find(PortraitDict, id);

    // ---- derived answers ----

    public int GetHeroMaxLevel(int rank) => Math.Min(rank * 10 + 30, 100);

    public int GetHeroUpNum(int pinzhi, int rank) => RankCost(UpNumByQuality, pinzhi, rank);
    public int GetHeroUpYuanbao(int pinzhi, int rank) => RankCost(UpGoldByQuality, pinzhi, rank);

    /// <summary>
    /// Quality 4 at rank 3 reads row 1, column 3: 16 fragments or 16000 gold.
    /// </summary>
    static int RankCost(int[][] byQuality, int quality, int rank)
    {
        // A quality outside 3 to 5 costs 1, without a log entry.
        if (quality < 3 || quality > 5) return 1;
        var costs = byQuality[quality - 3];
        if (rank < 0 || rank >= costs.Length)
        {
            Log.Error("Hero rank out of range: " + rank);
            // Clamped so that a bad rank still gets a price: 12 pays as rank 10, and -1 as rank 0.
            rank = Math.Clamp(rank, 0, costs.Length - 1);
        }
        return costs[rank];
    }

    public string GetSkillTyeText(int type) => type >= 0 && type < SkillKindCaptions.Length ? SkillKindCaptions[type] : "";

    /// <summary>
    /// A qutybuy of 0 leaves the quality to chance; any other value forces that quality.
    /// </summary>
    public Skills GetSkillCardsDataByQuality(int num, int qutybuy) => DrawCard(_skillCardsByQuality, qutybuy, "skill");
    public Hero GetHeroCardsDataByQuality(int num, int qutybuy) => DrawCard(_heroCardsByQuality, qutybuy, "hero");

    /// Quality 3 (r 0..70), 4 (71..90) or 5 (91..99), or the forced quality; then one candidate of
    /// that quality, uniformly. r is drawn even when the quality is forced, so draws replay alike.
    static T DrawCard<T>(Dictionary<int, List<T>> byQuality, int forcedQuality, string kind) where T : class
    {
        int r = GameRandom.Range(0, 100);
        // Of the 100 values, 71 give quality 3, 20 give quality 4 and 9 give quality 5.
        int quality = r <= 70 ? 3 : r <= 90 ? 4 : 5;
        if (forcedQuality != 0) quality = forcedQuality;
        // No other quality is tried: the caller gets null when the table has not arrived or holds
        // no candidate of this quality.
        if (!byQuality.TryGetValue(quality, out var pool))
        {
            Log.Error("No " + kind + " card of quality " + quality + " to draw");
            return null;
        }
        return pool[GameRandom.Range(0, pool.Count)];
    }
}
