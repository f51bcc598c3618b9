/*
 * Starts the built desktop host as a separate process and checks its exit code and error text when
 * no window can open or the content is unusable. Each theory leaves out or damages one thing under
 * its own temp path and goes through Start, which takes the display away unless one is given. The
 * message shows how far the start got: content and font problems are reported first, and the
 * display's message appears once those checks have passed. The host must already be built, because
 * DesktopHost only works out its path.
 */
using System.Diagnostics;

namespace Game.Tests.App;

/// The desktop host started as a player starts it, on a machine where no window can open.
public class WindowStartTests
{
    /// <summary>
    /// The last two folders of the test's own output path select the matching build: in
    /// bin/Release/tfm, Name gives tfm and Parent.Name gives Release, so a Release test run starts
    /// the Release host.
    /// </summary>
    internal static string DesktopHost()
    {
        // Built beside this assembly's configuration: <repo>/src/Game.Desktop/bin/<config>/<tfm>/.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The folder above the committed content is taken as the repository root, so the content
        // root must stay a direct child of it.
        var repo = Path.GetDirectoryName(CommittedContent.Root)!;
        return Path.Combine(repo, "src", "Game.Desktop", "bin", here.Parent!.Name, here.Name, "Game.Desktop.dll");
    }

    /// A display number no X server on this machine holds now: a fixed one may be another test's
    /// or another program's server, and the host would then open its window there.
    static string UnusedDisplay()
    {
        // Both the socket and the lock file must be absent. With X900 and .X901-lock present, the
        // search passes 900 and 901 and returns ":902".
        int n = 900;
        while (File.Exists("/tmp/.X11-unix/X" + n) || File.Exists("/tmp/.X" + n + "-lock")) n++;
        return ":" + n;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_display_the_host_says_so_and_exits_with_an_error_code(bool named)
    {
        var data = Path.Combine(Path.GetTempPath(), "game-tests", "nodisplay-" + Guid.NewGuid().ToString("N"));
        var (code, said) = Start(data, display: named ? UnusedDisplay() : null);
        Assert.Equal(1, code);
        Assert.Contains("The window could not be opened: ", said);
        // A missing folder and an empty one both pass; existence is tested first because
        // enumerating a missing folder throws.
        Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any());
        // This delete is not recursive and works only on an empty folder, which the assertion
        // above has established.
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
        // For "missing" neither branch runs, so the host is given a path that does not exist; for
        // "file" the path exists but is no folder.
        if (kind == "file") File.WriteAllText(content, "not a folder");
        if (kind == "folder")
        {
            Directory.CreateDirectory(content);
            File.WriteAllText(Path.Combine(content, "manifest.json"), manifest);
        }
        try
        {
            // Without a display: the folder is checked before the window is asked for.
            var (code, said) = Start(data, content);
            Assert.Equal(1, code);
            Assert.Contains("The game could not start: ", said);
            Assert.Contains(content, said);
            Assert.Contains(problem, said);
            // A .NET stack trace line starts with three spaces and "at", so the host must print a
            // message and not the exception's trace.
            Assert.DoesNotContain("   at ", said);
            Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any());
        }
        finally { Directory.Delete(scratch, true); }
    }

    /// Starts the host for two frames on a data folder (and a content folder), on the display given or
    /// none: passing every check before the window ends at the display's message.
    static (int code, string said) Start(string data, string content = null, string display = null)
    {
        // Redirecting the streams and changing the child's environment both require
        // UseShellExecute to be false.
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { DesktopHost(), "--frames", "2", "--data", data }) psi.ArgumentList.Add(a);
        if (content != null) { psi.ArgumentList.Add("--content"); psi.ArgumentList.Add(content); }
        // The child inherits this process's environment, so on a desktop session a display
        // variable left in place could let a real window open.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var (code, _, said) = TestProgram.Finish(p, 30_000, "the host");
        return (code, said);
    }

    [Theory]
    [InlineData("DroidSansFallbackFull.ttf", "empty", "fonts/DroidSansFallbackFull.ttf cannot be read")]
    [InlineData("DroidSansFallbackFull.ttf", "text", "fonts/DroidSansFallbackFull.ttf cannot be read")]
    [InlineData("DroidSansFallbackFull.ttf", "half", "fonts/DroidSansFallbackFull.ttf cannot be read")]
    [InlineData("DroidSansFallbackFull.ttf", "latin", "U+5996 is in none")]
    [InlineData("DejaVuSans.ttf", "text", null)]
    public void Fonts_that_cannot_draw_the_chinese_text_stop_the_start_with_the_file_named(string font, string damage, string problem)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "game-tests", "badfont-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(scratch, "content");
        try
        {
            CommittedContent.CopyTo(content, fonts: true);
            var target = Path.Combine(content, "fonts", font);
            var bytes = File.ReadAllBytes(target);
            switch (damage)
            {
                case "empty": File.WriteAllBytes(target, Array.Empty<byte>()); break;
                case "text": File.WriteAllText(target, "not a font"); break;
                case "half": File.WriteAllBytes(target, bytes[..(bytes.Length / 2)]); break;
                // A sound font without the Chinese characters in the Chinese font's place.
                case "latin": File.Copy(Path.Combine(content, "fonts", "DejaVuSans.ttf"), target, true); break;
            }
            var (code, said) = Start(Path.Combine(scratch, "data"), content);
            Assert.Equal(1, code);
            Assert.DoesNotContain("   at ", said);
            // Damage to DejaVuSans.ttf leaves the Chinese font whole, so the start gets past the
            // font check and stops at the missing display.
            if (problem == null) Assert.Contains("The window could not be opened: ", said);
            else Assert.Contains("The game could not start: no interface font can draw its Chinese text: ", said);
            if (problem != null) Assert.Contains(problem, said);
        }
        finally { Directory.Delete(scratch, true); }
    }
}
