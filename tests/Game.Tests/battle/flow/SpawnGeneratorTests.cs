using Game.Tests.BattleUnits;

namespace Game.Tests.BattleFlow;

/// The endless generator: its value curves and the waves it makes from them.
public class SpawnGeneratorTests : CombatRig
{
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 20)]
    [InlineData(10, 30)]
    [InlineData(40, 30)]
    public void A_curve_grows_with_the_wave_up_to_its_ceiling(int wave, float value)
    {
        Assert.Equal(value, new GenAttribute(10, 2, 0, -1, 30).GetValue(wave));
    }

    [Fact]
    public void A_curve_draws_its_deviation_also_when_it_is_zero()
    {
        // Every value takes one draw for its deviation, so a curve set to none does not shift
        // the draws of the rest of the wave.
        GameRandom.Seed(5);
        new GenAttribute(10, 2).GetValue(3);
        float next = GameRandom.Value;
        GameRandom.Seed(5);
        _ = GameRandom.Value;
        Assert.Equal(GameRandom.Value, next);
    }

    static GenItem Kind(int prefabID, float odds) =>
        new(Creep_DB.GetList(false).Find(c => c.prefabID == prefabID)) { attOdds = new GenAttribute(odds, 0) };

    static SpawnGenerator Generator(int total, int groups, params GenItem[] kinds) => new()
    {
        attTotalUnitCount = new GenAttribute(total, 0),
        attSubWaveCount = new GenAttribute(groups, 0),
        genItemList = kinds.ToList(),
    };

    void Routes(int count)
    {
        for (int i = 0; i < count; i++) Route(new Vector3(i * 4, 0, 0), new Vector3(i * 4, 0, 20));
    }

    [Fact]
    public void Groups_are_cut_to_the_starting_routes()
    {
        Routes(3);
        var wave = Generator(10, 4, Kind(1001, 1)).Generate(0);
        Assert.Equal(3, wave.subWaveList.Count);
        Assert.All(wave.subWaveList, sw => Assert.NotNull(sw.path));
    }

    [Fact]
    public void One_group_takes_the_whole_total_and_two_share_it_by_their_kinds_odds()
    {
        Routes(2);
        Assert.Equal(new[] { 10 }, Generator(10, 1, Kind(1001, 1), Kind(1002, 3)).Generate(0).subWaveList.Select(s => s.spawnCount));
        // A seed whose two groups draw different kinds: odds 1 and 3 of 10 give 2.5 and 7.5, to even.
        for (int seed = 0; seed < 100; seed++)
        {
            GameRandom.Seed(seed);
            var wave = Generator(10, 2, Kind(1001, 1), Kind(1002, 3)).Generate(0);
            var kinds = wave.subWaveList.Select(s => s.prefab.prefabID).ToList();
            if (kinds.Distinct().Count() < 2) continue;
            Assert.Equal(kinds[0] == 1001 ? new[] { 2, 8 } : new[] { 8, 2 }, wave.subWaveList.Select(s => s.spawnCount));
            return;
        }
        Assert.Fail("no seed drew two kinds");
    }
}
