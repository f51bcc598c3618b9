using ContentGen.Catalog;

namespace ContentGen.Tables;

/// The campaign's three difficulties, the four game modes and the endless level. Difficulty
/// rises through creep tiers, wave counts and the health factor. The campaign's 180 levels are
/// played in order as one run, so each harder difficulty goes on where the one before ended;
/// past the first thirty levels it climbs slowly, as a player's towers stop growing there.
static class SpawnTable
{
    public static List<Spawn> Build()
    {
        var rows = new List<Spawn>();
        for (var d = 0; d < 3; d++)
            for (var k = 0; k < Levels.PerDifficulty; k++)
                rows.Add(CampaignLevel(d, k));
        for (var j = 0; j < Levels.PerMode; j++) rows.Add(StrategyLevel(j));
        for (var j = 0; j < Levels.PerMode; j++) rows.Add(EconomyLevel(j));
        for (var j = 0; j < Levels.PerMode; j++) rows.Add(DemonKingLevel(j));
        for (var j = 0; j < Levels.PerMode; j++) rows.Add(GuardianLevel(j));
        rows.Add(EndlessLevel());
        return rows;
    }

    static Spawn CampaignLevel(int d, int k)
    {
        var id = Levels.DifficultyStart[d] + k;
        var chapter = k / 10;
        var g = Levels.PerDifficulty * d + k;
        var tier = CampaignTier(g);
        // a wave more at the 9th, 18th and 27th level: off the levels where a new creep opens
        var count = 6 + (Math.Min(g, 30) + 1) / 9 + Math.Max(0, g - 30) / 50;
        var waves = Enumerable.Range(0, count).Select(i => TierWave(tier, i, count, 1)).ToList();
        if (k % 10 == 9) waves.Add(new Wave(1, 1, ChapterBosses[chapter], ChapterBosses[chapter]));
        var first = g == 0 ? 20 : 12;
        return new Spawn
        {
            MiGongID = id,
            Name = $"{Levels.DifficultyPrefix[d]}{Levels.Chapters[chapter]}-{k + 1}",
            LevelType = Levels.Campaign,
            MapName = Maps.Environments[chapter],
            HexMap = Maps.Hex(Maps.FirstHex + (k + 5 * d) % (Maps.LastHex - Maps.FirstHex + 1)),
            NextLevel = id + 1,
            StartRsc = Rsc(300 + 6 * g, 50 + 2 * g),
            LevelBuild = Build(d == 0 ? CampaignTowers(k) : Towers.Combat.Concat(Towers.Resource)),
            MonsterShow = Show(waves),
            SpawnTime = string.Join("|", new[] { first }.Concat(waves.Select((_, i) => i == waves.Count - 2 ? FinalLeadPace : CampaignPace))),
            HardFactor = Hundredth(CampaignHealth(g)),
            SpawnMonster = string.Join("|", waves),
            LevelReward = Reward((1001, 150 + 15 * g), (1002, 80 + 12 * g), (1003, 10 + g), (1004, 5 + g / 2)),
            RewardHero = Levels.CampaignHeroes.TryGetValue(id, out var hero) ? $"0:{hero}" : "",
            Story = Levels.Stories.TryGetValue(id, out var story) ? story : "",
        };
    }

    const int CampaignPace = 25;

    /// The chapters' bosses from the least to the most health behind armour, so each chapter's
    /// boss outlasts the one before: by id the bull king (6500, armour 90) would come a chapter
    /// before the roc (5500, armour 50).
    static readonly int[] ChapterBosses = Creeps.All.Where(c => c.Id >= Creeps.FirstBoss)
        .OrderBy(c => c.Hp * (100 + c.Def)).Select(c => c.Id).ToArray();

    /// The countdown to a level's last wave, its largest or its boss: long enough that the wave
    /// before it is mostly cleared and its gold spent, so the two packs do not reach the
    /// defence together.
    const int FinalLeadPace = 35;

    /// The creep tier of the g-th campaign level of the 180 in play order.
    static int CampaignTier(int g) => g <= 30 ? g : 30 + (g - 30) / 25;

    /// The health factor of the g-th campaign level.
    static float CampaignHealth(int g) => 1 + 0.05f * Math.Min(g, 30) + 0.005f * Math.Max(0, g - 30);

    static Spawn StrategyLevel(int j)
    {
        var tier = 12 + 3 * j;
        var count = 8 + j / 2;
        var waves = Enumerable.Range(0, count).Select(i => TierWave(tier, i, count)).ToList();
        return ModeLevel(Levels.StrategyStart, j, "策略战", Levels.Strategy, waves, 22, 1.5f + 0.2f * j,
            Rsc(1500 + 150 * j, 400 + 40 * j), Towers.Combat, Reward((1003, 60 + 20 * j)));
    }

    static Spawn EconomyLevel(int j)
    {
        var tier = 6 + 3 * j;
        const int count = 14;
        var waves = Enumerable.Range(0, count).Select(i => TierWave(tier, i, count)).ToList();
        var row = ModeLevel(Levels.EconomyStart, j, "经济战", Levels.Economy, waves, 22, 1f + 0.2f * j,
            Rsc(300, 60), Towers.Combat.Concat(Towers.Resource), Reward((1001, 2000 + 500 * j)));
        // seconds, gold target, spirit-stone target
        row.SpecialStr = $"{180 + 10 * j}-{900 + 150 * j}-{180 + 30 * j}";
        return row;
    }

    static Spawn DemonKingLevel(int j)
    {
        var tier = 15 + 3 * j;
        var boss = Creeps.FirstBoss + j * (Creeps.LastBoss - Creeps.FirstBoss + 1) / Levels.PerMode;
        var escort = TierWave(tier, 0, 2);
        var waves = new List<Wave>
        {
            escort with { Count = 8, Groups = 1 },
            new(1, 1, boss, boss),
            TierWave(tier, 1, 2) with { Count = 10, Groups = 2 },
        };
        // The king comes 20 seconds in, before much of a defence stands: the first levels, open
        // to a player with few heroes, start softer and the curve climbs to the same end.
        var row = ModeLevel(Levels.DemonKingStart, j, "妖王战", Levels.DemonKing, waves, 30, 0.4f + j / 6f,
            Rsc(600 + 60 * j, 150 + 15 * j), Towers.Combat.Concat(Towers.Resource), Reward((1004, 100 + 40 * j)));
        // the king comes shortly after the first wave
        row.SpawnTime = "8|12|30|30";
        return row;
    }

    static Spawn GuardianLevel(int j)
    {
        var count = 20 + 2 * j;
        var tiers = (count + 9) / 10;
        var entries = Enumerable.Range(0, tiers)
            .Select(t => TierWave(8 + 2 * j + 3 * t, 1, 2) with { Count = 6 + 2 * t, Groups = 1 + t }).ToList();
        var row = ModeLevel(Levels.GuardianStart, j, "守护战", Levels.Guardian, entries, 20, 1f + 0.1f * j,
            Rsc(700 + 50 * j, 150 + 15 * j), Towers.Combat.Concat(Towers.Resource), Reward((1002, 300 + 100 * j)));
        row.SpawnTime = $"{count}|10|20";
        row.WaveReward = 10 + 3 * j;
        return row;
    }

    static Spawn EndlessLevel()
    {
        const int count = 100, perEntry = 20;
        var entries = Enumerable.Range(0, count / perEntry)
            .Select(t => TierWave(10 + 18 * t, 1, 2) with { Count = 8 + 2 * t, Groups = 1 + t / 2 }).ToList();
        return new Spawn
        {
            MiGongID = Levels.Endless, Name = "无尽深渊", LevelType = Levels.Guardian,
            MapName = Maps.Environments[5], HexMap = Maps.RandomHex,
            // the endless level keeps no progress, so it leads to itself
            NextLevel = Levels.Endless,
            StartRsc = Rsc(800, 200), LevelBuild = Build(Towers.Combat.Concat(Towers.Resource)),
            MonsterShow = Show(entries), SpawnTime = $"{count}|10|20", HardFactor = 1f,
            SpawnMonster = string.Join("|", entries), LevelReward = Reward((1002, 200)), WaveReward = 15,
        };
    }

    static Spawn ModeLevel(int start, int j, string name, int type, List<Wave> waves, int pace, float health,
        string rsc, IEnumerable<int> towers, string reward)
    {
        var id = start + j;
        return new Spawn
        {
            MiGongID = id, Name = $"{name}-{j + 1}", LevelType = type,
            MapName = Maps.Environments[(j + type) % Maps.Environments.Length], HexMap = Maps.RandomHex,
            NextLevel = id + 1, StartRsc = rsc, LevelBuild = Build(towers), MonsterShow = Show(waves),
            SpawnTime = string.Join("|", new[] { 10 }.Concat(waves.Select(_ => pace))),
            HardFactor = Hundredth(health), SpawnMonster = string.Join("|", waves), LevelReward = reward,
            RewardHero = Levels.ModeHeroes.TryGetValue(id, out var hero) ? $"0:{hero}" : "",
        };
    }

    /// Wave i of n at a creep tier: the tier opens later creeps three steps at a time, and the
    /// waves of a level climb from the weakest to the strongest creeps it allows. A group's extra
    /// creep every twelve tiers comes countLag tiers after the new creep of that tier, so the
    /// campaign does not take both steps on one level.
    static Wave TierWave(int tier, int i, int n, int countLag = 0)
    {
        var top = Math.Min(Creeps.LastCommon, Creeps.First + tier / 3);
        var bottom = Math.Max(Creeps.First, top - 6);
        var high = bottom + (top - bottom) * (i + 1) / n;
        var low = Math.Max(bottom, high - 2);
        var groups = 1 + (i * 2 >= n ? 1 : 0) + (tier >= 45 ? 1 : 0);
        return new Wave(4 + i / 2 + Math.Max(0, tier - countLag) / 12, groups, low, high);
    }

    static IEnumerable<int> CampaignTowers(int k)
    {
        var open = k < 2 ? 1 : k < 5 ? 2 : k < 10 ? 3 : k < 20 ? 4 : k < 30 ? 5 : 6;
        var towers = Towers.Combat.Take(open).ToList();
        towers.Add(Towers.GoldMine);
        if (k >= 5) towers.Add(Towers.SpiritMine);
        return towers;
    }

    static string Show(IEnumerable<Wave> waves) => string.Join("|", waves.SelectMany(w => w.Ids).Distinct().OrderBy(x => x));
    static string Build(IEnumerable<int> towers) => string.Join("|", towers);
    static string Rsc(int gold, int stone) => $"{gold / 10 * 10}:{stone / 5 * 5}";
    static float Hundredth(float v) => (float)Math.Round(v, 2);

    static string Reward(params (int item, int count)[] entries) =>
        string.Join("|", entries.Select(e => $"1:{e.item}:{e.count / 5 * 5}"));
}
