/*
 * Exercises the journal file behind PreferenceStore. The usual path is to write through one store,
 * dispose it, cut, spoil or replace the file, then open a new store on the same folder and compare
 * values, LoadedWithDamage, Problem, the log and the copies set aside. Disposal order matters,
 * because a store that finds its folder held by another one does not write there. Some tests run a
 * child process that is killed, traced or given a file size limit; RunWriter, StoreInNewFolder and
 * RunUntilTheDiskIsFull are the loops and steps for those children.
 */
using System.Diagnostics;
using System.Text;

namespace Game.Tests.Platform;

[Collection("Engine")]
public class PreferenceStoreTests : EngineTest
{
    /// <summary>
    /// Passed first on the child's command line, followed by the folder, the first round number and
    /// whether to write together.
    /// </summary>
    public const string WriterMode = "prefs-writer";

    /// <summary>
    /// Gives a path without creating the folder; the store makes a missing folder itself.
    /// </summary>
    string Folder(string name) => Path.Combine(DataDir, name);
    static string JournalIn(string folder) => Path.Combine(folder, PreferenceStore.FileName);

    /// <summary>
    /// Closing and reopening forces the values through the file, so this tests the written form and
    /// not the values in memory.
    /// </summary>
    [Fact]
    public void Values_of_every_kind_survive_reopening()
    {
        var dir = Folder("p");
        using (var s = new PreferenceStore(dir))
        {
            s.SetInt("playertili", 10);
            s.SetInt("min", int.MinValue);
            s.SetFloat("currentZoom", 12.345678f);
            // The smallest positive float, which becomes 0 if the written form loses precision.
            s.SetFloat("tiny", float.Epsilon);
            s.SetString("playerBase", "1|3000|300|101|901|701|801|601|2000");
            // A newline ends a record in the journal, so newlines, tabs and backslashes in keys
            // and values must be escaped and come back unchanged.
            s.SetString("odd\tkey\n\\", "line1\nline2\t\\end\r");
            s.SetString("empty", "");
            s.SetString("中文键", "妖师塔防");
            s.SetInt("gone", 1);
            s.DeleteKey("gone");
        }
        using (var s = new PreferenceStore(dir))
        {
            Assert.Equal(10, s.GetInt("playertili"));
            Assert.Equal(int.MinValue, s.GetInt("min"));
            Assert.Equal(12.345678f, s.GetFloat("currentZoom"));
            Assert.Equal(float.Epsilon, s.GetFloat("tiny"));
            Assert.Equal("1|3000|300|101|901|701|801|601|2000", s.GetString("playerBase"));
            Assert.Equal("line1\nline2\t\\end\r", s.GetString("odd\tkey\n\\"));
            Assert.True(s.HasKey("empty"));
            Assert.Equal("妖师塔防", s.GetString("中文键"));
            Assert.False(s.HasKey("gone"));
            // Nine keys were set and one deleted. A deletion has to be recorded too, or the key
            // would return on reopening.
            Assert.Equal(8, s.Count);
            // The key holds a string, so reading it as an int answers the caller's default.
            Assert.Equal(5, s.GetInt("playerBase", 5));
            s.DeleteAll();
        }
        // Clearing the store must reach the file as well, not just the memory of the store that
        // did it.
        using (var s = new PreferenceStore(dir)) Assert.Equal(0, s.Count);
    }

    // A zoom or a volume that is not a number would spread through every position or sound it
    // touches, and stay stored; the store answers the caller's default instead.
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_stored_float_that_is_not_a_finite_number_reads_as_the_default(float stored)
    {
        var dir = Folder("p");
        using (var s = new PreferenceStore(dir)) s.SetFloat("currentZoom", stored);
        using (var s = new PreferenceStore(dir))
        {
            Assert.Equal(-12f, s.GetFloat("currentZoom", -12f));
            // The bad value must not block the key: a finite number written over it is read back
            // normally.
            s.SetFloat("currentZoom", -20f);
            Assert.Equal(-20f, s.GetFloat("currentZoom", -12f));
        }
    }

    /// <summary>
    /// Builds a journal of three records plus one appended, then replays a write that stopped after
    /// each possible number of its bytes.
    /// </summary>
    [Fact]
    public void A_torn_last_record_at_any_byte_keeps_the_old_value()
    {
        var dir = Folder("base");
        using (var s = new PreferenceStore(dir)) { s.SetInt("gold", 100); s.SetString("name", "妖师"); s.SetFloat("zoom", 1.5f); }
        var before = File.ReadAllBytes(JournalIn(dir));
        using (var s = new PreferenceStore(dir)) s.SetString("name", "新的名字\twith a tab");
        var after = File.ReadAllBytes(JournalIn(dir));
        // The second session appends: the bytes already there stay as they were, which is why a
        // torn write cannot harm older records.
        Assert.Equal(before, after[..before.Length]);

        // The first cut drops the new record entirely and the last keeps it whole. One byte less
        // than whole removes just the newline, and that still counts as torn.
        for (int cut = before.Length; cut <= after.Length; cut++)
        {
            var d = Folder("cut" + cut);
            Directory.CreateDirectory(d);
            File.WriteAllBytes(JournalIn(d), after[..cut]);
            string expected = cut == after.Length ? "新的名字\twith a tab" : "妖师";
            using (var s = new PreferenceStore(d))
            {
                Assert.Equal(expected, s.GetString("name"));
                Assert.Equal(100, s.GetInt("gold"));
                Assert.Equal(1.5f, s.GetFloat("zoom"));
                // Writing after the recovery shows that the torn tail does not spoil the record
                // that follows; the second opening reads both.
                s.SetInt("gold", 200);
            }
            using (var s = new PreferenceStore(d))
            {
                Assert.Equal(200, s.GetInt("gold"));
                Assert.Equal(expected, s.GetString("name"));
            }
            // A cut-off last write is an ordinary event, so no copy of the journal is set aside.
            Assert.Empty(Directory.GetFiles(d, PreferenceStore.FileName + ".damaged-*"));
        }
    }

    /// A group written together and cut at any byte reads as all old or all new, and the journal
    /// is cut back to its whole records, not rewritten: a write after the start lands after them.
    [Fact]
    public void Writes_made_together_read_all_or_none_wherever_the_journal_is_cut()
    {
        var dir = Folder("base");
        using (var s = new PreferenceStore(dir)) { s.SetInt("gold", 100); s.SetString("name", "妖师"); s.SetFloat("zoom", 1.5f); }
        var before = File.ReadAllBytes(JournalIn(dir));
        // The group is disposed before the store, as usings end in reverse order, so the records
        // are written while the store is still open.
        using (var s = new PreferenceStore(dir))
        using (s.WriteTogether())
        {
            s.SetInt("gold", 40);
            // Closing an inner group writes nothing by itself; its value waits for the outer
            // group, as the unchanged file below shows.
            using (s.WriteTogether()) s.SetString("name", "新的名字\n第二行");
            s.DeleteKey("zoom");
            s.SetString("bought", "1|2|3");
            // Reads inside the group already see the new values, although none of them is in the
            // file yet.
            Assert.Equal((40, "1|2|3"), (s.GetInt("gold"), s.GetString("bought")));
            Assert.Equal(before, File.ReadAllBytes(JournalIn(dir)));
        }
        var after = File.ReadAllBytes(JournalIn(dir));
        Assert.Equal(before, after[..before.Length]);
        // The parts are gold, name, zoom and whether "bought" exists. In the new state zoom is
        // deleted, so the -1 there is the default passed to GetFloat.
        var oldState = (100, "妖师", 1.5f, false);
        var newState = (40, "新的名字\n第二行", -1f, true);
        for (int cut = before.Length; cut <= after.Length; cut++)
        {
            var d = Folder("cut" + cut);
            Directory.CreateDirectory(d);
            File.WriteAllBytes(JournalIn(d), after[..cut]);
            // A group counts just when its last byte is there; with one byte less, the deletion
            // and the three new values are all dropped.
            var expected = cut == after.Length ? newState : oldState;
            using (var s = new PreferenceStore(d))
            {
                Assert.False(s.LoadedWithDamage);
                Assert.Equal(expected, (s.GetInt("gold"), s.GetString("name"), s.GetFloat("zoom", -1), s.HasKey("bought")));
                s.SetInt("after", cut);
            }
            var reread = File.ReadAllBytes(JournalIn(d));
            // The whole records at the front must be byte for byte what they were: up to the old
            // length after a cut, or through the group when it is complete.
            Assert.Equal(after[..(cut == after.Length ? cut : before.Length)], reread[..(cut == after.Length ? cut : before.Length)]);
            // The old or new state still holds after a later write, so no remains of the dropped
            // group come back to life.
            using (var s = new PreferenceStore(d))
                Assert.Equal((expected, cut), ((s.GetInt("gold"), s.GetString("name"), s.GetFloat("zoom", -1), s.HasKey("bought")), s.GetInt("after")));
            Assert.Empty(Directory.GetFiles(d, PreferenceStore.FileName + ".damaged-*"));
        }
    }

    // How one complete record of four is spoiled: record 1 sets "b", the last one sets "a" again.
    [Theory]
    [InlineData("payload byte flipped", 1)]
    [InlineData("length digit changed", 1)]
    [InlineData("record joined to the next", 1)]
    [InlineData("garbage line inserted", 1)]
    [InlineData("last record spoiled", 3)]
    public void A_damaged_record_is_kept_aside_and_the_rest_recovered(string damage, int record)
    {
        var dir = Folder("d");
        // Four records in this order: a = 1, b, c, a = 2. Since "a" is set twice, losing the last
        // record shows as a return to 1.
        using (var s = new PreferenceStore(dir)) { s.SetInt("a", 1); s.SetString("b", "bee"); s.SetFloat("c", 2.5f); s.SetInt("a", 2); }
        var path = JournalIn(dir);
        var bytes = File.ReadAllBytes(path).ToList();
        // The start of each record, found from the newlines. The loop stops before the last byte,
        // so the final newline does not open an empty fifth record.
        var starts = new List<int> { 0 };
        for (int i = 0; i < bytes.Count - 1; i++) if (bytes[i] == '\n') starts.Add(i + 1);
        // Here "end" is the index of the record's own newline: one before the next start, or the
        // last byte of the file.
        int at = starts[record], end = record + 1 < starts.Count ? starts[record + 1] - 1 : bytes.Count - 1;
        switch (damage)
        {
            // Changes one bit in the byte just before the newline; the length of the record stays
            // right while its content does not.
            case "payload byte flipped": case "last record spoiled": bytes[end - 1] ^= 0x20; break;
            // The record begins with its length. The digit is replaced by a neighbouring one ('9'
            // becomes '8', '1' becomes '2'), so it still reads as a number but a wrong one.
            case "length digit changed": bytes[at] = (byte)(bytes[at] == '9' ? '8' : bytes[at] + 1); break;
            // With its newline gone, record 1 runs into record 2 on one line, so both are lost.
            case "record joined to the next": bytes[end] = (byte)' '; break;
            // The inserted text has a line of its own, so the four real records stay readable.
            case "garbage line inserted": bytes.InsertRange(at, Encoding.ASCII.GetBytes("zz not a record\n")); break;
        }
        var damaged = bytes.ToArray();
        File.WriteAllBytes(path, damaged);
        // Started before the store is opened, because the damage is reported while it opens.
        var log = CaptureLog();

        // What is left in each case. A spoiled last record brings back the earlier a = 1, and
        // joined records lose b and c together; "none" and -1 are the defaults passed below.
        var expected = damage switch
        {
            "garbage line inserted" => (a: 2, b: "bee", c: 2.5f),
            "record joined to the next" => (a: 2, b: "none", c: -1f),
            "last record spoiled" => (a: 1, b: "bee", c: 2.5f),
            _ => (a: 2, b: "none", c: 2.5f),
        };
        using (var s = new PreferenceStore(dir))
        {
            Assert.Equal(expected.a, s.GetInt("a"));
            Assert.Equal(expected.b, s.GetString("b", "none"));
            Assert.Equal(expected.c, s.GetFloat("c", -1f));
        }
        var copies = Directory.GetFiles(dir, PreferenceStore.FileName + ".damaged-*");
        Assert.Single(copies);
        // The copy holds the damaged bytes as they were found, so nothing is lost by the recovery.
        Assert.Equal(damaged, File.ReadAllBytes(copies[0]));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("damaged"));

        using (var s = new PreferenceStore(dir)) s.SetInt("after", 3);
        using (var s = new PreferenceStore(dir)) Assert.Equal(3, s.GetInt("after"));
        // Still one copy: the first opening left a sound journal behind, so later openings find no
        // damage.
        Assert.Single(Directory.GetFiles(dir, PreferenceStore.FileName + ".damaged-*"));

        // The same damage a second time must add a second copy and not replace the first.
        File.WriteAllBytes(path, damaged);
        using (var s = new PreferenceStore(dir)) Assert.Equal(expected.a, s.GetInt("a"));
        Assert.Equal(2, Directory.GetFiles(dir, PreferenceStore.FileName + ".damaged-*").Length);
    }

    /// <summary>
    /// Runs thousands of random changes against a dictionary that mirrors them, then checks that
    /// the reopened store agrees with it.
    /// </summary>
    [Fact]
    public void Compaction_keeps_every_value()
    {
        var dir = Folder("c");
        var expected = new Dictionary<string, object>();
        var rng = new Random(5);
        using (var s = new PreferenceStore(dir))
        {
            for (int i = 0; i < 3000; i++)
            {
                // Up to 200 numbers, with and without a suffix, so keys are often overwritten and
                // some need escaping.
                string key = "k" + rng.Next(200) + (i % 3 == 0 ? "\t键" : "");
                // Of five equally likely outcomes, one sets an int, one a float, one deletes and
                // two set a string.
                switch (rng.Next(5))
                {
                    case 0: { int v = rng.Next(int.MinValue, int.MaxValue); s.SetInt(key, v); expected[key] = v; break; }
                    case 1: { float v = (float)(rng.NextDouble() * 1e6 - 5e5); s.SetFloat(key, v); expected[key] = v; break; }
                    case 2: s.DeleteKey(key); expected.Remove(key); break;
                    default: { var v = new string('x', rng.Next(400)) + "\n|妖|" + i; s.SetString(key, v); expected[key] = v; break; }
                }
                // Clears both halfway, so values from before this point must not return.
                if (i == 1500) { s.DeleteAll(); expected.Clear(); }
            }
            // Measured while the store is still open, so the limit has to be kept during the run
            // and not by work done on closing.
            Assert.True(new FileInfo(s.FilePath).Length < 300 * 1024);
        }
        using (var s = new PreferenceStore(dir))
        {
            Assert.Equal(expected.Count, s.Count);
            foreach (var (key, value) in expected)
                switch (value)
                {
                    // The default passed differs from the expected value here and for floats, so a
                    // missing key cannot pass as a match.
                    case int i: Assert.Equal(i, s.GetInt(key, i ^ 1)); break;
                    case float f: Assert.Equal(f, s.GetFloat(key, f + 1)); break;
                    default: Assert.Equal((string)value, s.GetString(key, null)); break;
                }
        }
        // The temporary file used for rewriting must not be left behind.
        Assert.False(File.Exists(JournalIn(dir) + ".tmp"));
    }

    /// <summary>
    /// The round number stands at both ends with 1500 letters between that change from round to
    /// round, so text mixed from two rounds matches neither.
    /// </summary>
    static string Payload(int i) => i + ":" + new string((char)('a' + i % 26), 1500) + ":" + i;

    /// The child's loop: three writes per round (written together when asked), then the round
    /// number, until it is killed.
    public static int RunWriter(string folder, int start, bool together)
    {
        // Standard output carries the round numbers that the parent reads, so log lines must stay
        // out of it.
        Log.EchoToConsole = false;
        using var store = new PreferenceStore(folder);
        // The loop has no end condition; the parent ends it by killing the process.
        for (int i = start; ; i++)
        {
            // Without a group the three sets go to the journal one by one, so a kill can land
            // between them.
            using (together ? store.WriteTogether() : default)
            {
                store.SetInt("counter", i);
                store.SetString("text", Payload(i));
                store.SetFloat("ratio", i * 0.5f);
            }
            // Printed after the writes, and after the group is closed, so a number that reaches
            // the parent stands for a finished round. The semicolon marks it as complete.
            Console.Out.Write(i + ";\n");
        }
    }

    // Written together, the three values of a round are all old or all new.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_writer_killed_at_any_moment_leaves_each_value_old_or_new(bool together)
    {
        var dir = Folder("killed");
        using (var s = new PreferenceStore(dir))
        {
            // Round 0 is written here so that the first child has a consistent older state, and
            // "keep" is a value that no child touches.
            s.SetString("keep", "旧值 stays");
            s.SetInt("counter", 0); s.SetString("text", Payload(0)); s.SetFloat("ratio", 0);
        }
        var rng = new Random(11);
        // The round number the next child starts from.
        int next = 1;
        for (int round = 0; round < 10; round++)
        {
            using var p = Process.Start(TestProgram.Child(new[] { WriterMode, dir, next.ToString(), together.ToString() }))!;
            // The kill lands a random while after some writes have been acknowledged, however
            // slowly a busy machine runs the writer.
            int acked = next - 1;
            // Ends when the child reports round next + 6, so it has finished seven rounds before
            // the kill.
            while (acked <= next + 5)
            {
                // Waited for on the side, so a writer that hangs fails the round instead of holding the run.
                var reading = p.StandardOutput.ReadLineAsync();
                if (!reading.Wait(TimeSpan.FromSeconds(60))) { p.Kill(); Assert.Fail("the writer went quiet after " + acked); }
                var line = reading.Result;
                if (line == null) Assert.Fail("the writer stopped: " + p.StandardError.ReadToEnd());
                acked = int.Parse(line.TrimEnd(';'));
            }
            // Up to 200 ms more, so that the kill falls at a different point of the loop each
            // time.
            Thread.Sleep(rng.Next(0, 200));
            p.Kill();
            p.WaitForExit();
            // Collects the rounds reported between the last read and the kill. A line cut short by
            // the kill lacks its semicolon and is skipped.
            foreach (var line in p.StandardOutput.ReadToEnd().Split('\n'))
                if (line.EndsWith(';')) acked = int.Parse(line.TrimEnd(';'));

            // Disposed at the end of the round, so the folder is free again when the next child
            // opens it.
            using var s = new PreferenceStore(dir);
            int c = s.GetInt("counter", -1);
            // The child can be killed after storing a counter and before printing it, so the
            // stored value may be one ahead of the last report, but not behind it.
            Assert.InRange(c, acked, acked + 1);
            var text = s.GetString("text");
            float ratio = s.GetFloat("ratio", -1);
            // Either the last round was complete or it was written as a group, so the three values
            // must belong to the same round.
            if (c == acked || together)
            {
                Assert.Equal(Payload(c), text);
                Assert.Equal(c * 0.5f, ratio);
            }
            else
            {
                // The counter of round c was stored but the round was not reported, so the text
                // may still be from the round before.
                Assert.True(text == Payload(c) || text == Payload(c - 1), "torn text at " + c);
                // The values are written in the order counter, text, ratio, so an old text implies
                // an old ratio. With c = 8 and text 7 the ratio must be 3.5; with text 8 it may be
                // 3.5 or 4.
                if (text == Payload(c - 1)) Assert.Equal((c - 1) * 0.5f, ratio);
                else Assert.True(ratio == c * 0.5f || ratio == (c - 1) * 0.5f);
            }
            Assert.Equal("旧值 stays", s.GetString("keep"));
            Assert.Empty(Directory.GetFiles(dir, PreferenceStore.FileName + ".damaged-*"));
            // Continues after the stored round, so the numbers keep rising from child to child.
            next = c + 1;
        }
    }
}

/// The journal under damage that is not a cut-off write, files that are not files, folders that
/// cannot be written, and the cost and durability of writes.
[Collection("Engine")]
public class PreferenceJournalFaultTests : EngineTest
{
    /// <summary>
    /// Passed to the child process that writes until its file limit is reached.
    /// </summary>
    public const string FullDiskMode = "prefs-full-disk";
    string Folder(string name) => Path.Combine(DataDir, name);
    static string JournalIn(string folder) => Path.Combine(folder, PreferenceStore.FileName);
    /// <summary>
    /// Lists entries and not just files, because what is moved aside can be a folder, a link or a
    /// pipe.
    /// </summary>
    static string[] Aside(string folder) => Directory.GetFileSystemEntries(folder, PreferenceStore.FileName + ".damaged-*");

    /// <summary>
    /// Leaves a closed, sound journal of three records in the folder and returns its bytes, as a
    /// base to which the tests append their damage.
    /// </summary>
    static byte[] ThreeValues(string dir)
    {
        using (var s = new PreferenceStore(dir)) { s.SetInt("gold", 100); s.SetString("name", "妖师"); s.SetFloat("zoom", 1.5f); }
        return File.ReadAllBytes(JournalIn(dir));
    }

    /// <summary>
    /// Gets the bytes of one whole record, newline included, by letting a store write it into an
    /// empty folder of its own. The tests thus need no knowledge of the format, and the random
    /// folder name keeps calls apart.
    /// </summary>
    static byte[] Record(string key, string value)
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", "rec-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var s = new PreferenceStore(dir)) s.SetString(key, value);
            return File.ReadAllBytes(JournalIn(dir));
        }
        finally { Directory.Delete(dir, true); }
    }

    // After three whole records: what follows the last newline, and whether that is a silent cut.
    [Theory]
    [InlineData("zeros after the records", false)]
    [InlineData("a whole file of zeros", false)]
    [InlineData("a record cut off and zeros after it", false)]
    [InlineData("two records, the first without its newline", false)]
    [InlineData("the length of a record cut off", true)]
    [InlineData("a record cut before its newline", true)]
    public void Only_one_cut_off_record_is_dropped_silently(string tail, bool silent)
    {
        var dir = Folder("t");
        var good = ThreeValues(dir);
        var next = Record("name", "新名字");
        // One interrupted append leaves a beginning of one record and nothing more. Zeros or a
        // second record behind it cannot come from that, so they count as damage; a record lacking
        // just its newline can, so it is dropped silently.
        var bytes = tail switch
        {
            "zeros after the records" => good.Concat(new byte[4096]).ToArray(),
            "a whole file of zeros" => new byte[8192],
            "a record cut off and zeros after it" => good.Concat(next[..8]).Concat(new byte[4096]).ToArray(),
            "two records, the first without its newline" => good.Concat(next[..^1]).Concat(next[..^1]).ToArray(),
            "the length of a record cut off" => good.Concat(next[..1]).ToArray(),
            _ => good.Concat(next[..^1]).ToArray(),
        };
        File.WriteAllBytes(JournalIn(dir), bytes);
        var log = CaptureLog();
        using (var s = new PreferenceStore(dir))
        {
            // In this case no record is left to recover, so the reads fall back to their defaults.
            bool zeros = tail == "a whole file of zeros";
            Assert.Equal(zeros ? 0 : 100, s.GetInt("gold"));
            Assert.Equal(zeros ? "" : "妖师", s.GetString("name"));
            Assert.Equal(!silent, s.LoadedWithDamage);
            s.SetInt("after", 1);
        }
        // Whatever the tail was, a value written after the recovery must be readable on the next
        // start.
        using (var s = new PreferenceStore(dir)) Assert.Equal(1, s.GetInt("after"));
        if (silent)
        {
            Assert.Empty(Aside(dir));
            Assert.DoesNotContain(log, l => l.level == LogLevel.Error);
        }
        else
        {
            // The copy has to hold the file as it was found, bad tail included.
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Aside(dir))));
            Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("damaged") && l.text.Contains("a copy was kept"));
        }
    }

    /// A start after a cut-off write cuts the journal back in place: it needs no new file and no
    /// room for a second copy, so a folder that takes no new file (as a full disk) still saves the run.
    [Fact]
    public void A_start_after_a_cut_off_write_keeps_saving_where_no_new_file_fits()
    {
        var dir = Folder("cut");
        var good = ThreeValues(dir);
        // The record loses its last three bytes, as if the write had been interrupted.
        File.WriteAllBytes(JournalIn(dir), good.Concat(Record("name", "新名字")[..^3]).ToArray());
        // The folder is sealed before the store opens and unsealed after it has closed, so
        // opening, writing and closing all have to work without a new file.
        using (Seal(dir))
        using (var s = new PreferenceStore(dir))
        {
            // A null Problem means that saving goes on.
            Assert.Null(s.Problem);
            Assert.False(s.LoadedWithDamage);
            s.SetInt("after", 1);
            Assert.Null(s.Problem);
        }
        // The three whole records are still the same bytes, so the cut took off just the torn
        // tail.
        Assert.Equal(good, File.ReadAllBytes(JournalIn(dir))[..good.Length]);
        using (var s = new PreferenceStore(dir)) Assert.Equal((100, "妖师", 1), (s.GetInt("gold"), s.GetString("name"), s.GetInt("after")));
        Assert.Empty(Aside(dir));
    }

    /// <summary>
    /// Passed to the child process that makes a new data folder under the trace.
    /// </summary>
    public const string NewJournalMode = "prefs-new-journal";

    /// The child's run: one value stored in a data folder that does not exist yet, named as the
    /// game names its data folder.
    public static int StoreInNewFolder(string folder)
    {
        Log.EchoToConsole = false;
        Application.persistentDataPath = folder;
        using var store = new PreferenceStore(Application.persistentDataPath);
        store.SetInt("gold", 1);
        // The exit code that the parent checks before it reads the trace.
        return 0;
    }

    /// A new journal's name, and a new data folder's, outlast a power cut only once the folder
    /// that holds each is synced; the system calls of a child making both show whether it is.
    [TracedFact]
    public void A_new_journal_and_a_new_data_folder_are_synced_into_their_folders()
    {
        var parent = Folder("parent");
        Directory.CreateDirectory(parent);
        // The parent exists but this folder does not, so the child has to create both the folder
        // and the journal.
        var dir = Path.Combine(parent, "data");
        var trace = Folder("trace.txt");
        var psi = new ProcessStartInfo("strace") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With -f the child's other threads are traced too, and -o puts the trace in a file of its
        // own, apart from the child's output.
        foreach (var a in new[] { "-f", "-e", "trace=openat,fsync", "-o", trace }.Concat(TestProgram.Command(NewJournalMode, dir)))
            psi.ArgumentList.Add(a);
        using (var p = Process.Start(psi)!)
        {
            var (code, _, error) = TestProgram.Finish(p, 60_000, "the traced store");
            Assert.True(code == 0, error);
        }
        var calls = File.ReadAllLines(trace);
        // Finds the first traced line, from a given one on, that opened this path with this flag,
        // or -1. The pattern asks for digits after the equals sign, so a failed call, which
        // returns -1, does not match.
        int Opened(string path, string flag, int from = 0)
        {
            var opened = new System.Text.RegularExpressions.Regex("openat\\(AT_FDCWD, \"" + System.Text.RegularExpressions.Regex.Escape(path) + "\", ([A-Z_|]+)(, 0\\d+)?\\) = (\\d+)");
            for (int i = from; i < calls.Length; i++)
            {
                var m = opened.Match(calls[i]);
                if (m.Success && m.Groups[1].Value.Split('|').Contains(flag)) return i;
            }
            return -1;
        }
        // Takes the descriptor from the end of the opening line and looks for a later sync of it:
        // a line ending in "= 23" needs "fsync(23)" after it. A line of -1 answers false.
        bool SyncedAfter(int line) => line >= 0 && calls.Skip(line + 1).Any(l => l.Contains("fsync(" + calls[line][(calls[line].LastIndexOf("= ") + 2)..].Trim() + ")"));
        int journal = Opened(JournalIn(dir), "O_CREAT");
        Assert.True(journal >= 0, "the journal was never created: " + string.Join("\n", calls.Where(l => l.Contains(dir))));
        // The search starts at the line that created the journal, because a folder synced earlier
        // would not cover the new name.
        Assert.True(SyncedAfter(Opened(dir, "O_DIRECTORY", journal)), "the journal's folder was not synced after the journal was made");
        Assert.True(SyncedAfter(Opened(parent, "O_DIRECTORY")), "the new data folder's parent was not synced");
    }

    // A journal that is not a regular file is never followed nor read: it is moved aside (the link
    // itself, not what it points at) and the store starts empty.
    [Theory]
    [InlineData("link to a file elsewhere")]
    [InlineData("link to /dev/zero")]
    [InlineData("dangling link")]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("larger than any real journal")]
    public void A_journal_that_is_not_a_regular_file_is_moved_aside_unread(string what)
    {
        var dir = Folder("n");
        Directory.CreateDirectory(dir);
        var outside = Path.Combine(DataDir, "outside.txt");
        // A valid journal with three values: if the store followed the link, it would count 3
        // instead of 0.
        var outsideBytes = ThreeValues(Folder("source"));
        File.WriteAllBytes(outside, outsideBytes);
        var journal = JournalIn(dir);
        switch (what)
        {
            case "link to a file elsewhere": File.CreateSymbolicLink(journal, outside); break;
            case "link to /dev/zero": File.CreateSymbolicLink(journal, "/dev/zero"); break;
            case "dangling link": File.CreateSymbolicLink(journal, Path.Combine(DataDir, "nowhere")); break;
            case "folder": Directory.CreateDirectory(journal); break;
            case "pipe": MakeFifo(journal); break;
            // One byte more than the store agrees to read; setting the length avoids writing that
            // much data.
            default: using (var fs = File.Create(journal)) fs.SetLength(PreferenceStore.ReadLimit + 1); break;
        }
        var log = CaptureLog();
        // Runs on another thread because opening a pipe without a writer, or reading an endless
        // device, would hold the test for good.
        var opened = Task.Run(() =>
        {
            using var s = new PreferenceStore(dir);
            Assert.Equal(0, s.Count);
            Assert.True(s.LoadedWithDamage);
            // The odd entry is out of the way, so the store can save normally from here on.
            Assert.Null(s.Problem);
            s.SetInt("gold", 7);
        });
        Assert.True(opened.Wait(TimeSpan.FromSeconds(10)), "opening the store hung");
        opened.GetAwaiter().GetResult();

        Assert.Equal(EntryKind.Regular, RegularFile.KindOf(journal));
        using (var s = new PreferenceStore(dir)) Assert.Equal(7, s.GetInt("gold"));
        var aside = Assert.Single(Aside(dir));
        // The entry keeps its kind, which shows that the link, folder or pipe itself was moved.
        // The oversized journal is a regular file and is left out of this check.
        if (what != "larger than any real journal") Assert.NotEqual(EntryKind.Regular, RegularFile.KindOf(aside));
        // The file behind the link must be unchanged, as nothing may be written through it.
        Assert.Equal(outsideBytes, File.ReadAllBytes(outside));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("moved to " + aside));
    }

    // Values stay in memory for the run; nothing on disk is created, changed or removed.
    [Theory]
    [InlineData("the data folder is a file")]
    [InlineData("the data folder lies inside a file")]
    public void A_folder_that_cannot_hold_the_journal_keeps_values_in_memory(string what)
    {
        var parent = Folder("f");
        Directory.CreateDirectory(parent);
        var file = Path.Combine(parent, "plain-file");
        File.WriteAllText(file, "not a folder");
        // Either the path is itself a file or its parent is one; in both cases no folder can be
        // made there.
        var dir = what == "the data folder is a file" ? file : Path.Combine(file, "data");
        var log = CaptureLog();
        using (var s = new PreferenceStore(dir))
        {
            Assert.NotNull(s.Problem);
            s.SetInt("gold", 5);
            s.SetString("name", "妖师");
            Assert.Equal(5, s.GetInt("gold"));
            Assert.Equal("妖师", s.GetString("name"));
        }
        Assert.Equal("not a folder", File.ReadAllText(file));
        // The plain file is still the one entry, so no journal or copy was left beside it.
        Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(parent));
        // One message for the run, although two values were set after the failure.
        Assert.Single(log, l => l.level == LogLevel.Error && l.text.Contains(dir) && l.text.Contains("not saved"));
    }

    /// <summary>
    /// Recovering from damage writes a new journal under a temporary name. If a link already has
    /// that name, writing through it would overwrite the file it points at.
    /// </summary>
    [Fact]
    public void A_temporary_journal_in_the_way_is_moved_aside_and_never_written_through()
    {
        var dir = Folder("tmp");
        var good = ThreeValues(dir);
        // The zeros count as damage, so opening the store has to rewrite the journal instead of
        // just cutting it.
        File.WriteAllBytes(JournalIn(dir), good.Concat(new byte[100]).ToArray());
        var elsewhere = Path.Combine(DataDir, "elsewhere.txt");
        File.WriteAllText(elsewhere, "keep me");
        File.CreateSymbolicLink(JournalIn(dir) + ".tmp", elsewhere);
        using (var s = new PreferenceStore(dir))
        {
            Assert.Null(s.Problem);
            Assert.Equal(100, s.GetInt("gold"));
        }
        Assert.Equal("keep me", File.ReadAllText(elsewhere));
        // The rewritten journal equals the sound records, byte for byte.
        Assert.Equal(good, File.ReadAllBytes(JournalIn(dir)));
        Assert.Single(Directory.GetFileSystemEntries(dir, PreferenceStore.FileName + ".tmp.damaged-*"));
    }

    /// <summary>
    /// Games often set the same value in every frame, so an unchanged value must not make the
    /// journal grow.
    /// </summary>
    [Fact]
    public void Setting_a_value_it_already_holds_writes_nothing()
    {
        var dir = Folder("same");
        using var s = new PreferenceStore(dir);
        s.SetInt("i", 3); s.SetFloat("f", 0f); s.SetFloat("nan", float.NaN); s.SetString("s", "妖");
        // The length is read while the store is open, which works because a set goes to the file
        // right away.
        long length = new FileInfo(s.FilePath).Length;
        for (int frame = 0; frame < 100; frame++)
        {
            // NaN is unequal to itself under ==, so "unchanged" has to be decided by the bits of a
            // float; otherwise it would be written a hundred times.
            s.SetInt("i", 3); s.SetFloat("f", 0f); s.SetFloat("nan", float.NaN); s.SetString("s", "妖");
            // Deleting a key that does not exist leaves nothing to record.
            s.DeleteKey("never-set");
        }
        Assert.Equal(length, new FileInfo(s.FilePath).Length);
        // A different kind or a different bit pattern is a change.
        s.SetFloat("f", -0f);
        s.SetString("i", "3");
        Assert.True(new FileInfo(s.FilePath).Length > length);
    }

    /// <summary>
    /// Rewriting 2 MB after a few small changes would be costly, so the journal may grow to twice
    /// its live size first.
    /// </summary>
    [Fact]
    public void A_large_store_is_compacted_only_once_the_journal_doubles()
    {
        var dir = Folder("big");
        var value = new string('x', 10_000);
        using var s = new PreferenceStore(dir);
        for (int k = 0; k < 200; k++) s.SetString("k" + k, value + k);
        // The 200 keys are set once, so nothing in the file is out of date yet and its length is
        // the live size.
        long live = new FileInfo(s.FilePath).Length;
        Assert.InRange(live, 2_000_000, 2_100_000);

        // Small writes only append until the journal passes twice the live size.
        long expected = live;
        int writes = 0;
        // Stops while there is still room for about one more record of 40 bytes below the doubled
        // size.
        while (expected + 40 <= 2 * live)
        {
            s.SetInt("counter", writes++);
            expected = new FileInfo(s.FilePath).Length;
        }
        // Doubling means adding some 2,000,000 bytes, which at 40 bytes a record is about 50,000
        // writes.
        Assert.True(writes > 30_000, "compacted after " + writes + " writes");
        // These writes carry the journal past the doubled size and set off the compaction.
        for (int i = 0; i < 10; i++) s.SetInt("counter", writes++);
        // Back to the live size plus the counter and the few records added since.
        Assert.InRange(new FileInfo(s.FilePath).Length, live, live + 1000);
        using var reopened = new PreferenceStore(Folder("big"));
        // The counter is raised after each set, so the last value stored is one below it.
        Assert.Equal(writes - 1, reopened.GetInt("counter"));
        Assert.Equal(value + 199, reopened.GetString("k199"));
    }

    /// A folder that takes no new entry while its journal stays writable (made read-only under a
    /// running game): compaction cannot work there, so it is tried ever more rarely, and before
    /// the journal grows past what a start reads, saving stops with every value kept on disk.
    [Fact]
    public void A_folder_that_takes_no_new_file_tries_compaction_rarely_and_never_outgrows_the_reader()
    {
        var dir = Folder("sealed");
        // The character takes three bytes in UTF-8, so one value is nearly 1 MB and a few dozen
        // writes bring the journal to its limit.
        var value = new string('妖', 330_000);
        var log = CaptureLog();
        // "last" is the latest value attempted and "saved" the latest one after which the store
        // still reported no problem; they differ once saving stops.
        int saved = -1, last = -1;
        using (var s = new PreferenceStore(dir))
        {
            // Written before the folder is sealed, so the journal file already exists.
            s.SetString("keep", "旧值");
            using (Seal(dir))
            {
                for (int i = 0; i < 80 && s.Problem == null; i++)
                {
                    s.SetString("big", value + i);
                    last = i;
                    // Checked again after the write, because that write may be the one at which
                    // saving stopped.
                    if (s.Problem == null) saved = i;
                }
                Assert.NotNull(s.Problem);
                // The running game still sees its newest value, saved or not.
                Assert.Equal(value + last, s.GetString("big"));
            }
        }
        Assert.InRange(saved, 30, 79);
        // The lower bound shows that saving did go on without compaction; the upper one, that the
        // next start can still read the file.
        Assert.InRange(new FileInfo(JournalIn(dir)).Length, 32 * 1024 * 1024, PreferenceStore.ReadLimit);
        // At most eight reported attempts in dozens of writes, so a failed compaction is not
        // repeated on each write.
        Assert.InRange(log.Count(l => l.text.StartsWith("Preference journal could not be compacted")), 1, 8);
        Assert.Single(log, l => l.level == LogLevel.Error && l.text.Contains("not saved this run"));
        using var reopened = new PreferenceStore(dir);
        Assert.False(reopened.LoadedWithDamage);
        // After a restart the last saved value counts, not the last attempted one.
        Assert.Equal(("旧值", value + saved), (reopened.GetString("keep"), reopened.GetString("big")));
    }

    /// Stops new entries in a folder, its files left writable; undone on Dispose. Root ignores the
    /// folder's mode, so it takes the file system's immutable flag instead.
    internal static IDisposable Seal(string dir)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("a folder is sealed through its Unix mode");
        if (Environment.UserName != "root")
        {
            // Remembered so that Dispose can put back the exact mode; without write permission the
            // folder takes no new entries, but its files can still be opened for writing.
            var mode = File.GetUnixFileMode(dir);
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new Undo(() => { if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, mode); });
        }
        static void Chattr(string flag, string dir)
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", new[] { flag, dir }) { RedirectStandardError = true })!;
            // Read to the end before waiting for the exit, so that a full pipe cannot block the
            // process.
            var error = p.StandardError.ReadToEnd();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, "chattr " + flag + " " + dir + ": " + error);
        }
        // On a folder the immutable flag stops entries from being added, renamed or removed. It
        // also stops the test folder from being deleted, so it has to be cleared again.
        Chattr("+i", dir);
        return new Undo(() => Chattr("-i", dir));
    }

    /// <summary>
    /// Turns an action into something a using block can end with; the action runs on each Dispose.
    /// </summary>
    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>
    /// A value set is in the file at once but not yet forced to the disk. The first half waits for
    /// the timed sync, the second shows that going to the background does not wait for it.
    /// </summary>
    [Fact]
    public void Writes_reach_the_disk_within_a_second_and_at_once_when_the_game_goes_to_the_background()
    {
        using (var s = new PreferenceStore(Folder("sync")))
        {
            s.SetInt("gold", 1);
            Assert.True(s.HasUnsyncedWrites);
            // Started after the write. The lower bound of 500 ms shows that the sync is put off
            // and not done on each write.
            var clock = Stopwatch.StartNew();
            while (s.HasUnsyncedWrites && clock.ElapsedMilliseconds < 5000) Thread.Sleep(20);
            // Due after one second; a busy machine may run the timer a little late.
            Assert.InRange(clock.ElapsedMilliseconds, 500, 3000);
        }

        Assert.True(Host.Boot("Boot"));
        Host.RunFrames(2);
        PlayerPrefs.SetInt("gold", 2);
        var store = PlayerPrefsStore();
        Assert.True(store.HasUnsyncedWrites);
        // No waiting between this call and the check, so the sync has to be finished when the call
        // returns.
        Host.GoToBackground();
        Assert.False(store.HasUnsyncedWrites);
    }

    /// <summary>
    /// Reads a private static field by its name, so renaming that field compiles but fails here
    /// when the test runs.
    /// </summary>
    static PreferenceStore PlayerPrefsStore() =>
        (PreferenceStore)typeof(PlayerPrefs).GetField("_store", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null);

    /// <summary>
    /// The number tells which write a value came from; the filler makes the limit arrive after a
    /// hundred or so writes.
    /// </summary>
    static string Value(int i) => i + ":" + new string('v', 500);

    /// The child's loop: writes until saving stops, then shows that values still change in memory.
    public static int RunUntilTheDiskIsFull(string folder)
    {
        Log.EchoToConsole = false;
        string stopped = null;
        // Sends errors to the parent as lines of their own, with newlines replaced so that one
        // message stays one line. Attached before Open, so errors on opening are caught too.
        Log.Written += (level, text) => { if (level == LogLevel.Error) Console.Out.Write("log;" + text.Replace('\n', ' ') + "\n"); };
        PlayerPrefs.Open(folder);
        PlayerPrefs.StoppedSaving += f => stopped = f;
        // Runs until the StoppedSaving handler has set the variable.
        for (int i = 0; stopped == null; i++)
        {
            // Twenty keys are used in turn, so a key's latest value can be worked out from the
            // last write number.
            PlayerPrefs.SetString("k" + i % 20, Value(i));
            // The handler can fire within the set above, so a write that was not saved is not
            // reported as acknowledged.
            if (stopped == null) Console.Out.Write("acked;" + i + "\n");
        }
        // Set after saving has stopped; the value printed below shows that it is still kept in
        // memory.
        PlayerPrefs.SetInt("after", 42);
        Console.Out.Write("stopped;" + stopped + ";" + PlayerPrefs.GetInt("after") + "\n");
        PlayerPrefs.Close();
        return 0;
    }

    // Two copies appending at their own ends of one journal write over each other's records.
    [Fact]
    public void A_second_store_on_a_held_folder_reads_it_and_writes_nothing_there()
    {
        var dir = Folder("two");
        string why;
        using (var first = new PreferenceStore(dir))
        {
            first.SetInt("gold", 100);
            // Opened while the first store holds the folder: it can read what is there but must
            // not write.
            using (var second = new PreferenceStore(dir))
            {
                why = second.Problem;
                Assert.Equal(100, second.GetInt("gold"));
                // The two stores write in turn, so if both appended to the file, their records
                // would collide.
                second.SetInt("gold", 5);
                first.SetInt("gold", 200);
                second.SetString("name", "第二个");
                first.SetString("hero", "妖师");
                // The second store goes by its own value in memory and sees neither the first
                // store's 200 nor a reset.
                Assert.Equal(5, second.GetInt("gold"));
            }
            // Written after the second store has closed, so that closing must not have disturbed
            // the first one's hold or its place in the file.
            first.SetInt("jade", 7);
            Assert.Null(first.Problem);
        }
        using var reopened = new PreferenceStore(dir);
        Assert.False(reopened.FolderInUse);
        Assert.False(reopened.LoadedWithDamage);
        // Everything the first store wrote is there, and the name set by the second store is not.
        Assert.Equal((200, "妖师", 7, false), (reopened.GetInt("gold"), reopened.GetString("hero"), reopened.GetInt("jade"), reopened.HasKey("name")));
        Assert.Empty(Aside(dir));
        Assert.Equal("another copy of the game is using the data folder", why);
    }

    /// <summary>
    /// Runs the child under a file size limit and compares what it reported as saved with what a
    /// new store then reads.
    /// </summary>
    [Fact]
    public void A_disk_that_fills_up_stops_saving_with_one_message_and_keeps_every_finished_write()
    {
        var dir = Folder("full");
        using (var s = new PreferenceStore(dir)) s.SetString("keep", "旧值");
        // The file size limit stands in for a full disk: writes past 64 KB fail (the signal it
        // would raise is ignored, as a full disk raises none).
        var psi = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("-c");
        // The ignored signal and the limit of 64 blocks of 1024 bytes pass on to the program that
        // replaces the shell. The arguments after the script are that program's command line, the
        // first one taken as "$0".
        psi.ArgumentList.Add("trap '' XFSZ; ulimit -f 64; exec \"$0\" \"$@\"");
        foreach (var a in TestProgram.Command(FullDiskMode, dir)) psi.ArgumentList.Add(a);
        // The runtime's own double-mapped code pages are a file too; the limit would stop them first.
        psi.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        using var p = Process.Start(psi)!;
        var (code, output, errors) = TestProgram.Finish(p, 30_000, "the writer");
        Assert.True(code == 0, output + errors);

        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The last line shows three things at once: saving stopped, for this folder, and a value
        // set afterwards was still readable.
        Assert.Equal("stopped;" + Path.GetFullPath(dir) + ";42", lines.Last());
        Assert.Single(lines, l => l.StartsWith("log;Preferences in " + Path.GetFullPath(dir) + " are not saved this run"));
        // The highest number reported, with the six characters of "acked;" taken off.
        int acked = lines.Where(l => l.StartsWith("acked;")).Select(l => int.Parse(l[6..])).Max();
        // A record is a little over 500 bytes, so 64 KB holds roughly 125 of them.
        Assert.InRange(acked, 60, 200);

        using (var s = new PreferenceStore(dir))
        {
            Assert.False(s.LoadedWithDamage);
            Assert.Equal("旧值", s.GetString("keep"));
            for (int k = 0; k < 20; k++)
            {
                // The latest write up to "acked" that used key k. With acked = 125 and k = 7: (125
                // - 7 + 20) % 20 = 18, and 125 - 18 = 107, which is 7 modulo 20.
                int last = acked - (acked - k + 20) % 20;
                Assert.Equal(Value(last), s.GetString("k" + k));
            }
        }
    }

}
