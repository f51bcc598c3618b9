/*
 * Exercises the equipment store against real files in the test's data folder: loading and saving
 * the bag, setting bad files aside, rolling bonuses and adding them up. The constructor feeds the
 * config tables first; a test then usually places a save file, starts the log capture and calls
 * Store.Init(), which reads the file and fills the hero map. Results are checked in memory and,
 * through ReadBack(), on disk. Roll tests swap the EquipRand table and often seed GameRandom, so
 * their outcome is fixed or confined to a known range.
 */
using Game.Tests.Data;

namespace Game.Tests.Hall.Heroes;

[Collection("Engine")]
public class SaveSystemTests : DataTest
{
    /// <summary>
    /// One piece as text: item id, quality, star, level, lock flag, strength, then stat#value
    /// bonuses split by bars. The slash ends the piece, so pieces can simply be strung together.
    /// </summary>
    const string Piece = "2005+3+1+20+0+345+0#52|3#17|1#40/";

    public SaveSystemTests() => FeedTables();

    static SaveSystem Store => SaveSystem.GetOrCreate();
    string SaveFile => Path.Combine(DataDir, "save.dat");
    /// <summary>
    /// Lists files only; tests that put a folder in place of the save search all directory entries
    /// instead.
    /// </summary>
    string[] AsideFiles => Directory.GetFiles(DataDir, "save.dat.damaged-*");

    /// <summary>
    /// Replaces the whole table for the current test, and fails at once if the rows are not
    /// accepted.
    /// </summary>
    static void UseEquipRand(params EquipRand[] rows) => Assert.True(Config.TakeTable("EquipRand", TableFixture.Json(rows)));

    /// <summary>
    /// Parses what is on disk rather than asking the store, so a change that was made in memory but
    /// never saved is caught.
    /// </summary>
    static InventoryData ReadBack(string path)
    {
        Assert.True(SaveFileFormat.TryRead(File.ReadAllBytes(path), out var data, out var error), error);
        return data;
    }

    [Fact]
    public void Without_a_save_the_bag_is_empty_and_every_hero_wears_nothing()
    {
        var log = CaptureLog();
        Store.Init();
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text == "File not found");
        Assert.Equal(("", ""), (Store.allEquipData.inventoryString, Store.allEquipData.equipmentString));
        // The heroes come from the config table, in its order, each with an empty text rather than
        // a missing key.
        Assert.Equal(new[] { 101, 102, 103, 401 }, Store.heroEquipDict.Keys);
        Assert.All(Store.heroEquipDict.Values, v => Assert.Equal("", v));
        // Loading alone must not create a save.
        Assert.False(File.Exists(SaveFile));
    }

    [Fact]
    public void The_hero_map_follows_the_table_then_the_save()
    {
        // Heroes are split by colons, and an ampersand parts the id from the equipment. Hero 999
        // is not in the table, so it is appended after the table's heroes; "junk" has no ampersand
        // and is logged and skipped, without stopping the entry for 101 behind it.
        File.WriteAllBytes(SaveFile, SaveFileFormat.Write(new InventoryData("", "102&-1/" + Piece + ":999&abc:junk:101&")));
        var log = CaptureLog();
        Store.Init();
        Assert.Equal(new[] { 101, 102, 103, 401, 999 }, Store.heroEquipDict.Keys);
        Assert.Equal("-1/" + Piece, Store.heroEquipDict[102]);
        Assert.Equal("abc", Store.heroEquipDict[999]);
        Assert.Equal("", Store.heroEquipDict[101]);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("\"junk\""));
    }

    public static IEnumerable<object[]> Unreadable()
    {
        // The cases range from foreign bytes to a good save lacking just its last byte, the end
        // record.
        var good = SaveFileFormat.Write(new InventoryData(Piece, "101&" + Piece));
        yield return new object[] { "garbage", "not a save"u8.ToArray() };
        yield return new object[] { "truncated", good[..^1] };
        yield return new object[] { "cut in half", good[..(good.Length / 2)] };
        yield return new object[] { "empty", Array.Empty<byte>() };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_is_kept_aside_and_the_bag_starts_empty(string what, byte[] bytes)
    {
        File.WriteAllBytes(SaveFile, bytes);
        var log = CaptureLog();
        Store.Init();

        Assert.Equal("", Store.allEquipData.inventoryString);
        var aside = Assert.Single(AsideFiles);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains(aside));

        // Adding a piece writes a new save under the normal name. The copy set aside must still
        // hold the old bytes afterwards, or the player's only evidence would be lost.
        Assert.True(Store.CheckAddEquip(3, 2001, 1, 0, 1), what);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Equal("2001+1+0+1+0+30+0#3/", ReadBack(SaveFile).inventoryString);
    }

    [Fact]
    public void A_second_copy_of_the_game_leaves_an_unreadable_save_to_the_copy_that_holds_the_folder()
    {
        File.WriteAllBytes(SaveFile, "not a save"u8.ToArray());
        // The order decides who holds the folder: the test's own preferences let go, the first
        // store takes it, and the preferences reopened after that are the second copy.
        PlayerPrefs.Close();
        using var first = new PreferenceStore(DataDir);
        PlayerPrefs.Open(DataDir);
        Store.Init();
        Assert.Equal("", Store.allEquipData.inventoryString);
        // The second copy may not save, so the add reports failure and the file keeps its bytes
        // under its own name.
        Assert.False(Store.CheckAddEquip(3, 2001, 1, 0, 1));
        Assert.Empty(AsideFiles);
        Assert.Equal("not a save"u8.ToArray(), File.ReadAllBytes(SaveFile));
    }

    // Not read at all: a pipe would block the login, /dev/zero would never end.
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to a save elsewhere")]
    [InlineData("folder")]
    [InlineData("larger than any real save")]
    public void A_save_that_is_not_a_regular_file_is_moved_aside_unread_and_the_login_goes_on(string what)
    {
        var elsewhere = Path.Combine(DataDir, "elsewhere.dat");
        // A valid save is used for the link case, so it can only be set aside for being a link,
        // not for bad content.
        var good = SaveFileFormat.Write(new InventoryData(Piece, ""));
        File.WriteAllBytes(elsewhere, good);
        switch (what)
        {
            case "pipe": MakeFifo(SaveFile); break;
            case "link to /dev/zero": File.CreateSymbolicLink(SaveFile, "/dev/zero"); break;
            case "link to a save elsewhere": File.CreateSymbolicLink(SaveFile, elsewhere); break;
            case "folder": Directory.CreateDirectory(SaveFile); break;
            // Sets the length to one byte over the limit without writing any content.
            default: using (var fs = File.Create(SaveFile)) fs.SetLength(SaveSystem.ReadLimit + 1); break;
        }
        var log = CaptureLog();
        // Runs on another thread with a time limit, so a blocked read fails the test instead of
        // hanging the run.
        var init = Task.Run(() => Store.Init());
        Assert.True(init.Wait(TimeSpan.FromSeconds(10)), "reading the save hung");
        init.GetAwaiter().GetResult();

        Assert.Equal("", Store.allEquipData.inventoryString);
        // Searches all entry kinds, since what was moved aside may be a folder or a link and not a
        // plain file.
        var aside = Assert.Single(Directory.GetFileSystemEntries(DataDir, "save.dat.damaged-*"));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("moved to " + aside));
        Assert.True(Store.CheckAddEquip(3, 2001, 1, 0, 1));
        Assert.Equal(EntryKind.Regular, RegularFile.KindOf(SaveFile));
        Assert.Equal("2001+1+0+1+0+30+0#3/", ReadBack(SaveFile).inventoryString);
        // The link itself was moved; its target must be neither changed nor removed.
        Assert.Equal(good, File.ReadAllBytes(elsewhere));
    }

    [Theory]
    [InlineData("link to a file elsewhere")]
    [InlineData("folder")]
    public void A_temporary_save_file_that_is_not_a_regular_file_is_moved_aside_never_written_through(string what)
    {
        var elsewhere = Path.Combine(DataDir, "elsewhere.txt");
        File.WriteAllText(elsewhere, "keep me");
        var tmp = SaveFile + ".tmp";
        // A save goes to the .tmp name before it becomes save.dat. If a link stood there and were
        // followed, the write would land in the player's other file.
        if (what == "folder") Directory.CreateDirectory(tmp);
        else File.CreateSymbolicLink(tmp, elsewhere);
        var log = CaptureLog();
        Store.Init();
        Store.SaveInventory(Piece, "");

        Assert.Equal("keep me", File.ReadAllText(elsewhere));
        Assert.Equal(Piece, ReadBack(SaveFile).inventoryString);
        // Checks both ends: the obstacle now has another name, and the new temporary was turned
        // into the save.
        Assert.Equal(EntryKind.Missing, RegularFile.KindOf(tmp));
        var aside = Assert.Single(Directory.GetFileSystemEntries(DataDir, "save.dat.tmp.damaged-*"));
        Assert.Contains(log, l => l.level == LogLevel.Warning && l.text.Contains("moved to " + aside));
    }

    [Fact]
    public void A_second_unreadable_save_is_kept_beside_the_first()
    {
        File.WriteAllBytes(SaveFile, "first"u8.ToArray());
        Store.LoadInventory();
        File.WriteAllBytes(SaveFile, "second"u8.ToArray());
        Store.LoadInventory();
        // Two loads in quick succession must pick different names, or the second would overwrite
        // the first. Sorting is needed because a directory listing has no promised order.
        Assert.Equal(new[] { "first", "second" }, AsideFiles.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_clean_start_writes_an_empty_save()
    {
        File.WriteAllBytes(SaveFile, SaveFileFormat.Write(new InventoryData(Piece, "101&" + Piece)));
        TestMain.Create(m => m.isClear = true);
        Store.Init();
        var data = ReadBack(SaveFile);
        // The cleared save stores null members, not empty texts, while the hero map still offers
        // an empty text per hero.
        Assert.Equal((null, null), (data.inventoryString, data.equipmentString));
        Assert.All(Store.heroEquipDict.Values, v => Assert.Equal("", v));
        Assert.True(Store.CheckBagFull());
    }

    [Fact]
    public void Saves_replace_the_file_whole_and_leave_no_temporary()
    {
        Store.Init();
        Store.SaveInventory(Piece, "101&" + Piece);
        Store.SaveInventory("", "101&");
        var data = ReadBack(SaveFile);
        Assert.Equal(("", "101&"), (data.inventoryString, data.equipmentString));
        // The second save is shorter than the first, so leftover bytes or a stray temporary would
        // show up here.
        Assert.Equal(new[] { "save.dat" }, Directory.GetFiles(DataDir, "save.dat*").Select(Path.GetFileName));
    }

    [Fact]
    public void The_bag_holds_fifty_pieces()
    {
        Store.Init();
        // Despite its name, CheckBagFull() returns true while there is room and false once the bag
        // is full. Callers depend on that sense.
        Assert.True(Store.CheckBagFull());
        Assert.True(Store.CheckAddEquip(8, 2005, 1, 0, 1));
        Assert.Equal("2005+1+0+1+0+30+4#3/", Store.allEquipData.inventoryString);

        // Starts at 49 pieces so that a single add reaches the limit: there is room at 49 and none
        // at 50.
        Store.SaveInventory(string.Concat(Enumerable.Repeat(Piece, 49)), "101&");
        Assert.True(Store.CheckBagFull());
        Assert.True(Store.CheckAddEquip(3, 2001, 1, 0, 1));
        Assert.False(Store.CheckBagFull());

        var before = File.ReadAllBytes(SaveFile);
        UseEquipRand(Enumerable.Range(0, 12).Select(s => TableFixture.Fixed(s, 100, 1)).ToArray());
        GameRandom.Seed(11);
        // A refused add must change neither the file nor the random sequence. The roll after it
        // has to equal the first roll from seed 11, which holds only if the refusal drew no
        // numbers.
        Assert.False(Store.CheckAddEquip(5, 2004, 6, 0, 60));
        Assert.Equal(before, File.ReadAllBytes(SaveFile));
        var afterRefusal = Store.GetRandAdd(5, 6, 0, 60);
        GameRandom.Seed(11);
        Assert.Equal(Store.GetRandAdd(5, 6, 0, 60), afterRefusal);
    }

    [Theory]
    [InlineData(3, 1, 0, 10, "30+0#3")]
    [InlineData(8, 1, 0, 10, "30+4#3")]
    [InlineData(3, 1, 2, 30, "116+0#3")]
    [InlineData(3, 1, 1, 10, "34+0#3")]
    [InlineData(3, 2, 0, 30, null)]
    public void A_roll_gives_one_line_per_quality_with_its_strength(int part, int quality, int star, int powerFactor, string expected)
    {
        // A base of 3 rolls from 3 to below 4, the whole part of 4.5, so the value is 3 each time.
        // Strength is then 3 × 10 = 30, and one star lifts it to 34.
        UseEquipRand(Enumerable.Range(0, 12).Select(s => TableFixture.Fixed(s, 3, powerFactor)).ToArray());
        var rolled = Store.GetRandAdd(part, quality, star, 1);
        if (expected != null) Assert.Equal(expected, rolled);
        else
        {
            // With quality 2 the second stat is random, so no full text can be expected. The
            // strength is still known, as both lines count: 2 × 3 × 30 = 180.
            var pairs = rolled.Split('+')[1].Split('|');
            Assert.Equal(2, pairs.Length);
            Assert.Equal("0#3", pairs[0]);
            Assert.StartsWith("180+", rolled);
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(59, 5)]
    [InlineData(100, 10)]
    [InlineData(109, 10)]
    public void The_level_band_picks_the_base(int level, int band)
    {
        // Bases double from band to band, so the ranges [base, base × 1.5) never overlap.
        var row = new EquipRand { ID = 0, PowerFactor = 1, Lv1 = 10, Lv2 = 20, Lv3 = 40, Lv4 = 80, Lv5 = 160, Lv6 = 320, Lv7 = 640, Lv8 = 1280, Lv9 = 2560, Lv10 = 5120, Lv11 = 10240 };
        UseEquipRand(row);
        // Each ten levels move up one band. Level 59 is band 5 with base 10 × 32 = 320, so its
        // values lie from 320 to 479, clear of band 6 at 640.
        int b = 10 << band;
        for (int i = 0; i < 50; i++)
            Assert.InRange(int.Parse(Store.GetRandAdd(3, 1, 0, level).Split('#')[1]), b, (int)(b * 1.5f) - 1);
    }

    [Fact]
    public void Values_run_from_the_base_to_below_one_and_a_half_times_it()
    {
        UseEquipRand(TableFixture.Fixed(0, 10, 1));
        GameRandom.Seed(1);
        var values = Enumerable.Range(0, 400).Select(_ => int.Parse(Store.GetRandAdd(3, 1, 0, 1).Split('#')[1])).ToHashSet();
        // Comparing whole sets proves both ends: 10 and 14 do turn up in 400 rolls, and 15 does
        // not.
        Assert.Equal(new HashSet<int> { 10, 11, 12, 13, 14 }, values);
    }

    [Theory]
    [InlineData(3, 1, 1, 0, 0)]
    [InlineData(4, 1, 1, 1, 2)]
    [InlineData(5, 1, 1, 0, 4)]
    [InlineData(6, 1, 1, 0, 11)]
    [InlineData(7, 1, 1, 0, 11)]
    [InlineData(8, 1, 1, 4, 4)]
    [InlineData(3, 6, 59, 0, 4)]
    [InlineData(3, 6, 60, 0, 11)]
    public void Stats_roll_over_their_whole_range(int part, int quality, int level, int low, int high)
    {
        GameRandom.Seed(5);
        var stats = new HashSet<int>();
        for (int i = 0; i < 600; i++)
        {
            var pairs = Store.GetRandAdd(part, quality, 0, level).Split('+')[1].Split('|');
            Assert.Equal(quality, pairs.Length);
            // At quality 6 only the lines from the fourth on are collected. Those reach stat 4 at
            // level 59 and stat 11 from level 60, which is what the last two rows compare.
            foreach (var pair in pairs.Skip(quality == 1 ? 0 : 3)) stats.Add(int.Parse(pair.Split('#')[0]));
        }
        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(), stats);
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("-1/-1/-1/-1/-1/-1/", "")]
    [InlineData("2005+3+1+20+0+345+0#10|0#5/", "0:15")]
    [InlineData("-1/" + Piece + "-1/-1/-1/-1/", "0:52,1:40,3:17")]
    [InlineData(Piece + "2001+1+0+1+0+30+11#-4/", "0:52,1:40,3:17,11:-4")]
    public void Equipment_bonuses_add_up_per_stat(string text, string expected)
    {
        var sums = Store.CalEuqipAdd(text);
        // All twelve stats are present even for null or empty text, so a reader of the sums need
        // not test for a missing key.
        Assert.Equal(Enumerable.Range(0, 12), sums.Keys.Order());
        // Drops zeros and sorts by stat to give one comparable text. In the sample 0#10|0#5 the
        // repeated stat adds up to 0:15, and a negative bonus is kept.
        var nonZero = string.Join(",", sums.Where(kv => kv.Value != 0).OrderBy(kv => kv.Key).Select(kv => kv.Key + ":" + kv.Value));
        Assert.Equal(expected, nonZero);
    }

    [Theory]
    [InlineData("bad entry/2005+3+1+20+0+345+0#10/", "bad entry")]
    [InlineData("2005+3+1+20+0+345/2005+3+1+20+0+345+0#10/", "2005+3+1+20+0+345")]
    [InlineData("2005+3+1+20+0+345+x#1|0#10|12#5|0#z/", "x#1")]
    public void Malformed_entries_are_skipped_and_logged(string text, string logged)
    {
        var log = CaptureLog();
        var sums = Store.CalEuqipAdd(text);
        Assert.Equal(10, sums[0]);
        // The total shows that nothing else slipped in. In the third sample just 0#10 counts: x
        // and z are no numbers and 12 lies beyond the last stat, 11, yet these bad pairs do not
        // cost the piece its good one.
        Assert.Equal(10, sums.Values.Sum());
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains(logged));
    }

    [Fact]
    public void A_piece_splits_its_bonus_list()
    {
        var item = new MoxItem();
        // The two lists run in parallel, stat beside value, in the order of the text and not by
        // stat number: 0, 3, 1 become Attack, SHealth, Health.
        item.InitData(Config.GetItemDataDictByID(2005), 3, 1, 20, 1, 345, "0#52|3#17|1#40");
        Assert.Equal(new[] { gameStats.Attack, gameStats.SHealth, gameStats.Health }, item.statsToModify);
        Assert.Equal(new[] { "52", "17", "40" }, item.modifyValue);
        Assert.Equal((slotType.book, slotType.book, 3, 1, 20, 1, 345), (item.MyType, item.slotTypeOfItem, item.qality, item.starLv, item.Lv, item.isLocked, item.qiangdu));
        Assert.Equal(Piece, Store.ChangeDataToString(2005, 3, 1, 20, 0, 345, "0#52|3#17|1#40"));

        // Reuses the same item, so the lists must be rebuilt and not extended. The unreadable
        // "junk" is left out and a single stat remains.
        item.InitData(Config.GetItemDataDictByID(2001), 1, 0, 1, 0, 30, "junk|0#3");
        Assert.Equal(new[] { gameStats.Attack }, item.statsToModify);
    }

    [Fact]
    public void The_store_outlives_scene_loads()
    {
        var store = Store;
        Assert.True(SceneManager.LoadScene("Empty"));
        Host.Step();
        // The same object must be found both ways after the load; a new one would have lost the
        // bag held in memory.
        Assert.Same(store, SaveSystem.Instance);
        Assert.Same(store, SaveSystem.GetOrCreate());
    }
}
