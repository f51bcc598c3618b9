namespace UnitPicture;

/// Plays into level 101 as a player would and builds its towers, for a picture of a real battle:
/// enters through the login, launches the level from the hall, starts it and builds every tower
/// it allows and the formation's heroes on its platforms.
sealed class BattleAutopilot : MonoBehaviour
{
    int _step;
    float _wait;

    public static bool Boot() => PictureShared.GameDriver.Boot<BattleAutopilot>("Autopilot") != null;

    static T Module<T>() where T : class, IUIModule =>
        ((UIModuleController)FGameMain.Instance?.GetController<IUIModuleController>())?.Modules.OfType<T>().FirstOrDefault();

    protected override void Update()
    {
        _wait -= Time.unscaledDeltaTime;
        if (_wait > 0) return;
        switch (_step)
        {
            case 0:
                var login = Module<LoginViewModule>();
                if (login == null || !login.IsActive) return;
                login.View.view.EnterBtn.onClick.Invoke();
                Next(0.5f);
                break;
            case 1:
                if (SceneManager.activeScene.name != "GameHall" || Module<LoadingModule>()?.IsActive != false) return;
                FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.CLOSE_PLAYERGUIDE_PANEL, null);
                PlayerPrefs.SetInt("level", 101);
                PlayerPrefs.SetInt("formationSelect", 0);
                MainView.EnterBattle();
                Next(0.5f);
                break;
            case 2:
                if (SceneManager.activeScene.name != "GameBattle" || GameControl.instance == null || Module<LoadingModule>()?.IsActive != false) return;
                foreach (var root in SceneManager.activeScene.GetRootGameObjects())
                    root.GetComponentInChildren<MissionTips>()?.closeButton?.onClick.Invoke();
                Next(0.5f);
                break;
            case 3:
                Time.timeScale = 1;
                RscManager.instance.rscList[0] = 4000;
                RscManager.instance.rscList[1] = 1000;
                BuildAll();
                Next(0);
                break;
            default:
                // A perk offer: take the first one and play on.
                if (UIPerkScreen.IsOpen())
                {
                    UIPerkScreen.instance.selectedIdx = 0;
                    UIPerkScreen.instance.OnPurchaseButton();
                    UIPerkScreen.Hide();
                    _wait = 0.3f;
                }
                if (Time.timeScale == 0) Time.timeScale = 1;
                break;
        }
    }

    void Next(float wait) { _step++; _wait = wait; }

    /// One tower of each buildable kind after another on the platforms' nodes, every other node.
    static void BuildAll()
    {
        var kinds = TowerManager.GetBuildableList();
        int k = 0;
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
            foreach (var platform in root.GetComponentsInChildren<BuildPlatform>())
            {
                var nodes = platform.GetNodeGraph();
                if (nodes == null) continue;
                for (int i = 0; i < nodes.Length && k < 14; i += 3)
                {
                    if (nodes[i].GetTower() != null || !nodes[i].walkable) continue;
                    var built = TowerManager.BuildTower(kinds[k % kinds.Count], false, platform, nodes[i].ID, true, false, -1);
                    if (built != null) k++;
                }
            }
    }
}
