namespace Game.Tests.BattleFlow;

/// What the routes, the path finder and the placement keep once the player has left a battle.
public class BattleLeaveTests : BattleTest
{
    [Fact]
    public void Leaving_a_battle_leaves_no_route_grid_or_placement_state_behind()
    {
        Login();
        Launch(101);
        CloseTip();
        Assert.NotNull(DragTower(1, "Maze", 0, 0) ?? DragTower(1, "Fork", 0, 0));
        GameControl.MainMenu();
        Assert.True(H.RunUntil(() => SceneManager.activeScene.name == "GameHall", 600));
        H.RunFrames(5);
        // Bare references: a destroyed object still held here keeps the whole ended battle in memory.
        Assert.True(AStar.refT is null && AStar.instance is null);
        Assert.True(TowerManager.instance is null && TowerManager.sInfo is null);
        Assert.Empty(Game.Battle.Flow.Path.individualPathList);
        Assert.Empty(Game.Battle.Flow.Path.completePathList);
        Assert.True(SelectControl.instance is null && SelectControl.GetSelectedUnit() is null);
    }
}
