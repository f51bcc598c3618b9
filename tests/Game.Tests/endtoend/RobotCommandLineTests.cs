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
    [InlineData("firsthour long")]
    [InlineData("faults 3 keep=")]
    public void A_command_line_it_does_not_take_is_refused_with_the_usage(string line)
    {
        var errors = new StringWriter();
        Assert.Equal(2, PlayerRobot.Program.Start(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), errors));
        Assert.Contains("usage: PlayerRobot", errors.ToString());
    }
}
