namespace Game.Tests.BattleUnits;

using Path = Game.Battle.Flow.Path;

/// A battlefield without a level: the battle's managers as bare records (no set-up runs), the real
/// unit databases, a straight route, and helpers to place towers and creeps from their templates.
[Collection("Engine")]
public abstract class CombatRig : EngineTest
{
    protected GameControl Control;
    protected TowerManager Roster;
    protected RscManager Rsc;
    protected SpawnManager Spawner;
    /// Every text popped over a unit so far.
    protected IEnumerable<string> Texts => FloatingText.History.Select(p => p.text);
    protected readonly List<(LogLevel level, string text)> Logged;

    protected CombatRig()
    {
        Logged = CaptureLog();
        SetUpField(11);
    }

    /// A fresh engine and an empty field, everything random drawn from the seed.
    protected void Restart(int seed)
    {
        Engine.Reset();
        SetUpField(seed);
    }

    void SetUpField(int seed)
    {
        Content.Root = CommittedContent.Root;
        GameRandom.Seed(seed);
        Host.FrameSeconds = 0.02;
        new GameObject("Pool").AddComponent<ObjectPoolManager>();
        // Two resource kinds, gold and spirit stone, whether or not the resource database is there.
        var kinds = Rsc_DB.LoadDB().rscList;
        while (kinds.Count < 2) kinds.Add(new RscItem { name = kinds.Count == 0 ? "铜币" : "灵石" });
        var managers = GameObject.CreateTemplate("Managers");
        Control = managers.AddComponent<GameControl>();
        Control.gameState = _GameState.Playing;
        Control.life = 20;
        GameControl.instance = Control;
        Roster = managers.AddComponent<TowerManager>();
        TowerManager.instance = Roster;
        Rsc = managers.AddComponent<RscManager>();
        Rsc.rscList = new List<int> { 1000, 200 };
        RscManager.instance = Rsc;
        Spawner = managers.AddComponent<SpawnManager>();
        SpawnManager.instance = Spawner;
    }

    /// A live tower of a database template at a point, registered as the roster does, built at once.
    protected UnitTower Tower(int prefabID, float x, float z, bool finished = true)
    {
        var template = Tower_DB.GetPrefab(prefabID);
        Assert.NotNull(template);
        var t = Engine.Instantiate(template.gameObject).GetComponent<UnitTower>();
        t.transform.position = new Vector3(x, 0, z);
        TowerManager.PreBuildTower(t);
        Host.Step();
        Host.Step();
        if (finished) FinishConstruction(t);
        return t;
    }

    readonly List<Effect> _buffs = new();

    /// A support buff adding 5 to the damage floor, in the effect table for this test only.
    protected void DamageBuff(int id, bool stackable = false)
    {
        var e = new Effect { prefabID = id, hitChance = 1, stackable = stackable };
        e.SetAsModifier(true);
        e.stats.damageMin = e.stats.damageMax = 5;
        Effect_DB.GetList().Add(e);
        _buffs.Add(e);
    }

    /// An arrow tower turned support tower, giving the buff at every level to towers within 2.
    protected UnitTower SupportTower(float x, float z, int buffId)
    {
        var s = Tower(1, x, z);
        s.isSupport = true;
        foreach (var lv in s.statsList) { lv.effectOnHitIDList_Support.Add(buffId); lv.attackRange_Support = 2; }
        Roster.supportTowerList.Add(s);
        return s;
    }

    public override void Dispose()
    {
        foreach (var e in _buffs) Effect_DB.GetList().Remove(e);
        base.Dispose();
    }

    protected void FinishConstruction(UnitTower t)
    {
        t.constructRemained = 0.001f;
        Host.Step();
    }

    /// A creep of a database template walking a straight route from (x0, z) to (x1, z).
    protected UnitCreep Creep(int prefabID, Path route)
    {
        var template = Creep_DB.GetList(false).Find(c => c.prefabID == prefabID);
        Assert.NotNull(template);
        var obj = ObjectPoolManager.Spawn(template.gameObject, Vector3.Zero, Quaternion.Identity);
        var c = obj.GetComponent<UnitCreep>();
        c.Init(0, route, -1, -1, true, false, null, null);
        return c;
    }

    /// A creep standing still at a point: on a route that leads away, with no speed.
    protected UnitCreep CreepAt(int prefabID, float x, float z)
    {
        var c = Creep(prefabID, Route(new Vector3(x, 0, z), new Vector3(x, 0, z + 50)));
        c.statsList[0].speed = 0;
        return c;
    }

    protected static Path Route(params Vector3[] points)
    {
        var go = new GameObject("Route");
        var path = go.AddComponent<Path>();
        foreach (var p in points)
        {
            var marker = new GameObject("Marker");
            marker.transform.position = p;
            marker.transform.SetParent(go.transform);
            path.waypointTList.Add(marker.transform);
        }
        Path.Init();
        return path;
    }

    protected void Seconds(float s) => Host.RunSeconds(s);

    protected bool Until(Func<bool> condition, float seconds) => Host.RunUntil(condition, (int)(seconds / 0.02f) + 1);
}
