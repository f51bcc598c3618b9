namespace Game.Framework;

/// A persistent component singleton: the first one is kept across scene loads; a second is
/// destroyed with a warning and never becomes the instance.
public abstract class SingleInstanceComponent<T> : MonoBehaviour where T : SingleInstanceComponent<T>
{
    public static T Instance;
    static int _instanceMark;
    bool _isInstance;

    static SingleInstanceComponent() => Engine.RegisterReset(() => { Instance = null; _instanceMark = 0; });

    protected override void Awake()
    {
        if (_instanceMark > 0)
        {
            Log.Warning(string.Format("Removing superfluous {0} from scene.", typeof(T).Name));
            // Switched off at once so it takes no frame or application calls before it goes.
            enabled = false;
            Destroy(this);
            return;
        }
        _instanceMark = 1;
        _isInstance = true;
        Instance = (T)this;
        DontDestroyOnLoad(gameObject);
        OnAwake();
    }

    protected override void OnDestroy()
    {
        // A removed duplicate never clears the living instance's mark.
        if (!_isInstance) return;
        _instanceMark = 0;
        if (ReferenceEquals(Instance, this)) Instance = null;
        Release();
    }

    public virtual void OnAwake() { }
    public virtual void Release() { }
}
