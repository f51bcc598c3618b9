using PlayerRobot;

namespace Game.Tests.EndToEnd;

/// The first chapter as a new player plays it by pointer: towers on the free nodes nearest the
/// middle of the window whatever they see of the route, the hero, the abilities, upgrades once
/// the field is full and the first perk offered.
[Collection("Engine")]
public class NaturalPlayTests : EngineTest
{
    [Fact]
    public void Towers_built_nearest_the_middle_of_the_window_win_the_first_five_levels_in_order()
    {
        using var s = new GameSession(Path.Combine(DataDir, "player"), Seed);
        s.Host.FrameSeconds = 0.02;
        Assert.True(Campaign.Enter(s));

        var results = Campaign.Play(s, new[] { 101, 102, 103, 104, 105 }, stopAtLoss: false, byPointer: true, naive: true);

        Assert.Equal(new[] { 101, 102, 103, 104, 105 }, results.Select(r => r.Level));
        Assert.All(results, r => Assert.True(r.Won && r.Life > 0, r.ToString()));
        Assert.Empty(s.Exceptions);
    }
}
