using PlayerRobot;

namespace Game.Tests.EndToEnd;

/// The game killed while it plays, and a store written for a long time.
[Collection("Engine")]
public class FaultTrialTests : EngineTest
{
    [Fact]
    public void A_game_killed_while_buying_wearing_dismantling_or_settling_restarts_with_each_value_old_or_new()
    {
        var f = FaultTrial.Run(DataDir, 2, 3, 5, TestProgram.Child);
        Assert.Empty(f.Faults);
        Assert.True(f.KeysChecked > 20, "keys checked " + f.KeysChecked);
    }

    /// A kill can land while the child writes an acknowledgement; the part that reached the pipe
    /// is no acknowledgement, or the replay would differ from a snapshot that never arrived whole.
    [Theory]
    [InlineData("ack 11 {\"gold\":\"i5\",\"!save.dat\":\"0A1B\"}", "{\"gold\":\"i5\",\"!save.dat\":\"0A1B\"}")]
    [InlineData("ack 11 {\"gold\":\"i5\",\"!save.d", null)]
    [InlineData("ack 11 ", null)]
    [InlineData("ack 11", null)]
    [InlineData("loaded the hall", null)]
    public void An_acknowledgement_counts_only_when_its_snapshot_arrived_whole(string line, string expected) =>
        Assert.Equal(expected, FaultTrial.AckedSnapshot(line));

    [Fact]
    public void A_store_written_a_million_times_stays_small_and_keeps_its_last_values()
    {
        var dir = Path.Combine(DataDir, "million");
        long largest = 0;
        using (var s = new PreferenceStore(dir))
        {
            for (int i = 0; i < 1_000_000; i++)
            {
                s.SetInt("gold" + i % 20, i);
                if (i % 10 == 0) s.SetString("playerBase", "1|" + i + "|300|101|901|701|801|601|2000");
                if (i % 4096 == 0) largest = Math.Max(largest, new FileInfo(s.FilePath).Length);
            }
        }
        Assert.True(largest <= 600 * 1024, "the journal reached " + largest / 1024 + " KB");
        using (var s = new PreferenceStore(dir))
        {
            Assert.Equal(999_999, s.GetInt("gold19"));
            Assert.Equal("1|999990|300|101|901|701|801|601|2000", s.GetString("playerBase"));
            Assert.Equal(21, s.Count);
        }
    }
}
