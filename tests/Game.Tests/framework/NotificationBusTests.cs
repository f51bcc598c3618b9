/*
 * Covers the notification bus and the object pool behind it. A dispatch takes a UINotification
 * from the pool, passes it synchronously to the handlers of that name in registration order, and
 * returns it afterwards with its body cleared. The bus is created per test, while the pool is
 * static, so the idle counts asserted here rely on each test starting with an empty pool.
 */
namespace Game.Tests.Framework;

[Collection("Engine")]
public class NotificationBusTests : EngineTest
{
    readonly UIModuleSystem _bus = new();
    readonly List<string> _seen = new();

    /// <summary>
    /// Both handlers store only text, so _seen never holds on to a body; the collection test at the
    /// end depends on that.
    /// </summary>
    void First(UINotification n) => _seen.Add("first:" + n.Name + ":" + n.Get());
    void Second(UINotification n) => _seen.Add("second:" + n.Name + ":" + n.Get());

    [Fact]
    public void Handlers_run_once_each_in_registration_order_and_a_duplicate_is_refused_with_an_error()
    {
        var log = CaptureLog();
        _bus.RegisterEvent("A", First);
        _bus.RegisterEvent("A", Second);
        _bus.RegisterEvent("A", First);
        _bus.DispatchEvent("A", 5);
        // Names are case-sensitive: "a" has no handlers, so nothing with 6 is seen.
        _bus.DispatchEvent("a", 6);

        Assert.Equal(new[] { "first:A:5", "second:A:5" }, _seen);
        Assert.Single(log, l => l.level == LogLevel.Error && l.text == "!!!Error 多个相同的UIModuleNotification注册同一个方法 请检查:A");
    }

    [Fact]
    public void An_unknown_name_only_takes_and_returns_one_pooled_object()
    {
        _bus.DispatchEvent("NOBODY", null);
        Assert.Equal(1, UINotifPoolHelp.IdleCount);
        _bus.DispatchEvent("NOBODY", null);
        Assert.Equal(1, UINotifPoolHelp.IdleCount);
    }

    [Fact]
    public void A_nested_dispatch_gets_its_own_object_and_both_return_to_the_pool()
    {
        _bus.RegisterEvent("OUTER", n =>
        {
            _bus.DispatchEvent("INNER", "in");
            // Reads its own notification after the nested dispatch has ended; had the two shared
            // one object, this would no longer give "OUTER:out".
            _seen.Add(n.Name + ":" + n.GetParms<string>());
        });
        _bus.RegisterEvent("INNER", n => _seen.Add(n.Name + ":" + n.GetParms<string>()));
        _bus.DispatchEvent("OUTER", "out");

        Assert.Equal(new[] { "INNER:in", "OUTER:out" }, _seen);
        Assert.Equal(2, UINotifPoolHelp.IdleCount);
    }

    [Fact]
    public void The_pool_keeps_at_most_one_hundred_idle_objects()
    {
        int depth = 0;
        // Each level dispatches the next before it returns, so 101 objects are in use at once. As
        // the calls unwind all 101 come back, and the pool keeps 100.
        _bus.RegisterEvent("DEEP", _ => { if (++depth < 101) _bus.DispatchEvent("DEEP", null); });
        _bus.DispatchEvent("DEEP", null);
        Assert.Equal(101, depth);
        Assert.Equal(100, UINotifPoolHelp.IdleCount);
    }

    [Fact]
    public void A_failing_handler_stops_the_dispatch_and_its_failure_reaches_the_sender()
    {
        _bus.RegisterEvent("A", _ => throw new InvalidOperationException("broken"));
        _bus.RegisterEvent("A", Second);
        Assert.Throws<InvalidOperationException>(() => _bus.DispatchEvent("A", null));
        Assert.Empty(_seen);
        // The object in use when a handler throws does not go back to the pool, so the idle count
        // stays at zero.
        Assert.Equal(0, UINotifPoolHelp.IdleCount);
    }

    enum Step { None, One, Two }

    [Fact]
    public void Bodies_read_as_their_type_or_its_default()
    {
        var empty = new UINotification("X", null);
        Assert.Equal((0, null, Step.None), (empty.GetParms<int>(), empty.GetParms<string>(), empty.GetParms<Step>()));
        var number = new UINotification("X", 2);
        // An int body also reads as an enum by its value, 2 giving Step.Two, but text read as an
        // int throws instead of giving the default.
        Assert.Equal((2, Step.Two), (number.GetParms<int>(), number.GetParms<Step>()));
        Assert.Throws<InvalidCastException>(() => new UINotification("X", "text").GetParms<int>());
    }

    [Fact]
    public void Pooled_objects_are_reused_oldest_first()
    {
        var a = UINotifPoolHelp.New("A", 1);
        var b = UINotifPoolHelp.New("B", 2);
        // Returned first, so a is handed out first, now carrying the new name and body.
        UINotifPoolHelp.ReUse(a);
        UINotifPoolHelp.ReUse(b);
        var again = UINotifPoolHelp.New("C", 3);
        Assert.Same(a, again);
        Assert.Equal(("C", (object)3), (again.Name, again.Get()));
    }

    /// An idle pooled object holds no body: a confirm dialog's answers, and all they reach, go
    /// once the dispatch that carried them is over.
    [Fact]
    public void An_idle_pooled_object_lets_its_last_body_go()
    {
        var body = DispatchedBody();
        Assert.Equal(1, UINotifPoolHelp.IdleCount);
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        Assert.False(body.IsAlive);
    }

    /// <summary>
    /// Not inlined, so that no local of this method still refers to the request when the caller
    /// collects.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference DispatchedBody()
    {
        var request = new NoticeAction { centent = "?" };
        _bus.RegisterEvent("ASK", First);
        _bus.DispatchEvent("ASK", request);
        return new WeakReference(request);
    }
}
