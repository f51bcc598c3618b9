namespace Game.Tests.BattleFlow;

/// The endless generator's value curves.
[Collection("Engine")]
public class SpawnGeneratorTests : EngineTest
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
}
