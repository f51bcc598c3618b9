namespace PictureShared;

/// The battle's managers for a scene built without the battle scene: the object pool, two resource
/// kinds, and a game in play with its tower roster, resources and spawner.
static class BareBattle
{
    public static void Make(int life, int gold, int spirit)
    {
        new GameObject("Pool").AddComponent<ObjectPoolManager>();
        var kinds = Rsc_DB.LoadDB().rscList;
        while (kinds.Count < 2) kinds.Add(new RscItem());
        var managers = GameObject.CreateTemplate("Managers");
        GameControl.instance = managers.AddComponent<GameControl>();
        GameControl.instance.gameState = _GameState.Playing;
        GameControl.instance.life = life;
        TowerManager.instance = managers.AddComponent<TowerManager>();
        RscManager.instance = managers.AddComponent<RscManager>();
        RscManager.instance.rscList = new List<int> { gold, spirit };
        SpawnManager.instance = managers.AddComponent<SpawnManager>();
    }
}
