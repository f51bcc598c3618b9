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
}
