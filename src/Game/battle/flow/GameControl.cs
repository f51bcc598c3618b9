/*
 * Holds one battle's life, regeneration and game state, and turns life changes into notifications
 * and, at zero life, into the end of the battle. Awake publishes the component through the static
 * instance, which the static life and state methods read, so they need a live battle scene.
 * LostLife calls EndGame once nothing is left; EndGame takes the result from the remaining life,
 * so a win is declared by calling it while life is above zero. RestartLevel, NextLevel and
 * MainMenu go out through Leave.
 */
namespace Game.Battle.Flow;

/// Keeper of the battle state and the player's life. It brings the battle's managers up when the
/// scene starts, ends the battle exactly once and leaves it for the hall or restarts it.
public sealed class GameControl : MonoBehaviour
{
    public _GameState gameState = _GameState.Init;
    public bool playerWon;
    public int levelID = -1;
    public bool capLife;
    public int life = 10;
    public int lifeCap = 10;
    public bool regenLife;
    public float lifeRegen;
    public float lifeRegenMul = 1;
    public float lifeRegenCached;
    public Spawn gameSpawn;

    static int highestLevelID;
    public static GameControl instance;

    static GameControl() => Engine.RegisterReset(() => { instance = null; highestLevelID = 0; });

    /// The level fought when the stored one is unknown.
    public const int FallbackLevel = 101;

    /// <summary>
    /// Sets instance before the managers initialise, so code they call can already reach this
    /// control. TowerManager comes before Path because building the paths reads the tower grid
    /// size.
    /// </summary>
    protected override void Awake()
    {
        instance = this;
        ObjectPoolManager.Init();
        TowerManager.Init();
        Path.Init();
        SpawnManager.Init();
        gameSpawn = LevelRecord();
        if (highestLevelID < levelID) highestLevelID = levelID;
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it still points here, so a control that has already
        // taken over stays registered.
        if (instance == this) instance = null;
    }

    /// The stored level's record; an id the tables do not know starts the first level instead.
    public static Spawn LevelRecord()
    {
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        int id = PlayerPrefs.GetInt("level", FallbackLevel);
        var spawn = config.GetSpawnDataById(id);
        // Looking the fallback up again would give the same answer, so its result is returned even
        // when null.
        if (spawn != null || id == FallbackLevel) return spawn;
        Log.Error("Unknown level " + id + "; starting level " + FallbackLevel);
        return config.GetSpawnDataById(FallbackLevel);
    }

    protected override void FixedUpdate()
    {
        if (!regenLife || lifeRegen == 0 || (capLife && life >= lifeCap)) return;
        lifeRegenCached += lifeRegen * lifeRegenMul * Time.fixedDeltaTime;
        // Life is whole, so fractions collect until they exceed one: 1.3 pays out 1 and keeps 0.3,
        // while exactly 1 waits for a later step.
        if (lifeRegenCached > 1)
        {
            int n = (int)MathF.Floor(lifeRegenCached);
            GainLife(n);
            lifeRegenCached -= n;
        }
    }

    public static bool HasGameStarted() => instance.gameState != _GameState.Init;
    public static bool IsGamePlaying() => instance.gameState == _GameState.Playing;
    public static bool IsGameOver() => instance.gameState == _GameState.Over;
    public static bool IsGamePaused() => instance.gameState == _GameState.Paused;
    public static bool HasPlayerWon() => instance.playerWon;
    public static int GetHighestLevelID() => highestLevelID;
    public static int GetLife() => instance.life;
    public static int GetLifeCap() => instance.lifeCap;
    public static bool CapLife() => instance.capLife;

    public static void GainLife(int value)
    {
        var g = instance;
        if (value == 0) return;
        // With a cap of 10 and 8 life, a gain of 5 is trimmed to 2; at the cap nothing is
        // notified.
        if (g.capLife)
        {
            if (g.life >= g.lifeCap) return;
            value = Math.Min(value, g.lifeCap - g.life);
        }
        g.life += value;
        Velk.OnLifeChanged(g.life);
    }

    public static void LostLife(int value)
    {
        var g = instance;
        if (value == 0) return;
        g.life = Math.Max(0, g.life - value);
        Velk.OnLifeChanged(g.life);
        if (g.life <= 0) EndGame();
        else AudioManager.OnLostLife();
    }

    public static void ModifyLifeCap(int value)
    {
        var g = instance;
        if (value == 0 || !g.capLife) return;
        // A raise also grants the added points, a cut only trims: 8 of 10 raised by 5 becomes 13
        // of 15, and cutting that by 6 gives 9 of 9.
        g.lifeCap += value;
        if (value > 0) g.life += value;
        g.life = Math.Min(g.life, g.lifeCap);
        Velk.OnLifeChanged(g.life);
    }

    public static void ModifyLifeRegen(float value) => instance.lifeRegen += value;
    public static void ModifyLifeRegenMultiplier(float value) => instance.lifeRegenMul += value;

    public static void StartGame() => instance.gameState = _GameState.Playing;

    public static void EndGame()
    {
        var g = instance;
        // LostLife can come here again at zero life; this test keeps the sounds and OnGameOver
        // from repeating.
        if (g.gameState == _GameState.Over) return;
        g.playerWon = g.life > 0;
        g.gameState = _GameState.Over;
        if (g.playerWon)
        {
            Log.Error("胜利");
            AudioManager.OnPlayerWon();
        }
        else
        {
            Log.Error("失败");
            AudioManager.OnPlayerLost();
        }
        Log.Info("Game Over " + (g.playerWon ? "True" : "False") + "    " + g.gameState);
        Velk.OnGameOver(g.playerWon);
    }

    public static void RestartLevel()
    {
        Log.Info("Restart level");
        Leave("GameBattle", false);
    }

    public static void NextLevel()
    {
        Log.Info("load next level");
        Leave("GameHall", true);
    }

    public static void MainMenu()
    {
        Log.Info("放弃");
        Leave("GameHall", true);
    }

    static void Leave(string scene, bool toHall)
    {
        FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName = scene;
        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        bus.DispatchEvent(UINotifEnum.OPEN_LOADING_PANEL, null);
        if (toHall) bus.DispatchEvent(UINotifEnum.OPEN_MAIN_PANEL, null);
        // The level tip may have frozen time at scale 0, which would otherwise carry over into the
        // next scene.
        Time.timeScale = 1;
    }

    public static void InvalidAction(string msg) => Velk.PopupMessage(msg);

    public static void NotBuild(string msg)
    {
        Velk.PopupMessage(msg);
        AudioManager.OnInvalidAction();
    }

    public static void NotEnoughMoney(string msg)
    {
        Velk.PopupMessage(msg);
        AudioManager.OnNotEnoughMoney();
    }
}
