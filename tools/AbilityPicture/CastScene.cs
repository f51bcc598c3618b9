/*
 * Lays out a lane, four towers and fourteen creeps, then leaves the action to a Caster component
 * that counts frames. The managers exist before the Caster is added, since its steps reach them
 * through static members. It learns the perks on frame 10, casts on frames 50 and 60, and selects
 * the seal on frame 62; after that LateUpdate holds the target marker in place.
 */
namespace AbilityPicture;

/// A small battlefield built in code, with the perk and ability managers of a battle: the abilities
/// come in through their perks and are cast through the ability manager as the ability bar does.
static class CastScene
{
    /// <summary>
    /// Reused in turn: with eight kinds, the ninth creep (i = 8) is 1001 again.
    /// </summary>
    static readonly int[] CreepKinds = { 1001, 1003, 1004, 1005, 1007, 1008, 1011, 1014 };

    public static bool Build()
    {
        // Seeded before anything spawns, so random draws start from the same state on each run.
        GameRandom.Seed(5);
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = new Vector3(6, 10, -5.5f);
        cam.transform.LookAt(new Vector3(6, 0, 2.4f));
        cam.backgroundColor = new Color(0.12f, 0.16f, 0.2f);
        new GameObject("Sun").AddComponent<Light>().transform.rotation = MathX.Euler(50, -30, 0);
        Shape("Ground", new Color(0.3f, 0.44f, 0.27f), new Vector3(6, 0, 3), new Vector3(30, 16, 1));
        // Raised 0.01 above the ground quad; at equal height the two would flicker through each
        // other.
        Shape("Lane", new Color(0.55f, 0.45f, 0.32f), new Vector3(6, 0.01f, 2.7f), new Vector3(30, 1.6f, 1));
        // The quads are only drawn; this box on the terrain layer gives physics queries a ground
        // to hit.
        var ground = new GameObject("Terrain") { layer = Velk.GetLayerTerrain() };
        ground.AddComponent<BoxCollider>().size = new Vector3(40, 0.1f, 30);

        PictureShared.BareBattle.Make(life: 9999, gold: 500, spirit: 100);
        new GameObject("PerkManager").AddComponent<PerkManager>();
        new GameObject("AbilityManager").AddComponent<AbilityManager>();

        foreach (var (id, x) in new[] { (1, 1f), (2, 4f), (101, 7f), (3, 10f) })
        {
            var t = Engine.Instantiate(Tower_DB.GetPrefab(id).gameObject).GetComponent<UnitTower>();
            t.transform.position = new Vector3(x, 0, 4.8f);
            // Huge hit points and a fixed damage of 1 keep both sides standing until the casts.
            foreach (var s in t.statsList) { s.hp = 1e6f; s.damageMin = s.damageMax = 1; }
            TowerManager.PreBuildTower(t);
            t.constructRemained = 0.1f;
        }

        var path = PictureShared.LoopLane.Make(-6f, 20f, 2.7f);
        for (int i = 0; i < 14; i++)
        {
            var template = Creep_DB.GetList(false).Find(c => c.prefabID == CreepKinds[i % CreepKinds.Length]);
            var c = ObjectPoolManager.Spawn(template.gameObject, Vector3.Zero, Quaternion.Identity).GetComponent<UnitCreep>();
            c.statsList[0].hp = 1e6f;
            c.statsList[0].speed = 0.6f;
            c.isSpawner = false;
            c.Init(0, path, -1, -1, true, false, null, null);
            // Added after Init to spread the creeps out: the first stays put, the last moves 13 *
            // 1.1 = 14.3 along x.
            c.GetT().position += new Vector3(i * 1.1f, 0, 0);
            SpawnManager.AddActiveUnit(c);
        }
        new GameObject("Caster").AddComponent<Caster>();
        return true;
    }

    static void Shape(string name, Color color, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.transform.rotation = MathX.Euler(90, 0, 0);
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveType.Quad;
        r.color = color;
    }

    /// Learns the abilities through their perks, casts two and then aims the third.
    sealed class Caster : MonoBehaviour
    {
        int _frame;
        Ability _seal;

        protected override void Update()
        {
            _frame++;
            if (_frame == 10)
            {
                _seal = PerkLearning.ThunderFrostAndSeal();
            }
            // Both casts come before the seal is selected, so neither runs during target
            // selection.
            if (_frame == 50) AbilityManager.ActivateAbility(0, Vector3.Zero);
            if (_frame == 60) AbilityManager.ActivateAbility(1, new Vector3(9, 0, 2.7f));
            if (_frame == 62) AbilityManager.SelectAbility(_seal.instanceID);
        }

        // The marker follows the pointer; here it stands where a player would aim.
        protected override void LateUpdate()
        {
            // Runs after Update, so it overrides any position given to the marker there; 0.02 is
            // just above the lane's 0.01.
            if (AbilityManager.InTargetSelectionMode()) AbilityManager.instance.activeTgtSelectIndicator.position = new Vector3(2.5f, 0.02f, 2.7f);
        }
    }
}
