using Game.Desktop;

namespace Game.Tests.Desktop;

/// The desktop host's command line.
public class DesktopOptionsTests
{
    /// A window size is refused below the smallest window, where the interface scaled to it would
    /// draw its text too small to read.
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

    /// An empty value names no file or folder; taken as one, the host crashed on it.
    [Theory]
    [InlineData("--data", "/tmp/save", null)]
    [InlineData("--data", "", "--data needs a folder")]
    [InlineData("--content", "", "--content needs a folder")]
    [InlineData("--screenshot", "shot.png", null)]
    [InlineData("--screenshot", "", "--screenshot needs a file")]
    [InlineData("--screenshot", "/", "--screenshot needs a file")]
    [InlineData("--screenshot", "pictures/", "--screenshot needs a file")]
    public void A_file_or_folder_option_needs_a_name(string option, string value, string error)
    {
        Assert.Equal(error, DesktopOptions.Parse(new[] { option, value }).Error);
    }

    /// A setting without its key would be dropped when the settings are read: it is refused here.
    [Theory]
    [InlineData("updatePackageMaxMB=5", null)]
    [InlineData("a=", null)]
    [InlineData("=5", "--set needs key=value")]
    [InlineData("updatePackageMaxMB", "--set needs key=value")]
    public void A_setting_needs_its_key(string value, string error)
    {
        Assert.Equal(error, DesktopOptions.Parse(new[] { "--set", value }).Error);
    }
}
