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
        var drawn = line.positions.ToList();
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
}
