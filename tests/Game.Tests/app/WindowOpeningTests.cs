using System.Diagnostics;

namespace Game.Tests.App;

/// The desktop host started on a virtual X server of the test's own.
public class WindowOpeningTests
{
    static (int code, string stderr) RunHost(string display, params (string key, string value)[] environment) =>
        RunHost(display, Array.Empty<string>(), environment);

    static (int code, string stderr) RunHost(string display, string[] options, params (string key, string value)[] environment)
    {
        var data = Path.Combine(Path.GetTempPath(), "game-tests", "window-" + Guid.NewGuid().ToString("N"));
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { WindowStartTests.DesktopHost(), "--frames", "2", "--width", "640", "--height", "360", "--data", data }.Concat(options)) psi.ArgumentList.Add(a);
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment["DISPLAY"] = display;
        foreach (var (key, value) in environment) psi.Environment[key] = value;
        try
        {
            using var p = Process.Start(psi)!;
            var (code, _, said) = TestProgram.Finish(p, 60_000, "the host");
            return (code, said);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [VirtualDisplayFact]
    public void Every_start_on_a_bare_virtual_display_opens_its_window()
    {
        using var display = VirtualDisplay.Start();
        // The host's own connections coming and going made the server reset under the window
        // library's feet in about one start of three: a crash or a window that would not open.
        var codes = new List<int>();
        for (int i = 0; i < 8; i++) codes.Add(RunHost(display.Name).code);
        Assert.Equal(Enumerable.Repeat(0, codes.Count), codes);
    }

    [VirtualDisplayFact]
    public void A_driver_that_cannot_give_the_graphics_version_is_reported_instead_of_crashing()
    {
        using var display = VirtualDisplay.Start();
        // The software driver then offers only an older version than the window library asks for.
        var (code, stderr) = RunHost(display.Name, ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        Assert.Equal(1, code);
        Assert.Contains("The window could not be opened: the window library reported \"GLFW: Error: 65543", stderr);
    }

    /// A picture asked for on the command line that cannot be written (a file type the window
    /// library cannot write, a folder that cannot be made) is an error the exit code carries;
    /// it was logged as written, or the host crashed on the folder.
    [VirtualDisplayTheory]
    [InlineData("shot.png", true)]
    [InlineData("shot.unknown", false)]
    [InlineData("file/shot.png", false)]
    public void A_screenshot_is_written_or_the_host_says_it_was_not(string name, bool written)
    {
        using var display = VirtualDisplay.Start();
        var folder = Path.Combine(Path.GetTempPath(), "game-tests", "shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "file"), "a file where a folder is asked for");
            var shot = Path.Combine(folder, name);
            var (code, stderr) = RunHost(display.Name, new[] { "--screenshot", shot });
            Assert.Equal(written ? 0 : 1, code);
            Assert.Equal(written, File.Exists(shot));
            Assert.Equal(!written, stderr.Contains("The screenshot could not be written: " + shot));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
