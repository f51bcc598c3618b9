namespace Game.Tests.EndToEnd;

/// The player robot refuses a command line it does not take before it plays anything, so a typo
/// neither throws nor plays a long run with a number it made up.
public class RobotCommandLineTests
{
    [Theory]
    [InlineData("")]
    [InlineData("compaign")]
    [InlineData("level")]
    [InlineData("level abc")]
    [InlineData("level 101,x")]
    [InlineData("campaign ten")]
    [InlineData("campaign 0")]
    [InlineData("campaign 5 1 7")]
    [InlineData("soak -3")]
    [InlineData("random 10 naive")]
    [InlineData("modes 701,abc")]
    [InlineData("modes 650")]
    [InlineData("modes 701,605")]
    [InlineData("firsthour long")]
    [InlineData("faults 3 keep=")]
    public void A_command_line_it_does_not_take_is_refused_with_the_usage(string line)
    {
        var errors = new StringWriter();
        Assert.Equal(2, PlayerRobot.Program.Start(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), errors));
        Assert.Contains("usage: PlayerRobot", errors.ToString());
    }

    /// A file, or a path through one, where the kept save's folder should be: the robot threw.
    [Theory]
    [InlineData("")]
    [InlineData("inside")]
    public void A_keep_folder_that_cannot_be_made_is_refused_with_the_usage(string below)
    {
        var file = Path.GetTempFileName();
        var errors = new StringWriter();
        try { Assert.Equal(2, PlayerRobot.Program.Start(new[] { "level", "101", "keep=" + Path.Combine(file, below) }, errors)); }
        finally { File.Delete(file); }
        Assert.Contains("cannot be a folder", errors.ToString());
        Assert.Contains("usage: PlayerRobot", errors.ToString());
    }

    /// Only values no robot could read: another test's robot, reading its settings meanwhile, keeps its defaults.
    [Theory]
    [InlineData("ROBOT_FIELD", "ten")]
    [InlineData("ROBOT_HEROES", "2x")]
    public void A_setting_it_cannot_use_is_refused_with_the_usage(string name, string value)
    {
        var errors = new StringWriter();
        Environment.SetEnvironmentVariable(name, value);
        try { Assert.Equal(2, PlayerRobot.Program.Start(new[] { "level", "101" }, errors)); }
        finally { Environment.SetEnvironmentVariable(name, null); }
        Assert.Contains(name, errors.ToString());
        Assert.Contains("usage: PlayerRobot", errors.ToString());
    }

    /// What modes plays and which value is its seed; with no value it plays every mode from seed 1.
    [Theory]
    [InlineData("", "601,701,801,901", 0)]
    [InlineData("7", "601,701,801,901", 0)]
    [InlineData("701", "701", 1)]
    [InlineData("701,901 3", "701,901", 1)]
    public void Modes_reads_its_first_level_ids_and_seed(string line, string starts, int seedAt)
    {
        var (read, at) = PlayerRobot.Program.ModeArgs(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(starts, string.Join(",", read));
        Assert.Equal(seedAt, at);
    }
}
