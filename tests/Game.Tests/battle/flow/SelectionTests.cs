/*
 * Drives the selection through a launched level and reads the result from the scene: the ring's
 * radius, refresh flag and line points, and the node marker's transform. One test takes a single
 * ring through a dragged tower, a built one, a unit without range and a cleared selection, so each
 * stage starts from the state the last one left. The other buys a perk while a tower stays
 * selected.
 */
namespace Game.Tests.BattleFlow;

/// The selected unit's range ring and the node marker on the battlefield.
public class SelectionTests : BattleTest
{
    [Fact]
    public void The_ring_follows_a_dragged_tower_is_drawn_once_for_a_built_one_and_stays_for_a_unit_without_range()
    {
        Login();
        Launch(101);
        CloseTip();
        var ring = UnityObject<RangeIndicator>();
        var line = ring.GetComponent<LineRenderer>();
        var maze = PlatformNamed("Maze");
        var a = maze.GetNode(0);
        var b = maze.GetNode(maze.nodeGraph.Length - 1);

        BattleManager.OpenGridShow(true);
        var dragged = TowerManager.CreateDragNDropTower(TowerManager.GetBuildableList().Single(t => t.prefabID == 1));
        Assert.Same(dragged, SelectControl.GetSelectedUnit());
        Assert.True(ring.gameObject.activeSelf && ring.refreshEveryFrame);
        Assert.Equal(dragged.GetAttackRange(), ring.radius);
        Assert.Equal(51, line.positionCount);
        foreach (var node in new[] { a, b })
        {
            H.MovePointer(ScreenOf(node.GetPos()));
            // The ring is compared only after several frames at the new pointer position, since
            // the dragged tower and its ring move as frames run.
            for (int i = 0; i < 12; i++) H.Step();
            Assert.Equal(node.GetPos().X, ring.transform.position.X, 3);
            Assert.Equal(node.GetPos().Z, ring.transform.position.Z, 3);
        }
        TowerManager.ExitDragNDropPhase();
        Assert.Null(SelectControl.GetSelectedUnit());
        Assert.False(ring.gameObject.activeSelf);

        var built = DragTower(1, "Maze", a.GetPos().X, a.GetPos().Z);
        Assert.NotNull(built);
        SelectControl.SelectUnit(built);
        Assert.False(ring.refreshEveryFrame);
        // ToList takes a copy, so the later comparisons are with the points as drawn here even if
        // the line's own list changes.
        var drawn = line.positions.ToList();
        // Moving the tower by one unit would shift the points if the ring were still redrawn each
        // frame.
        built.transform.position += new Vector3(1, 0, 0);
        H.Step();
        Assert.Equal(drawn, line.positions);

        // A unit with no range of its kind changes the selection but leaves the ring as it was.
        var wall = new GameObject("wall").AddComponent<UnitTower>();
        wall.isTurret = false;
        SelectControl.SelectUnit(wall);
        Assert.Same(wall, SelectControl.GetSelectedUnit());
        Assert.True(ring.gameObject.activeSelf);
        Assert.Equal(drawn, line.positions);

        SelectControl.SelectNode(maze, b.ID);
        var marker = UnityObject<SelectControl>().nIndicatorT;
        Assert.True(marker.gameObject.activeSelf);
        Assert.Equal(b.GetPos(), marker.position);
        Assert.Equal(new Vector3(TowerManager.GetGridSize()), marker.localScale);
        SelectControl.ClearAll();
        Assert.False(marker.gameObject.activeSelf || ring.gameObject.activeSelf);
    }

    /// The pick can be opened over a tower's panel, which stays open: the ring drawn when the tower
    /// was selected kept the old range after a range perk was bought.
    [Fact]
    public void The_ring_of_a_selected_tower_follows_a_range_perk_bought_while_it_shows()
    {
        Login();
        Launch(101);
        CloseTip();
        var ring = UnityObject<RangeIndicator>();
        var node = PlatformNamed("Maze").GetNode(0);
        var tower = DragTower(1, "Maze", node.GetPos().X, node.GetPos().Z);
        H.RunSeconds(3);
        SelectControl.SelectUnit(tower);
        // Read before the purchase, because the perk is expected to add exactly 1 to this value.
        float before = tower.GetAttackRange();
        Assert.Equal(before, ring.radius);

        var eagle = PerkManager.GetPerkList().First(p => p.iconStr == "jianshu");
        Assert.True(PerkManager.instance._PurchasePerk(eagle.prefabID, false));
        H.Step();
        Assert.Equal(before + 1, tower.GetAttackRange(), 4);
        Assert.Equal(tower.GetAttackRange(), ring.radius, 4);
        // Checks the drawn line as well as the radius field, which could change without a redraw.
        // The 0.05 removes the line's lift above the ring's centre; a radius of 4 would put the
        // first point 3.5 away.
        var far = ring.line.positions[0] - (ring.transform.position + new Vector3(0, 0.05f, 0));
        Assert.Equal(ring.radius * 0.875f, far.Length(), 3);
    }
}
