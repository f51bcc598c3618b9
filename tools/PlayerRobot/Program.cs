namespace PlayerRobot;

/// The whole game headless: the robot's battles, the random-input run and the soak.
///   campaign [levels] [seed]      the robot plays the campaign in order from a new player
///                                 (add "pointer" to either to play by pointer presses alone,
///                                 "naive" to build as a new player: nearest the window's middle)
///   level ID[,ID...] [seed]       the robot plays the levels named, in one process
///   modes [FIRST[,FIRST...]] [seed] the campaign with each game mode's next level after every
///                                 ten campaign levels from level 108 (modes by first level id);
///                                 a lost campaign level is played again, up to three times
///   random [events] [seed]        random input over every hall screen and battle
///   soak [battles] [seed]         battles in one process; heap, listeners and templates compared
///   firsthour [short]             a new player's first hour by pointer, then a restart
///   faults [kills] [seed]         the game killed at random moments of play; every stored value old or new
/// "keep=DIR" anywhere after the command plays in DIR and leaves it behind, a save to open later.
/// ROBOT_TRACE=1 prints the robot's builds and upgrades and, every ten seconds, its field;
/// ROBOT_FIELD=N sets how many towers it builds on game-mode levels (0: heroes and mines only).
public static class Program
{
    public static int Main(string[] args)
    {
        string cmd = args.Length > 0 ? args[0] : "";
        int Arg(int i, int fallback) => args.Length > i && int.TryParse(args[i], out int v) ? v : fallback;
        // "pointer" may stand anywhere after the command; it is not a number argument.
        if (args.Contains("pointer")) args = args.Where(a => a != "pointer").Append("pointer").ToArray();
        bool naive = args.Contains("naive");
        args = args.Where(a => a != "naive").ToArray();
        var kept = args.FirstOrDefault(a => a.StartsWith("keep="))?.Substring(5);
        args = args.Where(a => !a.StartsWith("keep=")).ToArray();
        var data = kept != null ? Path.GetFullPath(kept) : Path.Combine(Path.GetTempPath(), "player-robot-" + Environment.ProcessId);
        try
        {
            switch (cmd)
            {
                case "random":
                {
                    var run = new RandomInput(data, Arg(2, 1));
                    var f = run.Run(Arg(1, 100_000), Console.WriteLine);
                    foreach (var (line, n) in run.ErrorLines.OrderByDescending(e => e.Value)) Console.WriteLine($"error logged {n}x: {line}");
                    Console.WriteLine($"events {f.Events}, frames {f.Frames}, hall screens {f.Screens}, battles {f.Battles}, restarts {f.Restarts}, fastest battle speed {f.FastestSpeed}, game {f.GameSeconds:0} s, wall {f.WallSeconds:0.0} s");
                    foreach (var fault in f.Faults) Console.WriteLine("FAULT " + fault);
                    return f.Faults.Count == 0 ? 0 : 1;
                }
                case "modes":
                {
                    // modes [first ids of the modes, e.g. 701,801] [seed]: each result of a mode level
                    // is printed, the campaign between them only when lost.
                    // A lone number below the level ids is the seed.
                    bool named = args.Length > 1 && args[1].Split(',').All(a => int.TryParse(a, out int id) && id > 600);
                    using var s = new GameSession(data, named ? Arg(2, 1) : Arg(1, 1));
                    s.Host.FrameSeconds = 0.02;
                    if (!Campaign.Enter(s)) { Console.Error.WriteLine("the game did not reach the hall"); return 1; }
                    var starts = named ? args[1].Split(',').Select(int.Parse).ToArray() : Campaign.ModeStarts;
                    var results = Campaign.Play(s, Campaign.WithModes(starts), false,
                        r => { if (r.Level > 600 || !r.Won) Console.WriteLine(r); }, args.Contains("pointer"), campaignTries: 3);
                    foreach (var e in s.Exceptions.Distinct()) Console.WriteLine("EXCEPTION " + e.Split('\n')[0]);
                    return results.Where(r => r.Level > 600).All(r => r.Won) ? 0 : 1;
                }
                case "campaign":
                case "level":
                {
                    using var s = new GameSession(data, Arg(2, 1));
                    s.Host.FrameSeconds = 0.02;
                    if (!Campaign.Enter(s)) { Console.Error.WriteLine("the game did not reach the hall"); return 1; }
                    var levels = cmd == "level" ? args[1].Split(',').Select(int.Parse) : Campaign.Levels(101, Arg(1, 20));
                    var results = Campaign.Play(s, levels, cmd == "campaign", r => Console.WriteLine(r), args.Contains("pointer"), naive: naive);
                    foreach (var e in s.Exceptions.Distinct()) Console.WriteLine("EXCEPTION " + e.Split('\n')[0]);
                    return results.All(r => r.Won) ? 0 : 1;
                }
                case "soak":
                {
                    var f = Soak.Run(data, Arg(1, 100), Arg(2, 1), Console.WriteLine);
                    Console.WriteLine($"battles {f.Battles}: won {f.Won}, lost {f.Lost}, restarted {f.Restarted}, left by the main menu {f.Left}; wall {f.WallSeconds:0} s");
                    Console.WriteLine($"managed heap after the first {f.HeapAfterFirst / 1024} KB, after the last {f.HeapAfterLast / 1024} KB ({f.HeapGrowth:+0.0%;-0.0%})");
                    Console.WriteLine($"listeners before {f.ListenersBefore}");
                    Console.WriteLine($"listeners after  {f.ListenersAfter}");
                    Console.WriteLine($"template digest before {f.DigestBefore}, after {f.DigestAfter}");
                    foreach (var fault in f.Faults) Console.WriteLine("FAULT " + fault);
                    return f.Faults.Count == 0 && Math.Abs(f.HeapGrowth) <= 0.10 ? 0 : 1;
                }
                case FaultTrial.ChildMode:
                    return FaultTrial.RunChild(args[1], int.Parse(args[2]), int.Parse(args[3]));
                case "faults":
                {
                    var self = typeof(Program).Assembly.Location;
                    var f = FaultTrial.Run(data, Arg(1, 50), Arg(2, 1), 11, a =>
                    {
                        var psi = new System.Diagnostics.ProcessStartInfo("dotnet");
                        psi.ArgumentList.Add("exec");
                        psi.ArgumentList.Add(self);
                        foreach (var x in a) psi.ArgumentList.Add(x);
                        return psi;
                    }, Console.WriteLine);
                    Console.WriteLine($"kills {f.Kills}, steps acknowledged {f.StepsAcknowledged}, keys checked {f.KeysChecked}, kills that left old and new keys {f.BetweenSteps}, wall {f.WallSeconds:0} s");
                    foreach (var fault in f.Faults) Console.WriteLine("FAULT " + fault);
                    return f.Faults.Count == 0 ? 0 : 1;
                }
                case "firsthour":
                {
                    var stages = new FirstHour(data, full: !args.Contains("short")).Run();
                    foreach (var st in stages) Console.WriteLine($"{(st.Done ? "done" : "NOT DONE"),-8} {st.Name}: {st.Seen}");
                    return stages.All(st => st.Done) ? 0 : 1;
                }
                default:
                    Console.Error.WriteLine("usage: campaign [levels] [seed] | level ID[,ID...] [seed] | modes [FIRST,...] [seed] | random [events] [seed] | soak [battles] [seed] | firsthour [short] | faults [kills] [seed]");
                    return 2;
            }
        }
        finally
        {
            if (kept == null && Directory.Exists(data))
            {
                try { Directory.Delete(data, true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine("the data folder " + data + " is left behind: " + e.Message); }
            }
        }
    }
}
