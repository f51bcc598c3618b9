namespace Game.Framework;

/// The pool of notification objects: oldest idle object first, at most 100 kept idle.
public static class UINotifPoolHelp
{
    const int m_defaultMaxCount = 99;
    static readonly Queue<UINotification> pool = new();

    static UINotifPoolHelp() => Engine.RegisterReset(pool.Clear);

    public static int IdleCount => pool.Count;

    public static UINotification New(string name, object body)
    {
        if (pool.Count == 0) return new UINotification(name, body);
        var n = pool.Dequeue();
        n.SetBase(name, body);
        return n;
    }

    /// An idle object keeps no body: what the last dispatch carried (a dialog's answers and what
    /// they reach) would otherwise stay alive until the object is taken again.
    public static void ReUse(UINotification n)
    {
        if (n == null || pool.Count > m_defaultMaxCount) return;
        n.SetBase(null, null);
        pool.Enqueue(n);
    }
}
