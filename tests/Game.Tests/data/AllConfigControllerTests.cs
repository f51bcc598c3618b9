/*
 * Checks how the table controller loads its JSON tables and answers lookups, draws and fixed
 * rules. The first two tests take the registry's controller through Init and a host step, the way
 * tables arrive by address. The others create their own controller and hand it rows directly,
 * through TakeTable or the fixture's Feed, or leave it empty where the answer needs no table.
 * Draws use the shared GameRandom, so tests that check their spread seed it first.
 */
namespace Game.Tests.Data;

[Collection("Engine")]
public class AllConfigControllerTests : DataTest
{
    [Fact]
    public void Tables_load_by_address_and_are_known_only_once_arrived()
    {
        var config = Config;
        config.Init();
        // Init only starts the loading. Until the host steps, a lookup by id answers null and a
        // list comes back empty, so early callers get no exception.
        Assert.False(config.IsLoaded);
        Assert.False(config.IsSettled);
        Assert.Null(config.GetSpawnDataById(101));
        Assert.Empty(config.GetEXPList());

        Host.Step();

        Assert.True(config.IsLoaded);
        Assert.True(config.IsSettled);
        Assert.Empty(config.FailedTables);
        Assert.Equal("map1", config.GetSpawnDataById(101).MapName);
        Assert.Equal(1.5f, config.GetSpawnDataById(101).HardFactor);
        Assert.Equal(12.5f, config.GetMonsterDataById(1).Move);
        Assert.Equal("你好", config.GetLanguageByKey("hello"));
        Assert.Equal(new[] { 101, 102, 103, 401 }, config.GetHeroConfigDataDic().Keys);
        Assert.Equal(100, config.GetEXPList().Count);
        Assert.Equal(6, config.GetBoxDataById(6).BoxId);
        Assert.Equal(2, config.GetPortraitDictByID(1).EventSkill);
        Assert.Equal(50, config.GetXunLianChangDictByID(1).ExpReward);
        Assert.Equal("羁绊", config.GetFetterDict()[1].FetterName);
        Assert.Equal(10, config.GetEquipRandDictByID(11).PowerFactor);
        Assert.Equal(new[] { "e1", "e1b" }, config.GetBattleEffectList()[1].Select(e => e.Name));
    }

    [Fact]
    public void A_missing_table_is_reported_and_the_others_still_load()
    {
        // The base constructor has already pointed Content.Root at the full fixture, so it must be
        // redirected before Init asks for the tables. This folder lacks the Spawn table.
        Content.Root = TableFixture.WriteContent(Path.Combine(DataDir, "partial"), null, "Spawn");
        var log = CaptureLog();
        var config = Config;
        config.Init();
        Host.Step();

        // IsSettled says the waiting is over, IsLoaded that every table arrived. Code that waits
        // on IsLoaded alone would wait forever after a failed table.
        Assert.False(config.IsLoaded);
        Assert.True(config.IsSettled);
        Assert.Equal(new[] { "Spawn" }, config.FailedTables);
        Assert.NotNull(config.GetHeroDataById(101));
        Assert.Null(config.GetSpawnDataById(101));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("Spawn"));
    }

    [Fact]
    public void A_duplicate_id_keeps_the_first_row_and_loads_the_rest()
    {
        var config = new AllConfigController();
        var log = CaptureLog();
        // A duplicate is logged but does not fail the table: TakeTable still returns true, and
        // three rows with ids 101, 102 and 101 leave two.
        Assert.True(config.TakeTable("Hero", TableFixture.Json(
            new Hero { ID = 101, Name = "first" }, new Hero { ID = 102, Name = "other" }, new Hero { ID = 101, Name = "second" })));

        Assert.Equal("first", config.GetHeroDataById(101).Name);
        Assert.Equal("other", config.GetHeroDataById(102).Name);
        Assert.Equal(2, config.GetHeroConfigDataDic().Count);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("duplicate id 101"));
    }

    /// <summary>
    /// The cases are text that is no JSON, an object where an array belongs, a string and a
    /// fraction for a whole number, a bare null, and a name holding half a surrogate pair. Each
    /// must be refused as a whole, leaving the rows taken earlier in place.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"ID\": 1}")]
    [InlineData("[{\"ID\": \"seven\"}]")]
    [InlineData("[{\"ID\": 1.5}]")]
    [InlineData("null")]
    [InlineData("[{\"ID\": 1, \"Name\": \"\\uD800\"}]")]
    public void A_table_that_does_not_parse_leaves_the_previous_index(string broken)
    {
        var config = new AllConfigController();
        config.TakeTable("Monster", TableFixture.Json(new Monster { ID = 1, Name = "old" }));
        var log = CaptureLog();

        Assert.False(config.TakeTable("Monster", broken));

        Assert.Equal("old", config.GetMonsterDataById(1).Name);
        Assert.Contains("Monster", config.FailedTables);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("Monster"));
    }

    [Fact]
    public void Skill_rows_group_by_id_in_order_of_first_occurrence()
    {
        var config = new AllConfigController();
        TableFixture.Feed(config);
        var index = config.GetSkillIDList();

        // The keys are not sorted: 309 comes first because its row does.
        Assert.Equal(new[] { 309, 7, 5, 303, 305 }, index.Keys);
        Assert.Equal(new[] { 1, 2 }, index[7].Select(s => s.Level));
        // Both lookups hand out the same row object, so a change made through one is seen through
        // the other.
        Assert.Same(index[7][0], config.GetSkillsLvid(7, 1));
    }

    /// <summary>
    /// Level 0 answers the level 1 row. A level past the last one, such as 3 for skill 309, or an
    /// unknown id gives null, written here as an expected level of 0.
    /// </summary>
    [Theory]
    [InlineData(309, 0, 1)]
    [InlineData(309, 1, 1)]
    [InlineData(309, 2, 2)]
    [InlineData(309, 3, 0)]
    [InlineData(303, 2, 0)]
    [InlineData(999, 1, 0)]
    public void Skill_level_lookup(int id, int level, int expectedLevel)
    {
        var config = new AllConfigController();
        TableFixture.Feed(config);
        var row = config.GetSkillsLvid(id, level);
        if (expectedLevel == 0) Assert.Null(row);
        else Assert.Equal((id, expectedLevel), (row.ID, row.Level));
    }

    /// <summary>
    /// Levels below 1 are raised to the first row, but a level past the last row, 101, gives null,
    /// which the assertion turns into 0.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(100, 100)]
    [InlineData(101, 0)]
    public void Experience_row_lookup(int level, int expected)
    {
        var config = new AllConfigController();
        TableFixture.Feed(config);
        Assert.Equal(expected, config.GetExpLv(level)?.Level ?? 0);
    }

    /// <summary>
    /// The cases fit 30 plus 10 for each rank, held at 100: rank 3 gives 60, while rank 9 would
    /// give 120 and stays at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(3, 60)]
    [InlineData(7, 100)]
    [InlineData(9, 100)]
    public void Level_cap_by_rank(int rank, int cap) => Assert.Equal(cap, new AllConfigController().GetHeroMaxLevel(rank));

    /// <summary>
    /// No table is fed, so the costs come from the controller itself. Qualities 2 and 6, on either
    /// side of the priced 3 to 5, cost 1 fragment and 1 gold.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4, 1000)]
    [InlineData(3, 10, 112, 20000)]
    [InlineData(4, 10, 52, 52000)]
    [InlineData(4, 5, 36, 36000)]
    [InlineData(5, 0, 1, 3000)]
    [InlineData(5, 10, 20, 112000)]
    [InlineData(2, 0, 1, 1)]
    [InlineData(6, 4, 1, 1)]
    public void Rank_up_costs(int quality, int rank, int fragments, int gold)
    {
        var config = new AllConfigController();
        Assert.Equal(fragments, config.GetHeroUpNum(quality, rank));
        Assert.Equal(gold, config.GetHeroUpYuanbao(quality, rank));
    }

    /// <summary>
    /// Kinds outside 2 to 6 give an empty caption, not null.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "增加自身")]
    [InlineData(3, "攻击触发")]
    [InlineData(4, "区域支援")]
    [InlineData(5, "区域伤害")]
    [InlineData(6, "召唤部队")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void Skill_kind_captions(int kind, string caption) => Assert.Equal(caption, new AllConfigController().GetSkillTyeText(kind));

    [Fact]
    public void Perk_lookup_by_ability_id_reads_the_perk_table()
    {
        var config = new AllConfigController();
        TableFixture.Feed(config);
        // Lookup by id and the list read different tables: id 1 answers the perk row, while the
        // list holds the single ability row.
        Assert.Equal("天赋", config.GetBattleAbilityById(1).Name);
        Assert.Null(config.GetBattleAbilityById(3));
        Assert.Equal("技能", config.GetBattleAbilityList().Single().Name);
    }

    [Fact]
    public void Lists_are_new_copies_in_table_order()
    {
        var config = new AllConfigController();
        TableFixture.Feed(config);
        var perks = config.GetBattlePerkList();
        // Clearing the returned list must not empty the controller's own rows, which the second
        // call proves.
        perks.Clear();
        Assert.Equal(new[] { 1, 2 }, config.GetBattlePerkList().Select(p => p.ID));
        Assert.Equal(Enumerable.Range(1, 100), config.GetEXPList().Select(e => e.Level));
    }

    [Fact]
    public void Card_draws_keep_to_their_pools()
    {
        var config = new AllConfigController();
        TableFixture.Feed(config);
        // The fixed seed makes the counts repeatable. A quality of 5 restricts the draw to that
        // quality, while 0 lets the weights choose: 3000 draws should give about 2130, 600 and 270
        // cards of quality 3, 4 and 5.
        GameRandom.Seed(7);
        var qualities = new Dictionary<int, int> { [3] = 0, [4] = 0, [5] = 0 };
        for (int i = 0; i < 3000; i++)
        {
            Assert.Equal(5, config.GetSkillCardsDataByQuality(1, 5).Quality);
            Assert.Equal(103, config.GetHeroCardsDataByQuality(1, 5).ID);
            var card = config.GetSkillCardsDataByQuality(1, 0);
            Assert.Equal(1, card.Level);
            qualities[card.Quality]++;
        }
        // r from 0 to 99: 71 in a hundred give quality 3, 20 quality 4, 9 quality 5.
        Assert.InRange(qualities[3], 2000, 2260);
        Assert.InRange(qualities[4], 500, 700);
        Assert.InRange(qualities[5], 190, 350);
    }

    [Fact]
    public void A_draw_without_candidates_answers_null()
    {
        var config = new AllConfigController();
        TableFixture.Feed(config);
        var log = CaptureLog();
        Assert.Null(config.GetHeroCardsDataByQuality(1, 6));
        Assert.Null(new AllConfigController().GetSkillCardsDataByQuality(1, 0));
        // One error for each failed draw: a quality with no hero, and a controller with no tables.
        Assert.Equal(2, log.Count(l => l.level == LogLevel.Error));
    }

    [Fact]
    public void Item_by_part_is_drawn_among_that_part_only()
    {
        var config = new AllConfigController();
        TableFixture.Feed(config);
        GameRandom.Seed(3);
        // Comparing sets over 200 draws shows both that no other part's item slips in and that
        // each of the two candidates can be drawn.
        var seen = Enumerable.Range(0, 200).Select(_ => config.GetItemTypeDataList(3).ID).ToHashSet();
        Assert.Equal(new HashSet<int> { 2001, 2002 }, seen);
        Assert.Null(config.GetItemTypeDataList(6));
    }

    [Fact]
    public void A_missing_language_key_shows_the_key()
    {
        var config = new AllConfigController();
        TableFixture.Feed(config);
        Assert.Equal("no_such_key", config.GetLanguageByKey("no_such_key"));
        // A null key has no text to show, so it gives an empty string.
        Assert.Equal("", config.GetLanguageByKey(null));
    }
}
