namespace Game.Framework;

/// A member of GameSystem: actions stored under int keys.
public abstract class IGameSystem
{
    protected readonly Dictionary<int, Action> keyValues = new();

    public abstract void Register();

    public virtual void UnRegister() => keyValues.Clear();

    public virtual void Dispatch(int key)
    {
        if (keyValues.TryGetValue(key, out var action)) action?.Invoke();
    }
}
