namespace PictureShared;

/// A battle filled past its level's rules for measuring under load: sturdy towers on every free
/// node and creeps streaming along the routes.
static class CrowdedField
{
    /// Up to count towers of the buildable kinds in turn on every free node that blocks no path, each
    /// too sturdy to fall: towers that fall would leave a lighter field than the one measured.
    public static int BuildSturdyTowers(int count)
    {
        RscManager.GainRsc(new List<float> { 1_000_000, 1_000_000 }, _GainType.Generic);
        var buildable = TowerManager.GetBuildableList();
        if (buildable.Count == 0) return 0;
        int built = 0;
        foreach (var p in SceneQuery.FindObjectsOfType<BuildPlatform>())
        {
            var nodes = p.GetNodeGraph();
            if (nodes == null) continue;
            for (int i = 0; i < nodes.Length && built < count; i++)
            {
                var at = new SelectInfo(p, nodes[i].ID);
                if (!at.AvailableForBuild() || at.PathBlocked()) continue;
                var t = TowerManager.BuildTower(buildable[built % buildable.Count], false, p, nodes[i].ID, true, false, -1);
                if (t == null) continue;
                foreach (var st in t.statsList) st.hp = 1e9f;
                t.hp = t.GetFullHP();
                built++;
            }
        }
        return built;
    }

    /// Adds up to three creeps of the template a frame on random routes until the field holds upTo,
    /// each forty times as sturdy, so they stream along the routes rather than arrive at once.
    public static void TopUpCreeps(UnitCreep template, int upTo)
    {
        var sm = SpawnManager.instance;
        for (int n = 0; n < 3 && sm.activeUnitList.Count < upTo; n++)
        {
            var path = sm.pathList[GameRandom.Range(0, sm.pathList.Count)];
            var creep = ObjectPoolManager.Spawn(template.gameObject, path.GetSpawnPoint(), Quaternion.Identity)?.GetComponent<UnitCreep>();
            if (creep == null) return;
            creep.ResetHP(); creep.ResetSH(); creep.ResetSpeed();
            creep.SetHP(creep.statsList[0].hp * 40);
            creep.Init(0, path, -1, -1, true, false, null, null);
            sm.activeUnitList.Add(creep);
        }
    }
}
