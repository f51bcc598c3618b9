namespace Game.Framework;

/// Pools of template instances for the battle's short-lived objects. Instances are parked switched
/// off under the manager and handed out again; a lifetime or a delayed give-back switches the
/// instance off when it ends and parks it one second later, in game time.
public sealed class ObjectPoolManager : MonoBehaviour
{
    const float ParkDelay = 1f;

    static ObjectPoolManager instance;

    public bool showUninitiatedPoolWarning;

    readonly List<Pool> poolList = new();
    // Each template's pool and each instance's: a busy battle spawns and gives back dozens of
    // objects a step, and asking every pool in turn reached every pool's tables each time.
    readonly Dictionary<GameObject, int> _poolOfTemplate = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<GameObject, Pool> _poolOfInstance = new(ReferenceEqualityComparer.Instance);
    readonly List<PendingGiveBack> _pending = new();
    bool _short;

    /// A timed give-back of one hand-out of an instance.
    struct PendingGiveBack
    {
        public GameObject obj;
        /// The pool that owns obj, found once: a busy battle has thousands of these waiting.
        public Pool pool;
        public int handOut;
        public float offAt;
        public bool off;
    }

    static ObjectPoolManager() => Engine.RegisterReset(() => instance = null);

    protected override void Awake()
    {
        if (instance.Alive() && instance != this)
        {
            Log.Error("Error, there are multiple instance of ObjectPoolManager in the scene");
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Makes sure a manager exists: the registered one, else one in the loaded scenes, else a new one.
    public static void Init()
    {
        if (instance.Alive()) return;
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.GetRootGameObjects())
            {
                var found = root.GetComponentInChildren<ObjectPoolManager>();
                if (found != null) { instance = found; return; }
            }
        new GameObject("ObjectPoolManager").AddComponent<ObjectPoolManager>();
    }

    static ObjectPoolManager Manager
    {
        get
        {
            Init();
            return instance;
        }
    }

    public static GameObject Spawn(GameObject obj, Vector3 pos, Quaternion rot, float activeDuration = -1) =>
        Manager._Spawn(obj, pos, rot, activeDuration);

    public static GameObject Spawn(GameObject obj, float activeDuration = -1) =>
        Spawn(obj, Vector3.Zero, Quaternion.Identity, activeDuration);

    public static Transform Spawn(Transform objT, Vector3 pos, Quaternion rot, float activeDuration = -1) =>
        Spawn(objT?.gameObject, pos, rot, activeDuration)?.transform;

    public static Transform Spawn(Transform objT, float activeDuration = -1) =>
        Spawn(objT?.gameObject, Vector3.Zero, Quaternion.Identity, activeDuration)?.transform;

    public static void Unspawn(GameObject obj) => Manager._Unspawn(obj);
    public static void Unspawn(Transform objT) => Unspawn(objT?.gameObject);
    public static void Unspawn(GameObject obj, float delay) => Manager.UnspawnRoutine(obj, delay);
    public static void Unspawn(Transform objT, float delay) => Unspawn(objT?.gameObject, delay);

    public static int New(GameObject obj, int count) => Manager._New(obj, count);
    public static int New(Transform objT, int count) => New(objT?.gameObject, count);

    /// Tops a template's pool up so that count more can be handed out without making one; what it
    /// lacks is made together, side by side in memory (a sub-wave's creeps before the first walks on).
    public static void MakeReady(GameObject obj, int count)
    {
        if (obj == null || count <= 0) return;
        var pool = GetPool(obj);
        New(obj, (pool?.activeList.Count ?? 0) + count);
    }

    /// Raises the instances kept made for a template by count (see Pool.reserved); nothing without a
    /// live manager. They are made at the manager's next update, together, so the units that asked
    /// lie close in memory instead of between their reserves.
    public static void Reserve(GameObject obj, int count)
    {
        if (obj == null || count <= 0 || !instance.Alive()) return;
        int id = instance._New(obj, 0);
        if (id < 0) return;
        instance.poolList[id].Reserve(count);
        instance._short = true;
    }

    /// Lowers what Reserve raised, as the units that asked leave the field.
    public static void Release(GameObject obj, int count)
    {
        if (obj == null || count <= 0 || !instance.Alive()) return;
        int id = instance.GetPoolID(obj);
        if (id >= 0) instance.poolList[id].Release(count);
    }

    public static void ClearAll()
    {
        if (!instance.Alive()) return;
        foreach (var pool in instance.poolList) pool.Clear();
        instance.poolList.Clear();
        instance._poolOfTemplate.Clear();
        instance._poolOfInstance.Clear();
        instance._pending.Clear();
    }

    public static Transform GetOPMTransform() => Manager.transform;

    /// The pool of a template, or null; for inspection.
    public static Pool GetPool(GameObject obj)
    {
        if (!instance.Alive()) return null;
        int id = instance.GetPoolID(obj);
        return id < 0 ? null : instance.poolList[id];
    }

    public int GetPoolID(GameObject obj) => obj != null && _poolOfTemplate.TryGetValue(obj, out int id) ? id : -1;

    GameObject _Spawn(GameObject obj, Vector3 pos, Quaternion rot, float activeDuration)
    {
        if (obj == null)
        {
            Log.Warning("NullReferenceException: obj unspecified");
            return null;
        }
        int id = GetPoolID(obj);
        if (id == -1)
        {
            if (showUninitiatedPoolWarning)
                Log.Warning("ObjectPoolManager: trying to spawn uninitiated object (" + obj + "), creating new pool");
            id = _New(obj, 2);
        }
        var pool = poolList[id];
        var spawned = pool.Spawn(pos, rot);
        if (activeDuration > 0) UnspawnRoutine(spawned, pool, activeDuration);
        return spawned;
    }

    void _Unspawn(GameObject obj)
    {
        if (obj == null) return;
        if (OwnerOf(obj) is { } pool && pool.Unspawn(obj)) return;
        Engine.Destroy(obj);
    }

    int _New(GameObject obj, int count)
    {
        if (obj == null)
        {
            Log.Warning("NullReferenceException: obj unspecified");
            return -1;
        }
        int id = GetPoolID(obj);
        if (id >= 0)
        {
            poolList[id].MatchObjectCount(count);
            return id;
        }
        var pool = new Pool(obj, transform, _poolOfInstance);
        poolList.Add(pool);
        _poolOfTemplate[obj] = poolList.Count - 1;
        pool.MatchObjectCount(count);
        return poolList.Count - 1;
    }

    /// Switches the instance off after activeDuration (at once for 0 or less) and gives it back one
    /// second later; both steps are dropped when the instance has since been given back or handed
    /// out again.
    void UnspawnRoutine(GameObject spawnedObj, float activeDuration) => UnspawnRoutine(spawnedObj, OwnerOf(spawnedObj), activeDuration);

    void UnspawnRoutine(GameObject spawnedObj, Pool owner, float activeDuration)
    {
        if (spawnedObj == null) return;
        var pending = new PendingGiveBack { obj = spawnedObj, pool = owner, handOut = owner?.HandOutsOf(spawnedObj) ?? 0, offAt = Time.time + activeDuration };
        if (activeDuration <= 0)
        {
            SwitchOff(ref pending);
            pending.offAt = Time.time;
        }
        _pending.Add(pending);
    }

    Pool OwnerOf(GameObject obj) => obj != null && _poolOfInstance.TryGetValue(obj, out var pool) ? pool : null;

    static int HandOutsOf(in PendingGiveBack p) => p.pool?.HandOutsOf(p.obj) ?? 0;

    void SwitchOff(ref PendingGiveBack p)
    {
        p.off = true;
        if (p.obj.Alive() && HandOutsOf(p) == p.handOut) p.obj.SetActive(false);
    }

    protected override void Update()
    {
        if (_short)
        {
            _short = false;
            int reserved = 0;
            foreach (var pool in poolList)
            {
                if (pool.Short) pool.TopUp();
                reserved += pool.reserved;
            }
            // Room for a timed give-back of every reserved instance at once.
            if (_pending.Capacity < reserved) _pending.Capacity = reserved;
        }
        if (_pending.Count == 0) return;
        float now = Time.time;
        int keep = 0;
        // Give-backs started from here are appended and looked at from the next frame.
        int count = _pending.Count;
        for (int i = 0; i < count && i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (!p.off && now >= p.offAt) SwitchOff(ref p);
            if (p.off && now >= p.offAt + ParkDelay)
            {
                if (p.obj.Alive() && HandOutsOf(p) == p.handOut)
                {
                    if (p.pool == null || !p.pool.Unspawn(p.obj)) _Unspawn(p.obj);
                }
                continue;
            }
            _pending[keep++] = p;
        }
        if (keep < count && _pending.Count >= count) _pending.RemoveRange(keep, count - keep);
    }
}
