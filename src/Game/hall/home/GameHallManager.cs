namespace Game.Hall.Home;

/// The campaign map of the hall scene: one button over each unlocked level's anchor for the
/// chosen difficulty, the frontier marked, and the camera over the frontier.
public sealed class GameHallManager : SingletonOne<GameHallManager>
{
    public const float CameraHeight = 0.14f;

    public List<Transform> levelObjList = new();
    public GameObject levelBtn;
    public Sprite lastLevelIcon;
    public Transform Btnlist;

    protected override void Start()
    {
        FGameMain.Instance.GetSystem<ISoundSystem>().Play("mainBgm", SoundLayer.BG);
        showLevel();
        if (Main.Instance != null && Main.Instance.isResetEffectData) BattleDatabaseRebuilder.RebuildFromTables();
    }

    /// The first level id of a difficulty.
    public static int FirstLevel(int difficulty) => difficulty switch { 1 => 161, 2 => 221, _ => 101 };

    public void showLevel()
    {
        int m = FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData().maxLevel;
        int first = FirstLevel(PlayerPrefs.GetInt("pvenandu", 0));
        UIToolsHelper.OnDestroy(Btnlist);
        if (levelBtn == null || Btnlist == null)
        {
            Log.Error("The campaign map has no level button or button parent");
            return;
        }
        Transform newest = null;
        bool framed = false;
        for (int i = 0; i < levelObjList.Count; i++)
        {
            int id = first + i;
            if (id > m) break;
            var anchor = levelObjList[i];
            newest = anchor;
            var button = Engine.Instantiate(levelBtn, Btnlist);
            var pin = button.GetComponent<WorldPin>() ?? button.AddComponent<WorldPin>();
            pin.target = anchor;
            var label = button.GetComponentInChildren<Text>(true);
            if (label != null) label.text = PlayerStateFormat.Int(i + 1);
            UIToolsHelper.SetListener(button.GetComponent<Button>(), () => GoToLevelByIndex(id));
            if (id == m)
            {
                var image = button.transform.childCount > 0 ? button.transform.GetChild(0).gameObject.GetComponent<Image>() : null;
                if (image != null) image.sprite = lastLevelIcon;
                if (label != null) label.color = Color.black;
                FrameLevel(anchor);
                framed = true;
            }
            button.SetActive(true);
        }
        // A player past this difficulty has no frontier on it: the map opens on its last level,
        // as it does on a frontier, and not over its first, where the later levels run under the
        // hall's side buttons.
        if (!framed && newest != null) FrameLevel(newest);
    }

    void FrameLevel(Transform anchor)
    {
        var p = anchor.position;
        MoveCamera(CheckInSavePlace(new Vector3(p.X, CameraHeight, p.Z)));
    }

    public void GoToLevelByIndex(int level)
    {
        PlayerPrefs.SetInt("level", level);
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.OPEN_MAIN_SELECT_LEVEL, null);
    }

    /// A position clamped into the hall camera's pan box; unchanged without a camera rig.
    public Vector3 CheckInSavePlace(Vector3 camPos)
    {
        var rig = CameraControl.instance;
        if (!rig.Alive()) return camPos;
        Vector2 x = rig.GetLimitX(), z = rig.GetLimitZ();
        return new Vector3(Math.Clamp(camPos.X, x.X, x.Y), camPos.Y, Math.Clamp(camPos.Z, z.X, z.Y));
    }

    static void MoveCamera(Vector3 position)
    {
        var rig = CameraControl.instance;
        if (rig.Alive()) rig.transform.position = position;
        else Log.Error("The hall has no camera rig to move over the newest level");
    }
}
