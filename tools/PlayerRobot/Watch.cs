namespace PlayerRobot;

/// The checks every harness makes while the game runs: softlocks, positions, money and the
/// player files. Faults are collected as lines, each once.
public sealed class Watch
{
    public const double SoftlockSeconds = 5;
    public readonly List<string> Faults = new();
    double _frozenFor;

    void Fault(string line) { if (!Faults.Contains(line)) Faults.Add(line); }

    /// What holds a battle at time scale 0, or null when nothing does.
    public static string FreezeHolder()
    {
        if (GameSession.Loading) return "loading";
        if (UIPauseScreen.IsActive()) return "pause";
        if (UIPerkScreen.IsOpen()) return "perk pick";
        if (UIGameOverScreen.IsOpen()) return "result";
        if (UITowerSelect.IsShowing()) return "tower panel";
        if (UIHUD.BondDetailsOpen()) return "bonds";
        if (UIControl.InTargetSelectionMode()) return "ability aim";
        if (TowerManager.instance.Alive() && TowerManager.InDragNDropPhase()) return "drag build";
        var bm = BattleManager.instance;
        if (bm.Alive() && bm.gridTrans != null && bm.gridTrans.gameObject.activeInHierarchy) return "build grid";
        if (bm.Alive() && bm.missionTips != null && bm.missionTips.activeInHierarchy) return "level tip";
        if (UIAbilityButton.instance != null && UIAbilityButton.instance.buttonClearSelect.rootObj is { } clear && clear.activeInHierarchy) return "ability select";
        return null;
    }

    /// Called after every frame: a battle frozen with nothing open for five seconds is a softlock.
    public void AfterFrame(double seconds)
    {
        if (GameSession.InBattle && Time.timeScale == 0 && FreezeHolder() == null) _frozenFor += seconds;
        else _frozenFor = 0;
        if (_frozenFor > SoftlockSeconds) { Fault("softlock: battle at time scale 0 with no screen open in level " + PlayerPrefs.GetInt("level", 0)); _frozenFor = 0; }
    }

    /// The slower checks: every object's position and every amount the player or battle owns.
    public void Scan()
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.GetRootGameObjects()) ScanPositions(root.transform);
        var player = GameSession.Player;
        var b = player?.GetPlayerBaseData();
        if (b != null && (b.money < 0 || b.skillPoint < 0 || b.feicui < 0))
            Fault($"negative money: gold {b.money}, skill points {b.skillPoint}, jade {b.feicui}");
        foreach (var key in new[] { "playertili", "huanjingruchangjuan", "wujinruchangjuan", "saodangjuannum" })
            if (PlayerPrefs.GetInt(key, 0) < 0) Fault("negative " + key + ": " + PlayerPrefs.GetInt(key, 0));
        if (GameSession.InBattle && RscManager.instance.Alive())
            foreach (var r in RscManager.GetResourceList()) if (r < 0) Fault("negative battle resource " + r);
    }

    void ScanPositions(Transform t)
    {
        var p = t.position;
        if (float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z) || float.IsInfinity(p.X) || float.IsInfinity(p.Y) || float.IsInfinity(p.Z))
            Fault("position not a number: " + PathOf(t));
        for (int i = 0; i < t.childCount; i++) ScanPositions(t.GetChild(i));
    }

    static string PathOf(Transform t) => t.parent == null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;

    public void Exceptions(GameSession s)
    {
        foreach (var e in s.Exceptions) Fault("exception: " + e.Split('\n')[0]);
    }

    /// The files as a fresh process would read them: the journal loads whole and the save parses.
    /// The journal is read from a copy, so the check never writes into the live folder.
    public void Files(string dataDir)
    {
        JournalCopy.Read(dataDir, Path.GetTempPath(), store =>
        {
            if (store.LoadedWithDamage) Fault("preference store damaged: " + store.Problem);
            var b = store.GetString(PlayerStateFormat.BaseKey, "");
            if (b.Length > 0 && b.Split('|').Length != 9) Fault("player base record torn: " + b);
        });
        var save = Path.Combine(dataDir, SaveSystem.FileName);
        if (File.Exists(save) && !SaveFileFormat.TryRead(File.ReadAllBytes(save), out _, out var error)) Fault("save file invalid: " + error);
        if (Directory.GetFiles(dataDir, "*.damaged-*").Length > 0) Fault("a damaged file was put aside");
    }
}
