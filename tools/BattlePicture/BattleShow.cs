namespace BattlePicture;

/// Drives the real game into a battle in progress for a picture.
static class BattleShow
{
    /// stress: sixty towers and a full field instead of the picture's few, frame times logged.
    public static bool Build(bool stress)
    {
        var director = PictureShared.GameDriver.Boot<Director>("BattleShow");
        if (director == null) return false;
        director.stress = stress;
        return true;
    }

    /// Platform, ground point, tower type: arrow, cannon and magic towers round the maze crossing
    /// and the fork, the hero at the start.
    static readonly (string platform, float x, float z, int type)[] Builds =
    {
        ("Maze", 10, 1, 1), ("Maze", 12, -1, 1), ("Maze", 12, 1, 1), ("Maze", 10, -2, 1), ("Maze", 13, 2, 1),
        ("Fork", -10, 2, 1), ("Fork", -10, -2, 1), ("GateN", -17.5f, 2.5f, 101), ("GateS", -14.5f, -2.5f, 1),
        ("North", 2, 8.5f, 1), ("South", 2, -8.5f, 1),
    };

    sealed class Director : MonoBehaviour
    {
        float _t;
        int _step;
        public bool stress;

        static IUIModuleSystem Bus => FGameMain.Instance.GetSystem<IUIModuleSystem>();

        protected override void Update()
        {
            _t += Time.unscaledDeltaTime;
            switch (_step)
            {
                case 0 when _t > 3:
                    // The battle would start level 101 in place of a level the tables do not know, timed under the other's name.
                    if (stress && FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(BattleStress.Level) == null)
                    {
                        BattleStress.Refused = "--level " + BattleStress.Level + " is no level of the game";
                        Application.Quit();
                        return;
                    }
                    // The same map and scenery every stress run (a level may draw its map), so runs compare.
                    if (stress) GameRandom.Seed(BattleStress.Level);
                    PictureShared.BattleLaunch.Level(stress ? BattleStress.Level : 101, zoom: -34);
                    _step = 1;
                    break;
                case 1 when PictureShared.BattleLaunch.Entered:
                    _t = 0;
                    _step = 2;
                    break;
                case 2 when _t > 2:
                    SceneQuery.FindObjectOfType<MissionTips>()?.closeButton.onClick.Invoke();
                    Bus.DispatchEvent(UINotifEnum.CLOSE_PLAYERGUIDE_PANEL, null);
                    RscManager.GainRsc(new List<float> { 900, 100 }, _GainType.Generic);
                    if (stress) BattleStress.BuildTowers();
                    var platforms = SceneQuery.FindObjectsOfType<BuildPlatform>();
                    foreach (var (name, x, z, type) in Builds)
                    {
                        var p = platforms.FirstOrDefault(b => b.name == name);
                        var template = TowerManager.GetBuildableList().Find(t => t.prefabID == type)
                                       ?? Tower_DB.GetPrefab(type);
                        if (p == null || template == null) continue;
                        var node = p.GetNearestNode(new Vector3(x, 0, z), 0);
                        if (new SelectInfo(p, node.ID).CanBuildTower(template.prefabID) || type > 100)
                            TowerManager.BuildTower(template, false, p, node.ID, true, false, -1);
                    }
                    SpawnManager.Spawn();
                    _t = 0;
                    _step = 3;
                    break;
                case 3 when stress:
                    if (Time.timeScale == 0) { UIPerkScreen.Hide(); Time.timeScale = BattleManager.instance.setTimeScale; }
                    BattleStress.Tick(_t);
                    break;
                case 3 when Time.timeScale == 0:
                    // The perk pick before the second wave is answered at once: the picture is of the field.
                    UIPerkScreen.Hide();
                    Time.timeScale = 1;
                    break;
            }
        }
    }
}
