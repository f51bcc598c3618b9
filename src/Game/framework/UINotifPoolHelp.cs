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

    public static void ReUse(UINotification n)
    {
        if (n != null && pool.Count <= m_defaultMaxCount) pool.Enqueue(n);
    }
}
