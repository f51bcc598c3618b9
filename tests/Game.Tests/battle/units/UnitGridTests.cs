/*
 * Takes a UnitGrid and a dictionary of lists through the same entries, moves and removals, and
 * compares their answers after each round. The two are kept in step by hand: every change to one
 * needs its partner on the other, or later comparisons mean nothing. Short queries must agree in
 * order too, wide ones only in content.
 */
namespace Game.Tests.BattleUnits;

/// The unit grid against a plain model of it: a list per ground cell, in the order units entered it.
public sealed class UnitGridTests : CombatRig
{
    [Fact]
    public void Queries_find_what_a_list_per_cell_finds_in_the_same_order_as_units_move_leave_and_the_table_grows_and_shrinks_when_empty()
    {
        // A fixed seed, so a failure comes back with the same units and moves.
        var rng = new Random(3);
        var route = Route(new Vector3(0, 0, 0), new Vector3(0, 0, 50));
        var grid = new UnitGrid();
        var model = new Dictionary<(int, int), List<Unit>>();
        var inGrid = new List<Unit>();
        // Floor, not a plain cast: at x = -0.5 the cell is -1, where a cast would give 0 and merge
        // the cells on both sides of zero.
        static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / 2), (int)MathF.Floor(p.Z / 2));
        void Enter(Unit u)
        {
            var cell = CellOf(u.GetPos());
            if (!model.TryGetValue(cell, out var l)) model[cell] = l = new List<Unit>();
            l.Add(u);
        }
        Vector3 Somewhere() => new((float)rng.NextDouble() * 120 - 60, 0, (float)rng.NextDouble() * 120 - 60);

        // Past the first table's size, so the table grows while units stand in it.
        for (int i = 0; i < 1300; i++)
        {
            var c = Creep(1001, route);
            c.GetT().position = Somewhere();
            grid.Add(c);
            Enter(c);
            inGrid.Add(c);
        }
        for (int round = 0; round < 6; round++)
        {
            for (int k = 0; k < 200; k++)
            {
                var u = inGrid[rng.Next(inGrid.Count)];
                // Must be read before the position changes, as the model finds the old list by it.
                var before = CellOf(u.GetPos());
                // Mostly short steps, sometimes across the field.
                u.GetT().position = k % 5 == 0 ? Somewhere() : u.GetPos() + new Vector3((float)rng.NextDouble() * 3 - 1.5f, 0, (float)rng.NextDouble() * 3 - 1.5f);
                grid.Refresh(u);
                // Within its cell a unit keeps its place in the list; in a new cell it goes to the
                // end.
                if (CellOf(u.GetPos()) != before) { model[before].Remove(u); Enter(u); }
            }
            for (int k = 0; k < 30; k++)
            {
                var u = inGrid[rng.Next(inGrid.Count)];
                grid.Remove(u);
                model[CellOf(u.GetPos())].Remove(u);
                inGrid.Remove(u);
            }
            Assert.Equal(inGrid.Count, grid.Count);
            // A range over the whole map (or without end) reads every unit once, in no set order.
            foreach (float wide in new[] { 500f, float.PositiveInfinity })
            {
                var everyone = new List<Unit>();
                grid.Query(Vector3.Zero, wide, everyone);
                Assert.Equal(inGrid.ToHashSet(), everyone.ToHashSet());
                // The sets above would hide a unit reported twice; the count does not.
                Assert.Equal(inGrid.Count, everyone.Count);
            }
            for (int q = 0; q < 60; q++)
            {
                var at = Somewhere();
                float range = (float)rng.NextDouble() * 6;
                var found = new List<Unit>();
                grid.Query(at, range, found);
                Assert.Equal(Expected(at, range), found);
            }
        }

        int grown = grid.BucketCount;
        // 1300 units less six rounds of 30 leaves 1120, still above 1024.
        Assert.True(grown > 1024, "the table grew for the crowd");
        // Walks a copy, because the loop takes units out of inGrid.
        foreach (var u in inGrid.ToList()) { grid.Remove(u); inGrid.Remove(u); }
        Assert.Equal(1024, grid.BucketCount);
        var back = Creep(1001, route);
        back.GetT().position = Vector3.Zero;
        // The table must still work after it has shrunk.
        grid.Add(back);
        var near = new List<Unit>();
        grid.Query(Vector3.Zero, 1, near);
        Assert.Equal(new Unit[] { back }, near);

        List<Unit> Expected(Vector3 at, float range)
        {
            // A large unit can touch the range from a cell further out, so the widest radius is
            // added. Max throws on an empty list, so this needs units in the grid.
            float reach = range + inGrid.Max(u => u.unitRadius);
            // With x = 1 and a reach of 2.5 the span is -1.5 to 3.5, which is cells -1 to 1.
            var (x0, z0) = CellOf(at - new Vector3(reach, 0, reach));
            var (x1, z1) = CellOf(at + new Vector3(reach, 0, reach));
            var list = new List<Unit>();
            for (int cx = x0; cx <= x1; cx++)
                for (int cz = z0; cz <= z1; cz++)
                    if (model.TryGetValue((cx, cz), out var l))
                        list.AddRange(l.Where(u => Vector3.Distance(at, u.GetPos()) < u.unitRadius + range));
            return list;
        }
    }
}
