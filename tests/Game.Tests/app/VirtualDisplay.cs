using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Game.Tests.App;

/// A virtual X server of the test's own, as CI and the tools run it: a bare server with no other
/// client, which resets whenever its last client leaves.
sealed class VirtualDisplay : IDisposable
{
    readonly Process _server;
    public readonly string Name;

    VirtualDisplay(Process server, string name) { _server = server; Name = name; }

    /// Why no virtual display can be had here, or null: a machine with only the SDK skips these tests.
    public static readonly Lazy<string> Missing = new(() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "Xvfb"))) ? null : "Xvfb is not installed");

    /// Starts a server on a free display; one that is installed but does not start fails the test.
    public static VirtualDisplay Start()
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // It picks a free display and writes its number to the given descriptor.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var server = Process.Start(psi)!;
        var said = new System.Text.StringBuilder();
        server.ErrorDataReceived += (_, e) => { lock (said) said.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            if (!server.WaitForExit(5_000)) server.Kill();
            server.Dispose();
            lock (said) Assert.Fail("Xvfb did not start: " + said);
        }
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Dispose()
    {
        // Asked to end, the server removes its socket and lock file; killed, it leaves them behind.
        const int SigTerm = 15;
        try
        {
            if (!_server.HasExited && (kill(_server.Id, SigTerm) != 0 || !_server.WaitForExit(5_000))) _server.Kill();
            _server.WaitForExit(5_000);
        }
        catch (InvalidOperationException) { }
        _server.Dispose();
    }
}

/// A test that runs the desktop host on a virtual display; skipped, saying why, where none can be had.
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (VirtualDisplay.Missing.Value != null) Skip = VirtualDisplay.Missing.Value;
    }
}

/// A table of cases that runs the desktop host on a virtual display; skipped like the single test.
public sealed class VirtualDisplayTheoryAttribute : TheoryAttribute
{
    public VirtualDisplayTheoryAttribute()
    {
        if (VirtualDisplay.Missing.Value != null) Skip = VirtualDisplay.Missing.Value;
    }
}
