using System.Diagnostics;

namespace Game.Tests.App;

[Collection("Engine")]
public class HttpRequestSDKTests : EngineTest
{
    const string Finished = "DownloadFinish！！！";
    static readonly byte[] Package = MakePackage(600_000);

    string Downloads => Path.Combine(DataDir, HttpRequestSDK.FolderName);
    string FinalPath => Path.Combine(Downloads, "update.zip");
    string TempPath => Path.Combine(Downloads, "update.temp");

    public HttpRequestSDKTests() => Directory.CreateDirectory(Downloads);

    string ValidatorPath => TempPath + HttpDownloadItem.ValidatorExt;

    /// An unfinished download of the server's default version, as an earlier run left it.
    void WriteTemp(byte[] bytes, string validatorLine = "ETag: " + PackageServer.DefaultETag + "\n")
    {
        File.WriteAllBytes(TempPath, bytes);
        if (validatorLine != null) File.WriteAllText(ValidatorPath, validatorLine);
    }

    static byte[] MakePackage(int size, int seed = 7)
    {
        var bytes = new byte[size];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public override void Dispose()
    {
        HttpDownloadItem.StallLimitOverride = null;
        base.Dispose();
    }

    /// Starts the downloader the way a scene does and steps frames until it reports an outcome,
    /// sleeping between frames so the real network gets time. Returns the bytes taken per frame.
    /// away, when given, is a stretch without frames once the first bytes are in (the window
    /// minimised: a desktop game runs no frames then).
    List<long> RunDownload(string url, List<(LogLevel level, string text)> log, TimeSpan away = default)
    {
        AppSettings.Set(HttpRequestSDK.UrlSetting, url);
        var sdk = new GameObject("HttpRequestSDK").AddComponent<HttpRequestSDK>();
        var perFrame = new List<long>();
        long before = 0;
        var clock = Stopwatch.StartNew();
        while (!log.Any(l => l.text == Finished || l.text.StartsWith("Update package download failed")))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the download never ended");
            Host.Step();
            long now = sdk.m_item.GetCurrentLength();
            perFrame.Add(now - before);
            before = now;
            if (away > TimeSpan.Zero && now > 0)
            {
                Thread.Sleep(away);
                away = TimeSpan.Zero;
                // The reads after it have the game's own limit: a busy machine's slow read is no stall.
                HttpDownloadItem.StallLimitOverride = null;
            }
            Thread.Sleep(1);
        }
        return perFrame;
    }

    [Fact]
    public void Full_download_lands_under_its_final_name_one_block_per_frame_at_most()
    {
        using var server = new PackageServer(Package, PackageServer.Mode.HonourRange);
        var log = CaptureLog();
        var perFrame = RunDownload(server.Url("packages/update.zip?v=2"), log);

        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(TempPath));
        Assert.Equal(new[] { "" }, server.Ranges);
        Assert.All(perFrame, n => Assert.InRange(n, 0, HttpDownloadItem.BlockSize));
        Assert.Contains(log, l => l.text.StartsWith("下载进度------") && l.text.Contains("------已下载大小---"));
        Assert.DoesNotContain(log, l => l.level == LogLevel.Error);
        Assert.Equal(1f, HttpRequestSDK.mInstance.m_item.GetProcess());
    }

    /// A temp file left by an earlier start is asked for from its length: the server sends the
    /// rest, nothing when it is whole, or ignores the range and sends everything, which replaces
    /// the kept bytes (zeros here, so bytes kept from them would show).
    [Theory]
    [InlineData("part of the package", 100_000, PackageServer.Mode.HonourRange)]
    [InlineData("the whole package", 600_000, PackageServer.Mode.HonourRange)]
    [InlineData("zeros, range ignored", 100_000, PackageServer.Mode.IgnoreRange)]
    public void A_temp_file_is_resumed_from_its_length_and_the_package_lands_whole(string kept, int length, PackageServer.Mode mode)
    {
        WriteTemp(mode == PackageServer.Mode.IgnoreRange ? new byte[length] : Package[..length]);
        using var server = new PackageServer(Package, mode);
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Equal(new[] { "bytes=" + length + "-" }, server.Ranges);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(TempPath), kept);
        Assert.DoesNotContain(log, l => l.level == LogLevel.Error);
    }

    [Theory]
    [InlineData(404, 0)]
    [InlineData(500, 100_000)]
    [InlineData(416, 600_000)]
    public void Error_status_keeps_the_temp_file_and_logs_a_failure(int status, int partial)
    {
        WriteTemp(Package[..partial]);
        using var server = new PackageServer(Package, PackageServer.Mode.ErrorStatus) { Status = status };
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("HTTP status " + status));
        Assert.DoesNotContain(log, l => l.text == Finished);
        Assert.False(File.Exists(FinalPath));
        Assert.Equal(Package[..partial], File.ReadAllBytes(TempPath));
    }

    [Fact]
    public void Dropped_connection_stays_temp_and_the_next_start_resumes_it()
    {
        using var server = new PackageServer(Package, PackageServer.Mode.DropMidBody) { DropAfter = 150_000 };
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.StartsWith("Update package download failed"));
        Assert.False(File.Exists(FinalPath));
        var kept = File.ReadAllBytes(TempPath);
        Assert.InRange(kept.Length, 1, 150_000);
        Assert.Equal(Package[..kept.Length], kept);

        // The next run of the app picks the temp file up where it ended.
        new HeadlessHost(DataDir);
        server.Behaviour = PackageServer.Mode.HonourRange;
        log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Equal(new[] { "", "bytes=" + kept.Length + "-" }, server.Ranges);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(TempPath));
    }

    [Theory]
    [InlineData("http://127.0.0.1:9/files/..%2F..%2Fevil.zip")]
    [InlineData("http://127.0.0.1:9/files/%2E%2E")]
    [InlineData("http://127.0.0.1:9/files/sub%5C..%5C..%5Cevil.zip")]
    [InlineData("http://127.0.0.1:9/files/evil%00.zip")]
    [InlineData("http://127.0.0.1:9/")]
    [InlineData("http://127.0.0.1:9/files/update.temp")]
    [InlineData("http://127.0.0.1:9/files/update.temp.validator")]
    [InlineData("http://127.0.0.1:9/files/save.dat")]
    [InlineData("http://127.0.0.1:9/files/prefs.journal")]
    [InlineData("http://127.0.0.1:9/files/SAVE.DAT.tmp")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Address_whose_file_name_cannot_stay_in_the_data_folder_is_refused(string url)
    {
        var parent = Path.GetDirectoryName(DataDir);
        var log = CaptureLog();
        AppSettings.Set(HttpRequestSDK.UrlSetting, url);
        new GameObject("HttpRequestSDK").AddComponent<HttpRequestSDK>();
        Host.RunFrames(3);

        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.StartsWith("Update package address refused"));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(DataDir), p => !Path.GetFileName(p).StartsWith("prefs") && p != Downloads);
        Assert.Empty(Directory.GetFileSystemEntries(Downloads));
        Assert.False(File.Exists(Path.Combine(parent, "evil.zip")));
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void Without_an_address_nothing_is_fetched_or_written()
    {
        var before = Directory.GetFileSystemEntries(DataDir);
        var log = CaptureLog();
        new GameObject("HttpRequestSDK").AddComponent<HttpRequestSDK>();
        Host.RunFrames(40);
        Assert.Null(HttpRequestSDK.mInstance.m_item);
        Assert.Equal(before, Directory.GetFileSystemEntries(DataDir));
        Assert.Empty(log);
    }

    // Each answer declares a total the bytes do not bear out: the download fails, the temp file
    // keeps what it had, and nothing takes the final name.
    public static IEnumerable<object[]> InconsistentTotals()
    {
        var p = Package;
        string Range(long from, long to, long total) => $"Content-Range: bytes {from}-{to}/{total}\r\n";
        yield return Case("206 whose total is short", 100_000, _ => ("206 Partial Content", Range(100_000, 599_999, 300_000) + "Content-Length: 500000\r\n", p[100_000..]));
        yield return Case("206 with a short Content-Length", 100_000, _ => ("206 Partial Content", Range(100_000, 599_999, 600_000) + "Content-Length: 1000\r\n", p[100_000..101_000]));
        yield return Case("206 that stops before the total", 100_000, _ => ("206 Partial Content", Range(100_000, 199_999, 600_000) + "Content-Length: 100000\r\n", p[100_000..200_000]));
        yield return Case("200 with a negative Content-Length", 0, _ => ("200 OK", "Content-Length: -5\r\n", p));
        yield return Case("200 without a Content-Length", 0, _ => ("200 OK", "", p));
        yield return Case("416 for a longer file", 100_000, _ => ("416 Range Not Satisfiable", "Content-Range: bytes */600000\r\nContent-Length: 0\r\n", Array.Empty<byte>()));
    }

    static object[] Case(string name, int partial, Func<long, (string, string, byte[])> script) => new object[] { name, partial, script };

    [Theory]
    [MemberData(nameof(InconsistentTotals))]
    public void A_declared_total_that_the_bytes_do_not_bear_out_is_not_finished(string what, int partial, Func<long, (string, string, byte[])> script)
    {
        WriteTemp(Package[..partial]);
        using var server = new PackageServer(Package, PackageServer.Mode.Scripted) { Script = script };
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.StartsWith("Update package download failed"));
        Assert.DoesNotContain(log, l => l.text == Finished);
        Assert.False(File.Exists(FinalPath), what);
        var kept = File.ReadAllBytes(TempPath);
        Assert.Equal(Package[..kept.Length], kept);
        Assert.InRange(kept.Length, partial, Math.Max(partial, Package.Length - 1));
    }

    /// A temp file longer than the package on the server cannot be a start of it: the server
    /// answers 416 at every start, so the temp file is emptied and the whole package asked for
    /// once in the same start, and a server that refuses that too is not asked again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_temp_file_longer_than_the_package_is_dropped_and_the_package_fetched_whole(bool serverHonoursRanges)
    {
        WriteTemp(Enumerable.Repeat((byte)0xAB, 700_000).ToArray());
        using var server = serverHonoursRanges
            ? new PackageServer(Package, PackageServer.Mode.HonourRange)
            : new PackageServer(Package, PackageServer.Mode.Scripted)
            {
                Script = _ => ("416 Range Not Satisfiable", "Content-Range: bytes */600000\r\nContent-Length: 0\r\n", Array.Empty<byte>())
            };
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Equal(new[] { "bytes=700000-", "" }, server.Ranges);
        if (serverHonoursRanges)
        {
            Assert.Equal(Package, File.ReadAllBytes(FinalPath));
            Assert.False(File.Exists(TempPath));
            Assert.Contains(log, l => l.text == Finished);
        }
        else
        {
            Assert.False(File.Exists(FinalPath));
            Assert.Empty(File.ReadAllBytes(TempPath));
            Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("HTTP status 416"));
        }
    }

    [Fact]
    public void A_package_larger_than_the_size_cap_is_refused_before_any_byte_is_written()
    {
        AppSettings.Set(HttpDownloadItem.MaxSizeSetting, "0");
        using var server = new PackageServer(MakePackage(2 * 1024 * 1024), PackageServer.Mode.HonourRange);
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("larger than the cap of 1048576 bytes"));
        Assert.False(File.Exists(FinalPath));
        Assert.Empty(File.ReadAllBytes(TempPath));
    }

    [Fact]
    public void The_downloads_stay_apart_from_the_player_files()
    {
        var save = Path.Combine(DataDir, "save.dat");
        File.WriteAllText(save, "the player's bag");
        using var server = new PackageServer(Package, PackageServer.Mode.HonourRange);
        RunDownload(server.Url("update.zip"), CaptureLog());
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.Equal("the player's bag", File.ReadAllText(save));
        Assert.False(File.Exists(Path.Combine(DataDir, "update.zip")));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("folder")]
    [InlineData("downloads folder a link")]
    public void A_temp_file_that_is_not_a_regular_file_is_refused_and_never_followed(string what)
    {
        var outside = Path.Combine(Path.GetDirectoryName(DataDir)!, "outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(outside, Package[..1000]);
        var outsideFolder = outside + "-folder";
        Directory.CreateDirectory(outsideFolder);
        try
        {
            if (what == "link") File.CreateSymbolicLink(TempPath, outside);
            else if (what == "folder") Directory.CreateDirectory(TempPath);
            else
            {
                Directory.Delete(Downloads);
                Directory.CreateSymbolicLink(Downloads, outsideFolder);
            }
            using var server = new PackageServer(Package, PackageServer.Mode.HonourRange);
            var log = CaptureLog();
            RunDownload(server.Url("update.zip"), log);

            Assert.Contains(log, l => l.level == LogLevel.Error && l.text.StartsWith("Update package download failed")
                                      && (l.text.Contains("not a regular file") || l.text.Contains("not a folder of its own")));
            Assert.Equal(Package[..1000], File.ReadAllBytes(outside));
            Assert.Empty(Directory.GetFileSystemEntries(outsideFolder));
            Assert.False(File.Exists(FinalPath));
            Assert.Empty(server.Ranges);
        }
        finally
        {
            File.Delete(outside);
            Directory.Delete(outsideFolder, true);
        }
    }

    /// Starts the download from a server that goes quiet after `bytes` and steps until they arrived.
    HttpRequestSDK StartStalledAt(PackageServer server, int bytes)
    {
        AppSettings.Set(HttpRequestSDK.UrlSetting, server.Url("update.zip"));
        var sdk = new GameObject("HttpRequestSDK").AddComponent<HttpRequestSDK>();
        var clock = Stopwatch.StartNew();
        while (sdk.m_item.GetCurrentLength() < bytes)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "only " + sdk.m_item.GetCurrentLength() + " bytes arrived");
            Host.Step();
            Thread.Sleep(1);
        }
        return sdk;
    }

    [Fact]
    public void What_arrived_is_in_the_temp_file_while_the_download_runs()
    {
        using var server = new PackageServer(Package, PackageServer.Mode.StallMidBody) { DropAfter = 150_001 };
        var sdk = StartStalledAt(server, 150_001);
        Assert.Equal(150_001, sdk.m_item.GetCurrentLength());
        Assert.Equal(Package[..150_001], File.ReadAllBytes(TempPath));
    }

    const string Monday = "Mon, 28 Dec 2026 10:00:00 GMT", Tuesday = "Tue, 29 Dec 2026 10:00:00 GMT";

    /// The package changes on the server between an interrupted attempt and the next start, staying
    /// as long or growing: the next start sends the kept validator as If-Range, gets the new version
    /// whole and lands exactly it, never old bytes with new ones after them.
    [Theory]
    [InlineData("\"v1\"", null, "\"v2\"", null, 600_000)]
    [InlineData("\"v1\"", null, "\"v2\"", null, 700_000)]
    [InlineData(null, Monday, null, Tuesday, 600_000)]
    [InlineData("W/\"weak\"", Monday, "W/\"weak2\"", Tuesday, 650_000)]
    public void A_package_changed_on_the_server_between_two_starts_lands_as_the_new_version_byte_for_byte(
        string etag, string lastModified, string newEtag, string newLastModified, int newLength)
    {
        var changed = MakePackage(newLength, seed: 8);
        using var server = new PackageServer(Package, PackageServer.Mode.DropMidBody) { DropAfter = 150_000, ETag = etag, LastModified = lastModified };
        RunDownload(server.Url("update.zip"), CaptureLog());
        long kept = new FileInfo(TempPath).Length;
        Assert.InRange(kept, 1, 150_000);

        new HeadlessHost(DataDir);
        (server.Body, server.ETag, server.LastModified, server.Behaviour) = (changed, newEtag, newLastModified, PackageServer.Mode.HonourRange);
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Equal(changed, File.ReadAllBytes(FinalPath));
        Assert.Equal(new[] { "", "bytes=" + kept + "-" }, server.Ranges);
        Assert.Equal(new[] { "", etag is { } e && !e.StartsWith("W/") ? e : lastModified }, server.IfRanges);
        Assert.False(File.Exists(TempPath));
        Assert.False(File.Exists(ValidatorPath));
        Assert.Contains(log, l => l.text == Finished);
    }

    /// A temp file whose version cannot be told (no validator kept, an earlier build's temp file, or
    /// a validator that cannot be read or used) is not resumed: the whole package is fetched from zero.
    [Theory]
    [InlineData("no validator", null)]
    [InlineData("garbage", "not a validator")]
    [InlineData("no line end", "ETag: \"v1\"")]
    [InlineData("weak ETag", "ETag: W/\"v1\"\n")]
    [InlineData("unreadable date", "Last-Modified: yesterday\n")]
    [InlineData("unknown field", "Version: 3\n")]
    [InlineData("a folder", "folder")]
    public void A_temp_file_of_unknown_version_is_fetched_again_from_zero(string what, string validatorLine)
    {
        WriteTemp(MakePackage(100_000, seed: 9), validatorLine == "folder" ? null : validatorLine);
        if (validatorLine == "folder") Directory.CreateDirectory(ValidatorPath);
        using var server = new PackageServer(Package, PackageServer.Mode.HonourRange);
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Equal(new[] { "" }, server.Ranges);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(TempPath), what);
        Assert.Contains(log, l => l.text == Finished);
    }

    /// An answer can leave its validator beside a temp file that got none of its bytes. The next
    /// start's whole answer, from a server that gives no validator, fills that file: the old
    /// validator must not vouch for those bytes, or a later start resumes them with the bytes of
    /// whatever version the server then holds.
    [Theory]
    [InlineData("refused over the size cap")]
    [InlineData("cut before its first byte")]
    public void A_validator_left_beside_an_empty_temp_file_never_vouches_for_another_answers_bytes(string firstStart)
    {
        using var server = new PackageServer(Package, PackageServer.Mode.Scripted);
        if (firstStart == "refused over the size cap")
        {
            AppSettings.Set(HttpDownloadItem.MaxSizeSetting, "1");
            server.Script = _ => ("200 OK", "ETag: \"v1\"\r\nContent-Length: 2000000\r\n", Array.Empty<byte>());
        }
        else
        {
            server.Behaviour = PackageServer.Mode.DropMidBody;
            server.DropAfter = 0;
        }
        RunDownload(server.Url("update.zip"), CaptureLog());
        Assert.Empty(File.ReadAllBytes(TempPath));
        AppSettings.ClearOverrides();

        // The next start: the whole package without a validator, cut part way.
        new HeadlessHost(DataDir);
        server.Behaviour = PackageServer.Mode.Scripted;
        server.Script = _ => ("200 OK", "Content-Length: 600000\r\n", Package[..150_000]);
        RunDownload(server.Url("update.zip"), CaptureLog());
        Assert.InRange(File.ReadAllBytes(TempPath).Length, 1, 150_000);

        // Then the package changes, on a server that serves ranges without looking at If-Range.
        var changed = MakePackage(600_000, seed: 8);
        new HeadlessHost(DataDir);
        server.Script = from => from > 0
            ? ("206 Partial Content", $"Content-Range: bytes {from}-599999/600000\r\nContent-Length: {600_000 - from}\r\n", changed[(int)from..])
            : ("200 OK", "Content-Length: 600000\r\n", changed);
        var before = server.Ranges.Count;
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Equal(new[] { "" }, server.Ranges.Skip(before));
        Assert.Equal(changed, File.ReadAllBytes(FinalPath));
        Assert.Contains(log, l => l.text == Finished);
    }

    /// A 416 says the temp file already holds the whole package only when it answers our resume of
    /// that version: one naming another version of the same length gets the new version fetched
    /// whole, and one sent to a request that asked for no range finishes nothing.
    [Theory]
    [InlineData("another version of the same length")]
    [InlineData("an answer to no range")]
    public void A_range_refused_as_already_whole_lands_only_the_temp_files_own_version(string what)
    {
        var changed = MakePackage(600_000, seed: 8);
        bool sameVersionAsked = what == "another version of the same length";
        WriteTemp(sameVersionAsked ? Package : MakePackage(600_000, seed: 9), sameVersionAsked ? "ETag: \"v1\"\n" : null);
        using var server = new PackageServer(Package, PackageServer.Mode.Scripted)
        {
            Script = from => from > 0 || !sameVersionAsked
                ? ("416 Range Not Satisfiable", "ETag: \"v2\"\r\nContent-Range: bytes */600000\r\nContent-Length: 0\r\n", Array.Empty<byte>())
                : ("200 OK", "ETag: \"v2\"\r\nContent-Length: 600000\r\n", changed)
        };
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        if (sameVersionAsked)
        {
            Assert.Equal(new[] { "bytes=600000-", "" }, server.Ranges);
            Assert.Equal(changed, File.ReadAllBytes(FinalPath));
            Assert.Contains(log, l => l.text == Finished);
        }
        else
        {
            Assert.Equal(new[] { "" }, server.Ranges);
            Assert.False(File.Exists(FinalPath));
            Assert.DoesNotContain(log, l => l.text == Finished);
        }
    }

    /// A server that honours Range but not If-Range resumes another version than the temp file's:
    /// its validator tells, so the temp file is dropped and the new version fetched whole in the same start.
    [Fact]
    public void A_resumed_part_of_another_version_is_dropped_and_the_package_fetched_whole()
    {
        var changed = MakePackage(600_000, seed: 8);
        WriteTemp(Package[..100_000]);
        using var server = new PackageServer(Package, PackageServer.Mode.Scripted)
        {
            Script = from => from > 0
                ? ("206 Partial Content", $"ETag: \"v2\"\r\nContent-Range: bytes {from}-599999/600000\r\nContent-Length: {600_000 - from}\r\n", changed[(int)from..])
                : ("200 OK", "ETag: \"v2\"\r\nContent-Length: 600000\r\n", changed)
        };
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Equal(new[] { "bytes=100000-", "" }, server.Ranges);
        Assert.Equal(changed, File.ReadAllBytes(FinalPath));
        Assert.Contains(log, l => l.text == Finished);
    }

    // Server faults met by a start that resumes a kept temp file. Each case: how the server fails and
    // what the failure log names.
    public static IEnumerable<object[]> ServerFaults()
    {
        var p = Package;
        yield return new object[] { "404", (Action<PackageServer>)(s => { s.Behaviour = PackageServer.Mode.ErrorStatus; s.Status = 404; }), "HTTP status 404" };
        yield return new object[] { "500", (Action<PackageServer>)(s => { s.Behaviour = PackageServer.Mode.ErrorStatus; s.Status = 500; }), "HTTP status 500" };
        yield return new object[] { "416 without a total", (Action<PackageServer>)(s => { s.Behaviour = PackageServer.Mode.ErrorStatus; s.Status = 416; }), "HTTP status 416" };
        yield return new object[] { "connection dropped mid-body", (Action<PackageServer>)(s => { s.Behaviour = PackageServer.Mode.DropMidBody; s.DropAfter = 150_000; }), "" };
        yield return new object[] { "body shorter than its Content-Length", (Action<PackageServer>)(s =>
        {
            s.Behaviour = PackageServer.Mode.Scripted;
            s.Script = from => ("206 Partial Content", $"Content-Range: bytes {from}-599999/600000\r\nContent-Length: {600_000 - from}\r\n", p[(int)from..300_000]);
        }), "" };
        // A server that goes quiet is given up on after a second here instead of the game's half
        // minute; only these two wait for it, so a busy machine's slow answer fails no other case.
        yield return new object[] { "never answers", (Action<PackageServer>)(s =>
        {
            HttpDownloadItem.StallLimitOverride = TimeSpan.FromSeconds(1);
            s.Behaviour = PackageServer.Mode.NeverAnswer;
        }), "no answer from the server" };
        yield return new object[] { "goes quiet mid-body", (Action<PackageServer>)(s =>
        {
            HttpDownloadItem.StallLimitOverride = TimeSpan.FromSeconds(1);
            s.Behaviour = PackageServer.Mode.StallMidBody;
            s.DropAfter = 150_000;
        }), "the server stopped sending" };
    }

    /// Whatever the server does wrong, the start ends with a failure in the log, the package
    /// installed earlier stays as it was, the temp file holds only bytes of the package, and the
    /// next start gets the package whole.
    [Theory]
    [MemberData(nameof(ServerFaults))]
    public void A_server_fault_keeps_the_installed_package_and_the_next_start_finishes(string what, Action<PackageServer> fault, string reason)
    {
        var installed = MakePackage(50_000, seed: 3);
        File.WriteAllBytes(FinalPath, installed);
        WriteTemp(Package[..100_000]);
        using var server = new PackageServer(Package, PackageServer.Mode.HonourRange);
        fault(server);
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.StartsWith("Update package download failed") && l.text.Contains(reason));
        Assert.DoesNotContain(log, l => l.text == Finished);
        Assert.Equal(installed, File.ReadAllBytes(FinalPath));
        var kept = File.ReadAllBytes(TempPath);
        Assert.Equal(Package[..kept.Length], kept);

        new HeadlessHost(DataDir);
        server.Behaviour = PackageServer.Mode.HonourRange;
        log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(TempPath), what);
        Assert.Contains(log, l => l.text == Finished);
    }

    [Fact]
    public void A_body_longer_than_its_Content_Length_lands_as_the_declared_bytes_only()
    {
        using var server = new PackageServer(Package, PackageServer.Mode.Scripted)
        {
            Script = _ => ("200 OK", "Content-Length: 600000\r\n", Package.Concat(MakePackage(5000, seed: 4)).ToArray())
        };
        RunDownload(server.Url("update.zip"), CaptureLog());
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
    }

    /// The game ends while a package downloads: what arrived and its validator are on disk, and the
    /// next start resumes from there and lands the package whole.
    /// The first scene's downloader starts with the game and goes on, a block a frame, while the
    /// player enters and the hall's scene replaces the first one; one request brings the package whole.
    [Fact]
    public void The_first_scenes_download_goes_on_while_the_player_enters_the_hall()
    {
        var package = MakePackage(20 * 1024 * 1024);
        using var server = new PackageServer(package, PackageServer.Mode.HonourRange);
        AppSettings.Set(HttpRequestSDK.UrlSetting, server.Url("update.zip"));
        var log = CaptureLog();
        Assert.True(Host.Boot("Boot"));
        var modules = ((UIModuleController)FGameMain.Instance.GetController<IUIModuleController>()).Modules;
        var login = modules.OfType<LoginViewModule>().Single();
        var loading = modules.OfType<LoadingModule>().Single();
        Assert.True(Host.RunUntil(() => login.IsActive, 200));
        var sdk = HttpRequestSDK.mInstance;
        // The server's answer comes in its own time; a busy machine takes more frames for it.
        var answered = Stopwatch.StartNew();
        while (!sdk.m_item.isStartDownload)
        {
            Assert.True(answered.Elapsed < TimeSpan.FromSeconds(20), "the download never started");
            Host.Step();
            Thread.Sleep(1);
        }

        Host.Click(login.View.view.EnterBtn.GetComponent<RectTransform>().GetScreenRect().center);
        Assert.True(Host.RunUntil(() => SceneManager.activeScene.name == "GameHall" && !loading.IsActive, 600));
        Assert.True(sdk.Alive());
        Assert.True(sdk.m_item.isStartDownload, "the download ended before the hall was in place");
        Assert.InRange(sdk.m_item.GetCurrentLength(), 1, package.Length - 1);

        var clock = Stopwatch.StartNew();
        while (!log.Any(l => l.text == Finished || l.text.StartsWith("Update package download failed")))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the download never ended");
            Host.Step();
        }
        Assert.Equal(package, File.ReadAllBytes(FinalPath));
        Assert.Equal(new[] { "" }, server.Ranges);
    }

    /// The stall limit is for a server that goes quiet: time the game ran no frames, with the
    /// last block read and the next one not yet asked for, is no stall of the server's.
    [Fact]
    public void A_download_goes_on_after_the_game_ran_no_frames_for_longer_than_the_stall_limit()
    {
        HttpDownloadItem.StallLimitOverride = TimeSpan.FromSeconds(1);
        using var server = new PackageServer(Package, PackageServer.Mode.HonourRange);
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log, away: TimeSpan.FromSeconds(2));

        Assert.DoesNotContain(log, l => l.level == LogLevel.Error);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
    }

    [Fact]
    public void The_game_closed_mid_download_resumes_on_the_next_start()
    {
        using var server = new PackageServer(Package, PackageServer.Mode.StallMidBody) { DropAfter = 150_001 };
        var sdk = StartStalledAt(server, 150_001);
        Engine.Destroy(sdk.gameObject);
        Host.Step();

        new HeadlessHost(DataDir);
        server.Behaviour = PackageServer.Mode.HonourRange;
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);
        Assert.Equal(new[] { "", "bytes=150001-" }, server.Ranges);
        Assert.Equal(new[] { "", PackageServer.DefaultETag }, server.IfRanges);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(ValidatorPath));
    }

    /// A data folder that takes no new file (read-only, or full) fails the start or the final move;
    /// the installed package stays, and once the folder takes files again the next start finishes.
    [Theory]
    [InlineData("sealed before the start", false)]
    [InlineData("sealed with the temp file in it", true)]
    public void A_folder_that_takes_no_new_file_keeps_the_installed_package_and_a_later_start_finishes(string what, bool tempExists)
    {
        var installed = MakePackage(50_000, seed: 3);
        File.WriteAllBytes(FinalPath, installed);
        if (tempExists) WriteTemp(Package[..100_000]);
        using var server = new PackageServer(Package, PackageServer.Mode.HonourRange);
        var log = CaptureLog();
        using (Game.Tests.Platform.PreferenceJournalFaultTests.Seal(Downloads))
            RunDownload(server.Url("update.zip"), log);

        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.StartsWith("Update package download failed"));
        Assert.Equal(installed, File.ReadAllBytes(FinalPath));
        if (tempExists) Assert.Equal(Package, File.ReadAllBytes(TempPath));

        new HeadlessHost(DataDir);
        log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(TempPath), what);
        Assert.Contains(log, l => l.text == Finished);
    }
}
