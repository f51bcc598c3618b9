using System.Diagnostics;

namespace Game.Tests.Platform;

/// A test that reads a child's system calls through strace. Without strace, or where the machine
/// lets no process trace another, it is skipped and says why: the tests must pass on a machine
/// with only the SDK.
public sealed class TracedFactAttribute : FactAttribute
{
    static readonly Lazy<string> Missing = new(FindMissing);

    public TracedFactAttribute()
    {
        if (Missing.Value != null) Skip = Missing.Value;
    }

    static string FindMissing()
    {
        try
        {
            var psi = new ProcessStartInfo("strace") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-o", "/dev/null", "true" }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.StandardError.ReadToEnd();
            if (!p.WaitForExit(10_000)) { p.Kill(); return "strace did not finish tracing `true`"; }
            return p.ExitCode == 0 ? null : "strace cannot trace a process on this machine";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "strace is not installed";
        }
    }
}
