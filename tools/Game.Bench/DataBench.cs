/*
 * Measures how long the config tables take to load and index, then how long one save of the
 * player's base data takes. Run uses the real content if it holds the tables, and otherwise has
 * GenerateContent write a set into the scratch folder. LoadAll starts a fresh host for each
 * sample, PerTable then splits the cost by table, and a last host serves the save loop.
 * Content.Root and the engine are shared state, so both are put back at the end.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Game.Bench;

/// Loading and indexing the fifteen tables through content by address, and one preference write.
public sealed class DataBench : IBenchmark
{
    public string Name => "data";

    public void Run()
    {
        using var scratch = new ScratchFolder("game-bench-data");
        var dataDir = scratch.Folder;
        // Kept before any host is given another root, so that the finally block can restore it.
        var realRoot = Content.Root;
        // All or nothing: a single missing table switches the whole run to the generated set, so
        // real and generated tables are never mixed.
        bool real = AllConfigController.TableNames.All(Content.Has);
        var root = real ? realRoot : GenerateContent(Path.Combine(dataDir, "content"));
        Console.WriteLine(real ? "   tables: content/" : "   tables: generated set of realistic size (content has no tables)");
        try
        {
            var loads = new List<double>();
            // The first of the 21 loads carries one-time costs such as compiling, so it is printed
            // apart and left out of the median.
            for (int run = 0; run < 21; run++) loads.Add(LoadAll(dataDir, root));
            Console.WriteLine($"   load and index 15 tables: first {loads[0]:0.00} ms, median of 20 more {Median(loads.Skip(1)):0.00} ms (target < 50 ms)");

            // Must come after the loads: it finds its files through the shared Content, not
            // through a folder passed to it, and the hosts started in LoadAll were given root.
            PerTable();

            new HeadlessHost(dataDir, root);
            var config = (AllConfigController)FGameMain.Instance.GetController<IAllConfigController>();
            config.Init();
            // Init only asks for the tables; this frame delivers them, before the player data is
            // set up.
            Engine.Tick(0.016);
            var player = FGameMain.Instance.GetController<IPlayerDataController>();
            player.InitPlayerInfo();
            var writes = new List<double>();
            for (int i = 0; i < 2000; i++)
            {
                // Changes the data before each save, outside the timed span, so that successive
                // saves do not hold the same amount.
                player.GetPlayerBaseData().money += 1;
                long t0 = Stopwatch.GetTimestamp();
                player.SavePlayerBaseInLocal();
                // The elapsed time is worked out before Add runs, so growth of the list is not in
                // the sample.
                writes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            Console.WriteLine($"   one preference write (playerBase): median {Median(writes):0.0000} ms, 99th {Percentile(writes, 0.99):0.0000} ms (target < 0.2 ms)");
        }
        finally
        {
            Engine.Reset();
            Content.Root = realRoot;
        }
    }

    /// Each table read and indexed alone, warm, to show where the time goes.
    static void PerTable()
    {
        // A controller of its own, apart from the one registered with the host, since TakeTable
        // can be fed text directly.
        var config = new AllConfigController();
        foreach (var name in AllConfigController.TableNames)
        {
            var text = File.ReadAllText(Content.PathOf(name));
            // An untimed first take, so that the ten timed ones run warm. The file was read above,
            // so the figure covers parsing and indexing without disk access.
            config.TakeTable(name, text);
            long t = Stopwatch.GetTimestamp();
            for (int k = 0; k < 10; k++) config.TakeTable(name, text);
            // The mean of the ten takes. The size counts characters, not bytes, so a table full of
            // Chinese text is larger on disk than shown here.
            Console.WriteLine($"     {name}: {Stopwatch.GetElapsedTime(t).TotalMilliseconds / 10:0.00} ms ({text.Length / 1024} K chars)");
        }
    }

    /// A fresh run: the tables are requested, then one frame delivers and indexes them all.
    static double LoadAll(string dataDir, string root)
    {
        // A new host for each sample; its start-up and the manifest read below fall outside the
        // timed span.
        new HeadlessHost(dataDir, root);
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        // The start-up has read the content manifest (the first scene) before it asks for the tables.
        Content.Has(AllConfigController.TableNames[0]);
        long t0 = Stopwatch.GetTimestamp();
        config.Init();
        Engine.Tick(0.016);
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        // A run with a table missing would give a time that is too short, so it stops the bench
        // and names the failed tables instead of returning a sample.
        if (!config.IsLoaded) throw new InvalidOperationException("tables did not load: " + string.Join(", ", config.FailedTables));
        return ms;
    }

    static double Median(IEnumerable<double> values) => Percentile(values.ToList(), 0.5);
    /// <summary>
    /// Picks the nearest ranked sample, with no averaging between neighbours. For 20 values and p =
    /// 0.5, 0.5 * 19 = 9.5 rounds to 10, the eleventh smallest. The list must not be empty, or the
    /// index is negative and throws. Sorting makes a new list, so the caller's order is kept.
    /// </summary>
    static double Percentile(List<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Round(p * (sorted.Count - 1)))];
    }

    // ---- a generated set about the size of the game's tables ----

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    const string Text = "妖师挥动法杖，对范围内的敌人造成持续伤害，并降低其移动速度与防御力";

    static string GenerateContent(string dir)
    {
        // Each key becomes both a file name and a manifest entry, so it must match a name in
        // AllConfigController.TableNames, or LoadAll throws for the table it lacks. Some ids
        // repeat across rows: Skills has 60 ids at 10 levels each, 600 rows, and BattleEffect's 1
        // + i / 2 spreads 300 rows over ids 1 to 150, two rows each.
        var tables = new Dictionary<string, object>
        {
            ["Language"] = Enumerable.Range(0, 800).Select(i => new Language { Keyid = "key_" + i, Zhcn = Text, Zhtw = Text, Eng = "A line of interface text number " + i }).ToArray(),
            ["Hero"] = Enumerable.Range(0, 60).Select(i => new Hero { ID = 101 + i, Name = "妖师" + i, Quality = 3 + i % 3, TowerType = 1 + i % 6, Icon = "hero" + i, BuildPrice = "100,0|150,0|200,0|250,0", Hp = 500, UpHp = 12.5f, Atk = 40, UpAtk = 2.5f, Skill = "309+1#0+0#-1+0#-1+0#-1+0#-1+0", Detail = Text }).ToArray(),
            ["Spawn"] = Enumerable.Range(0, 300).Select(i => new Spawn { MiGongID = 101 + i, Name = "关卡-" + i, MapName = "map" + i % 20, HexMap = "randmap", StartRsc = "300,0", LevelBuild = "1|2|3|4|5|6|7|8", MonsterShow = "1|2|3", SpawnTime = "10|20|30|40|50|60|70|80|90|100", HardFactor = 1.2f, SpawnMonster = string.Join("|", Enumerable.Range(0, 20).Select(w => $"{w % 30 + 1},{10 + w},1.5")), LevelReward = "1:1001:500|1:1002:200|1:1004:20", SpecialStr = "", RewardHero = "", Story = "" }).ToArray(),
            ["Monster"] = Enumerable.Range(0, 200).Select(i => new Monster { ID = 1 + i, Name = "小妖" + i, HP = 100 + i, Move = 12.5f, Icon = "m" + i, Skill = "0", Detail = Text, Detail_1 = Text }).ToArray(),
            ["Skills"] = Enumerable.Range(0, 60).SelectMany(s => Enumerable.Range(1, 10).Select(l => new Skills { ID = 301 + s, Level = l, Quality = 3 + s % 3, Name = "技能" + s, Icon = "skill" + s, UseKind = 2 + s % 5, LearnCost = l * 100, Detail = Text, MaxDetail = Text })).ToArray(),
            ["EXP"] = Enumerable.Range(1, 100).Select(l => new EXP { Level = l, Exp = l * 150 }).ToArray(),
            ["BattlePerk"] = Enumerable.Range(1, 60).Select(i => new BattlePerk { ID = i, Name = "天赋" + i, Icon = "perk" + i, Detail = Text }).ToArray(),
            ["BattleAbility"] = Enumerable.Range(1, 40).Select(i => new BattleAbility { ID = i, Name = "技能" + i, Icon = "ab" + i, AoeRange = 2.5f, Detail = Text }).ToArray(),
            ["BattleEffect"] = Enumerable.Range(0, 300).Select(i => new BattleEffect { ID = 1 + i / 2, Name = "效果" + i, Icon = "eff" + i, Detail = Text }).ToArray(),
            ["ItemData"] = Enumerable.Range(0, 300).Select(i => new ItemData { ID = 2001 + i, Name = "装备" + i, Type = 3 + i % 6, Icon = "equip" + i }).ToArray(),
            ["EquipRand"] = Enumerable.Range(0, 12).Select(s => new EquipRand { ID = s, Lv1 = 10, Lv2 = 20, Lv3 = 30, Lv4 = 40, Lv5 = 50, Lv6 = 60, Lv7 = 70, Lv8 = 80, Lv9 = 90, Lv10 = 100, Lv11 = 110, PowerFactor = 3 }).ToArray(),
            ["BoxReward"] = Enumerable.Range(1, 10).Select(i => new BoxReward { BoxId = i, Price = 100 * i, EquipPercent = "10|20|30|20|15|5", StarPercent = "50|30|15|5" }).ToArray(),
            ["Portrait"] = Enumerable.Range(1, 60).Select(i => new Portrait { TouXiangId = i, Name = "头像" + i, Icon = "hero" + i, Price = 1000, EventSkill = 1 + i % 20 }).ToArray(),
            ["XunLianChang"] = Enumerable.Range(1, 100).Select(l => new XunLianChang { HeroLv = l, Money = l * 10, FeiCui = l, ExpReward = l * 5 }).ToArray(),
            ["Fetter"] = Enumerable.Range(1, 22).Select(i => new Fetter { FetterId = i, FetterName = "羁绊" + i, Need1 = 1 + i % 6, NeedCount1 = 2, NeedCount2 = 4, NeedCount3 = 6, PerkId = 35 + i, Des1 = Text, Des2 = Text, BgNumText = "" }).ToArray(),
        };
        Directory.CreateDirectory(Path.Combine(dir, "tables"));
        var manifest = new Dictionary<string, string>();
        long bytes = 0;
        foreach (var (name, rows) in tables)
        {
            var path = Path.Combine(dir, "tables", name + ".json");
            // The variable is typed object, so the array's real type, such as Hero[], is passed
            // along with it.
            File.WriteAllText(path, JsonSerializer.Serialize(rows, rows.GetType(), Options));
            bytes += new FileInfo(path).Length;
            // Relative to the content root and with forward slashes on every platform, unlike
            // path, which uses the system's separator.
            manifest[name] = "tables/" + name + ".json";
        }
        File.WriteAllText(Path.Combine(dir, "manifest.json"), JsonSerializer.Serialize(manifest));
        Console.WriteLine($"   generated {bytes / 1024} KiB of tables");
        return dir;
    }
}
