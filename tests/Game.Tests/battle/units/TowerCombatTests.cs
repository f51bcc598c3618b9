namespace Game.Tests.BattleUnits;

/// Towers of the real database fighting creeps of the real database.
public sealed class TowerCombatTests : CombatRig
{
    [Fact]
    public void An_arrow_tower_kills_a_creep_and_its_reward_is_paid_once()
    {
        var tower = Tower(1, 0, 0);
        var creep = CreepAt(1001, 1.5f, 0);
        int gold = Rsc.rscList[0];
        int reward = creep.rscGainOnDestroyed[0];
        Assert.True(reward > 0);
        Assert.True(Until(() => creep.IsDestroyed(), 20), "the creep survived");
        // A second death of the same life changes nothing.
        creep.Destroyed(true, true);
        creep.ReducdHp(tower);
        Seconds(1);
        Assert.True(gold + reward == Rsc.rscList[0], $"gold {gold} reward {reward} now {Rsc.rscList[0]} log {string.Join(" | ", Logged.Select(l => l.text).Take(8))}");
        Assert.Contains(Texts, t => int.TryParse(t, out _));
    }
}
