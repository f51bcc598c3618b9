/*
 * Pins TimeHelper's two sources of time, the replaceable local clock and a server date carried
 * forward by elapsed time, both read as whole seconds since 1970.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class GameClockTests : EngineTest
{
    static long Seconds(DateTime d) => (d.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond;

    [Fact]
    public void Without_a_server_date_the_clock_is_the_local_time_and_ignores_the_last_reset_time()
    {
        var now = new DateTime(2024, 3, 10, 23, 59, 58);
        TimeHelper.LocalNow = () => now;
        PlayerPrefs.SetInt("logingametime", 1000);
        Assert.Equal(Seconds(now), TimeHelper.ClientNowSeconds());
        now = now.AddSeconds(5);
        Assert.Equal(Seconds(new DateTime(2024, 3, 11, 0, 0, 3)), TimeHelper.ClientNowSeconds());
    }

    [Fact]
    public void A_server_date_anchors_the_clock_and_real_time_moves_it_on()
    {
        TimeHelper.LocalNow = () => new DateTime(2000, 1, 1);
        Host.Step(3.5);
        var server = new DateTime(2024, 5, 1, 8, 0, 0);
        TimeHelper.SetServerDate(server);
        Assert.Equal(Seconds(server), TimeHelper.ClientNowSeconds());
        Time.timeScale = 0;
        // Time scale is zero, so only unscaled time can move the clock. The anchor lies at 3.5 s
        // and this ends at 65.2 s: the difference, 61.7, is cut to 61, whereas cutting each
        // reading first would give 65 - 3 = 62.
        Host.Step(61.7);
        Assert.Equal(Seconds(server) + 61, TimeHelper.ClientNowSeconds());
    }
}
