namespace Game.Framework;

/// A scene component singleton: the first living component of T is the instance; a later one never
/// replaces a living instance, and a destroyed instance counts as unset.
public abstract class SingletonOne<T> : MonoBehaviour where T : SingletonOne<T>
{
    static T _instance;

    static SingletonOne() => Engine.RegisterReset(() => _instance = null);

    public static T Instance => _instance.Alive() ? _instance : null;

    protected override void Awake()
    {
        if (!_instance.Alive()) _instance = (T)this;
    }

    // A destroyed instance left in the static would keep its whole ended scene reachable.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
