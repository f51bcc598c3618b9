using Game.Tests.BattleFlow;

namespace Game.Tests.BattleInterface;

/// What the battle interface does every frame makes no garbage once it runs: a collector pausing a
/// busy battle shows as a stutter.
public class FrameAllocationTests : BattleTest
{
    /// The bytes the frames allocate once twenty frames have warmed them up (and warmed, when
    /// given, has checked the state they start from).
    static long Allocated(Action frame, int frames, Action warmed = null)
    {
        for (int i = 0; i < 20; i++) frame();
        warmed?.Invoke();
        return AllocationWindow.Bytes(() => { for (int i = 0; i < frames; i++) frame(); });
    }

    [Fact]
    public void Towers_under_their_bars_and_a_top_bar_told_of_unchanged_numbers_allocate_nothing_a_frame()
    {
        Login();
        Launch(101);
        CloseTip();
        var towers = new[] { DragTower(1, "Maze", 10, 1), DragTower(1, "Maze", 12, -1), DragTower(1, "Fork", -10, 2) };
        Assert.All(towers, Assert.NotNull);
        H.RunSeconds(3);
        Assert.All(towers, t => Assert.False(t.InConstruction()));
        var bars = BattleManager.instance.uiOverlayHP.overlayItemList.Where(i => i.unit is UnitTower).ToList();
        Assert.Equal(3, bars.Count);

        // The top bar hears of every resource whenever one changes, and of life and the ability
        // resource as they move; told of numbers it shows already, it writes nothing.
        var money = RscManager.GetResourceList();
        void Frame()
        {
            Velk.OnRscChanged(money);
            Velk.OnLifeChanged(GameControl.GetLife());
            Velk.OnAbilityRscChanged(AbilityManager.GetRsc());
            H.Step();
        }
        // Three seconds: every bar prices its tower's upgrade thirty times.
        Assert.Equal(0, Allocated(Frame, 150));

        // The arrows still follow the money: with enough for every upgrade they all show.
        RscManager.GainRsc(new List<float> { 100_000, 100_000 }, _GainType.Generic);
        H.RunSeconds(0.5);
        Assert.All(bars, b => Assert.True(b.upImage.gameObject.activeSelf));
        var hud = UnityObject<UIHUD>();
        Assert.Equal(RscManager.GetResourceList()[0].ToString(System.Globalization.CultureInfo.InvariantCulture), hud.rscItemList[0].label.text);
    }

    [Fact]
    public void A_tower_held_still_over_the_field_allocates_nothing_a_frame()
    {
        StartArrowTowerDrag();
        // Held over a free node and over the path, where the drag status shows 位置无效.
        foreach (var at in new[] { new Vector3(12, 0, 1), new Vector3(0, 0, 0) })
        {
            var screen = ScreenOf(PlatformNamed("Maze").GetNearestNode(at, 0).GetPos());
            void Frame()
            {
                Input.FeedMouse(screen, true);
                H.Step();
            }
            Assert.Equal(0, Allocated(Frame, 60, () => Assert.NotNull(TowerManager.GetDragNDropTower())));
        }
    }

    /// The keys pan the field under a still pointer during a drag, so the drag asks what lies under
    /// the pointer every frame; carried off every platform, it keeps one answer.
    [Fact]
    public void A_tower_held_still_while_the_keys_pan_it_off_the_platforms_allocates_nothing_a_frame()
    {
        StartArrowTowerDrag();
        var screen = ScreenOf(PlatformNamed("Maze").GetNearestNode(new Vector3(12, 0, 1), 0).GetPos());
        var camera = CameraControl.GetMainCam().transform;
        var from = camera.position;
        void Frame()
        {
            Input.FeedKey(KeyCode.RightArrow, true);
            Input.FeedMouse(screen, true);
            H.Step();
        }
        Assert.Equal(0, Allocated(Frame, 60, () => Assert.False(TowerManager.DnDHasValidPos())));
        Assert.NotEqual(from, camera.position);
        Assert.NotNull(TowerManager.GetDragNDropTower());
    }

    /// Level 101 with its tip closed and the arrow tower taken from the bar, the build grid shown.
    void StartArrowTowerDrag()
    {
        Login();
        Launch(101);
        CloseTip();
        var template = TowerManager.GetBuildableList().Single(t => t.prefabID == 1);
        BattleManager.OpenGridShow(true);
        TowerManager.CreateDragNDropTower(template);
    }
}
