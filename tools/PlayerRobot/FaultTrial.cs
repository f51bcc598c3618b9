using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json;

namespace PlayerRobot;

/// The game killed at random moments of play. A child process plays a fixed, seeded round of
/// steps (buying jade boxes, wearing and dismantling pieces, a battle built, won and settled, a
/// sync) and prints, after each finished step, what the data folder then holds. The parent kills
/// it, reads the folder, and replays the same round from a copy of the folder it started from, up
/// to the step after the last one acknowledged: every stored key and the save file must hold the
/// value of one of those two steps. The next round starts the game on the folder the kill left.
public static class FaultTrial
{
    public const string ChildMode = "play-until-killed";
    const string Ack = "ack ";
    static readonly string[] Steps = { "buy", "wear", "buy", "dismantle", "settle", "sync" };

    public sealed record Figures(int Kills, int StepsAcknowledged, int KeysChecked, int BetweenSteps, double WallSeconds, IReadOnlyList<string> Faults);

    // ---- the child ----

    /// Plays the round's steps until killed, or until stopAfter steps have been acknowledged.
    public static int RunChild(string folder, int seed, int stopAfter)
    {
        Console.Out.WriteLine(Ack + "-1 " + Snapshot(folder));
        var clockStart = new DateTime(2026, 3, 5, 10, 0, 0);
        using var s = new GameSession(folder, seed);
        s.Host.FrameSeconds = 0.02;
        // The game's clock follows the stepped time, so a replay writes the same times.
        TimeHelper.LocalNow = () => clockStart.AddSeconds(Time.realtimeSinceStartupAsDouble);
        if (!Campaign.Enter(s)) { Console.Error.WriteLine("the game did not reach the hall"); return 1; }
        if (PlayerPrefs.LoadedWithDamage) Console.Error.WriteLine("the preference store loaded with damage");
        Fund();
        for (int n = 0; stopAfter < 0 || n <= stopAfter; n++)
        {
            Do(s, Steps[n % Steps.Length]);
            Console.Out.WriteLine(Ack + n + " " + Snapshot(folder));
            Console.Out.Flush();
        }
        return 0;
    }

    /// Jade for the boxes, once per folder: the trial is about the writes, not the prices.
    static void Fund()
    {
        var b = GameSession.Player.GetPlayerBaseData();
        if (b.feicui >= 100_000) return;
        b.feicui = 10_000_000;
        GameSession.Player.SavePlayerBaseInLocal();
    }

    static void Do(GameSession s, string step)
    {
        switch (step)
        {
            case "buy": Buy(s); break;
            case "wear": Wear(s, dismantle: false); break;
            case "dismantle": Wear(s, dismantle: true); break;
            case "settle":
                if (s.LaunchBattle(101)) new Robot(s).Play(600);
                break;
            case "sync": PlayerPrefs.Save(); break;
        }
        s.Host.RunFrames(3);
    }

    /// Opens the shop and presses the first jade box shown, then the result away.
    static void Buy(GameSession s)
    {
        GameSession.Send(UINotifEnum.OPEN_SHOP_PANEL);
        s.Host.RunFrames(3);
        var tab = GameSession.Module<ShopViewModule>().View.view.equippart;
        var content = tab.Get<GameObject>("equippart_ContentOne")?.transform;
        if (content == null) return;
        for (int i = 0; i < content.childCount; i++)
        {
            var button = content.GetChild(i).gameObject.GetComponent<SerializableKeyObject>()?.Get<Button>("feicuiButton");
            if (button != null && s.Tap(button)) break;
        }
        var result = tab.Get<GameObject>("getequip")?.GetComponent<SerializableKeyObject>();
        if (result != null) s.Tap(result.Get<Button>("maskBtn"));
        GameSession.Send(UINotifEnum.CLOSE_SHOP_PANEL);
        s.Host.RunFrames(2);
    }

    /// The hero's equipment page: the bag's first piece worn, or dismantled for jade.
    static void Wear(GameSession s, bool dismantle)
    {
        GameSession.Send(UINotifEnum.OPEN_HERO_PANEL, 101);
        s.Host.RunFrames(3);
        var view = GameSession.Module<HeroViewModule>().View;
        s.Tap(view.view.zhungbei_Tog);
        var bag = Inventory.instance;
        if (bag != null && bag.itemList.Count > 0)
        {
            if (dismantle)
            {
                s.Tap(bag.FenJieBtnObj.GetComponent<RectTransform>());
                s.Tap(bag.slotList[0]);
                s.Tap(bag.sellButton);
                if (bag.inFenJieTime) s.Tap(bag.cancelButton);
            }
            else
            {
                s.Tap(bag.slotList[0]);
                var dialog = PlayerStatus.instance?.moxZhuangbei;
                if (dialog != null) s.Tap(dialog.anZhuangButton);
                if (dialog != null && dialog.gameObject.activeInHierarchy) s.Tap(dialog.closeButton);
            }
        }
        GameSession.Send(UINotifEnum.CLOSE_HERO_PANEL);
        s.Host.RunFrames(2);
    }

    /// Every stored key and the save file's digest as a fresh process would read them from disk.
    public static string Snapshot(string folder) => JsonSerializer.Serialize(Read(folder));

    static SortedDictionary<string, string> Read(string folder)
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Beside the folder read, so a child killed while it reads leaves its copy inside the trial's own folder.
        JournalCopy.Read(folder, Path.GetDirectoryName(Path.GetFullPath(folder)), store =>
        {
            if (store.LoadedWithDamage) values["!damaged"] = store.Problem ?? "yes";
            foreach (var key in store.Keys)
                values[key] = store.GetString(key, null) ?? (store.GetInt(key, int.MinValue) is int i && i != int.MinValue ? "i" + i : "f" + store.GetFloat(key).ToString("R"));
        });
        var save = Path.Combine(folder, SaveSystem.FileName);
        if (File.Exists(save))
        {
            var bytes = File.ReadAllBytes(save);
            values["!save.dat"] = SaveFileFormat.TryRead(bytes, out _, out var error) ? Convert.ToHexString(SHA256.HashData(bytes))[..16] : "invalid: " + error;
        }
        foreach (var aside in Directory.GetFiles(folder, "*.damaged-*")) values["!aside " + Path.GetFileName(aside)] = "";
        return values;
    }

    // ---- the parent ----

    /// A kill's moment: once the child has finished a chosen number of steps (-1: at once), a
    /// random time into the next one, up to about its length (a battle is long, a sync short).
    public readonly record struct Moment(int AfterSteps, TimeSpan Into);

    static Moment RandomMoment(Random rng, int lastStep)
    {
        int after = rng.Next(-1, lastStep + 1);
        string next = after < 0 ? "start" : Steps[(after + 1) % Steps.Length];
        int longest = next switch { "start" => 1500, "settle" => 3500, _ => 60 };
        return new Moment(after, TimeSpan.FromMilliseconds(rng.Next(0, longest)));
    }

    /// Kills the child kills times, each at a random moment of one of the first lastStep steps;
    /// child(args) makes the child's process.
    public static Figures Run(string root, int kills, int seed, int lastStep, Func<IReadOnlyList<string>, ProcessStartInfo> child, Action<string> progress = null)
    {
        var wall = Stopwatch.StartNew();
        var faults = new List<string>();
        var rng = new Random(seed);
        var live = Path.Combine(root, "live");
        Directory.CreateDirectory(live);
        int acked = 0, keys = 0, torn = 0;
        for (int k = 0; k < kills; k++)
        {
            var before = Path.Combine(root, "before");
            CopyFolder(live, before);
            int roundSeed = seed * 1000 + k;
            var (killedAcks, _) = Start(child, live, roundSeed, -1, RandomMoment(rng, lastStep));
            var disk = Read(live);
            // j: the last snapshot acknowledged (0 is the folder as the child found it); step j-1 was done.
            int j = killedAcks.Count - 1, n = j - 1;
            var replay = Path.Combine(root, "replay");
            CopyFolder(before, replay);
            var (refAcks, error) = Start(child, replay, roundSeed, Math.Max(0, j), null);
            Directory.Delete(replay, true);
            if (refAcks.Count < j + 2) { faults.Add($"kill {k + 1}: the replay stopped early: {error}"); continue; }
            int differs = Enumerable.Range(0, j + 1).FirstOrDefault(i => killedAcks[i] != refAcks[i], -1);
            if (differs >= 0) { faults.Add($"kill {k + 1}: the replay is not the same game at step {differs - 1}"); continue; }
            var old = JsonSerializer.Deserialize<SortedDictionary<string, string>>(refAcks[Math.Max(0, j)]);
            var next = JsonSerializer.Deserialize<SortedDictionary<string, string>>(refAcks[j + 1]);
            bool sameAsOld = true, sameAsNew = true;
            foreach (var key in disk.Keys.Union(old.Keys).Union(next.Keys))
            {
                keys++;
                disk.TryGetValue(key, out var d);
                old.TryGetValue(key, out var o);
                next.TryGetValue(key, out var x);
                if (key.StartsWith('!') && key != "!save.dat") faults.Add($"kill {k + 1}: {key} {d}");
                else if (d != o && d != x) faults.Add($"kill {k + 1} after step {n}: {key} holds {Short(d)}, neither {Short(o)} nor {Short(x)}");
                sameAsOld &= d == o;
                sameAsNew &= d == x;
            }
            if (!sameAsOld && !sameAsNew) torn++;
            acked += Math.Max(0, n + 1);
            string during = j < 0 ? "starting" : j == 0 ? "login or " + Steps[0] : Steps[(n + 1) % Steps.Length];
            // Each key old or new is not enough across two files: a dismantle must never leave the
            // save without its pieces while the base record still lacks their jade.
            bool IsNew(string key) => disk.GetValueOrDefault(key) == next.GetValueOrDefault(key) && next.GetValueOrDefault(key) != old.GetValueOrDefault(key);
            bool IsOld(string key) => disk.GetValueOrDefault(key) == old.GetValueOrDefault(key) && old.GetValueOrDefault(key) != next.GetValueOrDefault(key);
            if (during == "dismantle" && IsNew("!save.dat") && IsOld(PlayerStateFormat.BaseKey))
                faults.Add($"kill {k + 1} during a dismantle: the save lost the pieces but the jade was not stored");
            progress?.Invoke($"kill {k + 1} during {during} (after {n + 1} steps): {(sameAsOld ? "old" : sameAsNew ? "new" : "old and new keys")}, {faults.Count} faults");
        }
        var (_, last) = Start(child, live, seed, 0, null);
        if (last != null) faults.Add("the game did not start on the last folder: " + last);
        return new Figures(kills, acked, keys, torn, wall.Elapsed.TotalSeconds, faults);
    }

    static string Short(string v) => v == null ? "nothing" : v.Length > 40 ? "\"" + v[..40] + "…\"" : "\"" + v + "\"";

    /// Runs a child until it has acknowledged stopAfter steps, or kills it after a delay. Returns
    /// the snapshots it acknowledged (from the one before it started) and its complaint, if any.
    static (List<string> acks, string error) Start(Func<IReadOnlyList<string>, ProcessStartInfo> child, string folder, int seed, int stopAfter, Moment? killAt)
    {
        var psi = child(new[] { ChildMode, folder, seed.ToString(), stopAfter.ToString() });
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        using var p = Process.Start(psi)!;
        var acks = new List<string>();
        var errors = new System.Text.StringBuilder();
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        p.BeginErrorReadLine();
        var reading = Task.Run(() =>
        {
            for (string line; (line = p.StandardOutput.ReadLine()) != null;)
                if (AckedSnapshot(line) is { } snapshot) lock (acks) acks.Add(snapshot);
        });
        if (killAt is { } at)
        {
            // Acknowledgements count from the snapshot before the first step.
            var limit = DateTime.UtcNow.AddMinutes(1);
            while (!p.HasExited && DateTime.UtcNow < limit && Count(acks) < at.AfterSteps + 2) Thread.Sleep(5);
            if (!p.WaitForExit(at.Into)) p.Kill();
        }
        else if (!p.WaitForExit(TimeSpan.FromMinutes(3))) p.Kill();
        p.WaitForExit();
        reading.Wait();
        string error = errors.Length > 0 ? errors.ToString().Trim() : killAt == null && p.ExitCode != 0 ? "exit code " + p.ExitCode : null;
        lock (acks) return (acks, error);
    }

    static int Count(List<string> acks) { lock (acks) return acks.Count; }

    /// The snapshot an acknowledgement line carries; null for any other line, and for one the kill
    /// cut short while the child wrote it (a long line reaches the pipe in pieces), which is no
    /// acknowledgement: the step's snapshot never arrived whole.
    public static string AckedSnapshot(string line)
    {
        if (!line.StartsWith(Ack)) return null;
        int space = line.IndexOf(' ', Ack.Length);
        if (space < 0) return null;
        var snapshot = line[(space + 1)..];
        try { using var _ = JsonDocument.Parse(snapshot); }
        catch (JsonException) { return null; }
        return snapshot;
    }

    static void CopyFolder(string from, string to)
    {
        if (Directory.Exists(to)) Directory.Delete(to, true);
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
    }
}
