using System.Diagnostics;

namespace Game.Tests.App;

[Collection("Engine")]
public class HttpRequestSDKTests : EngineTest
{
    const string Finished = "DownloadFinish！！！";
    static readonly byte[] Package = MakePackage(600_000);

    string FinalPath => Path.Combine(DataDir, "update.zip");
    string TempPath => Path.Combine(DataDir, "update.temp");

    static byte[] MakePackage(int size)
    {
        var bytes = new byte[size];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    public override void Dispose()
    {
        AppSettings.ClearOverrides();
        base.Dispose();
    }

    /// Starts the downloader the way a scene does and steps frames until it reports an outcome,
    /// sleeping between frames so the real network gets time. Returns the bytes taken per frame.
    List<long> RunDownload(string url, List<(LogLevel level, string text)> log)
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

    [Fact]
    public void Temp_file_is_resumed_from_its_length()
    {
        File.WriteAllBytes(TempPath, Package[..100_000]);
        using var server = new PackageServer(Package, PackageServer.Mode.HonourRange);
        RunDownload(server.Url("update.zip"), CaptureLog());

        Assert.Equal(new[] { "bytes=100000-" }, server.Ranges);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(TempPath));
    }

    [Fact]
    public void Temp_file_that_is_already_whole_is_moved_to_its_name()
    {
        File.WriteAllBytes(TempPath, Package);
        using var server = new PackageServer(Package, PackageServer.Mode.HonourRange);
        var log = CaptureLog();
        RunDownload(server.Url("update.zip"), log);

        Assert.Equal(new[] { "bytes=" + Package.Length + "-" }, server.Ranges);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(TempPath));
        Assert.DoesNotContain(log, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void Server_that_ignores_the_range_restarts_the_file_from_zero()
    {
        File.WriteAllBytes(TempPath, new byte[100_000]);
        using var server = new PackageServer(Package, PackageServer.Mode.IgnoreRange);
        RunDownload(server.Url("update.zip"), CaptureLog());

        Assert.Equal(new[] { "bytes=100000-" }, server.Ranges);
        Assert.Equal(Package, File.ReadAllBytes(FinalPath));
        Assert.False(File.Exists(TempPath));
    }

    [Theory]
    [InlineData(404, 0)]
    [InlineData(500, 100_000)]
    [InlineData(416, 600_000)]
    public void Error_status_keeps_the_temp_file_and_logs_a_failure(int status, int partial)
    {
        File.WriteAllBytes(TempPath, Package[..partial]);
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
        Assert.DoesNotContain(Directory.GetFileSystemEntries(DataDir), p => !Path.GetFileName(p).StartsWith("prefs"));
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
}
