namespace Game.Tests.BattleFlow;

/// The resource kinds are read on first use by whichever thread asks first; the content
/// generator asks from the test beside it while another run reads them too.
[Collection("Engine")]
public class ResourceDatabaseLoadTests : EngineTest
{
    [Fact]
    public void Threads_asking_at_once_after_a_reset_all_see_every_kind()
    {
        int kinds = Rsc_DB.GetCount();
        Assert.True(kinds > 1);
        const int threads = 8;
        for (int round = 0; round < 40; round++)
        {
            Engine.Reset();
            var counts = new int[threads];
            using var start = new Barrier(threads);
            var workers = Enumerable.Range(0, threads).Select(i => new Thread(() => { start.SignalAndWait(); counts[i] = Rsc_DB.GetCount(); })).ToList();
            workers.ForEach(t => t.Start());
            workers.ForEach(t => t.Join());
            Assert.All(counts, c => Assert.Equal(kinds, c));
        }
    }
}
