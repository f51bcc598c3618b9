using Game.Tests.BattleUnits;

namespace Game.Tests.BattleFlow;

/// The spawner's range queries over the live creep list.
public class CreepRangeQueryTests : CombatRig
{
    static List<Unit> Near(Unit u) => SpawnManager.GetUnitsWithinRange(u.GetPos(), 0.5f, UnitTower._TargetGroup.All);

    [Fact]
    public void A_creep_leaving_and_another_joining_between_two_queries_of_one_step_are_both_seen()
    {
        var creeps = Enumerable.Range(0, 30).Select(i => CreepAt(1001, i * 3, 0)).ToList();
        foreach (var c in creeps) SpawnManager.AddActiveUnit(c);
        Assert.Equal(new Unit[] { creeps[29] }, Near(creeps[29]));
        // The same step: one creep leaves the field and another joins it, the count unchanged.
        SpawnManager.RemoveActiveUnit(creeps[0]);
        var late = CreepAt(1001, 100, 0);
        SpawnManager.AddActiveUnit(late);
        Assert.Equal(new Unit[] { late }, Near(late));
        Assert.Equal(new Unit[] { creeps[29] }, Near(creeps[29]));
        Assert.Empty(Near(creeps[0]));
    }
}
