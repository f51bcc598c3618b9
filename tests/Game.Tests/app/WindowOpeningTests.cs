using System.Diagnostics;

namespace Game.Tests.App;

/// The desktop host started on a virtual X server of the test's own, as CI and the tools run it:
/// a bare server with no other client, which resets whenever its last client leaves.
public class WindowOpeningTests
{
    sealed class VirtualDisplay : IDisposable
    {
        readonly Process _server;
        public readonly string Name;

        VirtualDisplay(Process server, string name) { _server = server; Name = name; }

        /// Null where no virtual X server is installed.
        public static VirtualDisplay Start()
        {
            var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // It picks a free display and writes its number to the given descriptor.
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            Process server;
            try { server = Process.Start(psi); }
            catch (System.ComponentModel.Win32Exception) { return null; }
            server!.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(number)) { server.Kill(); server.Dispose(); return null; }
            return new VirtualDisplay(server, ":" + number.Trim());
        }

        public void Dispose()
        {
            try { _server.Kill(); _server.WaitForExit(5_000); } catch (InvalidOperationException) { }
            _server.Dispose();
        }
    }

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
            var stderr = p.StandardError.ReadToEndAsync();
            p.StandardOutput.ReadToEnd();
            Assert.True(p.WaitForExit(60_000), "the host did not exit");
            return (p.ExitCode, stderr.Result);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Every_start_on_a_bare_virtual_display_opens_its_window()
    {
        using var display = VirtualDisplay.Start();
        if (display == null) return;
        // The host's own connections coming and going made the server reset under the window
        // library's feet in about one start of three: a crash or a window that would not open.
        var codes = new List<int>();
        for (int i = 0; i < 8; i++) codes.Add(RunHost(display.Name).code);
        Assert.Equal(Enumerable.Repeat(0, codes.Count), codes);
    }

    [Fact]
    public void A_driver_that_cannot_give_the_graphics_version_is_reported_instead_of_crashing()
    {
        using var display = VirtualDisplay.Start();
        if (display == null) return;
        // The software driver then offers only an older version than the window library asks for.
        var (code, stderr) = RunHost(display.Name, ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        Assert.Equal(1, code);
        Assert.Contains("The window could not be opened: the window library reported \"GLFW: Error: 65543", stderr);
    }

    /// A picture asked for on the command line that cannot be written (a file type the window
    /// library cannot write, a folder that cannot be made) is an error the exit code carries;
    /// it was logged as written, or the host crashed on the folder.
    [Theory]
    [InlineData("shot.png", true)]
    [InlineData("shot.unknown", false)]
    [InlineData("file/shot.png", false)]
    public void A_screenshot_is_written_or_the_host_says_it_was_not(string name, bool written)
    {
        using var display = VirtualDisplay.Start();
        if (display == null) return;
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
