namespace Game.Platform.Core;

/// Scenes by address. A load replaces the active scene; objects kept across loads live in a
/// scene of their own.
public static class SceneManager
{
    const float ProgressPerFrame = 0.3f;
    /// Rounds of destroying what an ending scene's OnDestroy calls made, before it is given up.
    const int MaxEndingPasses = 16;
    static Scene _persistent = new("DontDestroyOnLoad");
    static readonly Queue<SceneLoadOperation> Loads = new();
    public static Scene activeScene { get; private set; } = new("Untitled");
    public static event Action<Scene> sceneLoaded;

    /// The load that replaces the scene next, or null.
    internal static SceneLoadOperation PendingLoad => Loads.Count > 0 ? Loads.Peek() : null;

    public static IEnumerable<Scene> LoadedScenes { get { yield return activeScene; yield return _persistent; } }

    public static void DontDestroyOnLoad(GameObject go)
    {
        if (go == null || go.isTemplate || go.IsDestroyed) return;
        var root = go.transform.root.gameObject;
        if (root.scene == _persistent) return;
        root.scene?.RemoveRoot(root);
        root.SetSceneRecursive(_persistent, false);
        _persistent.AddRoot(root);
    }

    public static SceneLoadOperation LoadSceneAsync(string address)
    {
        var op = new SceneLoadOperation(address);
        Loads.Enqueue(op);
        return op;
    }

    /// Loads a scene at once (the host's first scene). Returns false when the address loads nothing.
    public static bool LoadScene(string address)
    {
        var template = Content.Load<GameObject>(address);
        if (template == null) return false;
        Replace(address, template);
        return true;
    }

    internal static void Pump()
    {
        if (Loads.Count == 0) return;
        var op = Loads.Peek();
        if (op.template == null && op.error == null)
        {
            op.template = Content.Load<GameObject>(op.address);
            if (op.template == null)
            {
                op.error = "Scene could not be loaded: " + op.address;
                Log.Error(op.error);
                Loads.Dequeue();
                op.Complete();
                return;
            }
        }
        if (op.progress < 0.9f)
        {
            op.progress = Math.Min(0.9f, op.progress + ProgressPerFrame);
            return;
        }
        Loads.Dequeue();
        Replace(op.address, op.template);
        op.progress = 1f;
        op.Complete();
    }

    static void Replace(string address, GameObject template)
    {
        var old = activeScene;
        // An OnDestroy that makes an object makes it in the ending scene: it goes with the scene
        // rather than live on, updated, outside every loaded one. One that makes objects endlessly
        // as they are destroyed is cut off.
        for (int pass = 0; old.roots.Count > 0; pass++)
        {
            if (pass == MaxEndingPasses)
            {
                Log.Error("Scene " + old.name + " kept making objects as it ended; " + old.roots.Count + " of them are left outside every scene");
                break;
            }
            foreach (var root in old.roots.ToArray()) Engine.DestroyImmediate(root);
        }
        FloatingText.Clear();
        ColliderGrid.Rebuild();
        Engine.RestartGameClock();
        activeScene = new Scene(address);
        var roots = new GameObject[template.transform._children.Count];
        for (int i = 0; i < roots.Length; i++) roots[i] = template.transform._children[i].gameObject;
        Engine.InstantiateRoots(roots, activeScene);
        Log.Info("Scene loaded: " + address);
        sceneLoaded?.Invoke(activeScene);
    }

    internal static void Reset()
    {
        Loads.Clear();
        activeScene = new Scene("Untitled");
        _persistent = new Scene("DontDestroyOnLoad");
        sceneLoaded = null;
    }
}
