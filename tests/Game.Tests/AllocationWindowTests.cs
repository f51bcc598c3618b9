namespace Game.Tests;

public class AllocationWindowTests
{
    [Fact]
    public void Work_that_allocates_every_time_is_counted()
    {
        object kept = null;
        Assert.True(AllocationWindow.Bytes(() => kept = new byte[100]) >= 100);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void Bytes_counted_in_one_window_only_are_not_the_work_s()
    {
        // As the runtime's refill after a collection by a test beside this one.
        object kept = null;
        bool first = true;
        Assert.Equal(0, AllocationWindow.Bytes(() =>
        {
            if (first) kept = new byte[100];
            first = false;
        }));
        GC.KeepAlive(kept);
    }
}
