namespace Game.Tests;

/// Entry point of the test assembly. Tests run under the test host; a test that needs a process
/// it can kill starts this assembly in a helper mode.
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 4 && args[0] == Platform.PreferenceStoreTests.WriterMode)
            return Platform.PreferenceStoreTests.RunWriter(args[1], int.Parse(args[2]), bool.Parse(args[3]));
        if (args.Length == 2 && args[0] == Platform.PreferenceJournalFaultTests.NewJournalMode)
            return Platform.PreferenceJournalFaultTests.StoreInNewFolder(args[1]);
        if (args.Length == 2 && args[0] == Platform.PreferenceJournalFaultTests.FullDiskMode)
            return Platform.PreferenceJournalFaultTests.RunUntilTheDiskIsFull(args[1]);
        if (args.Length == 4 && args[0] == PlayerRobot.FaultTrial.ChildMode)
            return PlayerRobot.FaultTrial.RunChild(args[1], int.Parse(args[2]), int.Parse(args[3]));
        Console.Error.WriteLine("This assembly holds tests: run them with dotnet test.");
        return 2;
    }

    /// The command line that runs this assembly in a helper mode with its arguments.
    public static string[] Command(params string[] args) =>
        new[] { DotnetHost(), "exec", typeof(TestProgram).Assembly.Location }.Concat(args).ToArray();

    /// A start of this assembly in a helper mode, its output and errors read by the test.
    public static System.Diagnostics.ProcessStartInfo Child(IReadOnlyList<string> args)
    {
        var command = Command(args.ToArray());
        var psi = new System.Diagnostics.ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        return psi;
    }

    /// Waits for a started process whose output and errors are redirected: its exit code and what
    /// it wrote on each. Both are read on the side; read to their end first, a process that never
    /// exits held the test for ever and the limit could not stop it.
    public static (int code, string output, string errors) Finish(System.Diagnostics.Process p, int limitMs, string what)
    {
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limitMs))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            Assert.Fail(what + " did not exit within " + limitMs / 1000 + " s");
        }
        return (p.ExitCode, output.Result, errors.Result);
    }

    /// The dotnet host running the tests, so a child runs on the same runtime.
    static string DotnetHost()
    {
        var env = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(env) && File.Exists(env)) return env;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
