using System.Runtime.CompilerServices;
using System.Text;

namespace Game.Tests.BattleFlow;

/// A battle's objects live exactly as long as the battle: once it has ended and the next scene runs,
/// nothing of it (units, shots, scene objects, managers) is still reachable, and the next battle
/// starts as the first one did.
public class BattleLifetimeTests : BattleTest
{
    public enum Ending { Settled, QuitFromPause, Restarted }

    const int Hero = 101;

    static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();

    [Theory]
    [InlineData(Ending.Settled)]
    [InlineData(Ending.QuitFromPause)]
    [InlineData(Ending.Restarted)]
    public void Once_a_battle_has_ended_none_of_its_objects_is_still_reachable(Ending ending)
    {
        Login();
        Player.AddHeroLocal(Hero);
        Player.GetPlayerFormationData()[0] = Hero + "+0+0+0+0+0";
        Launch(101);
        string firstStart = StartState();
        CloseTip();
        var held = PlayAndHold();

        End(ending);
        Assert.True(H.RunUntil(() => SceneManager.activeScene.name == (ending == Ending.Restarted ? "GameBattle" : "GameHall")
            && GameControl.instance == null == (ending != Ending.Restarted), 900));
        H.RunFrames(30);
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.Equal(Array.Empty<string>(), held.Where(h => h.weak.IsAlive).Select(h => h.what).ToArray());

        if (ending == Ending.Restarted) Assert.Equal(firstStart, StartState());
        else AssertHallStatics();
    }

    /// Plays until a creep walks and a shot flies, with a tower and a hero on the field and the
    /// tower selected, and holds them and the battle's managers only weakly.
    [MethodImpl(MethodImplOptions.NoInlining)]
    List<(string what, WeakReference weak)> PlayAndHold()
    {
        var tower = DragTower(1, "Maze", 10, 1);
        var hero = DragTower(Hero, "GateN", -17.5f, 2.5f);
        Assert.NotNull(tower);
        Assert.NotNull(hero);
        ShootObject shot = null;
        UnitCreep creep = null;
        for (int i = 0; i < 6000 && (shot == null || creep == null); i++)
        {
            H.Step();
            if (UIPerkScreen.IsOpen()) BuyFirstPerk();
            creep ??= SpawnManager.GetActiveUnitList().OfType<UnitCreep>().FirstOrDefault();
            shot ??= FindObjects<ShootObject>().FirstOrDefault(s => s.gameObject.activeInHierarchy);
        }
        Assert.NotNull(shot);
        Assert.NotNull(creep);
        // Leftovers a second battle must not inherit: a selection and a bought perk (the restart is
        // then pressed from the pause screen, stopped).
        H.Click(ScreenOf(tower.GetPos()));
        H.RunFrames(3);
        Assert.Same(tower, SelectControl.GetSelectedUnit());
        Assert.True(PerkManager.instance._PurchasePerk(0, false));
        Assert.NotEmpty(PerkManager.uPIDList);

        var managers = new object[]
        {
            GameControl.instance, TowerManager.instance, SpawnManager.instance, RscManager.instance, AbilityManager.instance,
            PerkManager.instance, SelectControl.instance, CameraControl.instance, AStar.instance, AudioManager.instance,
            BattleManager.instance, UIManager.Instance, UnityObject<UIHUD>(), UITowerSelect.instance, UIPerkScreen.instance,
            UIPauseScreen.instance, UIGameOverScreen.instance, UIControl.instance, MoxFetterManager.Instance,
        };
        Assert.DoesNotContain(null, managers);
        var held = new List<(string, WeakReference)>
        {
            ("tower", new(tower)), ("tower object", new(tower.gameObject)), ("hero", new(hero)), ("creep", new(creep)),
            ("creep object", new(creep.gameObject)), ("shot", new(shot)), ("scene", new(SceneManager.activeScene)),
            ("build platform", new(FindObjects<BuildPlatform>()[0])), ("route", new(Paths.First())),
        };
        foreach (var root in SceneManager.activeScene.GetRootGameObjects()) held.Add(("root " + root.name, new(root)));
        foreach (var m in managers) held.Add((m.GetType().Name, new(m)));
        return held;
    }

    /// Buys the perk pick's first card, or closes the pick when it cannot be paid.
    void BuyFirstPerk()
    {
        H.RunSeconds(0.3);
        var pick = UIPerkScreen.instance;
        Tap(pick.itemList[0].button);
        Tap(pick.buttonPurchase.button);
        H.RunSeconds(0.3);
        if (UIPerkScreen.IsOpen()) { Tap(pick.buttonClose.button); H.RunSeconds(0.3); }
    }

    void End(Ending ending)
    {
        switch (ending)
        {
            case Ending.Settled:
                PlayWithTowers(900);
                Assert.True(GameControl.HasPlayerWon());
                H.RunSeconds(1);
                Assert.True(UIGameOverScreen.IsOpen());
                Tap(UIGameOverScreen.instance.buttonContinue.button);
                break;
            case Ending.QuitFromPause:
                Tap(UnityObject<UIHUDButton>().buttonPause.button);
                H.RunSeconds(0.5);
                Tap(UIPauseScreen.instance.buttonMainMenu.button);
                break;
            case Ending.Restarted:
                Tap(UnityObject<UIHUDButton>().buttonPause.button);
                H.RunSeconds(0.5);
                Tap(UIPauseScreen.instance.buttonRestart.button);
                // The old battle is gone once the new one's manager is up.
                Assert.True(H.RunUntil(() => GameControl.instance != null && !GameControl.instance.gameObject.IsDestroyed && SceneManager.activeScene.roots.Count > 0, 900));
                break;
        }
    }

    /// What a freshly launched battle shows before its first wave; anything carried over from an
    /// earlier battle in the session changes it.
    static string StartState()
    {
        var s = new StringBuilder();
        s.Append("rsc ").AppendJoin(",", RscManager.GetResourceList());
        s.Append(" life ").Append(GameControl.GetLife()).Append('/').Append(GameControl.GetLifeCap());
        s.Append(" wave ").Append(SpawnManager.GetCurrentWaveIndex()).Append(' ').Append(SpawnManager.GetTimeToNextWave());
        s.Append(" towers ").Append(TowerManager.GetActiveTowerList().Count).Append(' ').Append(UnitGrid.Towers.Count);
        s.Append(" creeps ").Append(SpawnManager.GetActiveUnitList().Count).Append(' ').Append(UnitGrid.Creeps.Count).Append(' ').Append(SpawnManager.instance.totalCreepCount);
        s.Append(" speed ").Append(Time.timeScale);
        s.Append(" selected ").Append(SelectControl.GetSelectedUnit()?.name);
        s.Append(" perks ").Append(PerkManager.GetPurchasedPerkCount()).Append(' ').Append(PerkManager.GetRsc());
        s.Append(' ').Append(PerkManager.rscGainMod).Append(' ').Append(PerkManager.rscGainMul).Append(' ').AppendJoin(",", PerkManager.uPIDList);
        s.Append(" abilities ").Append(AbilityManager.GetAbilityList().Count).Append(' ').Append(AbilityManager.GetRsc())
            .Append(' ').Append(AbilityManager.pendingTgtAbilityIdx).Append(' ').Append(UIControl.pendingAbilityIdx);
        s.Append(" drag ").Append(TowerManager.InDragNDropPhase()).Append(' ').Append(UITowerSelect.isInMoveFlagTime);
        foreach (var t in TowerManager.GetBuildableList())
            s.Append(" | ").Append(t.prefabID).Append(' ').AppendJoin(",", t.GetCost(-1)).Append(' ').Append(t.hp).Append(' ').Append(t.heroLv)
                .Append(' ').Append(t.statsList[0].hp).Append('/').Append(t.statsList[0].damageMin);
        return s.ToString();
    }

    /// Back in the hall no battle event has a subscriber, and the battle's registries and grids are empty.
    static void AssertHallStatics()
    {
        var subscribed = typeof(Velk).GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && f.GetValue(null) != null).Select(f => f.Name).ToArray();
        Assert.Empty(subscribed);
        Assert.Equal((-1, -1, false), (AbilityManager.pendingTgtAbilityIdx, UIControl.pendingAbilityIdx, UITowerSelect.isInMoveFlagTime));
        Assert.Equal(0, PerkManager.uPIDList.Count + PerkManager.aPIDList.Count + PerkManager.ePIDList.Count + PerkManager.tuPIDList.Count + PerkManager.pPIDList.Count);
        Assert.Equal((0, 0), (UnitGrid.Towers.Count, UnitGrid.Creeps.Count));
        Assert.Equal(1f, Time.timeScale);
    }
}
