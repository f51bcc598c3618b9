using System.Globalization;

namespace Game.Data;

/// The stored texts of the player's state and their defaults. A field that does not parse takes its
/// default and is logged; the other fields keep their stored values.
public static class PlayerStateFormat
{
    public const string BaseKey = "playerBase";
    public const string HeroListKey = "playerHeroList";
    public const string HeroKeyPrefix = "playerHero";
    public const string FormationKey = "playerFormation";
    public const string SkillKey = "playerSkill";

    public const string DefaultBase = "1|3000|300|101|901|701|801|601|2000";
    public const string DefaultHeroList = "101";
    public const string DefaultFormation = "101+0+0+0+0+0";
    public const string DefaultDesktopFormation = "101+0+0+0+0+0|0+0+0+0+0+0|0+0+0+0+0+0";
    public const string DefaultSkillBooks = "309|303|305";
    public const string EmptyFormation = "0+0+0+0+0+0";

    static readonly int[] BaseDefaults = { 1, 3000, 300, 101, 901, 701, 801, 601, 2000 };
    static readonly string[] BaseFieldNames =
        { "portraitId", "money", "skillPoint", "maxLevel", "wujinMaxLevel", "jingjiMaxLevel", "yaowangMaxLevel", "celuezhanMaxLevel", "feicui" };
    static readonly string[] HeroFieldNames = { "HeroId", "HeroRank", "HeroLv", "HeroExp", "HeroEnergy", "Equip", "Skills", "MNum" };

    /// The stored text of a hero that has none yet: the id followed by "|0|1|0|120|||0".
    public static string DefaultHero(int heroId) => Int(heroId) + "|0|1|0|120|||0";

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// Reads the nine fields in order into the record; progress counters are raised to the first id
    /// of their range.
    public static void ParseBase(string text, PlayerBaseData into)
    {
        var parts = text.Split('|');
        if (parts.Length > BaseDefaults.Length)
            Log.Error("Stored playerBase has " + parts.Length + " fields; the fields after the ninth are ignored");
        var v = new int[BaseDefaults.Length];
        for (int i = 0; i < v.Length; i++) v[i] = IntField(parts, i, BaseDefaults[i], BaseKey, BaseFieldNames[i]);
        into.portraitId = v[0];
        into.money = v[1];
        into.skillPoint = v[2];
        into.maxLevel = v[3] <= 100 ? 101 : v[3];
        into.wujinMaxLevel = v[4] <= 900 ? 901 : v[4];
        into.jingjiMaxLevel = v[5] <= 700 ? 701 : v[5];
        into.yaowangMaxLevel = v[6] <= 800 ? 801 : v[6];
        into.celuezhanMaxLevel = v[7] <= 600 ? 601 : v[7];
        into.feicui = v[8];
    }

    public static string FormatBase(PlayerBaseData b) => string.Create(CultureInfo.InvariantCulture,
        $"{b.portraitId}|{b.money}|{b.skillPoint}|{b.maxLevel}|{b.wujinMaxLevel}|{b.jingjiMaxLevel}|{b.yaowangMaxLevel}|{b.celuezhanMaxLevel}|{b.feicui}");

    /// One hero's eight fields; a missing or broken number takes the value of a new hero, a missing
    /// text is empty. The hero is the one the hero list names: a HeroId field naming another hero
    /// would have it replace that hero (or be dropped as a repeat), and the listed one be lost.
    public static PlayerHeroData ParseHero(int listedId, string text)
    {
        var parts = text.Split('|');
        string key = HeroKeyPrefix + Int(listedId);
        if (parts.Length > HeroFieldNames.Length)
            Log.Error("Stored " + key + " has " + parts.Length + " fields; the fields after the eighth are ignored");
        int storedId = IntField(parts, 0, listedId, key, HeroFieldNames[0]);
        if (storedId != listedId)
            Log.Error("Stored " + key + " names hero " + Int(storedId) + "; it is kept as hero " + Int(listedId));
        return new PlayerHeroData
        {
            HeroId = listedId,
            HeroRank = IntField(parts, 1, 0, key, HeroFieldNames[1]),
            HeroLv = IntField(parts, 2, 1, key, HeroFieldNames[2]),
            HeroExp = IntField(parts, 3, 0, key, HeroFieldNames[3]),
            HeroEnergy = IntField(parts, 4, 120, key, HeroFieldNames[4]),
            Equip = parts.Length > 5 ? parts[5] : "",
            Skills = parts.Length > 6 ? parts[6] : "",
            MNum = IntField(parts, 7, 0, key, HeroFieldNames[7]),
        };
    }

    public static string FormatHero(int heroId, PlayerHeroData h) => string.Create(CultureInfo.InvariantCulture,
        $"{heroId}|{h.HeroRank}|{h.HeroLv}|{h.HeroExp}|{h.HeroEnergy}|{h.Equip}|{h.Skills}|{h.MNum}");

    static int IntField(string[] parts, int i, int fallback, string key, string field)
    {
        if (i < parts.Length && TryInt(parts[i], out var value)) return value;
        Log.Error("Stored " + key + " field " + field + (i < parts.Length ? " is not a number (\"" + parts[i] + "\")" : " is missing")
                  + "; using " + Int(fallback));
        return fallback;
    }
}
