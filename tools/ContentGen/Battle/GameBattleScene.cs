using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Battle;

/// The battle scene. Its managers share one parent so that all of them exist before the first
/// wakes, and wake in working order: the battle manager (environment and hex map), the battle
/// state (which formats the platforms and links the routes), the tower roster, the resources, the
/// spawner, then the rest.
sealed class GameBattleScene : TemplateSource
{
    public override string Address => "GameBattle";
    public override string Folder => "scenes";

    public override Node Build()
    {
        var grid = new Node("Grid").Inactive();
        var towers = new Node("Towers");
        var tip = LevelTip();
        var battleManager = new Node("BattleManager").Add(grid, towers, tip);
        var battle = new Node("Battle").Add(
            battleManager,
            new Node("GameControl").With("AStar", ("flyingBypass", true), ("diagonalNeighbour", false), ("pSmoothing", "None")).With("GameControl"),
            new Node("TowerManager").With("TowerManager", ("gridSize", 1f), ("autoAdjustTextureToGrid", true)),
            new Node("RscManager").With("RscManager"),
            new Node("SpawnManager").With("SpawnManager", ("spawnCDType", "Spawned"), ("skippable", true), ("autoStart", true), ("generator", Generator())),
            new Node("PerkManager").With("PerkManager"),
            new Node("AbilityManager").With("AbilityManager"),
            CameraRig(),
            new Node("AudioManager").With("AudioManager", BattleSounds.Cues.Select(c => (c.field, (object)c.clip)).ToArray()),
            new Node("Sun").Turned(50, -35, 0).With("Light").With("LightControl",
                ("day", new Color(1f, 0.96f, 0.88f)), ("dayPower", 1f), ("night", new Color(0.5f, 0.58f, 0.9f)), ("nightPower", 0.6f)),
            Selection());
        // The battle interface comes last: it listens to what the managers above have set up.
        var ui = new Screens.Battle.BattleUI().Build();
        var hud = ui.Child("BattleCanvas/HUD");
        var timeDown = TimeDown();
        hud.Add(timeDown);
        battle.Add(ui);
        battleManager.With("BattleManager", ("gridTrans", grid), ("towerTrans", towers), ("missionTips", tip),
            ("buildCancelBtn", ui.Child("BattleCanvas/BuildCancel")), ("battleCanvas", ui.Child("BattleCanvas")), ("hudObj", hud), ("hudItemWaveObj", hud.Child("TopBar/Wave")),
            ("hudTimeDown", timeDown), ("uiOverlayHP", ui.Child("BattleCanvas/OverlayHP")));
        return new Node("GameBattle").Add(battle);
    }

    static Node CameraRig() =>
        new Node("CameraRig").At(0, 0, -1.5f).Turned(58, 0, 0)
            .With("CameraControl", ("scrollCursorOnEdge", false), ("minPosX", -14f), ("maxPosX", 14f), ("minPosZ", -10f), ("maxPosZ", 8f),
                ("minZoomDistance", 14f), ("maxZoomDistance", 44f))
            .Add(new Node("Main Camera").Tag("MainCamera").At(0, 0, -38)
                .With("Camera", ("fieldOfView", 50f), ("referenceAspect", 16f / 9f), ("backgroundColor", new Color(0.55f, 0.72f, 0.86f))));

    static Node Selection()
    {
        // The ring sets its start width from the range; its end width is the width of a ring of
        // the common range (3.2), so rings taper little instead of thinning to a thread.
        var ring = new Node("RangeIndicator").With("LineRenderer", ("color", new Color(0.45f, 0.85f, 1f, 0.55f)), ("useWorldSpace", true),
                ("endWidth", 0.8f))
            .With("RangeIndicator");
        var marker = new Node("NodeIndicator").With("PrimitiveRenderer", ("shape", "Plane"), ("color", new Color(1f, 0.9f, 0.3f, 0.6f)));
        return new Node("SelectControl").With("SelectControl", ("rIndicator", ring), ("nIndicator", marker)).Add(ring, marker);
    }

    /// The level tip over the field: the level's kind, its tip and the button that starts the battle.
    static Node LevelTip()
    {
        var name = Widget("NameText", Anchor.Top, 560, 64, 0, -70).Label("常规战", 44, "#FFE9A8");
        var tip = Widget("TipText", Anchor.Center, 660, 120, 0, 10).Label("", 30, "#FFFFFF");
        var close = Widget("CloseButton", Anchor.Bottom, 240, 72, 0, 60).Image("Common/btn_gold", true).Button()
            .Add(Caption("开始战斗", 32, "#FFF8E0"));
        var panel = Widget("Panel", Anchor.Center, 720, 380).Image("Common/panel_large", true).Add(name, tip, close);
        // Above the battle's own canvases but below the screen root's UI layer (15): a return from
        // the background while the tip waits opens the offline award, and the reward panel of its
        // claim, on the UI layer, must show over the tip rather than behind it.
        return Filling("LevelTip").With("Canvas", ("sortingOrder", 10), ("referenceResolution", new Vector2(1366, 768)))
            .With("MissionTips", ("NameText", name), ("tipText", tip), ("closeButton", close))
            .Add(Veil("Shade", "#00000066"), panel);
    }

    /// The economy level's countdown under the top bar: seconds left and the two targets, each
    /// with the mark shown once it is met. Hidden on the other levels.
    static Node TimeDown()
    {
        Node Target(string name, string icon, float x, out Node text, out Node mark)
        {
            text = Widget("Value", Anchor.Left, 110, 36, 96, 0).Label("0", 26, "#FFFFFF", TextAnchor.MiddleLeft);
            mark = Widget("Done", Anchor.Right, 30, 30, -16, 0).Image("Common/check", raycast: false).Inactive();
            return Widget(name, Anchor.Left, 190, 40, x, 0).Add(
                Widget("Icon", Anchor.Left, 34, 34, 22, 0).Image("Common/" + icon, raycast: false), text, mark);
        }
        // The seconds left stand behind an hourglass, so the bare number reads as a countdown.
        var clock = Widget("Clock", Anchor.Left, 34, 34, 50, 0).Image("Common/icon_clock", raycast: false);
        var time = Widget("Time", Anchor.Left, 100, 40, 125, 0).Label("0", 30, "#FFE9A8", TextAnchor.MiddleLeft);
        var gold = Target("Gold", BattleContent.CoinIcon, 240, out var goldText, out var goldMark);
        var stone = Target("Stone", BattleContent.StoneIcon, 440, out var stoneText, out var stoneMark);
        // Below the stage title and its number, which it would otherwise cover.
        return Widget("TimeDown", Anchor.Top, 640, 48, 0, -160).Image("Common/tips_plate", true, false).Inactive()
            .With("MoxTimeDown", ("timeText", time), ("moneyText", goldText), ("stoneText", stoneText),
                ("moneyObj", goldMark), ("linshiObj", stoneMark))
            .Add(clock, time, gold, stone);
    }

    /// Endless waves past the level's own hundred. The level's own waves are used wherever they
    /// exist, so these start at its end: its last kinds, and the stat factors its wave formula
    /// reaches at wave 100 (HP 1 + 1.8 × 100, attack 1 + 0.05 × 100), growing from there.
    static (string, object)[] Generator()
    {
        static (string, object)[] A(float start, float inc, float dev = 0, float min = -1, float max = -1) =>
            new (string, object)[] { ("startValue", start), ("incrementRate", inc), ("deviation", dev), ("limitMin", min), ("limitMax", max) };
        var items = new List<object>();
        int[] kinds = { 1017, 1018, 1019, 1020 };
        foreach (int kind in kinds)
            items.Add(new (string, object)[]
            {
                ("unitPrefabID", kind), ("attOdds", A(1, 0)), ("attInterval", A(0.8f, 0)),
                ("attAtk", A(1, 0.05f)), ("attHP", A(1, 1.8f, 0.1f)), ("attSH", A(0, 0)), ("attSpeed", A(1, 0, 0, -1, 1.5f)),
                ("enableRscOverride", false),
            });
        return new (string, object)[]
        {
            ("attSubWaveCount", A(1, 0.1f, 0, 1, 4)), ("attTotalUnitCount", A(8, 0.5f, 0.1f, 1, 60)),
            ("attLifeGainOnCleared", A(0, 0)), ("attRscGainOnCleared", new List<object> { A(40, 2), A(5, 0.5f) }),
            ("attPerkRscGainOnCleared", A(0, 0)), ("attAbilityRscGainOnCleared", A(1, 0)),
            ("waveIntervalMin", 12f), ("waveIntervalMax", 18f), ("genItemList", items),
        };
    }
}
