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
    /// The hall camera rig (the pivot whose first child is the camera) and its pan box.
    public Transform cameraRig;
    public Vector2 limitX = new(-10, 10), limitZ = new(-10, 10);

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
        for (int i = 0; i < levelObjList.Count; i++)
        {
            int id = first + i;
            if (id > m) break;
            var anchor = levelObjList[i];
            var button = Engine.Instantiate(levelBtn, Btnlist);
            var pin = button.GetComponent<LevelButtonPin>() ?? button.AddComponent<LevelButtonPin>();
            pin.target = anchor;
            var label = button.GetComponentInChildren<Text>();
            if (label != null) label.text = PlayerStateFormat.Int(i + 1);
            UIToolsHelper.SetListener(button.GetComponent<Button>(), () => GoToLevelByIndex(id));
            if (id == m)
            {
                var image = button.transform.childCount > 0 ? button.transform.GetChild(0).gameObject.GetComponent<Image>() : null;
                if (image != null) image.sprite = lastLevelIcon;
                if (label != null) label.color = Color.black;
                var p = anchor.position;
                MoveCamera(CheckInSavePlace(new Vector3(p.X, CameraHeight, p.Z)));
            }
            button.SetActive(true);
        }
    }

    public void GoToLevelByIndex(int level)
    {
        PlayerPrefs.SetInt("level", level);
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.OPEN_MAIN_SELECT_LEVEL, null);
    }

    public Vector3 CheckInSavePlace(Vector3 camPos) =>
        new(Math.Clamp(camPos.X, limitX.X, limitX.Y), camPos.Y, Math.Clamp(camPos.Z, limitZ.X, limitZ.Y));

    void MoveCamera(Vector3 position)
    {
        if (cameraRig != null) cameraRig.position = position;
    }
}
