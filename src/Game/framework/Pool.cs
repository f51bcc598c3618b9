namespace Game.Framework;

/// The instances of one template: parked ones (switched off under the manager) and handed-out ones.
public sealed class Pool
{
    public readonly GameObject template;
    /// Parked instances; the oldest is handed out first.
    public readonly Queue<GameObject> inactiveList = new();
    public readonly HashSet<GameObject> activeList = new();
    /// The largest total a pre-fill may reach; hand-outs are not limited.
    public int cap = 1000;
    /// Instances the units on the field may hold at once; kept made, past cap, so a busy moment
    /// hands out parked ones instead of making new ones. The pool never shrinks when it falls.
    public int reserved;
    /// Whether reserved has risen past the total since the manager last topped the pool up.
    public bool Short => reserved > GetTotalObjectCount();

    readonly HashSet<GameObject> _parked = new();
    readonly Dictionary<GameObject, int> _handOuts = new();
    readonly Transform _parkParent;
    // The manager's table of which pool made each instance.
    readonly Dictionary<GameObject, Pool> _owners;

    public Pool(GameObject template, Transform parkParent, Dictionary<GameObject, Pool> owners)
    {
        this.template = template;
        _parkParent = parkParent;
        _owners = owners;
    }

    public int GetTotalObjectCount() => inactiveList.Count + activeList.Count;

    /// Counts the hand-outs of an instance, so a timer set for one hand-out can tell a later one.
    public int HandOutsOf(GameObject obj) => _handOuts.TryGetValue(obj, out var n) ? n : -1;

    public GameObject Spawn(Vector3 pos, Quaternion rot)
    {
        GameObject obj = null;
        while (inactiveList.Count > 0 && obj == null)
        {
            var parked = inactiveList.Dequeue();
            _parked.Remove(parked);
            if (parked.Alive()) obj = parked;
            else { _handOuts.Remove(parked); _owners.Remove(parked); }
        }
        if (obj != null)
        {
            obj.transform.SetParent(null);
            obj.transform.SetPositionAndRotation(pos, rot);
            obj.SetActive(true);
        }
        else
        {
            obj = Engine.Instantiate(template, pos, rot);
            Made(obj);
        }
        _handOuts[obj]++;
        activeList.Add(obj);
        return obj;
    }

    /// Parks a handed-out instance. True when the pool owns obj, also when it was parked already.
    public bool Unspawn(GameObject obj)
    {
        if (activeList.Remove(obj))
        {
            Park(obj);
            _handOuts[obj]++;
            return true;
        }
        return _parked.Contains(obj);
    }

    public void MatchObjectCount(int count)
    {
        if (count > cap) return;
        Fill(count);
    }

    public void Reserve(int count) => reserved += count;

    /// Makes what the reservation lacks, with room to hand all of it out at once.
    public void TopUp()
    {
        Fill(reserved);
        activeList.EnsureCapacity(reserved);
    }

    public void Release(int count) => reserved = Math.Max(0, reserved - count);

    void Fill(int count)
    {
        foreach (var obj in Engine.InstantiateMany(template, count - GetTotalObjectCount()))
        {
            Made(obj);
            Park(obj);
        }
    }

    void Made(GameObject obj)
    {
        _handOuts[obj] = 0;
        _owners[obj] = this;
    }

    void Park(GameObject obj)
    {
        obj.SetActive(false);
        obj.transform.SetParent(_parkParent);
        inactiveList.Enqueue(obj);
        _parked.Add(obj);
    }

    public void Clear()
    {
        foreach (var obj in inactiveList) if (obj.Alive()) Engine.Destroy(obj);
        foreach (var obj in activeList) if (obj.Alive()) Engine.Destroy(obj);
    }
}
