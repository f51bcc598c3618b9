namespace Game.Platform.Core;

/// Base of everything attached to a GameObject. Lifecycle hooks run only on objects
/// that live in a scene (never on templates).
public abstract class Component
{
    public GameObject gameObject
    {
        get => _gameObject;
        internal set { _gameObject = value; _transform = this as Transform ?? value?.transform; }
    }
    GameObject _gameObject;
    // An object's transform never changes; kept here, a component reaches it without its object.
    Transform _transform;
    public Transform transform => _transform ?? _gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }

    bool _enabled = true;
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Engine.RefreshEnabled(this);
        }
    }

    internal bool awoken, enabledCalled, destroyed;
    internal bool destroyQueued;

    /// Whether its object is active in the hierarchy, kept on the component: callers ask it of
    /// many objects every step, and the object is not reached for it.
    public bool activeInHierarchy { get; internal set; }

    public bool isActiveAndEnabled => _enabled && !destroyed && activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public bool CompareTag(string value) => gameObject.tag == value;

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public static void Destroy(GameObject go, float delay = 0) => Engine.Destroy(go, delay);
    public static void Destroy(Component c) => Engine.Destroy(c);
    public static void DestroyImmediate(GameObject go) => Engine.DestroyImmediate(go);
    public static void DontDestroyOnLoad(GameObject go) => SceneManager.DontDestroyOnLoad(go);
    public static GameObject Instantiate(GameObject template, Transform parent = null) => Engine.Instantiate(template, parent);
    public static T Instantiate<T>(T template, Transform parent = null) where T : Component => Engine.Instantiate(template, parent);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => SceneQuery.FindObjectsOfType<T>(includeInactive);
    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class => SceneQuery.FindObjectOfType<T>(includeInactive);

    /// Copy made for Instantiate; the engine fixes up references afterwards.
    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.gameObject = null; c.awoken = false; c.enabledCalled = false; c.destroyed = false; c.destroyQueued = false;
        c.activeInHierarchy = false;
        c.ResetEngineState();
        return c;
    }

    internal virtual void ResetEngineState() { }

    public override string ToString() => GetType().Name + " on " + (gameObject is null ? "?" : gameObject.name);

    /// Gone: destroyed itself, or its object is (destroying an object flags each of its components,
    /// so a null test reads the component alone).
    bool Dead => destroyed;

    // As for GameObject: a destroyed component equals null; `is null` and `?.` do not see it.
    public static bool operator ==(Component a, Component b) =>
        ReferenceEquals(a, b) || (a is null ? b.Dead : b is null && a.Dead);
    public static bool operator !=(Component a, Component b) => !(a == b);
    public static implicit operator bool(Component c) => c is not null && !c.Dead;
    public override bool Equals(object obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
