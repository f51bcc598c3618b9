using System.Diagnostics;

namespace Game.Tests.App;

/// The desktop host started as a player starts it, on a machine where no window can open.
public class WindowStartTests
{
    internal static string DesktopHost()
    {
        // Built beside this assembly's configuration: <repo>/src/Game.Desktop/bin/<config>/<tfm>/.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var repo = Path.GetDirectoryName(CommittedContent.Root)!;
        return Path.Combine(repo, "src", "Game.Desktop", "bin", here.Parent!.Name, here.Name, "Game.Desktop.dll");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public void Without_a_display_the_host_says_so_and_exits_with_an_error_code(string display)
    {
        var data = Path.Combine(Path.GetTempPath(), "game-tests", "nodisplay-" + Guid.NewGuid().ToString("N"));
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { DesktopHost(), "--frames", "2", "--data", data }) psi.ArgumentList.Add(a);
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000), "the host did not exit");
        Assert.Equal(1, p.ExitCode);
        Assert.Contains("The window could not be opened: ", stderr.Result);
        Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any());
        if (Directory.Exists(data)) Directory.Delete(data);
    }

    [Theory]
    [InlineData("missing", null, "has no manifest.json")]
    [InlineData("file", null, "has no manifest.json")]
    [InlineData("folder", "", "cannot be read")]
    [InlineData("folder", "{ \"Boot\": ", "cannot be read")]
    [InlineData("folder", "[]", "cannot be read")]
    [InlineData("folder", "{ \"GameHall\": \"scenes/GameHall.json\" }", "does not name the first scene \"Boot\"")]
    public void A_content_folder_that_cannot_start_the_game_is_named_before_a_window_opens(string kind, string manifest, string problem)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "game-tests", "badcontent-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(scratch, "content");
        var data = Path.Combine(scratch, "data");
        Directory.CreateDirectory(scratch);
        if (kind == "file") File.WriteAllText(content, "not a folder");
        if (kind == "folder")
        {
            Directory.CreateDirectory(content);
            File.WriteAllText(Path.Combine(content, "manifest.json"), manifest);
        }
        try
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { DesktopHost(), "--frames", "2", "--data", data, "--content", content }) psi.ArgumentList.Add(a);
            // A display or none: the folder is checked before the window is asked for.
            psi.Environment.Remove("WAYLAND_DISPLAY");
            psi.Environment.Remove("DISPLAY");
            using var p = Process.Start(psi)!;
            var stderr = p.StandardError.ReadToEndAsync();
            p.StandardOutput.ReadToEnd();
            Assert.True(p.WaitForExit(30_000), "the host did not exit");
            Assert.Equal(1, p.ExitCode);
            var said = stderr.Result;
            Assert.Contains("The game could not start: ", said);
            Assert.Contains(content, said);
            Assert.Contains(problem, said);
            Assert.DoesNotContain("   at ", said);
            Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any());
        }
        finally { Directory.Delete(scratch, true); }
    }
}
