/*
 * Builds a mine one cell beside the creeps' way over the maze, lets the first wave come and
 * watches the creeps step by step. The mine's place is searched for along the route, since a drag
 * can be refused. Three things are gathered on the way: whether a creep targeted the mine, how
 * long each stayed near it, and how many left its surroundings again. The asserts after the loop
 * judge them.
 */
namespace Game.Tests.BattleFlow;

/// Creeps of level 101 crossing the maze platform past a gold mine built beside their way.
public class PlatformHaltTests : BattleTest
{
    [Fact]
    public void Creeps_halt_by_a_mine_beside_the_crossing_and_walk_on_without_treading_on_it()
    {
        Login();
        Launch(101);
        CloseTip();
        var crossing = PathNamed("Exit").GetWpSec(1);
        // A copy, so the search below follows the route as it stood before the mine was placed.
        var way = new List<Vector3>(crossing.wpList);
        float g = TowerManager.GetGridSize();
        UnitTower mine = null;
        // Starts at the middle of the crossing and tries both sides of each waypoint. It stops one
        // short of the end because the direction needs the next point.
        for (int i = way.Count / 2; i < way.Count - 1 && mine == null; i++)
        {
            var along = Vector3.Normalize(way[i + 1] - way[i]);
            // The direction turned a quarter in the ground plane, one cell long: (1, 0, 0) becomes
            // (0, 0, 1) times g.
            var side = new Vector3(-along.Z, 0, along.X) * g;
            // A refused drag gives null and the next spot is tried. The break leaves only this
            // inner loop; the outer one ends on its own test of mine.
            foreach (var at in new[] { way[i] + side, way[i] - side })
                if ((mine = DragTower(7, "Maze", at.X, at.Z)) != null) break;
        }
        Assert.NotNull(mine);
        // Enough HP to outlast the wave, set on the current value and on the stat level alike.
        mine.statsList[mine.level].hp = mine.hp = 1e6f;
        var still = new Dictionary<UnitCreep, float>();
        float longest = 0;
        int passed = 0;
        bool fought = false;
        var near = new HashSet<UnitCreep>();
        SpawnManager.Spawn();
        float end = Time.time + 90;
        while (Time.time < end && !GameControl.IsGameOver())
        {
            H.Step();
            // At time scale 0 the game time would stand still and the loop might never reach its
            // end.
            if (Time.timeScale == 0) Time.timeScale = 1;
            foreach (var c in SpawnManager.GetActiveUnitList().OfType<UnitCreep>())
            {
                if (c.IsDestroyed() || c.IsFlying()) continue;
                fought |= c.GetTarget() == mine;
                float d = Vector3.Distance(c.GetPos(), mine.GetPos());
                // Distances run from centre to centre, so half a cell or less means standing
                // within the mine's own cell.
                Assert.True(d > g * 0.5f, $"{c.name} trod on the mine at {c.GetPos()}");
                if (d < g * 2.5f)
                {
                    near.Add(c);
                    // Time near the mine adds up over all visits and is not cleared when the creep
                    // leaves.
                    still[c] = still.GetValueOrDefault(c) + Time.fixedDeltaTime;
                    longest = Math.Max(longest, still[c]);
                }
                else if (near.Remove(c)) passed++;
            }
        }
        Assert.True(fought, "no creep halted to fight the mine");
        Assert.True(passed > 0, "no creep came by the mine and went on");
        Assert.True(longest < 15, $"a creep stayed by the mine for {longest} s");
    }
}
