/*
 * Checks the committed tables row by row and against one another, reading them all through one
 * shared ContentTables that the tests only read, so they can run in any order. Shapes, built by
 * reflection from the record types in DataTables, drives the field checks, while the other tests
 * spell their rules out by hand. A cross-table check first builds an index, ById for one row per
 * id or Grouped for the rows sharing an id, and then looks up every id the other table names. Many
 * fields are small texts cut at '|', '#', ':', '+' or '&'. Id ranges carry meaning too: heroes lie
 * below 400 and soldiers above, common creeps below 2000 and bosses above.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using static Game.Tests.ContentTables;

namespace Game.Tests;

/// Proves the committed tables are whole: every record has its fields, every id one table names
/// in another exists, level chains and wave texts parse, and every player text is Chinese.
public sealed class ContentCheckTests
{
    /// <summary>
    /// Static initialisers run in textual order, so a static field that reads T must stay below it.
    /// </summary>
    static readonly ContentTables T = ContentTables.Shared;

    // Field names and kinds (i int, f number, s text) of every record, spelled as the game reads them:
    // the fields of the record type each declared table reads into.
    static readonly Dictionary<string, string> Shapes = DataTables.All.ToDictionary(t => t.Address, t => string.Join(" ",
        t.RowType.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
            .Select(f => f.Name + ":" + (f.FieldType == typeof(int) ? "i" : f.FieldType == typeof(string) ? "s" : "f"))));

    public static TheoryData<string> Tables => new(Shapes.Keys);

    /// <summary>
    /// Pairs each table's address with its key field for KeysAreUnique. Tables declared without a
    /// key field are left out, as their rows have no single field to be unique by.
    /// </summary>
    public static TheoryData<string, string> KeyedTables
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var t in DataTables.All.Where(t => t.KeyField != null)) data.Add(t.Address, t.KeyField);
            return data;
        }
    }

    /// <summary>
    /// Both sides are sorted, so the order of declaration is free, but a table missing from either
    /// side fails.
    /// </summary>
    [Fact]
    public void ManifestListsExactlyTheDeclaredTables()
    {
        Assert.Equal(DataTables.All.Select(t => t.Address).OrderBy(k => k), T.Manifest.Keys.OrderBy(k => k));
    }

    [Theory, MemberData(nameof(Tables))]
    public void EveryRowCarriesEveryFieldOfItsRecord(string table)
    {
        // Turns a shape such as "ID:i Name:s" back into a map from ID to i and from Name to s.
        var fields = Shapes[table].Split(' ').Select(f => f.Split(':')).ToDictionary(f => f[0], f => f[1]);
        // The loop below passes on a table with no rows, so emptiness has to be refused first.
        Assert.NotEmpty(T[table]);
        foreach (var row in T[table])
        {
            // Comparing the whole sorted lists catches a missing field, a surplus one and a
            // misspelt one alike.
            Assert.Equal(fields.Keys.OrderBy(k => k), row.EnumerateObject().Select(p => p.Name).OrderBy(k => k));
            foreach (var (name, kind) in fields)
            {
                var v = row.GetProperty(name);
                // The kind of the value is tested before TryGetInt32, which throws on anything but
                // a number. An "i" field must also fit an int, so 1.5 fails there yet passes as
                // "f".
                var ok = kind == "s" ? v.ValueKind == JsonValueKind.String
                    : kind == "i" ? v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out _)
                    : v.ValueKind == JsonValueKind.Number;
                Assert.True(ok, $"{table}.{name} of {row} is not of kind {kind}");
            }
        }
    }

    [Theory, MemberData(nameof(KeyedTables))]
    public void KeysAreUnique(string table, string key)
    {
        // Keys are compared as text, so number and string keys go through the same grouping.
        var dupes = T[table].GroupBy(r => r.GetProperty(key).ToString()).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(dupes);
    }

    [Fact]
    public void LevelCurvesCoverLevelsOneToAHundredInOrder()
    {
        // Comparing with the full sequence 1 to 100 checks count, order and gaps at once; a
        // swapped, doubled or missing level breaks the equality.
        Assert.Equal(Enumerable.Range(1, 100), T["EXP"].Select(r => I(r, "Level")));
        Assert.Equal(Enumerable.Range(1, 100), T["XunLianChang"].Select(r => I(r, "HeroLv")));
        Assert.All(T["EXP"], r => Assert.True(I(r, "Exp") > 0));
        Assert.All(T["XunLianChang"], r => Assert.True(I(r, "Money") > 0 && I(r, "FeiCui") > 0 && I(r, "ExpReward") > 0));
    }

    [Fact]
    public void SkillsListTheirLevelsInOrderAndNameOnlyExistingEffectsAndSoldiers()
    {
        var effects = T.Grouped("BattleEffect");
        var heroes = T.ById("Hero", "ID");
        // a skill's rows are adjacent and run from level 1 upward, so element n-1 is level n
        var order = T["Skills"].Select(r => I(r, "ID")).ToList();
        foreach (var (id, rows) in T.Grouped("Skills"))
        {
            Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => I(r, "Level")));
            // The distance between the first and last place of an id equals its row count only
            // when no other skill's row lies between. Three rows at places 4, 5 and 6 give 6 - 4 +
            // 1 = 3; a stranger among them would give 4.
            Assert.Equal(rows.Count, order.LastIndexOf(id) - order.IndexOf(id) + 1);
            foreach (var r in rows)
            {
                var kind = I(r, "UseKind");
                var buff = I(r, "BuffID");
                Assert.InRange(kind, 2, 6);
                // What BuffID must name depends on UseKind: kinds 3 and 4 always need an effect,
                // kind 5 only when the id is 1 or more, and kind 6 needs a soldier from the Hero
                // table instead. Kind 2 is checked by its Icon key in
                // KeysNameABehaviourTheBattleKnows.
                if (kind is 3 or 4) Assert.True(effects.ContainsKey(buff), $"skill {id} names effect {buff}");
                if (kind == 5 && buff >= 1) Assert.True(effects.ContainsKey(buff), $"skill {id} names effect {buff}");
                if (kind == 6)
                {
                    Assert.True(buff > 400 && heroes.ContainsKey(buff), $"skill {id} summons {buff}");
                    Assert.InRange(I(r, "SkillBase"), 1, 5);
                }
            }
        }
    }

    [Fact]
    public void SkillBooksCoverEveryQualityAndForgettingNeverPaysMoreThanLearning()
    {
        var skills = T.Grouped("Skills");
        foreach (var book in new[] { 303, 305, 309 }) Assert.True(skills.ContainsKey(book), $"starting book {book}");
        // A skill's quality is read from its first row. Qualities 3, 4 and 5 each need at least
        // one skill.
        foreach (var q in new[] { 3, 4, 5 })
            Assert.Contains(skills.Values, rows => I(rows[0], "Quality") == q);
        foreach (var (id, rows) in skills)
        {
            // Holds the LearnCost of the levels before the current row, because Repay is compared
            // before the row's own cost is added. With costs 1, 2 and 3, level 3 may repay at most
            // 1 + 2 = 3.
            var spent = 0;
            foreach (var r in rows)
            {
                Assert.True(I(r, "Repay") <= spent, $"skill {id} level {I(r, "Level")} repays {I(r, "Repay")} of {spent} spent");
                Assert.True(I(r, "LearnCost") >= 0);
                spent += I(r, "LearnCost");
            }
            // The loop already holds the first Repay to at most 0; this also rules out a negative
            // one.
            Assert.Equal(0, I(rows[0], "Repay"));
        }
    }

    [Fact]
    public void HeroesCoverEveryCampAndQualityAndTheirSkillTextsResolve()
    {
        var skills = T.Grouped("Skills");
        var heroes = T["Hero"];
        // Soldiers share the Hero table with ids above 400, so they are kept out of the counts of
        // camps and qualities.
        var drawable = heroes.Where(h => I(h, "ID") < 400).ToList();
        Assert.True(drawable.Count >= 24);
        Assert.Contains(drawable, h => I(h, "ID") == 101);
        // Comparing the sorted distinct values demands each camp from 1 to 6 and refuses a camp
        // outside them; the next line does the same for quality.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, drawable.Select(h => I(h, "TowerType")).Distinct().Order());
        Assert.Equal(new[] { 3, 4, 5 }, drawable.Select(h => I(h, "Quality")).Distinct().Order());

        foreach (var h in heroes)
        {
            var id = I(h, "ID");
            // A build price is five entries joined by '|', each a pair of whole numbers such as
            // "1:50".
            var prices = S(h, "BuildPrice").Split('|');
            Assert.Equal(5, prices.Length);
            Assert.All(prices, p => Assert.Matches(@"^\d+:\d+$", p));
            // A skill text such as "303+0#601+2" becomes the pairs (303, 0) and (601, 2), the
            // skill id and its level. A hero needs exactly six pairs, while a soldier may have
            // another number of them.
            var slots = S(h, "Skill").Split('#').Select(e => e.Split('+')).ToList();
            Assert.All(slots, e => Assert.Equal(2, e.Length));
            if (id < 400) Assert.Equal(6, slots.Count);
            foreach (var e in slots)
            {
                // For a hero, id 0 or -1 marks a slot without a skill, and its level must then be
                // 0. The continue keeps such a slot from the skill lookup, which would fail.
                int sid = int.Parse(e[0]), lv = int.Parse(e[1]);
                // a soldier applies every entry, so each must be a real skill
                if (id < 400 && sid <= 0) { Assert.Equal(0, lv); Assert.True(sid is 0 or -1); continue; }
                Assert.True(skills.TryGetValue(sid, out var rows), $"hero {id} names skill {sid}");
                // The row count is the skill's highest level, since levels run from 1 without
                // gaps. A hero may hold a skill at level 0, but a soldier's must be at least 1.
                Assert.InRange(lv, id < 400 ? 0 : 1, rows.Count);
            }
        }
        // the starting books stay free for the tutorial to learn
        var starter = S(heroes.Single(h => I(h, "ID") == 101), "Skill");
        // The plus sign closes the id, so "303+" is not found in an entry such as "3031+1".
        Assert.DoesNotContain(new[] { "303+", "305+", "309+" }, starter.Contains);
        // every soldier is summoned by some skill
        var summoned = T["Skills"].Where(r => I(r, "UseKind") == 6).Select(r => I(r, "BuffID")).ToHashSet();
        Assert.All(heroes.Where(h => I(h, "ID") > 400), s => Assert.Contains(I(s, "ID"), summoned));
    }

    [Fact]
    public void CreepsIncludeFlyersAndBossesAndTheirSkillsResolve()
    {
        var skills = T.Grouped("Skills");
        var creeps = T["Monster"];
        Assert.Contains(creeps, c => I(c, "MoveType") == 2);
        Assert.Contains(creeps, c => I(c, "ID") > 2000);
        foreach (var c in creeps)
        {
            Assert.True(I(c, "HP") > 0 && F(c, "Move") > 0);
            // A creep without skills holds the bare text "0", which has no '+' and would break the
            // split into id and level.
            if (S(c, "Skill") == "0") continue;
            foreach (var e in S(c, "Skill").Split('#').Select(e => e.Split('+')))
                Assert.True(skills.TryGetValue(int.Parse(e[0]), out var rows) && int.Parse(e[1]) <= rows.Count,
                    $"creep {I(c, "ID")} names skill {string.Join("+", e)}");
        }
    }

    /// <summary>
    /// Each case gives a mode's first level id, its number of levels and its LevelType. The chain
    /// must visit consecutive ids, so 601 with 10 levels means 601 to 610, and the last NextLevel
    /// must lead to an id the table lacks.
    /// </summary>
    [Theory]
    [InlineData(101, 180, 0)] [InlineData(601, 10, 3)] [InlineData(701, 10, 2)] [InlineData(801, 10, 1)] [InlineData(901, 10, 4)]
    public void LevelsChainThroughTheirRangeWithTheirTypeAndRisingDifficulty(int first, int count, int type)
    {
        var levels = T.ById("Spawn", "MiGongID");
        var visited = new List<int>();
        // The walk may collect one id more than expected. A chain that is too long or runs in a
        // circle therefore stops, and its surplus entry makes the comparison below fail.
        for (var id = first; levels.ContainsKey(id) && visited.Count <= count; id = I(levels[id], "NextLevel"))
            visited.Add(id);
        Assert.Equal(Enumerable.Range(first, count), visited);
        Assert.All(visited, id => Assert.Equal(type, I(levels[id], "LevelType")));
        // the health factor, the strongest common creep and the number of waves never drop along a
        // mode or the campaign's play order: a harder difficulty goes on from where the one before ended
        int Strongest(int id) => S(levels[id], "SpawnMonster").Split('|').Select(w => int.Parse(w.Split(':', '&').Last())).Where(c => c < 2000).Max();
        // A wave counts only when its last id is below 2000, so boss waves do not raise the
        // number.
        int Waves(int id) => S(levels[id], "SpawnMonster").Split('|').Count(w => int.Parse(w.Split(':', '&').Last()) < 2000);
        // A sequence equal to its own sorted copy never falls, while equal neighbours are allowed:
        // 1, 1, 2 passes and 1, 2, 1 does not.
        foreach (var rising in new Func<int, float>[] { id => F(levels[id], "HardFactor"), id => Strongest(id), id => Waves(id) })
            Assert.Equal(visited.Select(rising).Order(), visited.Select(rising));
    }

    [Fact]
    public void TheEndlessLevelIsAGuardianLevelThatKeepsNoProgress()
    {
        var endless = T.ById("Spawn", "MiGongID")[1001];
        Assert.Equal(4, I(endless, "LevelType"));
        // The endless level names itself as the next one. It is therefore left out of the chain
        // test above, whose walk needs an end.
        Assert.Equal(1001, I(endless, "NextLevel"));
        Assert.DoesNotContain("-", S(endless, "Name"));
    }

    [Fact]
    public void EveryLevelSpawnsKnownCreepsOnWellFormedWaves()
    {
        var creeps = T.ById("Monster", "ID");
        foreach (var lv in T["Spawn"])
        {
            var id = I(lv, "MiGongID");
            var type = I(lv, "LevelType");
            var time = S(lv, "SpawnTime").Split('|').Select(int.Parse).ToArray();
            var waves = S(lv, "SpawnMonster").Split('|');
            // In guardian levels SpawnTime is three numbers rather than one time per wave. Each
            // wave entry stands for 10 of the first number, or 20 in the endless level, so a first
            // number of 30 needs at least 3 entries in an ordinary guardian level.
            if (type == 4)
            {
                Assert.Equal(3, time.Length);
                Assert.True(waves.Length * (id == 1001 ? 20 : 10) >= time[0], $"level {id} lacks wave entries");
            }
            else Assert.True(time.Length >= waves.Length + 1, $"level {id} lacks wave times");

            foreach (var w in waves)
            {
                // A wave is three numbers joined by ':', with an optional '&' and upper id after
                // the third. "5:2:1001&1003" covers creeps 1001, 1002 and 1003, and without the
                // '&' the range is the single id.
                var m = Regex.Match(w, @"^(\d+):(\d+):(\d+)(?:&(\d+))?$");
                Assert.True(m.Success, $"level {id} wave {w}");
                int low = int.Parse(m.Groups[3].Value), high = m.Groups[4].Success ? int.Parse(m.Groups[4].Value) : low;
                // a range draws any id from low to high
                for (var c = low; c <= high; c++) Assert.True(creeps.ContainsKey(c), $"level {id} spawns unknown creep {c}");
            }
            Assert.All(S(lv, "MonsterShow").Split('|'), c => Assert.True(creeps.ContainsKey(int.Parse(c)), $"level {id} shows {c}"));
            Assert.Matches(@"^\d+:\d+$", S(lv, "StartRsc"));
            Assert.All(S(lv, "LevelBuild").Split('|'), t => Assert.InRange(int.Parse(t), 1, 17));
            Assert.True(F(lv, "HardFactor") > 0);
            Assert.False(string.IsNullOrEmpty(S(lv, "MapName")) || string.IsNullOrEmpty(S(lv, "HexMap")));
            // Only LevelType 2 has the format of its SpecialStr checked: three whole numbers
            // joined by hyphens.
            if (type == 2) Assert.Matches(@"^\d+-\d+-\d+$", S(lv, "SpecialStr"));
            // A level's name holds exactly one hyphen, followed by digits to the end. The endless
            // level is exempt, as its name must have no hyphen at all.
            if (id != 1001) Assert.Matches(@"^[^-]+-\d+$", S(lv, "Name"));
        }
    }

    [Fact]
    public void ACampaignLevelsLastWaveComesAfterALongerCountdown()
    {
        // the last and largest pack must not reach the defence on top of the one before it
        foreach (var lv in T["Spawn"].Where(lv => I(lv, "LevelType") == 0))
        {
            var time = S(lv, "SpawnTime").Split('|').Select(int.Parse).ToArray();
            var waves = S(lv, "SpawnMonster").Split('|').Length;
            // Element i is the countdown to wave i + 1, so the last wave's stands at waves - 1.
            // With 5 waves, element 4 must be strictly greater than elements 1 to 3. Element 0,
            // the wait before the first wave, is not compared, and a level of one or two waves has
            // nothing to compare.
            var lead = time[waves - 1];
            for (var i = 1; i < waves - 1; i++)
                Assert.True(lead > time[i], $"level {I(lv, "MiGongID")}: countdown {lead} to the last wave, {time[i]} to wave {i + 1}");
        }
    }

    [Fact]
    public void EachCampaignChaptersBossOutlastsTheBossBefore()
    {
        // health behind armour, as the damage table takes armour off each hit
        var creeps = T.ById("Monster", "ID");
        // Each point of Def adds one hundredth of the health. A boss with 1000 HP and 50 Def
        // scores 150000 and so beats one with 1200 HP and no Def at 120000. Only the order
        // matters, so the factor of 100 is not divided out.
        float Toughness(int id) => I(creeps[id], "HP") * (100f + F(creeps[id], "Def"));
        // Each level is reduced to the highest creep id among its waves, taking the lower end of a
        // range. The filter on ids above 2000 then keeps just the levels with a boss, sorted into
        // play order.
        var bosses = T["Spawn"].Where(lv => I(lv, "LevelType") == 0)
            .Select(lv => (id: I(lv, "MiGongID"), boss: S(lv, "SpawnMonster").Split('|').Select(w => int.Parse(w.Split(':').Last().Split('&')[0])).Max()))
            .Where(lv => lv.boss > 2000).OrderBy(lv => lv.id).ToList();
        Assert.NotEmpty(bosses);
        // Integer division puts 60 levels into each difficulty: 101 to 160 give 0, 161 to 220 give
        // 1 and 221 to 280 give 2. Zip pairs each boss with the next inside one group, so a new
        // difficulty may open with a weaker boss than the last one ended on. Meeting the same boss
        // twice in a group fails, as the comparison is strict.
        foreach (var difficulty in bosses.GroupBy(lv => (lv.id - 101) / 60))
            foreach (var (before, next) in difficulty.Zip(difficulty.Skip(1)))
                Assert.True(Toughness(next.boss) > Toughness(before.boss),
                    $"level {next.id}: boss {next.boss} no tougher than boss {before.boss} of level {before.id}");
    }

    [Fact]
    public void RewardsAreRewardStringsOfKnownItemsAndHeroes()
    {
        var items = T.ById("ItemData", "ID");
        var heroes = T.ById("Hero", "ID");
        var skills = T.Grouped("Skills");
        // the reward a sweep of a game-mode level pays, by level type
        var modeItem = new Dictionary<int, int> { [1] = 1004, [2] = 1001, [3] = 1003, [4] = 1002 };
        foreach (var lv in T["Spawn"])
        {
            var id = I(lv, "MiGongID");
            var entries = S(lv, "LevelReward").Split('|');
            foreach (var e in entries)
            {
                // A reward is three whole numbers, and the first decides which table the second
                // must name an id in. Kind 1 takes the four resources 1001 to 1004 and kind 5 the
                // items above them, so neither can stand in for the other; a kind not listed
                // fails.
                Assert.Matches(@"^\d+:\d+:\d+$", e);
                var f = e.Split(':').Select(int.Parse).ToArray();
                var known = f[0] switch
                {
                    1 => f[1] is >= 1001 and <= 1004 && items.ContainsKey(f[1]),
                    2 => heroes.ContainsKey(f[1]),
                    3 => skills.ContainsKey(f[1]),
                    5 => items.ContainsKey(f[1]) && f[1] > 1004,
                    _ => false,
                };
                Assert.True(known, $"level {id} rewards {e}");
            }
            // Ids above 600 are the game-mode levels and the endless one. They pay a single entry,
            // and its id follows from the level type: a level of type 3, for example, must pay
            // 1003.
            if (id > 600)
            {
                Assert.Single(entries);
                Assert.Equal(modeItem[I(lv, "LevelType")], int.Parse(entries[0].Split(':')[1]));
            }
            var hero = S(lv, "RewardHero");
            // The hero reward is optional, and an empty text ends the work on this level. A check
            // meant for every level has to stand above this line.
            if (hero.Length == 0) continue;
            // The second number is the hero's id. It must be below 400, so a soldier can't be
            // given as a reward.
            var h = hero.Split(':');
            Assert.True(h.Length == 2 && int.TryParse(h[1], out var hid) && hid < 400 && heroes.ContainsKey(hid), $"level {id} gives {hero}");
        }
    }

    [Fact]
    public void PerksKeepTheirFixedRowsAndBondsNameThemAll()
    {
        var perks = T["BattlePerk"];
        // Ids running from 1 without gaps make a perk's row its ID minus 1, and the row numbers
        // used below and in the avatar test rest on that.
        Assert.Equal(Enumerable.Range(1, perks.Length), perks.Select(p => I(p, "ID")));
        Assert.True(perks.Length > 56);

        // rows 34 to 55 work on every tower; 38, 47 and 50 hold factors, the others amounts
        var allTowerKeys = new HashSet<string> { "baoshangshu", "fangyushu", "jiansu", "xinyunshu", "sunshangshu", "xianshu",
            "zhihuishu", "qizhashu", "xiandao", "mantengshu", "fazhenshu", "xunjieshu", "huoshangshu", "zhongjishu",
            "yanzhengshu", "zhihui", "huifushu", "qiangmingshu", "shidushu", "leishenshu", "qianggongsu" };
        for (var row = 34; row <= 55; row++)
        {
            Assert.Equal(2, I(perks[row], "EventType"));
            Assert.Contains(S(perks[row], "Icon"), allTowerKeys);
            Assert.Equal(row is 38 or 47 or 50, I(perks[row], "AddType") != 0);
        }

        var fetters = T["Fetter"];
        Assert.Equal(22, fetters.Length);
        // PerkId is an ID, so taking 1 off gives the row: 35 becomes 34 and 56 becomes 55. The
        // comparison demands that each of the 22 rows is named by exactly one bond.
        Assert.Equal(Enumerable.Range(34, 22), fetters.Select(f => I(f, "PerkId") - 1).Order());
        var camps = T["Hero"].Where(h => I(h, "ID") < 400).Select(h => I(h, "TowerType")).ToHashSet();
        foreach (var f in fetters)
        {
            int n1 = I(f, "Need1"), n2 = I(f, "Need2");
            Assert.InRange(n1, 0, 6);
            Assert.InRange(n2, 0, 6);
            // A bond may name one camp or two. The second may be set only beside a first, and the
            // two must differ; 0 stands for no camp and is skipped in the lookup below.
            if (n2 != 0) Assert.True(n1 != 0 && n1 != n2);
            foreach (var camp in new[] { n1, n2 }.Where(c => c != 0)) Assert.Contains(camp, camps);
            // The three counts must rise strictly from above 0, so no two bond levels share a
            // threshold.
            Assert.True(0 < I(f, "NeedCount1") && I(f, "NeedCount1") < I(f, "NeedCount2") && I(f, "NeedCount2") < I(f, "NeedCount3"));
        }

        // the bond perks append these effects by bond level
        var effects = T.Grouped("BattleEffect");
        // Each offset needs five effects, one per level: 100 asks for 101 to 105 and 220 for 221
        // to 225.
        foreach (var offset in new[] { 100, 110, 140, 150, 160, 170, 210, 220 })
            for (var b = 1; b <= 5; b++)
                Assert.True(effects.ContainsKey(offset + b), $"bond effect {offset + b}");

        var abilities = T.ById("BattleAbility", "ID");
        foreach (var p in perks.Where(p => I(p, "EventType") == 1))
            Assert.True(abilities.ContainsKey(I(p, "AbilityId")), $"perk {I(p, "ID")} grants ability {I(p, "AbilityId")}");
        // A BuffId of 0 means the ability applies no effect, so it isn't looked up.
        foreach (var a in abilities.Values.Where(a => I(a, "BuffId") != 0))
            Assert.True(effects.ContainsKey(I(a, "BuffId")), $"ability {I(a, "ID")} applies {I(a, "BuffId")}");
    }

    [Fact]
    public void KeysNameABehaviourTheBattleKnows()
    {
        // a key outside these sets silently does nothing in battle
        var selfSkills = new HashSet<string> { "baoji", "zhimingyiji", "huixinyiji", "baojitisheng", "fashubaoshang", "yiyangzhi",
            "xingyunyiji", "fashubaoji", "baojishanghai", "encishanghai", "qiangshenjianti", "jichushengming", "shaolinwushu",
            "shengmingtisheng", "ziyu", "jichugongji", "zhongjigongji", "ewaigongji", "gongjitisheng", "chaojigongji", "jichudaoli",
            "zhongjidaoli", "gongsutisheng", "jichugongsu", "jisusheji", "zhongjigongsu", "ewaishecheng", "fanweigongji",
            "fashuzengfu", "fashuguaghuan", "zhiyuanzengfu", "shengguangzhiyuan", "jichufangyu", "zhongjia", "qingjia",
            "yizhitisheng", "qinggong", "jichushanbi", "jiaozha", "xianshu", "fashukangxing", "gongjichengzhang", "dugujiujian",
            "daolichengzhang", "xianrenmoshi", "fenliejian", "suangchonggongji", "chongsheng", "fanshangjia", "huojia", "daxianzhe",
            "wulingaoshou", "jinzhongzhao", "tieshazhang", "mieyaoxinde", "jingyingzhanfa", "duikongzhanshu", "duidizhanshu",
            "dudashi", "huodashi", "shuidashi", "leidashi", "fengdashi", "fengxifashu", "leixifashu", "shuixifashu", "huoxifashu",
            "tuxifashu", "yuanbaotisheng", "jingyantisheng", "binggongsu", "binggongji", "bingfangyu", "bingmokang", "bingxixue",
            "bingyisu", "bingjicheng", "bingyunji", "bingchanrao", "bingleiji", "bingyanjian", "zhanshitongbi", "zhanshilingshi" };
        // Only skills of UseKind 2 are held to this set, so a new skill of that kind needs its key
        // added here as well.
        foreach (var r in T["Skills"].Where(r => I(r, "UseKind") == 2))
            Assert.Contains(S(r, "Icon"), selfSkills);

        var effectKeys = new HashSet<string> { "hudunhuifu", "huifu", "wudi", "xuanyun", "yunkong", "chanrao", "tushi", "dianji",
            "jinghua", "leibaoshanghai", "huoqiu", "leiji", "kongqizhan", "huoyanzhuoshang", "zhongdu", "daolijia", "jidao",
            "tidaoli", "jianyisu", "longjuanfeng", "bingxueshanghai", "tishecheng", "tigongji", "jiangongji", "qixi", "shuibao",
            "tigongsu", "jiabaoji", "jiabaoshang", "xixue", "zhenshishanghai", "fujiayisun", "pofa", "chuanci" };
        Assert.All(T["BattleEffect"], r => Assert.Contains(S(r, "Icon"), effectKeys));

        // perks by kind: tower perks must target every tower, resource perks must carry amounts
        var towerPerks = new HashSet<string> { "baoshangshu", "fangyushu", "jiansu", "xinyunshu", "sunshangshu", "xianshu",
            "zhihuishu", "qizhashu", "xiandao", "mantengshu", "fazhenshu", "xunjieshu", "huoshangshu", "zhongjishu", "yanzhengshu",
            "zhihui", "huifushu", "qiangmingshu", "shidushu", "leishenshu", "qianggongsu", "jingyanchuancheng", "zhufushu", "duanzao",
            "duanzao2", "duanzao3", "lianbing", "texun", "jiaoyu", "daxue", "danyaofang", "jianshu", "jianshu2", "yixue", "bufa",
            "fangyuxue", "jianzaoxue" };
        var byKind = new Dictionary<int, HashSet<string>>
        {
            [2] = towerPerks,
            [10] = new() { "jichujingji", "shangye", "shangye2", "caikuang", "caikuang2" },
            [19] = new() { "minsheng", "ziyuan" },
            [20] = new() { "huanbingzhiji", "zhuabu" },
        };
        foreach (var p in T["BattlePerk"])
        {
            var kind = I(p, "EventType");
            // Kind 1 perks grant an ability, and PerksKeepTheirFixedRowsAndBondsNameThemAll looks
            // that ability up.
            if (kind == 1) continue;
            // Kinds 10 to 15 share the one set stored under 10. Any other kind without an entry
            // gives null, so a perk of a new kind fails until its keys are listed above.
            var keys = kind is >= 10 and <= 15 ? byKind[10] : byKind.GetValueOrDefault(kind);
            Assert.True(keys != null && keys.Contains(S(p, "Icon")), $"perk {I(p, "ID")} kind {kind} key {S(p, "Icon")}");
        }
    }

    [Fact]
    public void AvatarsBringPerksThatAreNeitherOfferedNorBonds()
    {
        var perks = T["BattlePerk"];
        var avatars = T.ById("Portrait", "TouXiangId");
        Assert.True(avatars.Count >= 8);
        Assert.True(avatars.ContainsKey(1), "a new player's avatar");
        foreach (var a in avatars.Values)
        {
            // EventSkill is a perk ID and the row is one less. An avatar naming perk 57 gets row
            // 56, the first one allowed, while 56 would give row 55, which belongs to a bond.
            var row = I(a, "EventSkill") - 1;
            Assert.InRange(row, 56, perks.Length - 1);
            Assert.Equal(I(a, "EventSkill"), I(perks[row], "ID"));
        }
    }

    [Fact]
    public void ItemsBoxesAndEquipmentRollsAreComplete()
    {
        var items = T["ItemData"];
        foreach (var res in new[] { 1001, 1002, 1003, 1004 }) Assert.Contains(items, i => I(i, "ID") == res);
        // Item types 3 to 8 are the equipment parts, and each needs at least three items.
        for (var part = 3; part <= 8; part++)
            Assert.True(items.Count(i => I(i, "Type") == part) >= 3, $"part {part}");
        Assert.All(items, i => Assert.False(string.IsNullOrEmpty(S(i, "Icon"))));

        var rand = T["EquipRand"];
        Assert.Equal(Enumerable.Range(0, 12), rand.Select(r => I(r, "ID")).Order());
        foreach (var r in rand)
        {
            // Collects the columns Lv1 to Lv11 by building their names. The values must start
            // above 0 and never fall, though neighbours may be equal.
            var bands = Enumerable.Range(1, 11).Select(n => I(r, "Lv" + n)).ToList();
            Assert.True(bands[0] > 0);
            Assert.Equal(bands.Order(), bands);
        }

        var boxes = T.ById("BoxReward", "BoxId");
        Assert.True(boxes.ContainsKey(1) && boxes.ContainsKey(6));
        foreach (var b in boxes.Values)
        {
            // Both texts are lists of whole-number weights joined by '|'. The quality list holds
            // one to six of them.
            var quality = S(b, "EquipPercent").Split('|').Select(int.Parse).ToList();
            var stars = S(b, "StarPercent").Split('|').Select(int.Parse).ToList();
            Assert.InRange(quality.Count, 1, 6);
            // the weighted draw picks from 1 to the sum - 1, so a sum below 2 cannot draw
            Assert.True(quality.All(w => w >= 0) && quality.Sum() >= 2 && stars.All(w => w >= 0) && stars.Sum() >= 2);
            Assert.True(I(b, "Price") > 0);
        }
    }

    [Fact]
    public void LanguageHoldsEveryKeyTheScreensAskFor()
    {
        // ToDictionary throws on a repeated Keyid, so a doubled key fails the test before any
        // lookup.
        var keys = T["Language"].ToDictionary(r => S(r, "Keyid"), r => S(r, "Zhcn"));
        var asked = new[] { "Tip", "MoneyNotEnough_error", "OneProperty", "MaxProperty", "HeroNot_Error", "HeroLvNot_Error",
            "SkillForget_Error", "SkillForget_Error2", "SkillUpOk", "SkillPoint_error", "LevelUpMax", "Exit_Game", "当前技能未升级" }
            .Concat(Enumerable.Range(1, 9).Select(n => "Tips" + n));
        foreach (var key in asked)
            Assert.True(keys.TryGetValue(key, out var text) && text.Length > 0, $"language key {key}");
        // string.Format raises no error when a text has lost its placeholder and simply leaves the
        // argument out, so the {0} is checked here.
        Assert.Contains("{0}", keys["SkillForget_Error"]);
        Assert.Contains("{0}", keys["SkillForget_Error2"]);
    }

    /// <summary>
    /// A name must start with a letter and go on with letters, digits or underscores. "icon_1"
    /// passes, while an empty name, "1icon", "ui/icon" and "icon.png" all fail.
    /// </summary>
    [Theory]
    [InlineData("Hero", "Icon")] [InlineData("Skills", "Icon")] [InlineData("Monster", "Icon")] [InlineData("ItemData", "Icon")]
    [InlineData("Portrait", "Icon")] [InlineData("BattlePerk", "Icon")] [InlineData("BattleAbility", "Icon")]
    [InlineData("BattleEffect", "Icon")] [InlineData("Spawn", "MapName")] [InlineData("Spawn", "HexMap")]
    public void SpriteAndMapNamesArePlainKeys(string table, string field)
    {
        // these names become sprite, sound and content addresses
        Assert.All(T[table], row => Assert.Matches("^[A-Za-z][A-Za-z0-9_]*$", S(row, field)));
    }

    [Theory]
    [InlineData("Language", "Zhcn")] [InlineData("Hero", "Name")] [InlineData("Hero", "Detail")] [InlineData("Skills", "Name")]
    [InlineData("Skills", "Detail")] [InlineData("Skills", "MaxDetail")] [InlineData("Monster", "Name")] [InlineData("Monster", "Detail_1")]
    [InlineData("Spawn", "Name")] [InlineData("Fetter", "FetterName")] [InlineData("Fetter", "Des1")] [InlineData("Fetter", "Des2")]
    [InlineData("Fetter", "BgNumText")] [InlineData("Portrait", "Name")] [InlineData("BattleAbility", "Name")]
    [InlineData("BattleAbility", "Detail")] [InlineData("BattlePerk", "Name")] [InlineData("BattlePerk", "Detail")]
    [InlineData("BattleEffect", "Name")] [InlineData("ItemData", "Name")]
    public void EveryTextAPlayerSeesIsChinese(string table, string field)
    {
        // BgNumText may consist of digits and marks alone, so it is spared the demand for a
        // Chinese character but must still be filled and free of Latin letters.
        var needsHan = field != "BgNumText";
        foreach (var row in T[table])
        {
            var text = S(row, field);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{table}.{field} is empty in {row}");
            // A single Latin letter fails the text, so "HP+5" is refused, while a numbered
            // placeholder such as {0} passes.
            Assert.DoesNotMatch("[A-Za-z]", text);
            if (needsHan) Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", text);
        }
    }
}
