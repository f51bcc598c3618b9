/*
 * Makes the one T lazily through Instance. The constructor only logs a further T and does not
 * prevent it; the engine's reset clears instance and mark together, so the next T counts as first.
 */
namespace Game.Framework;

/// A plain-class singleton made on first use.
public abstract class SingleInstance<T> where T : SingleInstance<T>, new()
{
    static T _instance;
    static int _instanceMark;

    static SingleInstance() => Engine.RegisterReset(() => { _instance = null; _instanceMark = 0; });

    public static T Instance => _instance ??= new T();

    protected SingleInstance()
    {
        if (_instanceMark > 0) Log.Error(string.Format("Removing superfluous {0} from scene.", typeof(T).Name));
        else _instanceMark = 1;
    }
}
