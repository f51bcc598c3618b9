/*
 * Stages an endless-looking fight without loading a level: Build seeds the random numbers, makes
 * the bare managers, then lines up towers and heroes on either side of a lane and fills it with
 * creeps. Place prepares one tower or hero, Shape one flat piece of ground. The managers must
 * exist before any unit is placed, and health is raised to a million on both sides so that units
 * last for the picture.
 */
namespace UnitPicture;

/// A small battlefield built in code: the battle's managers as bare records (no level is set up),
/// towers and heroes from the tower database beside a lane that creeps of the creep database walk.
static class FightScene
{
    /// <summary>
    /// Ids for Tower_DB, laid out left to right in this order; Place treats 3, 5, 111 and 126
    /// specially, so changing an id here can drop its special setup.
    /// </summary>
    static readonly int[] TowerRow = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 12, 10 };
    static readonly int[] HeroRow = { 101, 106, 111, 116, 121, 126, 105, 115 };
    static readonly int[] CreepKinds = { 1001, 1003, 1004, 1005, 1007, 1008, 1011, 1014, 2001, 1017, 1010, 2004 };

    public static bool Build()
    {
        GameRandom.Seed(3);
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = new Vector3(8, 9.5f, -4.5f);
        cam.transform.LookAt(new Vector3(8, 0, 2.9f));
        cam.backgroundColor = new Color(0.12f, 0.16f, 0.2f);
        new GameObject("Sun").AddComponent<Light>().transform.rotation = MathX.Euler(50, -30, 0);
        Shape("Ground", PrimitiveType.Quad, new Color(0.3f, 0.44f, 0.27f), new Vector3(9, 0, 3), new Vector3(30, 16, 1));
        Shape("Lane", PrimitiveType.Quad, new Color(0.55f, 0.45f, 0.32f), new Vector3(9, 0.01f, 2.7f), new Vector3(30, 1.6f, 1));

        PictureShared.BareBattle.Make(life: 9999, gold: 0, spirit: 0);
        // Registers the unit that hero 126 summons; the key must match the summonId given in
        // Place, and the managers must already be made.
        TowerManager.instance.summonUnitDict[401] = Tower_DB.GetPrefab(401);

        for (int i = 0; i < TowerRow.Length; i++) Place(TowerRow[i], 0.6f + i * 1.6f, 4.6f, hero: false);
        for (int i = 0; i < HeroRow.Length; i++) Place(HeroRow[i], 1.0f + i * 2.1f, 0.9f, hero: true);

        var path = PictureShared.LoopLane.Make(-4f, 22f, 2.7f);
        // Two rounds of the twelve kinds give 24 creeps, the same kind returning 12 places later.
        for (int i = 0; i < CreepKinds.Length * 2; i++)
        {
            // Each id must be in the creep list: Find gives null for a missing one and the spawn
            // below would throw.
            var template = Creep_DB.GetList(false).Find(c => c.prefabID == CreepKinds[i % CreepKinds.Length]);
            var c = ObjectPoolManager.Spawn(template.gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<UnitCreep>();
            c.statsList[0].hp = 1e6f;
            c.isSpawner = false;
            c.Init(0, path, -1, -1, true, false, null, null);
            // Added to the position Init leaves, so the creeps start strung out instead of
            // stacked; the last is shifted 23 × 1.05 = 24.15, within the lane's 26 from -4 to 22.
            c.GetT().position += new Vector3(i * 1.05f, 0, 0);
        }
        return true;
    }

    static void Place(int id, float x, float z, bool hero)
    {
        var t = Engine.Instantiate(Tower_DB.GetPrefab(id).gameObject).GetComponent<UnitTower>();
        t.transform.position = new Vector3(x, 0, z);
        for (int l = 0; l < t.statsList.Count; l++)
        {
            var s = t.statsList[l];
            s.hp = 1e6f;
            // A range of 3.2 reaches past the lane's middle, which is 2.7 − 0.9 = 1.8 from the
            // heroes' row.
            if (hero) { s.damageMin = 30; s.damageMax = 40; s.attackRange = 3.2f; s.cooldown = 1; s.buildDuration = 0.2f; }
        }
        if (id == 126) { var s = t.statsList[0]; s.isMonSummon = true; s.summonId = 401; s.summonNum = 3; s.summonFactor = 50; }
        if (id == 111) t.targetGroup = UnitTower._TargetGroup.Ground;
        TowerManager.PreBuildTower(t);
        if (id == 3 || id == 5) t.level = 2;
        // Set after PreBuildTower, so towers and heroes alike have 0.3 left whatever their build
        // duration.
        t.constructRemained = 0.3f;
    }

    static void Shape(string name, PrimitiveType shape, Color color, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.transform.rotation = MathX.Euler(90, 0, 0);
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = shape;
        r.color = color;
    }
}
