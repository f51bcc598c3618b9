/*
 * Runs DepotUpdater against the default content service or a scripted one and checks its log
 * lines, its downloads and the event that opens the login screen. StartUpdater installs the fake,
 * hooks its Tick to the game's update event and records each login request in _opened. The fake
 * queues an operation with a frame count, and Tick finishes it later, so the updater has to wait
 * as it would for a real service.
 */
namespace Game.Tests.App;

[Collection("Engine")]
public class DepotUpdaterTests : EngineTest
{
    /// Catalogs with locators whose sizes are given; each operation finishes a frame later, a
    /// download after three frames.
    sealed class FakeDelivery : IContentDelivery
    {
        public readonly Dictionary<string, long> Sizes = new();
        public string FailCheck;
        public readonly List<string> Downloaded = new();
        readonly List<(ContentOperation op, int frames, Action finish)> _pending = new();

        public void Tick()
        {
            // Runs backwards so that RemoveAt does not shift entries still to be visited. An
            // operation that finish() queues lands at index i or above, so it waits for the next
            // Tick.
            for (int i = _pending.Count - 1; i >= 0; i--)
            {
                var (op, frames, finish) = _pending[i];
                // A download queued with 3 frames gets two progress steps of 0.25 on the first two
                // ticks and finishes on the third, which is why the test can expect at least two
                // progress lines.
                if (frames > 1) { _pending[i] = (op, frames - 1, finish); op.SetProgress(op.PercentComplete + 0.25f); continue; }
                _pending.RemoveAt(i);
                finish();
            }
        }

        T Later<T>(T op, Action finish, int frames = 1) where T : ContentOperation { _pending.Add((op, frames, finish)); return op; }

        public ContentOperation Initialize() { var op = new ContentOperation(); return Later(op, () => op.Finish()); }
        public ContentOperation<List<string>> CheckForCatalogUpdates()
        {
            var op = new ContentOperation<List<string>>();
            return Later(op, () => op.Finish(FailCheck == null ? new List<string> { "remote" } : null, FailCheck));
        }
        public ContentOperation<List<ContentLocator>> UpdateCatalogs(List<string> catalogs)
        {
            var op = new ContentOperation<List<ContentLocator>>();
            return Later(op, () => op.Finish(Sizes.Keys.Select(k => new ContentLocator(k, new[] { k + "/a", k + "/b" })).ToList()));
        }
        public ContentOperation<long> GetDownloadSize(IReadOnlyList<string> keys)
        {
            var op = new ContentOperation<long>();
            // Keys look like "maps/a", so the part before the slash finds the locator's size.
            return Later(op, () => op.Finish(Sizes[keys[0].Split('/')[0]]));
        }
        public ContentOperation DownloadDependencies(IReadOnlyList<string> keys)
        {
            var op = new ContentOperation();
            return Later(op, () => { Downloaded.Add(keys[0].Split('/')[0]); op.Finish(); }, 3);
        }
    }

    /// <summary>
    /// Starts of the updater's step lines. They are logged at Error level, so level alone would not
    /// tell them from real errors; "下载" also matches "下载长度" and "下载完成".
    /// </summary>
    static readonly string[] Steps = { "资源下载", "初始化", "检查是否有更新", "更新数目", "下载", "已经下载" };
    readonly List<object> _opened = new();

    DepotUpdater StartUpdater(FakeDelivery fake = null)
    {
        if (fake != null)
        {
            // Set before the updater exists, so that its first request already goes to the fake.
            ContentDelivery.Service = fake;
            TimeHelper.Instance.UpdateEvent += fake.Tick;
        }
        FGameMain.Instance.GetSystem<IUIModuleSystem>().RegisterEvent(UINotifEnum.OPEN_LOGIN_PANEL, n => _opened.Add(n.Get()));
        return new GameObject("DepotUpdater").AddComponent<DepotUpdater>();
    }

    [Fact]
    public void With_local_content_it_finds_no_update_waits_a_second_removes_itself_and_opens_the_login_with_1()
    {
        var updater = StartUpdater();
        // Subscribing after StartUpdater still catches the first step line, so the updater must
        // write it on a later frame and not inside AddComponent.
        var log = CaptureLog();
        Host.RunSeconds(0.9);
        Assert.Empty(_opened);
        Host.RunSeconds(0.2);
        Assert.Equal(new object[] { 1 }, _opened);
        Assert.False(updater.Alive());
        Assert.Equal(new[] { "资源下载================================", "初始化===============================", "检查是否有更新0" },
            log.Where(l => l.level == LogLevel.Error && Steps.Any(l.text.StartsWith)).Select(l => l.text));
    }

    [Fact]
    public void Updated_locators_are_sized_and_only_those_with_content_are_downloaded_with_progress()
    {
        var fake = new FakeDelivery { Sizes = { ["empty"] = 0, ["maps"] = 2048 } };
        StartUpdater(fake);
        var log = CaptureLog();
        Host.RunSeconds(2);
        Assert.Equal(new[] { "maps" }, fake.Downloaded);
        var lines = log.Where(l => l.level == LogLevel.Error && Steps.Any(l.text.StartsWith)).Select(l => l.text).ToList();
        // Both locators are counted and sized, 0 and 2048 bytes, though just "maps" is downloaded.
        Assert.Equal(new[] { "检查是否有更新1", "更新数目：2", "下载长度：0", "下载长度：2048" }, lines.Where(t => t.StartsWith("检查") || t.StartsWith("更新") || t.StartsWith("下载长度")));
        Assert.True(lines.Count(t => t.StartsWith("已经下载：")) >= 2);
        Assert.Equal(lines.Count - 1, lines.IndexOf("下载完成！"));
        Assert.Equal(new object[] { 1 }, _opened);
    }

    [Fact]
    public void A_failed_step_is_logged_and_the_login_screen_still_opens()
    {
        StartUpdater(new FakeDelivery { FailCheck = "offline" });
        var log = CaptureLog();
        Host.RunSeconds(1.5);
        Assert.Contains(log, l => l.text == "Content update could not check for catalog updates: offline");
        Assert.Equal(new object[] { 1 }, _opened);
    }
}
