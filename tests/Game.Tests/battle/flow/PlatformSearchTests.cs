/*
 * Cuts small platforms into grids and checks cell counts, links, snapping and searched ways
 * against positions worked out by hand. Node ids run along the rows: on a 5 by 5 grid 0 to 4 are
 * the first row and 12 is the centre. Colliders that should close cells must stand before the
 * platform is formatted, and the path-finding switches must be set before it too. Closing a node
 * by hand afterwards affects the searches but leaves its neighbours' links in place.
 */
namespace Game.Tests.BattleFlow;

/// Build platforms cut into cells, their node grids, tile snapping, and the A* search over them.
[Collection("Engine")]
public class PlatformSearchTests : EngineTest
{
    /// <summary>
    /// The depth sz goes into the Y scale, not Z. The platform comes back already formatted, so
    /// whatever should affect its cells has to exist before this call.
    /// </summary>
    static BuildPlatform Platform(float sx, float sz, float grid, float x = 0, float z = 0, float yaw = 0)
    {
        var go = new GameObject("Platform");
        go.transform.position = new Vector3(x, 0, z);
        go.transform.rotation = MathX.Euler(0, yaw, 0);
        go.transform.localScale = new Vector3(sx, sz, 1);
        var p = go.AddComponent<BuildPlatform>();
        p.Format(grid, false);
        return p;
    }

    /// <summary>
    /// Size over grid is rounded: 2.5 gives 2, 3.5 gives 4, and 0.3 would give 0 but is raised to
    /// 1. In the last row 9.1 / 0.7 is 13 and 2.1 / 0.7 is 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3.5f, 1f, 2, 4)]
    [InlineData(0.3f, 1f, 1f, 1, 1)]
    [InlineData(9.1f, 2.1f, 0.7f, 13, 3)]
    public void Cell_counts_round_half_to_even_with_at_least_one(float sx, float sz, float grid, int cx, int cz)
    {
        var p = Platform(sx, sz, grid);
        Assert.Equal(new Vector2(cx, cz), p.size);
        Assert.Equal(cx * cz, p.nodeGraph.Length);
        // A platform already formatted is not cut again: 2.5 by 3.5 at grid 2 would give 1 by 2
        // cells, yet the 2 by 4 stay.
        p.Format(grid * 2, false);
        Assert.Equal(cx * cz, p.nodeGraph.Length);
    }

    [Fact]
    public void Nodes_link_orthogonally_and_an_obstacle_closes_its_cell()
    {
        var rock = new GameObject("rock") { layer = Velk.GetLayerObstacle() };
        rock.transform.position = new Vector3(0, 0, 0);
        // At 0.8 the box stays inside its own cell of 1 and leaves the neighbours open.
        rock.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1, 0.8f);
        var p = Platform(5, 5, 1);
        Assert.Equal(2, p.GetNode(0).neighbourNode.Length);
        // Node 6 links to 1, 5, 7 and 11. The closed centre, 12, is not among them, so the rock
        // does not lower this count.
        Assert.Equal(4, p.GetNode(6).neighbourNode.Length);
        var centre = p.GetNearestNode(Vector3.Zero, 0);
        Assert.False(centre.IsWalkable());
        // A closed cell has no neighbour list at all, null and not empty; code that walks the
        // links has to allow for it.
        Assert.Null(centre.neighbourNode);

        // A no-build area keeps its cells walkable for creeps but closed to towers.
        var marsh = new GameObject("marsh") { layer = Velk.GetLayerNoBuild() };
        marsh.transform.position = new Vector3(10, 0, 0);
        marsh.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1, 0.8f);
        var q = Platform(3, 3, 1, 10);
        var cell = q.GetNearestNode(new Vector3(10, 0, 0), 0);
        Assert.True(cell.IsWalkable() && cell.IsBlockedForTower() && !cell.IsBlocked());
        Assert.Equal(4, cell.neighbourNode.Length);
        Assert.False(new SelectInfo(q, cell.ID).AvailableForBuild());
    }

    [Fact]
    public void The_search_goes_round_closed_cells_and_leaves_the_grid_as_it_found_it()
    {
        var p = Platform(5, 5, 1);
        // The arguments are the start id, the goal id, a cell to treat as closed (-1 for none) and
        // whether to smooth. A search from a cell to itself gives that one point.
        Assert.Equal(new[] { p.GetNode(12).GetPos() }, p.searchPath(12, 12, -1, false));
        var open = p.searchPath(0, 24, -1, false);
        // Corner to corner takes 4 + 4 orthogonal moves, so 9 points with both ends.
        Assert.Equal(9, open.Count);
        Assert.Equal(p.GetNode(0).GetPos(), open[0]);
        Assert.Equal(p.GetNode(24).GetPos(), open[^1]);
        // A wall across the middle row but for its last cell.
        foreach (int id in new[] { 10, 11, 12, 13 }) p.GetNode(id).walkable = false;
        var round = p.searchPath(0, 20, -1, false);
        Assert.Contains(p.GetNode(14).GetPos(), round);
        // Closing 14 for this one search shuts the only gap. The result is an empty list, not
        // null, and the cell is walkable again afterwards.
        Assert.Empty(p.searchPath(0, 20, 14, false));
        Assert.True(p.GetNode(14).walkable);
        // Search marks live on the nodes themselves, so leftovers would mislead the next search.
        Assert.All(p.nodeGraph, n => Assert.Equal((_ListStateTD.Unassigned, 0f, (NodeTD)null), (n.listState, n.scoreF, n.parent)));
        // Cell 10 is closed, and a search from a closed cell finds nothing.
        Assert.Empty(p.searchPath(10, 0, -1, false));
    }

    [Fact]
    public void Resampling_steps_every_1_1_cells_with_the_remainder_at_the_far_end()
    {
        var path = AStar.ResamplePath(new List<Vector3> { Vector3.Zero, new(2.5f, 0, 0) });
        Assert.Equal(new[] { 0f, 1.1f, 2.2f, 2.5f }, path.Select(v => MathF.Round(v.X, 4)));
        // A gap of exactly one step gets no point on its end: no segment is ever zero long.
        Assert.Equal(2, AStar.ResamplePath(new List<Vector3> { Vector3.Zero, new(1.1f, 0, 0) }).Count);
    }

    /// <summary>
    /// An even width puts cell centres at halves, an odd one at whole numbers: on 4 by 3 the point
    /// (0.2, 0.1) goes to (0.5, 0). The last row lies off the platform and still snaps to the
    /// endless grid, to 7, without being held to the edge.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 0.2f, 0.1f, 0.5f, 0f)]
    [InlineData(4, 3, 1.7f, 1.4f, 1.5f, 1f)]
    [InlineData(3, 3, 0.4f, -0.6f, 0f, -1f)]
    [InlineData(3, 3, 7.2f, 0f, 7f, 0f)]
    public void Points_snap_to_the_centre_of_the_cell_under_them(int w, int h, float x, float z, float cx, float cz)
    {
        var p = Platform(w, h, 1);
        var tile = p.GetTilePos(new Vector3(x, 0, z), 1);
        Assert.Equal(cx, tile.X, 4);
        Assert.Equal(cz, tile.Z, 4);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(-120f)]
    public void On_a_turned_platform_a_point_snaps_to_the_node_of_its_cell(float yaw)
    {
        // One even and one odd width, because their centres lie differently about the platform's
        // middle.
        foreach (var (w, h) in new[] { (4, 3), (3, 3) })
        {
            var p = Platform(w, h, 1, 2, -1, yaw);
            foreach (var n in p.nodeGraph)
            {
                // The offset is 0.25 long, less than half a cell, so the point stays in its cell
                // at any yaw.
                var tile = p.GetTilePos(n.pos + new Vector3(0.2f, 0, -0.15f), 1);
                Assert.True(Vector3.Distance(tile, n.pos) < 1e-3f, $"{w}x{h} node {n.ID} at {n.pos}, tile {tile}");
                Assert.Equal(n.ID, p.GetNearestNode(tile, 0).ID);
            }
        }
    }

    /// The scene's path-finding switches, set before the grids are made.
    static void Switches(bool diagonal, _Smoothing smoothing)
    {
        var a = new GameObject("AStar").AddComponent<AStar>();
        a.diagonalNeighbour = diagonal;
        a.pSmoothing = smoothing;
        AStar.Init();
        // Searches take their switches from the static instance, so it has to be this component.
        Assert.Same(a, AStar.instance);
    }

    [Fact]
    public void Diagonal_links_reach_eight_cells_but_never_open_a_cell_across_a_blocked_corner()
    {
        Switches(true, _Smoothing.None);
        var p = Platform(3, 3, 1);
        Assert.Equal((3, 8), (p.GetNode(0).neighbourNode.Length, p.GetNode(4).neighbourNode.Length));
        Assert.Equal(2, p.searchPath(0, 4, -1, false).Count);
        p.GetNode(1).walkable = false;
        // Cell 1 touches the diagonal from 0 to 4. Once it is closed the direct step is refused,
        // though the link still exists, and the way goes by 3.
        Assert.Equal(new[] { p.GetNode(0).pos, p.GetNode(3).pos, p.GetNode(4).pos }, p.searchPath(0, 4, -1, false));
    }

    [Fact]
    public void Diagonal_smoothing_cuts_a_corner_only_where_both_cells_beside_it_are_free()
    {
        // Links stay orthogonal here, so the raw way from 0 to 4 has three points, and smoothing
        // alone removes the middle one.
        Switches(false, _Smoothing.Diagonal);
        var p = Platform(3, 3, 1);
        Assert.Equal(new[] { p.GetNode(0).pos, p.GetNode(4).pos }, p.searchPath(0, 4, -1, true));
        p.GetNode(1).walkable = false;
        Assert.Equal(3, p.searchPath(0, 4, -1, true).Count);
    }

    [Fact]
    public void Free_smoothing_pulls_a_way_straight_unless_a_tower_stands_in_its_corridor()
    {
        Switches(false, _Smoothing.Free);
        var row = Platform(6, 1, 1, 0, 5);
        // Straight from end to end, then points every 1.1 cells with the short gap at the far end.
        Assert.Equal(new[] { -2.5f, -1.4f, -0.3f, 0.8f, 1.9f, 2.5f }, row.searchPath(0, 5, -1, true).Select(v => MathF.Round(v.X, 3)));

        var p = Platform(3, 3, 1);
        // With the centre closed, the shortest ways from 0 to 8 go round by corner 2 or corner 6.
        // Either may be picked, so KeepsCorner accepts both.
        p.GetNode(4).walkable = false;
        var tower = new GameObject("tower") { layer = Velk.GetLayerTower() };
        tower.AddComponent<BoxCollider>().size = new Vector3(0.9f, 1, 0.9f);
        bool KeepsCorner(List<Vector3> way) => way.Contains(p.GetNode(2).pos) || way.Contains(p.GetNode(6).pos);
        Assert.True(KeepsCorner(p.searchPath(0, 8, -1, true)));
        Engine.Destroy(tower);
        Host.RunFrames(1);
        // Node 4 is still closed, yet the way is now pulled straight: this smoothing is stopped by
        // the tower's collider, not by the node's flag.
        Assert.False(KeepsCorner(p.searchPath(0, 8, -1, true)));
    }

    /// <summary>
    /// Kept out of line so that the platform and node locals end with this call; inlined, they
    /// could keep the grid alive in the caller's frame.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference SmoothedSearchOnAGridThatGoes()
    {
        var p = Platform(3, 3, 1);
        Assert.Equal(2, p.searchPath(0, 4, -1, true).Count);
        var node = new WeakReference(p.GetNode(4));
        Engine.Destroy(p.gameObject);
        return node;
    }

    [Fact]
    public void A_smoothed_search_keeps_nothing_of_its_grid_once_the_grid_is_gone()
    {
        Switches(false, _Smoothing.Diagonal);
        var node = SmoothedSearchOnAGridThatGoes();
        Host.RunFrames(2);
        // Repeated, because an object with a finalizer is only freed by a collection after its
        // finalizer has run.
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        Assert.False(node.IsAlive);
    }
}
