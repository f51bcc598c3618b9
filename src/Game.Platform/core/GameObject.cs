namespace Game.Platform.Core;

/// A named object in a scene (or a template outside any scene) with a transform and components.
public sealed class GameObject
{
    public string name;
    public int layer;
    public string tag = "Untagged";
    public Transform transform { get; }
    internal readonly List<Component> components;
    bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal Scene scene;
    /// The scene whose root list holds this object, if any.
    internal Scene rootOf;
    /// Where it stands in that list.
    internal int rootSlot = -1;
    internal bool isTemplate;
    public bool IsDestroyed { get; internal set; }
    internal bool destroyQueued;
    static int _lastInstanceId;
    readonly int _instanceId = Interlocked.Increment(ref _lastInstanceId);

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;
    public Scene Scene => scene;
    public bool IsTemplate => isTemplate;

    /// A new object at the root of the active scene.
    public GameObject(string name = "GameObject") : this(name, false) { }

    GameObject(string name, bool template, int componentCount = 4)
    {
        this.name = name;
        isTemplate = template;
        components = new List<Component>(componentCount);
        transform = new Transform { gameObject = this };
        components.Add(transform);
        if (!template)
        {
            scene = SceneManager.activeScene;
            scene.AddRoot(this);
            SetActiveInHierarchy(true);
        }
    }

    /// An object outside every scene: no lifecycle runs on it; it is copied by Instantiate.
    public static GameObject CreateTemplate(string name) => new GameObject(name, true);

    /// A template with room for its components, as a copy of another object has them.
    internal static GameObject CreateTemplate(string name, int componentCount) => new GameObject(name, true, componentCount);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException("Object " + name + " is destroyed.");
        c.gameObject = this;
        c.activeInHierarchy = _activeInHierarchy;
        components.Add(c);
        if (!isTemplate) Engine.OnComponentAdded(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public Component GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        return list.ToArray();
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var ch = transform._children;
        for (int i = 0; i < ch.Count; i++)
        {
            var go = ch[i].gameObject;
            if (!includeInactive && !go._activeSelf) continue;
            var r = go.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        var ch = transform._children;
        for (int i = 0; i < ch.Count; i++) ch[i].gameObject.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t._parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshHierarchyActive();
    }

    internal void RefreshHierarchyActive()
    {
        if (isTemplate || IsDestroyed) return;
        var parent = transform._parent;
        bool now = _activeSelf && (parent is null || parent.gameObject._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        SetActiveInHierarchy(now);
        Engine.OnHierarchyActiveChanged(this, now);
        transform.VisitChildren(static child => child.RefreshHierarchyActive());
    }

    /// The object's state and its components' copies of it change together.
    internal void SetActiveInHierarchy(bool value)
    {
        _activeInHierarchy = value;
        for (int i = 0; i < components.Count; i++) components[i].activeInHierarchy = value;
    }

    internal void SetSceneRecursive(Scene s, bool template)
    {
        if (isTemplate != template)
            throw new InvalidOperationException("Templates and scene objects cannot be mixed in one hierarchy.");
        // A hierarchy shares one scene, so one already in s has every descendant there: a pooled
        // object parked and handed out within a scene need not reach its children.
        if (scene == s) return;
        scene = s;
        var ch = transform._children;
        for (int i = 0; i < ch.Count; i++) ch[i].gameObject.SetSceneRecursive(s, template);
    }

    /// The first active object with this name in any loaded scene.
    public static GameObject Find(string name) => SceneQuery.Find(name);
    public static GameObject FindWithTag(string tag) => SceneQuery.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => SceneQuery.FindGameObjectsWithTag(tag);

    /// A number no other object of the run has; never 0.
    public int GetInstanceID() => _instanceId;

    public override string ToString() => name;

    // A destroyed object compares equal to null, so "target == null" covers "gone". The C# null
    // patterns (`is null`, `?.`, `??`) test the bare reference and do not see it: use == and !=.
    public static bool operator ==(GameObject a, GameObject b) =>
        ReferenceEquals(a, b) || (a is null ? b.IsDestroyed : b is null && a.IsDestroyed);
    public static bool operator !=(GameObject a, GameObject b) => !(a == b);
    public static implicit operator bool(GameObject go) => go is not null && !go.IsDestroyed;
    public override bool Equals(object obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => _instanceId;
}
