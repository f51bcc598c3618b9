/*
 * Turns a command line into one headless run of the game and an exit code: 0 when the run passed,
 * 1 when it failed or the game did not open, 2 when the command line was refused. Start checks the
 * words against the command table, settles the data folder and hands over to Run, which parses the
 * numbers by position, drives the matching runner and prints its figures. Rejected may be thrown
 * anywhere below Start, even after the game has booted, and ends as its message plus the usage. A
 * data folder not named by keep= is deleted at the end, whatever the outcome.
 */
namespace PlayerRobot;

/// The whole game headless: the robot's battles, the random-input run and the soak (see Usage).
public static class Program
{
    /// <summary>
    /// Printed under the message of a refused command. The defaults for values left out stand in
    /// Run: 20 campaign levels, 100,000 random events, 100 soak battles, 50 kills, and seed 1.
    /// </summary>
    const string Usage = """
        usage: PlayerRobot COMMAND [ARGUMENTS] [keep=DIR]
          campaign [levels] [seed] [pointer] [naive]
                                     the robot plays the campaign in order from a new player
                                     ("pointer": by pointer presses alone; "naive": builds as a new
                                     player does, nearest the window's middle)
          level ID[,ID...] [seed] [pointer] [naive]
                                     the robot plays the levels named, in one process
          modes [FIRST[,FIRST...]] [seed] [pointer]
                                     the campaign with each game mode's next level after every ten
                                     campaign levels from level 108 (modes by first level id: 601,
                                     701, 801, 901); a lost campaign level is played again, up to
                                     three times
          random [events] [seed]     random input over every hall screen and battle
          soak [battles] [seed]      battles in one process; heap, listeners and templates compared
          firsthour [short]          a new player's first hour by pointer, then a restart
          faults [kills] [seed]      the game killed at random moments of play; every stored value old or new
        keep=DIR plays in DIR and leaves it behind, a save to open later.
        ROBOT_TRACE=1 prints the robot's builds and upgrades and, every ten seconds, its field;
        ROBOT_FIELD=N sets how many towers it builds on game-mode levels (0: heroes and mines only);
        ROBOT_HEROES=N places each hero up to N times there first (a hero card takes three).
        """;

    /// The words each command takes besides its numbers, and how many numbers or lists it takes.
    static readonly Dictionary<string, (string[] words, int values)> Commands = new()
    {
        ["campaign"] = (new[] { "pointer", "naive" }, 2),
        ["level"] = (new[] { "pointer", "naive" }, 2),
        ["modes"] = (new[] { "pointer" }, 2),
        ["random"] = (Array.Empty<string>(), 2),
        ["soak"] = (Array.Empty<string>(), 2),
        ["firsthour"] = (new[] { "short" }, 0),
        ["faults"] = (Array.Empty<string>(), 2),
    };

    /// A command line the robot does not take; its message says which word is wrong.
    sealed class Rejected(string message) : Exception(message);

    public static int Main(string[] args) => Start(args, Console.Error);

    /// Runs the command line; a refused one is said on errors with the usage.
    public static int Start(string[] args, TextWriter errors)
    {
        // The faults command starts this same assembly again, and such a child is recognised here
        // by its first word and exactly four words. It returns before the try, so neither the
        // argument checks nor the folder removal below applies to it.
        if (args.Length == 4 && args[0] == FaultTrial.ChildMode)
            return FaultTrial.RunChild(args[1], int.Parse(args[2]), int.Parse(args[3]));
        string cmd = args.Length > 0 ? args[0] : "";
        // Declared outside the try so that the finally can see them. data stays null until the
        // arguments are accepted, so an earlier refusal has nothing to remove.
        string kept = null, data = null;
        var words = new HashSet<string>();
        var values = new List<string>();
        try
        {
            if (!Commands.TryGetValue(cmd, out var takes)) throw new Rejected(cmd == "" ? "no command" : "unknown command " + cmd);
            // Sorts each word into the folder, the command's own words or its values. A value only
            // has to start with a digit after any minus signs, so "-5", "101,102" and "12abc" all
            // pass here; Run parses them and refuses the last. A lone "-" has no digit and is
            // refused at once.
            foreach (var a in args.Skip(1))
            {
                // Every command takes keep=, and it does not count towards the number of values.
                // When it is given twice the last one wins.
                if (a.StartsWith("keep="))
                {
                    kept = a["keep=".Length..];
                    if (kept == "") throw new Rejected("keep= needs a folder");
                }
                else if (takes.words.Contains(a)) words.Add(a);
                else if (char.IsDigit(a.TrimStart('-').FirstOrDefault())) values.Add(a);
                else throw new Rejected($"{cmd} does not take \"{a}\"");
            }
            if (values.Count > takes.values) throw new Rejected($"{cmd} takes at most {takes.values} numbers, not \"{string.Join(" ", values)}\"");
            // Run reads values[0] for this command without looking at the count, so an empty list
            // has to stop here.
            if (cmd == "level" && values.Count == 0) throw new Rejected("level needs the level ids, e.g. level 101,102");
            // A typo in a setting would play the whole run with the robot's default instead.
            foreach (var name in Robot.CountSettings)
                if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } set && Robot.CountSetting(name) == null)
                    throw new Rejected($"{name}=\"{set}\" is not a whole number of at least 0");
            // The process id keeps runs going on at the same time out of each other's temporary
            // folder.
            data = kept != null ? Path.GetFullPath(kept) : Path.Combine(Path.GetTempPath(), "player-robot-" + Environment.ProcessId);
            if (kept != null)
            {
                // Created now so that a path that cannot be a folder, such as one naming an
                // existing file, is refused as a wrong argument before the game starts.
                try { Directory.CreateDirectory(data); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new Rejected($"keep={kept} cannot be a folder: {e.Message}"); }
            }
            // Run stays inside the try: its own refusals are caught below, and the sessions it
            // opens with using are disposed before the finally deletes their folder.
            return Run(cmd, values, words, data);
        }
        catch (Rejected e)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine(Usage);
            return 2;
        }
        catch (Campaign.NotOpened e)
        {
            errors.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            // A folder that cannot be deleted is only reported, so the exit code of the run still
            // stands.
            if (kept == null && data != null && Directory.Exists(data))
            {
                try { Directory.Delete(data, true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine("the data folder " + data + " is left behind: " + e.Message); }
            }
        }
    }

    static int Run(string cmd, List<string> values, HashSet<string> words, string data)
    {
        // A count (levels, events, battles, kills) is at least 1; a seed is any number.
        int Count(int i, int fallback) => values.Count > i ? Number(values[i], 1, "a count of at least 1") : fallback;
        // The least value allowed is int.MinValue, so any int passes and only malformed or
        // overflowing words are refused. Without a seed it is 1, so repeated runs start from the
        // same seed.
        int Seed(int i) => values.Count > i ? Number(values[i], int.MinValue, "a whole number for the seed") : 1;
        bool pointer = words.Contains("pointer");
        switch (cmd)
        {
            case "random":
            {
                var run = new RandomInput(data, Seed(1));
                var f = run.Run(Count(0, 100_000), Console.WriteLine);
                // Logged errors are grouped by the first 90 characters of their first line and
                // shown most frequent first. They are for reading only: the exit code depends on
                // the faults.
                foreach (var (line, n) in run.ErrorLines.OrderByDescending(e => e.Value)) Console.WriteLine($"error logged {n}x: {line}");
                Console.WriteLine($"events {f.Events}, frames {f.Frames}, hall screens {f.Screens}, battles {f.Battles}, restarts {f.Restarts}, fastest battle speed {f.FastestSpeed}, game {f.GameSeconds:0} s, wall {f.WallSeconds:0.0} s");
                foreach (var fault in f.Faults) Console.WriteLine("FAULT " + fault);
                return f.Faults.Count == 0 ? 0 : 1;
            }
            case "modes":
            {
                // Each result of a mode level is printed, the campaign between them only when lost.
                var (starts, seedAt) = ModeArgs(values);
                using var s = new GameSession(data, Seed(seedAt));
                // Set before the boot, so the whole session runs at this step. The robot acts
                // every 0.5 s of game time, which is about 25 frames at normal speed.
                s.Host.FrameSeconds = 0.02;
                if (!Campaign.Enter(s)) { Console.Error.WriteLine("the game did not reach the hall"); return 1; }
                RefuseUnknown(cmd, Campaign.WithModes(starts));
                var results = Campaign.Play(s, Campaign.WithModes(starts), false,
                    r => { if (r.Level > 600 || !r.Won) Console.WriteLine(r); }, pointer, campaignTries: 3);
                // Distinct compares the whole text but only its first line is printed, so the same
                // line can appear twice for different stack traces. Exceptions do not change the
                // exit code here.
                foreach (var e in s.Exceptions.Distinct()) Console.WriteLine("EXCEPTION " + e.Split('\n')[0]);
                // Only levels above 600 decide the result; a campaign level lost on the way does
                // not fail the run.
                return results.Where(r => r.Level > 600).All(r => r.Won) ? 0 : 1;
            }
            case "campaign":
            case "level":
            {
                // Named levels are played in the order given, repeats included. A campaign is a
                // run of consecutive ids from 101: a count of 5 gives 101 to 105.
                var levels = cmd == "level" ? Ids(values[0]) : Enumerable.Range(101, Count(0, 20));
                using var s = new GameSession(data, Seed(1));
                s.Host.FrameSeconds = 0.02;
                if (!Campaign.Enter(s)) { Console.Error.WriteLine("the game did not reach the hall"); return 1; }
                RefuseUnknown(cmd, levels);
                var results = Campaign.Play(s, levels, cmd == "campaign", r => Console.WriteLine(r), pointer, naive: words.Contains("naive"));
                foreach (var e in s.Exceptions.Distinct()) Console.WriteLine("EXCEPTION " + e.Split('\n')[0]);
                return results.All(r => r.Won) ? 0 : 1;
            }
            case "soak":
            {
                var f = Soak.Run(data, Count(0, 100), Seed(1), Console.WriteLine);
                Console.WriteLine($"battles {f.Battles}: won {f.Won}, lost {f.Lost}, restarted {f.Restarted}, left by the main menu {f.Left}; wall {f.WallSeconds:0} s");
                // The growth is a fraction printed as a signed percentage: 0.034 shows as +3.4%.
                Console.WriteLine($"managed heap after the first {f.HeapAfterFirst / 1024} KB, after the last {f.HeapAfterLast / 1024} KB ({f.HeapGrowth:+0.0%;-0.0%})");
                Console.WriteLine($"listeners before {f.ListenersBefore}");
                Console.WriteLine($"listeners after  {f.ListenersAfter}");
                Console.WriteLine($"template digest before {f.DigestBefore}, after {f.DigestAfter}");
                foreach (var fault in f.Faults) Console.WriteLine("FAULT " + fault);
                // Heap growth fails the run in either direction: 0.12 and -0.12 both return 1 even
                // with no faults. The listeners and digests printed above count only through the
                // faults.
                return f.Faults.Count == 0 && Math.Abs(f.HeapGrowth) <= 0.10 ? 0 : 1;
            }
            case "faults":
            {
                // dotnet exec needs the path of the assembly on disk. Location is empty in a
                // single-file publish, so this command needs an ordinary build.
                var self = typeof(Program).Assembly.Location;
                var f = FaultTrial.Run(data, Count(0, 50), Seed(1), 11, a =>
                {
                    var psi = new System.Diagnostics.ProcessStartInfo("dotnet");
                    // ArgumentList passes each word separately, so one with a space in it stays
                    // whole and the four-word test in Start still holds.
                    psi.ArgumentList.Add("exec");
                    psi.ArgumentList.Add(self);
                    foreach (var x in a) psi.ArgumentList.Add(x);
                    return psi;
                }, Console.WriteLine);
                Console.WriteLine($"kills {f.Kills}, steps acknowledged {f.StepsAcknowledged}, keys checked {f.KeysChecked}, kills that left old and new keys {f.BetweenSteps}, wall {f.WallSeconds:0} s");
                foreach (var fault in f.Faults) Console.WriteLine("FAULT " + fault);
                return f.Faults.Count == 0 ? 0 : 1;
            }
            // Start has already checked the command against the table, so only firsthour is left.
            // A command added to the table without a case of its own would run as this one.
            default: // firsthour
            {
                var stages = new FirstHour(data, full: !words.Contains("short")).Run();
                foreach (var st in stages) Console.WriteLine($"{(st.Done ? "done" : "NOT DONE"),-8} {st.Name}: {st.Seen}");
                return stages.All(st => st.Done) ? 0 : 1;
            }
        }
    }

    /// The modes' first level ids and where the seed stands among the values: a first value of
    /// ids above 600 names the modes, a lone number that is none is the seed, nothing plays them all.
    public static (int[] starts, int seedAt) ModeArgs(IReadOnlyList<string> values)
    {
        if (values.Count == 0) return (Campaign.ModeStarts, 0);
        // Every part must be an id above 600. "601,801" followed by "7" gives two modes and seed
        // 7, and "7" alone gives all modes and seed 7. A lone "700" is read as an id and not as a
        // seed, so a seed above 600 has to follow a list.
        bool named = values[0].Split(',').All(a => int.TryParse(a, out int id) && id > 600);
        if (named)
        {
            var starts = Ids(values[0]);
            foreach (int id in starts)
                if (!Campaign.ModeStarts.Contains(id))
                    throw new Rejected($"modes: {id} is no mode's first level ({string.Join(", ", Campaign.ModeStarts)})");
            return (starts, 1);
        }
        // With two values the first has to be the list, and a comma never belongs to a seed; both
        // cases are refused rather than guessed at.
        if (values.Count == 2 || values[0].Contains(',')) throw new Rejected($"modes: \"{values[0]}\" is not a list of first level ids above 600");
        return (Campaign.ModeStarts, 0);
    }

    /// Known only once the game has read its tables, so after the boot.
    static void RefuseUnknown(string cmd, IEnumerable<int> levels)
    {
        if (Campaign.Unknown(levels) is { } id) throw new Rejected($"{cmd}: the game has no level {id}");
    }

    /// <summary>
    /// The whole word must parse as an int, so "12abc", an empty word and "3000000000", which
    /// overflows, are refused in the same way as a number below least.
    /// </summary>
    static int Number(string word, int least, string what) =>
        int.TryParse(word, out int v) && v >= least ? v : throw new Rejected($"\"{word}\" is not {what}");

    /// <summary>
    /// ToArray parses every id at once, so a malformed list such as "101,,102" is refused before
    /// the game boots and not when the levels are first walked through.
    /// </summary>
    static int[] Ids(string list) => list.Split(',').Select(id => Number(id, 1, "a level id")).ToArray();
}
