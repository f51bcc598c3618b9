using Game.Desktop;

namespace Game.Tests.Desktop;

/// A window size asked for on the command line is refused below the smallest window, where the
/// interface scaled to it would draw its text too small to read.
public class WindowSizeOptionTests
{
    [Theory]
    [InlineData("--width", "640", null)]
    [InlineData("--width", "639", "--width needs a number of at least 640")]
    [InlineData("--width", "320", "--width needs a number of at least 640")]
    [InlineData("--height", "360", null)]
    [InlineData("--height", "359", "--height needs a number of at least 360")]
    [InlineData("--height", "180", "--height needs a number of at least 360")]
    public void A_size_below_the_smallest_window_is_refused(string option, string value, string error)
    {
        var o = DesktopOptions.Parse(new[] { option, value });
        Assert.Equal((error, true), (o.Error, o.SizeGiven));
    }
}
