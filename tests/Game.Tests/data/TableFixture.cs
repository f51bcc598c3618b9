/*
 * Supplies a small set of game tables as JSON text and hands it to the code under test in two
 * ways. Tables builds a fresh dictionary from address to JSON on each call, so a test may change
 * entries before passing it on. WriteContent puts the set on disk as a content folder with a
 * manifest, while Feed skips the disk and gives each text to an AllConfigController. Both fall
 * back to Tables when given no dictionary.
 */
using System.Text.Json;

namespace Game.Tests.Data;

/// Small tables for tests: a few rows each, written as the JSON arrays the game loads.
public static class TableFixture
{
    /// <summary>
    /// Six slots separated by #, each holding two numbers joined by +. The 309 here and the 303 in
    /// Skills102 are ids with rows in the Skills table below, so change them together.
    /// </summary>
    public const string Skills101 = "309+1#0+0#-1+0#-1+0#-1+0#-1+0";
    public const string Skills102 = "303+1#0+0#-1+0#-1+0#-1+0#-1+0";

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// A single row gives an array of one. An array passed in, as for EXP, is taken as the rows
    /// themselves and is not nested.
    /// </summary>
    public static string Json<T>(params T[] rows) => JsonSerializer.Serialize(rows, Options);

    /// <summary>
    /// Name and icon follow from the id, so hero 101 gets the icon h101, the same text the Portrait
    /// row uses.
    /// </summary>
    static Hero H(int id, int quality, string skill) => new() { ID = id, Name = "妖师" + id, Quality = quality, TowerType = 1, Icon = "h" + id, BuildPrice = "100,0", Skill = skill, Detail = "" };
    /// <summary>
    /// An id may repeat at another level, as 309 does at 1 and 2; such rows share their name and
    /// icon.
    /// </summary>
    static Skills S(int id, int level, int quality) => new() { ID = id, Level = level, Quality = quality, Name = "技能" + id, Icon = "s" + id, UseKind = 2, Detail = "", MaxDetail = "" };
    static ItemData I(int id, int type) => new() { ID = id, Type = type, Name = "物品" + id, Icon = "i" + id };

    /// Base 3 at every band leaves no room to roll (3 × 1.5 truncates to 4), so values are exact.
    public static EquipRand Fixed(int stat, int value, int powerFactor) => new()
    {
        ID = stat, PowerFactor = powerFactor,
        Lv1 = value, Lv2 = value, Lv3 = value, Lv4 = value, Lv5 = value, Lv6 = value,
        Lv7 = value, Lv8 = value, Lv9 = value, Lv10 = value, Lv11 = value,
    };

    /// Every table, by address.
    public static Dictionary<string, string> Tables() => new()
    {
        ["Language"] = Json(new Language { Keyid = "hello", Zhcn = "你好", Zhtw = "", Eng = "hi" }),
        ["Hero"] = Json(H(101, 3, Skills101), H(102, 4, Skills102), H(103, 5, "0"), H(401, 5, "0")),
        ["Spawn"] = Json(new Spawn { MiGongID = 101, Name = "第一关-1", MapName = "map1", HexMap = "randmap", LevelReward = "1:1001:100", HardFactor = 1.5f }),
        ["Monster"] = Json(new Monster { ID = 1, Name = "小妖", Move = 12.5f, Skill = "0" }),
        // Skill 7's rows sit at lines 3 and 9, skill 5's at line 4.
        ["Skills"] = Json(S(309, 1, 3), S(309, 2, 3), S(7, 1, 4), S(5, 1, 5), S(303, 1, 3), S(305, 1, 4), S(305, 2, 4), S(5, 2, 5), S(7, 2, 4)),
        ["EXP"] = Json(Enumerable.Range(1, 100).Select(l => new EXP { Level = l, Exp = l * 100 }).ToArray()),
        ["BattlePerk"] = Json(new BattlePerk { ID = 1, Name = "天赋", Icon = "p1" }, new BattlePerk { ID = 2, Name = "天赋2", Icon = "p2" }),
        ["BattleAbility"] = Json(new BattleAbility { ID = 1, Name = "技能", Icon = "a1", AoeRange = 2.5f }),
        ["BattleEffect"] = Json(new BattleEffect { ID = 1, Name = "e1", BuffBase = 1 }, new BattleEffect { ID = 2, Name = "e2" }, new BattleEffect { ID = 1, Name = "e1b", BuffBase = 2 }),
        ["ItemData"] = Json(I(1001, 0), I(1002, 0), I(2001, 3), I(2002, 3), I(2003, 4), I(2004, 5), I(2005, 8)),
        ["EquipRand"] = Json(Enumerable.Range(0, 12).Select(s => Fixed(s, 3, 10)).ToArray()),
        ["BoxReward"] = Json(new BoxReward { BoxId = 6, Price = 100, EquipPercent = "10|20|30|40", StarPercent = "50|50" }),
        ["Portrait"] = Json(new Portrait { TouXiangId = 1, Name = "头像", Icon = "h101", EventSkill = 2 }),
        ["XunLianChang"] = Json(new XunLianChang { HeroLv = 1, Money = 100, FeiCui = 10, ExpReward = 50 }),
        ["Fetter"] = Json(new Fetter { FetterId = 1, FetterName = "羁绊", Need1 = 1, NeedCount1 = 2, Des1 = "a", Des2 = "b" }),
    };

    /// A content folder with a manifest naming every table (but the omitted ones) and an empty scene.
    public static string WriteContent(string dir, Dictionary<string, string> tables = null, params string[] omit)
    {
        // A caller's dictionary replaces the whole set; nothing is merged in from Tables.
        tables ??= Tables();
        // This creates dir itself as well, so it has to come before the first file is written.
        Directory.CreateDirectory(Path.Combine(dir, "tables"));
        var manifest = new Dictionary<string, string> { ["Empty"] = "empty.json" };
        File.WriteAllText(Path.Combine(dir, "empty.json"), "{ \"name\": \"Empty\", \"children\": [] }");
        foreach (var (name, json) in tables)
        {
            // An omitted table gets neither a file nor a manifest entry, so its address is unknown
            // rather than pointing at a missing file.
            if (omit.Contains(name)) continue;
            File.WriteAllText(Path.Combine(dir, "tables", name + ".json"), json);
            // Manifest paths are relative to dir and use a forward slash whatever the platform.
            manifest[name] = "tables/" + name + ".json";
        }
        File.WriteAllText(Path.Combine(dir, "manifest.json"), JsonSerializer.Serialize(manifest));
        return dir;
    }

    /// Feeds every table straight into a controller.
    public static void Feed(AllConfigController config, Dictionary<string, string> tables = null)
    {
        // The first table that TakeTable refuses fails the test, with its address as the message.
        foreach (var (name, json) in tables ?? Tables())
            Assert.True(config.TakeTable(name, json), name);
    }
}
