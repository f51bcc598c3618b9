/*
 * Checks how the player's state is loaded from PlayerPrefs, changed in memory and written back. A
 * test typically seeds raw text under keys such as playerBase or playerHero102, calls
 * InitPlayerInfo, then works through Player and compares the live objects and the stored text.
 * Player records have to be seeded before InitPlayerInfo, because a second call keeps what is
 * already loaded. Records join their fields with |, formation slots with + and skill slots with #.
 * The constructor feeds the fixture tables, so table data such as hero skills is there before a
 * load.
 */
namespace Game.Tests.Data;

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that, because PlayerPrefs
/// is static state shared with the other tests of the Engine collection.
/// </summary>
[Collection("Engine")]
public class PlayerDataControllerTests : DataTest
{
    /// <summary>
    /// Keys that must still be absent after a first load. Hero 101 has an entry because it is the
    /// hero a new player starts with.
    /// </summary>
    static readonly string[] PlayerKeys = { "playerBase", "playerHeroList", "playerHero101", "playerFormation", "playerSkill", "playertili" };

    public PlayerDataControllerTests() => FeedTables();

    /// <summary>
    /// Takes the expected values in the field order of the stored playerBase record, so
    /// 1|3000|300|101|901|701|801|601|2000 reads straight across. Comparing one tuple makes a
    /// failure show the whole record instead of its first wrong field.
    /// </summary>
    static void Base(int portrait, int money, int skillPoint, int maxLevel, int wujin, int jingji, int yaowang, int celuezhan, int feicui, PlayerBaseData b) =>
        Assert.Equal((portrait, money, skillPoint, maxLevel, wujin, jingji, yaowang, celuezhan, feicui),
            (b.portraitId, b.money, b.skillPoint, b.maxLevel, b.wujinMaxLevel, b.jingjiMaxLevel, b.yaowangMaxLevel, b.celuezhanMaxLevel, b.feicui));

    [Fact]
    public void An_empty_store_loads_the_new_player_and_writes_nothing()
    {
        // Capturing starts before the load, since the log lines checked below are written during
        // it.
        var log = CaptureLog();
        Player.InitPlayerInfo();

        Base(1, 3000, 300, 101, 901, 701, 801, 601, 2000, Player.GetPlayerBaseData());
        var hero = Assert.Single(Player.GetPlayerHeroDicData()).Value;
        Assert.Equal((101, 0, 1, 0, 120, "", TableFixture.Skills101, 0),
            (hero.HeroId, hero.HeroRank, hero.HeroLv, hero.HeroExp, hero.HeroEnergy, hero.Equip, hero.Skills, hero.MNum));
        // A formation is six slots joined by +, with 0 where no hero stands.
        Assert.Equal(new Dictionary<int, string> { [0] = "101+0+0+0+0+0" }, Player.GetPlayerFormationData());
        Assert.Equal(new[] { 309, 303, 305 }, Player.GetPlayerSkillBookList());
        Assert.All(PlayerKeys, k => Assert.False(PlayerPrefs.HasKey(k)));
        Assert.Contains(log, l => l.text == "playerBasestr:1|3000|300|101|901|701|801|601|2000");
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text == "File not found");
        Assert.NotNull(SaveSystem.Instance);
    }

    [Fact]
    public void The_desktop_build_starts_with_three_formations()
    {
        // The flag has to be set before the load, because the load is where the default formations
        // are chosen.
        TestMain.Create(m => m.isDesktopBuild = true);
        Player.InitPlayerInfo();
        Assert.Equal(new[] { "101+0+0+0+0+0", "0+0+0+0+0+0", "0+0+0+0+0+0" }, Player.GetPlayerFormationData().Values);
    }

    [Fact]
    public void Progress_counters_rise_to_the_first_id_of_their_range()
    {
        // Money, skill points and feicui may be 0 and are kept as stored. The five progress fields
        // may not: each 0 is raised to the first id of its range, such as 101 or 901.
        PlayerPrefs.SetString("playerBase", "5|10|0|0|0|0|0|0|0");
        Player.InitPlayerInfo();
        Base(5, 10, 0, 101, 901, 701, 801, 601, 0, Player.GetPlayerBaseData());
    }

    [Fact]
    public void The_base_record_is_saved_only_once_loaded()
    {
        // Before a load the save writes nothing, so blank state cannot replace a stored record.
        // The same call after the load writes the new-player values.
        Player.SavePlayerBaseInLocal();
        Assert.False(PlayerPrefs.HasKey("playerBase"));
        Player.InitPlayerInfo();
        Player.SavePlayerBaseInLocal();
        Assert.Equal("1|3000|300|101|901|701|801|601|2000", PlayerPrefs.GetString("playerBase"));
    }

    [Fact]
    public void A_hero_without_skills_takes_its_table_skills_and_saves_them()
    {
        PlayerPrefs.SetString("playerHeroList", "102");
        // The fields are id, rank, level, exp, energy, equip, skills and MNum. Equip and skills
        // are both empty here: the load fills skills from the hero table and leaves equip empty.
        PlayerPrefs.SetString("playerHero102", "102|1|15|40|120|||3");
        Player.InitPlayerInfo();

        var hero = Player.GetPlayerHeroById(102);
        Assert.Equal((1, 15, 40, 3, TableFixture.Skills102), (hero.HeroRank, hero.HeroLv, hero.HeroExp, hero.MNum, hero.Skills));
        Player.SavePlayerOneHeroInLocal(102);
        Assert.Equal("102|1|15|40|120||" + TableFixture.Skills102 + "|3", PlayerPrefs.GetString("playerHero102"));
    }

    [Fact]
    public void A_hero_not_owned_is_a_throwaway_record()
    {
        Player.InitPlayerInfo();
        // An unknown id gives a record with zeros and nulls instead of null, so callers can read
        // it without a check. It is not added to the hero map, so changes to it are lost.
        var stranger = Player.GetPlayerHeroById(555);
        Assert.Equal((0, 0, null, null), (stranger.HeroId, stranger.HeroLv, stranger.Skills, stranger.Equip));
        Assert.False(Player.GetPlayerHeroDicData().ContainsKey(555));
        Player.SavePlayerOneHeroLvExpInLocal(555, 9, 9);
        Assert.False(PlayerPrefs.HasKey("playerHero555"));
    }

    /// <summary>
    /// Type 4 is checked on wujinMaxLevel, the others on jingjiMaxLevel. An id only raises the
    /// counter: 705 lifts 703 but leaves 707 alone. Id 1001 does not move wujinMaxLevel although it
    /// is larger than 901, while 905 does. Type 9 changes neither counter here, yet its 50 money is
    /// still paid.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 1001, 901, 0)]
    [InlineData(4, 0, 0, 905, 905, 0)]
    [InlineData(2, 100, 703, 705, 705, 100)]
    [InlineData(2, 100, 707, 705, 707, 100)]
    [InlineData(2, 0, 703, 0, 703, 0)]
    [InlineData(9, 50, 703, 999, 703, 50)]
    public void Game_mode_settlement_raises_only_its_own_progress(int levelType, int money, int stored, int wujinId, int expected, int moneyGained)
    {
        Player.InitPlayerInfo();
        var b = Player.GetPlayerBaseData();
        // Type 4 rows start from the loaded 901 and ignore the stored column. The others set their
        // start value on the live record, which the settlement then reads.
        if (levelType != 4) b.jingjiMaxLevel = stored;
        Player.SaveWanFaData(levelType, money, 0, 0, wujinId);
        Assert.Equal(expected, levelType == 4 ? b.wujinMaxLevel : b.jingjiMaxLevel);
        Assert.Equal(3000 + moneyGained, b.money);
        // The settlement must also save, including in the rows where no counter moved.
        Assert.Equal(PlayerStateFormat.FormatBase(b), PlayerPrefs.GetString("playerBase"));
    }

    /// <summary>
    /// The id is 650 + type × 100. Type 1 offers 750, below its 801, so nothing changes; type 3
    /// offers 950, above its 601, and is raised. The arguments 5 and 7 go to skill points and
    /// feicui: 300 + 5 and 2000 + 7.
    /// </summary>
    [Theory]
    [InlineData(1, 801)]
    [InlineData(3, 601)]
    public void Game_mode_settlement_of_other_types(int levelType, int before)
    {
        Player.InitPlayerInfo();
        Player.SaveWanFaData(levelType, 0, 5, 7, 650 + levelType * 100);
        var b = Player.GetPlayerBaseData();
        Assert.Equal(650 + levelType * 100 > before ? 650 + levelType * 100 : before, levelType == 1 ? b.yaowangMaxLevel : b.celuezhanMaxLevel);
        Assert.Equal((305, 2007), (b.skillPoint, b.feicui));
    }

    [Fact]
    public void A_first_campaign_clear_opens_the_next_level_and_adds_stamina()
    {
        Player.InitPlayerInfo();
        Player.SaveAddMoneyPlayerBaseInLocal(0, 0, 0, true);
        Assert.Equal(13, PlayerPrefs.GetInt("playertili"));
        Assert.Equal(102, Player.GetPlayerBaseData().maxLevel);

        // With false the three amounts are still added and saved, but stamina stays at 13 and the
        // level at 102. Only the call with true moved those two.
        Player.SaveAddMoneyPlayerBaseInLocal(10, 20, 30, false);
        Assert.Equal(13, PlayerPrefs.GetInt("playertili"));
        Assert.Equal("1|3010|320|102|901|701|801|601|2030", PlayerPrefs.GetString("playerBase"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_settled_into_amounts_at_the_top_of_their_range_keeps_them_there(bool campaign)
    {
        const int top = int.MaxValue;
        // Each amount starts so close to the top that the reward would overflow: top - 5 gains
        // 100, top gains 10 and top - 1 gains 2000. All three must stop at top, since a wrapped
        // negative would be saved.
        PlayerPrefs.SetString("playerBase", $"1|{top - 5}|{top}|101|901|701|801|601|{top - 1}");
        PlayerPrefs.SetInt("playertili", top - 1);
        Player.InitPlayerInfo();

        if (campaign) Player.SaveAddMoneyPlayerBaseInLocal(100, 10, 2000, true);
        else Player.SaveWanFaData(2, 100, 10, 2000, 705);

        // The paths differ in progress: the campaign opens level 102 and fills stamina to top,
        // while type 2 raises the sixth field from 701 to 705 and leaves stamina at top - 1.
        Assert.Equal(campaign ? $"1|{top}|{top}|102|901|701|801|601|{top}" : $"1|{top}|{top}|101|901|705|801|601|{top}",
            PlayerPrefs.GetString("playerBase"));
        Assert.Equal(campaign ? top : top - 1, PlayerPrefs.GetInt("playertili"));
    }

    [Fact]
    public void Heroes_for_a_formation_are_the_others_by_level_then_id()
    {
        Player.InitPlayerInfo();
        Player.AddHeroLocal(102);
        Player.AddHeroLocal(103);
        Player.SavePlayerOneHeroLvExpInLocal(101, 5, 0);
        Player.SavePlayerOneHeroLvExpInLocal(102, 3, 0);
        Player.SavePlayerOneHeroLvExpInLocal(103, 3, 0);

        // Heroes already in the given formation are left out. Higher levels come first, and on
        // equal levels the higher id wins, so 103 precedes 102 when both are level 3.
        Assert.Equal(new[] { 103, 102 }, Player.GetCanAddHero("101+0+0+0+0+0").Select(h => h.HeroId));
        Assert.Equal(new[] { 101, 103 }, Player.GetCanAddHero("0+102+0+0+0+0").Select(h => h.HeroId));
    }

    [Fact]
    public void A_new_hero_is_stored_with_its_table_skills()
    {
        Player.InitPlayerInfo();
        Player.AddHeroLocal(102);
        // Adding a hero writes two keys, the id list and the hero's own record. Without the list
        // entry a later load would not find the record.
        Assert.Equal("101|102", PlayerPrefs.GetString("playerHeroList"));
        Assert.Equal("102|0|1|0|120||" + TableFixture.Skills102 + "|0", PlayerPrefs.GetString("playerHero102"));
    }

    /// <summary>
    /// The skills text has six slots of skill+level. The call replaces the slot at the index, even
    /// one holding -1+0, as index 5 shows. Index 6 is past the last slot: the text stays as it was
    /// and the hero is still saved.
    /// </summary>
    [Theory]
    [InlineData(1, 303, 1, "309+1#303+1#-1+0#-1+0#-1+0#-1+0")]
    [InlineData(0, 0, 0, "0+0#0+0#-1+0#-1+0#-1+0#-1+0")]
    [InlineData(5, 305, 2, "309+1#0+0#-1+0#-1+0#-1+0#305+2")]
    [InlineData(6, 303, 1, "309+1#0+0#-1+0#-1+0#-1+0#-1+0")]
    public void A_skill_slot_is_rewritten_and_saved(int index, int skill, int level, string expected)
    {
        Player.InitPlayerInfo();
        var hero = Player.GetPlayerHeroById(101);
        Player.ChangerPlayerSkillStr(hero, index, skill, level);
        Assert.Equal(expected, hero.Skills);
        Assert.Equal("101|0|1|0|120||" + expected + "|0", PlayerPrefs.GetString("playerHero101"));
    }

    [Fact]
    public void Skill_books_not_carried_keep_list_order_and_duplicates()
    {
        Player.InitPlayerInfo();
        Player.AddSkillBookLocal(305);
        Player.AddSkillBookLocal(7);
        Assert.Equal("309|303|305|305|7", PlayerPrefs.GetString("playerSkill"));
        // Hero 101 carries 309.
        Assert.Equal(new[] { 303, 305, 305, 7 }, Player.GetPlayerSkillBookDataOutHave());
        // Hero 102 stands in no formation, yet its skill 303 drops out of the result. The skills
        // of owned heroes count, whether or not they are fielded.
        Player.AddHeroLocal(102);
        Assert.Equal(new[] { 305, 305, 7 }, Player.GetPlayerSkillBookDataOutHave());
    }

    [Fact]
    public void Formation_experience_levels_heroes_by_the_curve()
    {
        Player.InitPlayerInfo();
        Player.AddHeroLocal(102);
        // Edits the live map without saving; the experience call reads the formation from memory.
        Player.GetPlayerFormationData()[0] = "101+0+102+0+0+0";
        // Fetched before the experience is given and checked afterwards, so the controller has to
        // update this same object. Each member gets the full 350, not a share: hero 102 goes from
        // 5 to 355 and stays at level 30.
        var capped = Player.GetPlayerHeroById(102);
        Player.SavePlayerOneHeroLvExpInLocal(102, 30, 5);

        // Curve 100, 200, 300 ...: level 1 pays 100, level 2 pays 200, 50 stay.
        Player.addnowformationexp(350);

        var hero = Player.GetPlayerHeroById(101);
        Assert.Equal((3, 50), (hero.HeroLv, hero.HeroExp));
        Assert.Equal("101|0|3|50|120||" + TableFixture.Skills101 + "|0", PlayerPrefs.GetString("playerHero101"));
        Assert.Equal((30, 355), (capped.HeroLv, capped.HeroExp));
    }

    [Fact]
    public void Formation_experience_goes_to_the_selected_formation()
    {
        Player.InitPlayerInfo();
        Player.AddHeroLocal(102);
        Player.GetPlayerFormationData()[1] = "0+102+0+0+0+0";
        // The index of the formation that receives the experience is read from this key. 100 is
        // exactly the price of level 1, so hero 102 reaches level 2, while hero 101 in formation 0
        // gets nothing.
        PlayerPrefs.SetInt("formationSelect", 1);
        Player.addnowformationexp(100);
        Assert.Equal(2, Player.GetPlayerHeroById(102).HeroLv);
        Assert.Equal(1, Player.GetPlayerHeroById(101).HeroLv);
    }

    /// <summary>
    /// The level is rounded down to a multiple of ten, so 19 gives 10 and 37 gives 30. Below ten
    /// the result is 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 10)]
    [InlineData(19, 10)]
    [InlineData(37, 30)]
    [InlineData(100, 100)]
    public void Equipment_level_follows_the_highest_hero(int highest, int equipLevel)
    {
        Player.InitPlayerInfo();
        Player.AddHeroLocal(102);
        Player.SavePlayerOneHeroLvExpInLocal(102, highest, 0);
        Assert.Equal(highest, Player.GetNowMaxHeroLv());
        Assert.Equal(equipLevel, Player.GetNowMaxHeroEquipLv());
    }

    [Fact]
    public void Formations_and_lists_save_in_map_order()
    {
        Player.InitPlayerInfo();
        var formations = Player.GetPlayerFormationData();
        formations[1] = "0+0+0+0+0+0";
        formations[0] = "0+101+0+0+0+0";
        Player.SavePlayerFormationInLocal();
        Assert.Equal("0+101+0+0+0+0|0+0+0+0+0+0", PlayerPrefs.GetString("playerFormation"));
    }

    [Fact]
    public void A_formation_filled_into_a_gap_keeps_every_formation_at_its_position_after_a_restart()
    {
        Player.InitPlayerInfo();
        var formations = Player.GetPlayerFormationData();
        formations.Clear();
        // Key 2 is inserted before key 0, so saving in insertion order would swap the two
        // formations.
        formations[2] = "0+0+101+0+0+0";
        formations[0] = "101+0+0+0+0+0";
        Player.SavePlayerFormationInLocal();
        // The missing key 1 is written as an empty segment. Dropping it would move formation 2 to
        // position 1 on the next load.
        Assert.Equal("101+0+0+0+0+0||0+0+101+0+0+0", PlayerPrefs.GetString("playerFormation"));
        // A new controller has no loaded state and can only read PlayerPrefs, which is what a
        // restart does. The empty segment must come back as a missing key, not as a blank
        // formation.
        var restarted = new PlayerDataController();
        restarted.InitPlayerInfo();
        Assert.Equal(new Dictionary<int, string> { [0] = "101+0+0+0+0+0", [2] = "0+0+101+0+0+0" }, restarted.GetPlayerFormationData());
    }

    [Fact]
    public void A_second_login_keeps_the_loaded_state()
    {
        Player.InitPlayerInfo();
        // This change is not saved, so a reload would bring back 3000. The hero and book counts
        // show that the second call does not append to the lists either.
        Player.GetPlayerBaseData().money = 1;
        Player.InitPlayerInfo();
        Assert.Single(Player.GetPlayerHeroDicData());
        Assert.Equal(3, Player.GetPlayerSkillBookList().Count);
        Assert.Equal(1, Player.GetPlayerBaseData().money);
    }

    /// <summary>
    /// Each field is parsed alone. The unreadable abc, the missing tail of 7|500 and the number too
    /// large for an int take the new-player value, and their neighbours keep what was stored. A
    /// tenth field is ignored, but still logged.
    /// </summary>
    [Theory]
    [InlineData("1|abc|300|101|901|701|801|601|2000", 1, 3000, 300, 101, 2000)]
    [InlineData("7|500", 7, 500, 300, 101, 2000)]
    [InlineData("", 1, 3000, 300, 101, 2000)]
    [InlineData("2|10|20|150|901|701|801|601|9|extra", 2, 10, 20, 150, 9)]
    [InlineData("2|10|20|99999999999|901|701|801|601|9", 2, 10, 20, 101, 9)]
    public void A_broken_base_field_falls_back_alone(string stored, int portrait, int money, int skillPoint, int maxLevel, int feicui)
    {
        PlayerPrefs.SetString("playerBase", stored);
        var log = CaptureLog();
        Player.InitPlayerInfo();
        Base(portrait, money, skillPoint, maxLevel, 901, 701, 801, 601, feicui, Player.GetPlayerBaseData());
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("playerBase"));
        // The load repairs only the memory copy; the stored text stays untouched until something
        // saves.
        Assert.Equal(stored, PlayerPrefs.GetString("playerBase"));
    }

    [Fact]
    public void Broken_hero_entries_and_fields_lose_nothing_else()
    {
        // The list holds an unreadable id, an empty entry and a repeated 101. All three are
        // skipped, which leaves 101 and 102 in list order.
        PlayerPrefs.SetString("playerHeroList", "101|x||102|101");
        PlayerPrefs.SetString("playerHero101", "101|2|zz|7|120|eq|1+1|4");
        // The record stops after the rank, so the rest is filled in: level 1, energy 120 and the
        // table skills.
        PlayerPrefs.SetString("playerHero102", "102|1");
        PlayerPrefs.SetString("playerSkill", "309|abc|303");
        var log = CaptureLog();
        Player.InitPlayerInfo();

        Assert.Equal(new[] { 101, 102 }, Player.GetPlayerHeroDicData().Keys);
        var a = Player.GetPlayerHeroById(101);
        Assert.Equal((2, 1, 7, "eq", "1+1", 4), (a.HeroRank, a.HeroLv, a.HeroExp, a.Equip, a.Skills, a.MNum));
        var b = Player.GetPlayerHeroById(102);
        Assert.Equal((1, 1, 120, TableFixture.Skills102, 0), (b.HeroRank, b.HeroLv, b.HeroEnergy, b.Skills, b.MNum));
        Assert.Equal(new[] { 309, 303 }, Player.GetPlayerSkillBookList());
        Assert.Equal(3000, Player.GetPlayerBaseData().money);
        foreach (var fragment in new[] { "\"x\"", "HeroLv", "twice", "\"abc\"", "playerHero102 field HeroEnergy" })
            Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains(fragment));
    }

    [Fact]
    public void A_hero_record_naming_another_hero_stays_the_listed_hero()
    {
        PlayerPrefs.SetString("playerHeroList", "101|102");
        PlayerPrefs.SetString("playerHero101", "101|0|9|0|120||" + TableFixture.Skills101 + "|0");
        // Listed as 102 but naming 101. The list decides: the record is kept under 102 with its
        // own level 7 and does not replace hero 101.
        PlayerPrefs.SetString("playerHero102", "101|1|7|5|120||" + TableFixture.Skills102 + "|2");
        var log = CaptureLog();
        Player.InitPlayerInfo();
        // Adding a hero rewrites the stored list, which shows whether 102 kept its id in memory.
        Player.AddHeroLocal(103);

        Assert.Equal((9, 7), (Player.GetPlayerHeroById(101).HeroLv, Player.GetPlayerHeroById(102).HeroLv));
        Assert.Equal("101|102|103", PlayerPrefs.GetString("playerHeroList"));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("playerHero102 names hero 101"));
    }
}
