namespace ContentGen.Catalog;

/// Level id ranges, level types and the campaign's chapters.
static class Levels
{
    public const int Campaign = 0, DemonKing = 1, Economy = 2, Strategy = 3, Guardian = 4;

    public static readonly int[] DifficultyStart = { 101, 161, 221 };
    public const int PerDifficulty = 60, PerMode = 10;
    public const int StrategyStart = 601, EconomyStart = 701, DemonKingStart = 801, GuardianStart = 901, Endless = 1001;

    public static readonly string[] DifficultyPrefix = { "", "困难·", "噩梦·" };
    public static readonly string[] Chapters = { "青丘山", "落霞谷", "黑风岭", "碧水泽", "火焰山", "昆仑墟" };

    /// Heroes a campaign level gives on its first clear (taken at once).
    public static readonly IReadOnlyDictionary<int, int> CampaignHeroes = new Dictionary<int, int>
    {
        [103] = 111, [106] = 116, [110] = 106, [115] = 121, [120] = 126, [130] = 102, [140] = 107,
        [150] = 112, [160] = 103, [170] = 108, [180] = 113, [190] = 118, [200] = 123, [210] = 128,
        [220] = 105, [230] = 109, [240] = 114, [250] = 119, [260] = 124, [270] = 129, [280] = 110,
    };

    /// Heroes a game-mode level gives after every battle: a fragment once the hero is owned.
    public static readonly IReadOnlyDictionary<int, int> ModeHeroes = new Dictionary<int, int>
    {
        [605] = 104, [610] = 115, [705] = 117, [710] = 120, [805] = 113, [810] = 125, [905] = 122, [910] = 130,
    };

    /// Story pages shown when a level is reached; "Game_Start" opens a new game.
    public static readonly IReadOnlyDictionary<int, string> Stories = new Dictionary<int, string>
    {
        [111] = "Story_111", [121] = "Story_121", [131] = "Story_131", [141] = "Story_141",
        [151] = "Story_151", [161] = "Story_161", [221] = "Story_221",
    };
}
