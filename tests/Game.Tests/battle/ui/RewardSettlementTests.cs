/*
 * Checks what a finished battle pays and what it leaves in the player's record.
 * RewardSettlement.Compute turns a battle description into full amounts plus a factor; the Paid
 * values apply that factor, and Save writes the outcome to the player. The first class needs no
 * engine, since it works on plain values, including the levels heroes climb through Raise. The
 * second feeds the tables first, because it saves into a real player record.
 */
using Game.Tests.Data;

namespace Game.Tests.BattleInterface;

/// The amounts a finished battle pays, by game mode, bonuses and build.
public class RewardSettlementTests
{
    /// <summary>
    /// Reward entries read 1:id:amount, where id 1001 is gold, 1002 experience, 1003 skill points
    /// and 1004 jade. The wave index counts from zero, so 24 means 25 waves.
    /// </summary>
    static RewardSettlement.Battle Battle(int wanfa, bool won, string reward = "1:1001:150|1:1002:200|1:1003:20|1:1004:8", int waveReward = 0,
        int waveIndex = 0, int totalWaves = 10, bool economyWon = false, float addExp = 0, float moreMoney = 0, bool desktop = false, int id = 101) => new()
    {
        level = new Spawn { MiGongID = id, LevelReward = reward, WaveReward = waveReward, NextLevel = 102, LevelType = wanfa },
        wanfa = wanfa, playerWon = won, economyWon = economyWon, waveIndex = waveIndex, totalWaves = totalWaves,
        addExpHero = addExp, moreMoney = moreMoney, desktopBuild = desktop,
    };

    /// <summary>
    /// Each row lists gold, experience, skill points and jade before the half factor, then the
    /// factor and the win image, which may be null. So a lost strategy battle still shows 150 gold,
    /// with 0.5 beside it. For 25 endless waves at a wave reward of 7, experience is 100 + 175 + 2
    /// * 114 = 503: the bonus of 114 comes once per ten full waves.
    /// </summary>
    public static TheoryData<string, RewardSettlement.Battle, int, int, int, int, float, bool?> Cases => new()
    {
        { "campaign win", Battle(0, true), 150, 200, 20, 8, 1f, true },
        { "no experience entry grants 100", Battle(0, true, "1:1001:150"), 150, 100, 0, 0, 1f, true },
        { "later entry of an id wins", Battle(0, true, "1:1001:5|1:1001:7"), 7, 100, 0, 0, 1f, true },
        { "lost strategy pays half", Battle(3, false), 150, 200, 20, 8, 0.5f, false },
        { "won demon king", Battle(1, true), 150, 200, 20, 8, 1f, null },
        { "economy cleared without its targets", Battle(2, true), 150, 200, 20, 8, 0.5f, false },
        { "economy targets met", Battle(2, false, economyWon: true), 150, 200, 20, 8, 1f, null },
        { "endless to wave 25 of 30", Battle(4, false, "", waveReward: 7, waveIndex: 24, totalWaves: 30), 870, 100 + 25 * 7 + 2 * (2 * 7 + 100), 250, 0, 1f, false },
        { "endless all waves", Battle(4, true, "", waveReward: 7, waveIndex: 9, totalWaves: 10), 360, 100 + 70 + 114, 100, 0, 1f, null },
        { "hall bonuses", Battle(0, true, "1:1001:100|1:1002:100", addExp: 0.5f, moreMoney: 0.25f), 125, 150, 0, 0, 1f, true },
        { "desktop win triples", Battle(0, true, desktop: true), 450, 600, 60, 24, 1f, true },
        { "desktop loss pays nothing", Battle(3, false, desktop: true), 0, 0, 0, 0, 0.5f, false },
        { "desktop guardian loss pays nothing", Battle(4, false, "", waveReward: 7, waveIndex: 4, desktop: true, id: 901), 0, 0, 0, 0, 1f, false },
        // The endless level has no last wave, so it always ends lost: it pays by the waves held.
        { "desktop endless run pays its waves", Battle(4, false, "", waveReward: 7, waveIndex: 24, totalWaves: 30, desktop: true, id: 1001),
            870, 100 + 25 * 7 + 2 * (2 * 7 + 100), 250, 0, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Amounts_by_mode(string name, RewardSettlement.Battle battle, int gold, int exp, int skill, int jade, float factor, bool? winImage)
    {
        var r = RewardSettlement.Compute(battle);
        // Comparing whole tuples puts the case name and all the actual values into one failure
        // message.
        Assert.True((gold, exp, skill, jade, factor, winImage) == (r.gold, r.exp, r.skillPoint, r.jade, r.factor, r.winImage),
            $"{name}: {(r.gold, r.exp, r.skillPoint, r.jade, r.factor, r.winImage)}");
    }

    [Fact]
    public void The_stored_result_holds_what_was_paid_after_the_half_factor()
    {
        var r = RewardSettlement.Compute(Battle(3, false, "1:1001:151|1:1002:201|1:1003:21|1:1004:1"));
        // Halves drop their fraction: 151 gold pays 75, 201 experience pays 100, and a single jade
        // pays 0.
        Assert.Equal((75, 100, 10, 0), (r.PaidGold, r.PaidExp, r.PaidSkillPoint, r.PaidJade));
        // The stored text puts jade (1004) before skill points (1003), unlike the reward string it
        // came from.
        Assert.Equal("1:1001:75|1:1002:100|1:1004:0|1:1003:10", r.PaidText());
    }

    [Fact]
    public void Doubled_gold_and_experience_leave_skill_points_and_jade_alone()
    {
        var b = Battle(0, true);
        b.doubleExp = b.doubleGold = true;
        var r = RewardSettlement.Compute(b);
        Assert.Equal((300, 400, 20, 8), (r.gold, r.exp, r.skillPoint, r.jade));
    }

    /// <summary>
    /// Leaving level n costs 100 * n experience: 100 from level 1, 200 from level 2.
    /// </summary>
    static readonly List<EXP> Curve = Enumerable.Range(1, 5).Select(l => new EXP { Level = l, Exp = 100 * l }).ToList();

    /// <summary>
    /// Experience left after a climb is kept. From level 1 with 50, a gain of 550 makes 600, which
    /// pays 100 + 200 + 300 and lands on level 4 with 0. At the cap the surplus stays unspent: 1010
    /// at level 2 pays 200 and stops at level 3 with 810.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 50, 30, 1, 50)]
    [InlineData(1, 50, 550, 30, 4, 0)]
    [InlineData(2, 10, 1000, 3, 3, 810)]
    [InlineData(5, 0, 10000, 5, 5, 10000)]
    public void Heroes_climb_levels_up_to_their_cap(int lv, int exp, int gain, int cap, int newLv, int newExp)
    {
        var hero = new PlayerHeroData { HeroLv = lv, HeroExp = exp };
        Assert.Equal((newLv, newExp), RewardSettlement.Raise(hero, gain, Curve, cap));
    }
}

/// What a settled game-mode battle leaves in the player's record: the paid amounts and whether the
/// mode's next level opens.
[Collection("Engine")]
public class RewardSettlementSaveTests : DataTest
{
    public RewardSettlementSaveTests() => FeedTables();

    /// <summary>
    /// Pay and progress are separate: a guardian battle lost on its last wave earns the same 870
    /// gold as one held to the end, yet the record stays at 901.
    /// </summary>
    [Theory]
    [InlineData("guardian held to the end", 4, 901, true, 24, 870, 902)]
    [InlineData("guardian lost at wave 5", 4, 901, false, 4, 150, 901)]
    [InlineData("guardian lost on its last wave", 4, 901, false, 24, 870, 901)]
    [InlineData("strategy won", 3, 601, true, 0, 150, 602)]
    [InlineData("strategy lost", 3, 601, false, 0, 75, 601)]
    public void A_mode_level_opens_the_next_only_when_won(string what, int wanfa, int id, bool won, int waveIndex, int goldGained, int progress)
    {
        Player.InitPlayerInfo();
        var b = Player.GetPlayerBaseData();
        // The guardian level has an empty reward string, so its gold comes from the waves alone.
        var battle = new RewardSettlement.Battle
        {
            level = new Spawn { MiGongID = id, LevelType = wanfa, NextLevel = id + 1, LevelReward = wanfa == 4 ? "" : "1:1001:150" },
            wanfa = wanfa, playerWon = won, waveIndex = waveIndex, totalWaves = 25,
        };
        var r = RewardSettlement.Compute(battle);
        // Read before Save, because b is the record that Save changes and is read again afterwards
        // for the gain.
        int money = b.money;
        r.Save(Player, battle, b.maxLevel);
        // Mode 4 keeps its progress in wujinMaxLevel and mode 3 in celuezhanMaxLevel, so the mode
        // picks the field to compare.
        Assert.True((goldGained, progress) == (b.money - money, wanfa == 4 ? b.wujinMaxLevel : b.celuezhanMaxLevel),
            $"{what}: {(b.money - money, b.wujinMaxLevel, b.celuezhanMaxLevel)}");
    }
}
