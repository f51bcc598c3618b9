namespace Game.Tests.BattleFlow;

/// Build platforms cut into cells, their node grids, tile snapping, and the A* search over them.
[Collection("Engine")]
public class PlatformSearchTests : EngineTest
{
    static BuildPlatform Platform(float sx, float sz, float grid, float x = 0, float z = 0)
    {
        var go = new GameObject("Platform");
        go.transform.position = new Vector3(x, 0, z);
        go.transform.localScale = new Vector3(sx, sz, 1);
        var p = go.AddComponent<BuildPlatform>();
        p.Format(grid, false);
        return p;
    }

    [Theory]
    [InlineData(2.5f, 3.5f, 1f, 2, 4)]
    [InlineData(0.3f, 1f, 1f, 1, 1)]
    [InlineData(9.1f, 2.1f, 0.7f, 13, 3)]
    public void Cell_counts_round_half_to_even_with_at_least_one(float sx, float sz, float grid, int cx, int cz)
    {
        var p = Platform(sx, sz, grid);
        Assert.Equal(new Vector2(cx, cz), p.size);
        Assert.Equal(cx * cz, p.nodeGraph.Length);
        p.Format(grid * 2, false);
        Assert.Equal(cx * cz, p.nodeGraph.Length);
    }

    [Fact]
    public void Nodes_link_orthogonally_and_an_obstacle_closes_its_cell()
    {
        var rock = new GameObject("rock") { layer = Velk.GetLayerObstacle() };
        rock.transform.position = new Vector3(0, 0, 0);
        rock.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1, 0.8f);
        var p = Platform(5, 5, 1);
        Assert.Equal(2, p.GetNode(0).neighbourNode.Length);
        Assert.Equal(4, p.GetNode(6).neighbourNode.Length);
        var centre = p.GetNearestNode(Vector3.Zero, 0);
        Assert.False(centre.IsWalkable());
        Assert.Null(centre.neighbourNode);
    }

    [Fact]
    public void The_search_goes_round_closed_cells_and_leaves_the_grid_as_it_found_it()
    {
        var p = Platform(5, 5, 1);
        Assert.Equal(new[] { p.GetNode(12).GetPos() }, p.searchPath(12, 12, -1, false));
        var open = p.searchPath(0, 24, -1, false);
        Assert.Equal(9, open.Count);
        Assert.Equal(p.GetNode(0).GetPos(), open[0]);
        Assert.Equal(p.GetNode(24).GetPos(), open[^1]);
        // A wall across the middle row but for its last cell.
        foreach (int id in new[] { 10, 11, 12, 13 }) p.GetNode(id).walkable = false;
        var round = p.searchPath(0, 20, -1, false);
        Assert.Contains(p.GetNode(14).GetPos(), round);
        Assert.Empty(p.searchPath(0, 20, 14, false));
        Assert.True(p.GetNode(14).walkable);
        Assert.All(p.nodeGraph, n => Assert.Equal((_ListStateTD.Unassigned, 0f, (NodeTD)null), (n.listState, n.scoreF, n.parent)));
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
}
