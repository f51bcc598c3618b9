/*
 * Plays whole battles by sending pointer presses to a GameSession, records every sound started
 * meanwhile in an AudioRecord, and compares the recording with what the moment should bring. Start
 * must run first, because it creates the session and the recorder that the helpers use;
 * EnterBattle then loads a level and closes its tip. The recording only grows, so a check on one
 * moment notes its length beforehand and looks at the entries added after. Helpers assert that
 * their own press or wait succeeded, so a broken battle stops at its cause rather than at a
 * missing sound.
 */
using PlayerRobot;

namespace Game.Tests.BattleInterface;

/// What a player hears through a real battle played with the pointer: the hall's music and the
/// level's, the interface cues at the moments the player acts, the shots, hits and deaths of the
/// fight, the end, and the pause screen's volumes taking hold at once.
[Collection("Engine")]
public class BattleSoundTests : EngineTest
{
    /// <summary>
    /// Steps without AllCues compare only these cues, in exact order. Cues that come from the
    /// battle's own clock, such as cue_newwave, are left out, so their timing cannot upset a step
    /// about the player's action.
    /// </summary>
    static readonly string[] ActionCues =
    {
        "cue_buildstart", "cue_buildcomplete", "cue_upgradestart", "cue_upgradecomplete", "cue_towersold", "cue_perk",
        "cue_nomoney", "cue_invalid",
    };

    /// <summary>
    /// Null until Start runs; Dispose allows for that.
    /// </summary>
    GameSession _s;
    AudioRecord _heard;

    /// One step of the battle: what the player does, the interface cues it must bring (and no other
    /// cue of the player's actions; none given: a start and an end for each tower it built), and
    /// effect sounds it must bring among others.
    sealed record Step(string What, Action<BattleSoundTests> Act, string[] Cues, string[] Effects = null, bool AllCues = false);

    /// <summary>
    /// The order matters, since each step plays on from the state the last one left: the tower
    /// dropped second is the one upgraded, and the gold must be spent before the unaffordable
    /// press. Everything before the first wave must also finish before that wave comes, or its cue
    /// falls into an earlier step's share of the recording. An empty cue array demands silence from
    /// ActionCues, while null derives the cues from the towers built.
    /// </summary>
    static readonly Step[] Battle =
    {
        new("a second after the level tip: the avatar's perk is bought", t => t.Run(1.2), new[] { "cue_perk" }),
        new("a tower dragged from the build bar onto a node", t => t.DragTower(t.ArrowCard(), t.Nodes()[0]), new[] { "cue_buildstart" }),
        new("its construction ends", t => t.Run(2), new[] { "cue_buildcomplete" }),
        new("a tower let go where nothing can be built", t => t.DragTower(t.ArrowCard(), null), new[] { "cue_invalid" }),
        new("the upgrade button of the tower's panel", t => t.Upgrade(t.Towers()[0]), new[] { "cue_upgradestart" }),
        new("its upgrade ends", t => t.Run(3), new[] { "cue_upgradecomplete" }),
        new("towers dropped one after another until the gold runs out", t => t.BuildWhileAffordable(), null),
        new("a card pressed without the gold for it", t => t.PressUnaffordable(), new[] { "cue_nomoney" }),
        new("the sell button of a tower's panel", t => t.Sell(t.Towers()[^1]), new[] { "cue_towersold" }),
        new("the first wave comes", t => t.RunUntil(() => SpawnManager.GetCurrentWaveIndex() >= 0), new[] { "cue_newwave" }, AllCues: true),
        new("the towers meet the creeps", t => t.PlayOn(() => t.Heard("sfx_creep_death") && t.Heard("sfx_arrow_hit"), build: false), new string[0],
            new[] { "sfx_arrow_shot", "sfx_arrow_hit", "sfx_creep_death" }),
        new("a wave is cleared", t => { int n = t.Count("cue_wavecleared"); t.PlayOn(() => t.Count("cue_wavecleared") > n, build: false); },
            new[] { "cue_wavecleared" }, AllCues: true),
        new("the battle is won", t => t.PlayOn(GameControl.IsGameOver, build: true), new[] { "cue_win" }, AllCues: true),
    };

    [Fact]
    public void A_battle_played_by_pointer_sounds_each_moment_once_with_its_own_clip()
    {
        // Capturing starts before the session does, so the log checks at the end cover loading as
        // well.
        var log = CaptureLog();
        Start();
        Assert.Equal("mainBgm", Music.clip?.name);
        EnterBattle(101);
        Assert.Equal(("forest", true, true), (Music.clip?.name, Music.loop, Music.isPlaying));

        foreach (var step in Battle)
        {
            // Both marks are taken before the step acts, so only its own sounds and towers are
            // counted.
            int from = _heard.All.Count, towers = Towers().Count;
            step.Act(this);
            int built = Towers().Count - towers;
            // All starts come before all completions: two towers give start, start, complete,
            // complete. This holds only while the last drop comes before the first construction
            // ends; a drop takes about 24 frames of 0.02 seconds, roughly half a second.
            var expected = step.Cues ?? Enumerable.Repeat("cue_buildstart", built).Concat(Enumerable.Repeat("cue_buildcomplete", built)).ToArray();
            var heard = _heard.All.Skip(from).ToList();
            var cues = heard.Where(h => h.source.StartsWith("AudioSource_UI_")).Select(h => h.clip)
                .Where(c => step.AllCues || ActionCues.Contains(c)).ToList();
            // The interface pool's names begin with the effect pool's prefix, so they have to be
            // excluded explicitly.
            var effects = heard.Where(h => h.source.StartsWith("AudioSource") && !h.source.StartsWith("AudioSource_UI_")).Select(h => h.clip).ToList();
            // Strict steps need the same cues in the same order and number, so a cue sounded twice
            // fails. AllCues steps only need theirs to be present, because other cues may sound
            // during a long wait.
            if (!step.AllCues) Assert.True(expected.SequenceEqual(cues), $"{step.What}: heard cues {string.Join(", ", cues)}");
            else Assert.True(expected.All(cues.Contains), $"{step.What}: heard cues {string.Join(", ", cues)}");
            Assert.True((step.Effects ?? Array.Empty<string>()).All(effects.Contains), $"{step.What}: heard effects {string.Join(", ", effects.Distinct())}");
            // Cues come on the interface pool, effects on the effect pool: nothing of the battle on the app's three sources.
            Assert.DoesNotContain(heard, h => h.source is "BG" or "UI" or "Game" && h.clip != "mainBgm");
        }
        Assert.True(GameControl.HasPlayerWon());
        // The winning step checks only that the cue is present, so the exact count is made here
        // over the whole recording.
        Assert.Equal(1, _heard.All.Count(h => h.clip == "cue_win"));
        Assert.Equal(0, _heard.All.Count(h => h.clip == "cue_lose"));
        int waves = SpawnManager.GetTotalWaveCount();
        Assert.Equal(waves, _heard.All.Count(h => h.clip == "cue_newwave"));
        Assert.Equal(waves, _heard.All.Count(h => h.clip == "cue_wavecleared"));

        LeaveToHall();
        Assert.Equal(("mainBgm", true), (Music.clip?.name, Music.isPlaying));
        // Every clip the battle asked for was there.
        Assert.Contains(log, l => l.text.Contains("GameBattle"));
        Assert.DoesNotContain(log, l => l.level >= LogLevel.Warning && (l.text.Contains("Content not found") || l.text.Contains("Sound")));
    }

    [Fact]
    public void Creeps_that_get_through_cost_a_life_with_its_cue_until_the_last_which_sounds_the_loss()
    {
        Start();
        EnterBattle(101);
        int lives = GameControl.GetLife();
        Assert.True(lives > 0);
        // With no towers built, the creeps walk through until the lives are gone.
        PlayOn(GameControl.IsGameOver, build: false);
        Assert.False(GameControl.HasPlayerWon());
        var cues = _heard.All.Select(h => h.clip).Where(c => c is "cue_lifelost" or "cue_lose" or "cue_win").ToList();
        // A life lost with some left sounds its cue; the last one sounds the loss instead, once.
        Assert.Equal("cue_lose", cues[^1]);
        Assert.Equal(1, cues.Count(c => c == "cue_lose"));
        // The last life sounds cue_lose, so with 10 lives between 1 and 9 cues pass. The count may
        // be lower than the lives less one.
        Assert.InRange(cues.Count(c => c == "cue_lifelost"), 1, lives - 1);
        Assert.DoesNotContain("cue_win", cues);
        // Creeps that walk out are not killed: no death sound, no shot, no hit.
        Assert.DoesNotContain(_heard.All, h => h.clip.StartsWith("sfx_"));
    }

    [Fact]
    public void The_pause_screens_sliders_set_what_is_heard_at_once_and_the_next_battle_keeps_them()
    {
        Start();
        EnterBattle(101);
        OpenPause();
        MoveSlider(UIPauseScreen.instance.sliderVolumeUI, 0.25f);
        MoveSlider(UIPauseScreen.instance.sliderVolumeSFX, 0.5f);
        Tap(UIPauseScreen.instance.buttonResume.button);
        Run(0.5);
        // A click lands only near the wanted fraction, so the later checks use the stored values,
        // not 0.25 and 0.5.
        float ui = PlayerPrefs.GetFloat("Velk_Volume_UI", 1), sfx = PlayerPrefs.GetFloat("Velk_Volume_SFX", 1);
        Assert.InRange(ui, 0.2f, 0.3f);
        Assert.InRange(sfx, 0.45f, 0.55f);

        int from = _heard.All.Count;
        DragTower(ArrowCard(), Nodes()[0]);
        var cue = _heard.All.Skip(from).First(h => h.clip == "cue_buildstart");
        // The interface volume sits on the source and the effects volume on the listener, which
        // scales every source, so a cue gets the product: 0.25 times 0.5 gives 0.125. The last
        // argument compares to three decimals.
        Assert.Equal(ui * sfx, cue.volume, 3);
        RunUntil(() => _heard.All.Skip(from).Any(h => h.clip == "sfx_arrow_shot"));
        // Effect sources stay at volume 1, so a shot is heard at the listener's volume alone.
        Assert.Equal(sfx, _heard.All.Skip(from).First(h => h.clip == "sfx_arrow_shot").volume, 3);

        // The next battle's sources start from the stored volumes.
        LeaveByMenu();
        EnterBattle(101);
        Assert.Equal(sfx, AudioListener.volume, 3);
        Assert.All(AudioManager.instance.audioSourceList_UI, s => Assert.Equal(ui, s.volume, 3));
        Assert.All(AudioManager.instance.audioSourceList, s => Assert.Equal(1f, s.volume));
    }

    public override void Dispose()
    {
        // Runs after a failed test too, when Start may not have got far enough to set both fields.
        // The recorder goes before the session it listened to.
        _heard?.Dispose();
        _s?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Looked up afresh on each use, so no reference is held across the change between hall and
    /// battle.
    /// </summary>
    static AudioSource Music => GameObject.Find("SoundRoot").GetComponent<SoundRoot>().BG.GetComponent<AudioSource>();

    void Start()
    {
        _s = new GameSession(Path.Combine(DataDir, "player"), Seed);
        // Fixes 50 frames to a game second; the frame counts and limits below rest on this value.
        _s.Host.FrameSeconds = 0.02;
        // Created before the campaign is entered, so the sounds of entering the hall are recorded
        // too.
        _heard = new AudioRecord();
        Assert.True(Campaign.Enter(_s));
    }

    void EnterBattle(int level)
    {
        Assert.True(_s.LaunchBattle(level));
        // The tip has to be up before it can be tapped, and the frames after the tap let it close
        // before the next press.
        _s.Host.RunFrames(5);
        var tip = BattleManager.instance.missionTips.GetComponent<MissionTips>();
        Assert.True(_s.Tap(tip.closeButton));
        _s.Host.RunFrames(5);
    }

    void Run(double seconds) => _s.Host.RunSeconds(seconds);

    /// <summary>
    /// The default limit of 30000 frames is 600 seconds at 0.02 a frame; running out fails the test
    /// instead of hanging it.
    /// </summary>
    void RunUntil(Func<bool> done, int frames = 30000) => Assert.True(_s.Host.RunUntil(done, frames), "never came");

    /// <summary>
    /// Searches everything since Start, not just the current step; to wait for a fresh sound,
    /// compare Count with an earlier value.
    /// </summary>
    bool Heard(string clip) => _heard.All.Any(h => h.clip == clip);
    int Count(string clip) => _heard.All.Count(h => h.clip == clip);

    void Tap(Component widget) => Assert.True(_s.Tap(widget), widget.gameObject.name + " could not be pressed");

    static Vector2 OnScreen(Vector3 world)
    {
        var p = CameraControl.GetMainCam().WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Heroes are left out because they are not built from the bar and would upset the count of
    /// towers built.
    /// </summary>
    List<UnitTower> Towers() => TowerManager.GetActiveTowerList().Where(t => !t.isHero).ToList();

    UIButton ArrowCard()
    {
        var bar = UIManager.Instance.buildButtonList[0];
        // Cards and towers share an index within the bar, so the tower's place in the list picks
        // its card.
        return bar.buildButtons[bar.buidlRowTowerList.FindIndex(t => t.prefabID == 1)];
    }

    /// Free build nodes, nearest the creeps' way first.
    List<Vector3> Nodes()
    {
        // Empty waypoint slots are skipped, as reading their position would fail.
        var waypoints = Game.Battle.Flow.Path.individualPathList.SelectMany(p => p.waypointTList).Where(t => t != null).Select(t => t.position).ToList();
        var nodes = new List<Vector3>();
        foreach (var platform in SceneQuery.FindObjectsOfType<BuildPlatform>())
            foreach (var node in platform.GetNodeGraph() ?? Array.Empty<NodeTD>())
            {
                // Asks about the node through its screen point, as a click would. The answer must
                // name the same node, or a press there would build somewhere else.
                var info = TowerManager.GetSelectInfo(new Vector3(OnScreen(node.pos), 0), -1, 1);
                if (info.HasValidPoint() && info.AvailableForBuild() && info.nodeID == node.ID && !info.PathBlocked()) nodes.Add(node.pos);
            }
        // Each node is ranked by its nearest waypoint: one 2 and 5 units from two waypoints ranks
        // as 4. Squared distances sort the same as plain ones.
        return nodes.OrderBy(n => waypoints.Min(w => Vector3.DistanceSquared(w, n))).ToList();
    }

    /// A window point over the field where no platform lies and no widget covers it.
    static Vector2 NowhereToBuild()
    {
        // Tries a grid in steps of a twentieth of the window, keeping away from the edges.
        for (float y = 0.3f; y < 0.8f; y += 0.05f)
            for (float x = 0.2f; x < 0.8f; x += 0.05f)
            {
                var p = new Vector2(Screen.width * x, Screen.height * y);
                var hits = new List<RaycastResult>();
                EventSystem.current.RaycastAll(new PointerEventData { position = p }, hits);
                // Both tests are needed: a widget would take the press itself, and a valid build
                // point would place the tower.
                if (hits.Count == 0 && !TowerManager.GetSelectInfo(new Vector3(p, 0), -1, 1).HasValidPoint()) return p;
            }
        throw new InvalidOperationException("the whole field is build platforms");
    }

    /// Presses a build card and drops its tower with a second press on a node (or on no platform).
    void DragTower(UIButton card, Vector3? node)
    {
        Tap(card.button);
        Assert.True(TowerManager.InDragNDropPhase());
        var at = node is { } n ? OnScreen(n) : NowhereToBuild();
        // The pointer rests at the target for some frames before the press, so the dragged tower
        // is there when it is dropped.
        _s.Host.MovePointer(at);
        _s.Host.RunFrames(12);
        _s.Host.Click(at);
        _s.Host.RunFrames(12);
    }

    void OpenPanel(UnitTower tower)
    {
        // Selects the tower by pressing its place on screen, so nothing may cover it; the
        // assertion catches a press that missed.
        _s.Host.Click(OnScreen(tower.GetPos()));
        _s.Host.RunFrames(3);
        Assert.True(UITowerSelect.IsShowing());
    }

    void Upgrade(UnitTower tower)
    {
        OpenPanel(tower);
        Tap(UITowerSelect.instance.upgradeButtons[0].button);
    }

    void Sell(UnitTower tower)
    {
        OpenPanel(tower);
        Tap(UITowerSelect.instance.buttonSell.button);
    }

    /// Drops arrow towers while their price can be paid, then lets the last ones finish.
    void BuildWhileAffordable()
    {
        var arrow = UIManager.Instance.buildButtonList[0].buidlRowTowerList.First(t => t.prefabID == 1);
        int built = 0;
        while (RscManager.HasSufficientRsc(arrow.GetCost(-1)))
        {
            // Nodes are searched again for each drop, since the last tower has taken its node.
            DragTower(ArrowCard(), Nodes()[0]);
            // The tenth drop fails the test, which keeps the loop finite if building never uses up
            // the gold.
            Assert.True(++built < 10, "the gold never ran out");
        }
        // Without this, a step that built nothing would expect no cues and pass.
        Assert.True(built > 0);
        // Gives the last towers time to finish, so their completion cues fall within this step.
        Run(2);
    }

    /// Presses the arrow card once its price is out of reach: nothing is dragged.
    void PressUnaffordable()
    {
        var card = ArrowCard().button;
        var arrow = UIManager.Instance.buildButtonList[0].buidlRowTowerList.First(t => t.prefabID == 1);
        Assert.False(RscManager.HasSufficientRsc(arrow.GetCost(-1)), "gold left: " + RscManager.GetResourceList()[0]);
        // A raw click is used because Tap asserts that the widget could be pressed, while here the
        // press is meant to be refused.
        _s.Host.Click(GameSession.Centre(card));
        _s.Host.RunFrames(3);
        Assert.False(TowerManager.InDragNDropPhase());
    }

    /// Plays on until the condition holds, closing each perk pick (its cue is not the player's to
    /// hear here) and, when asked, building arrow towers with the gold the waves bring.
    void PlayOn(Func<bool> until, bool build)
    {
        // The limit counts loop turns; frames run while closing a perk pick or dropping a tower
        // come on top.
        for (int frame = 0; frame < 200000 && !until(); frame++)
        {
            _s.Host.Step();
            if (UIPerkScreen.IsOpen())
            {
                // The waits on either side let the screen settle before it is pressed and close
                // before it is checked again.
                Run(0.3);
                Tap(UIPerkScreen.instance.buttonClose.button);
                Run(0.3);
            }
            else if (build && frame % 100 == 0 && Time.timeScale > 0)
            {
                var arrow = UIManager.Instance.buildButtonList[0].buidlRowTowerList.First(t => t.prefabID == 1);
                // Gold is checked first, so the costly node search runs only when a tower can be
                // paid for. With no free node the turn is skipped, and play goes on.
                if (RscManager.HasSufficientRsc(arrow.GetCost(-1)) && Nodes() is { Count: > 0 } free) DragTower(ArrowCard(), free[0]);
            }
        }
        Assert.True(until(), $"life {GameControl.GetLife()} wave {SpawnManager.GetCurrentWaveIndex() + 1} of {SpawnManager.GetTotalWaveCount()}");
    }

    void OpenPause()
    {
        Tap(SceneQuery.FindObjectOfType<UIHUDButton>().buttonPause.button);
        Run(0.5);
        Assert.True(UIPauseScreen.IsActive());
    }

    void MoveSlider(Slider slider, float at)
    {
        // Two levels above the fill lies the rectangle taken as the track. The press goes a
        // fraction along its width: a track at x 100, 200 wide, pressed at 0.25 gives x 150.
        var track = slider.fillRect.transform.parent.parent.gameObject.GetComponent<RectTransform>().GetScreenRect();
        _s.Host.Click(new Vector2(track.x + track.width * at, track.y + track.height / 2));
        _s.Host.RunFrames(2);
    }

    void LeaveByMenu()
    {
        OpenPause();
        Tap(UIPauseScreen.instance.buttonMainMenu.button);
        Assert.True(_s.Host.RunUntil(() => GameSession.InHall, 1500));
    }

    void LeaveToHall()
    {
        // Allows 600 frames, 12 seconds, for the end screen to open after the battle is decided.
        Assert.True(_s.Host.RunUntil(UIGameOverScreen.IsOpen, 600));
        Run(1.5);
        var screen = UIGameOverScreen.instance;
        // A reward is not shown every time; when it is, it must be dismissed before the continue
        // button is pressed.
        if (GameSession.Shown(screen.rewardItem)) Tap(screen.rewardItem.okBtn);
        Run(0.5);
        Tap(screen.buttonContinue.rootObj.GetComponent<RectTransform>());
        Assert.True(_s.Host.RunUntil(() => GameSession.InHall, 1500));
    }
}
