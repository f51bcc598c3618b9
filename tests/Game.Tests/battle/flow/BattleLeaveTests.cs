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

    /// A panel of the battle being left can still freeze the clock in its last frames (the level
    /// tip's freeze comes a second after it shows): the loading screen closed only after half a
    /// second of game time, so it stayed up for good over the hall or the battle started again.
    [Theory]
    [InlineData("GameHall")]
    [InlineData("GameBattle")]
    public void A_battle_that_freezes_the_clock_as_it_is_left_still_lands_where_it_was_going(string scene)
    {
        Login();
        Launch(101);
        if (scene == "GameHall") GameControl.MainMenu();
        else GameControl.RestartLevel();
        Time.timeScale = 0;
        H.RunFrames(2);
        Assert.True(H.RunUntil(() => SceneManager.activeScene.name == scene && !Module<LoadingModule>().IsActive, 600),
            "the loading screen never closed over " + scene);
        if (scene == "GameHall")
        {
            // The hall runs, and a launch from it opens its battle.
            Assert.Equal(1, Time.timeScale);
            Launch(101);
        }
        CloseTip();
        Assert.Equal(1, Time.timeScale);
    }
}
