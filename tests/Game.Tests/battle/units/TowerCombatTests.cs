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

    [Fact]
    public void A_tower_dropped_from_a_drag_is_fought_by_the_creeps()
    {
        // The drag's sample initialises as a preview; the drop registers it and starts its build.
        var t = Engine.Instantiate(Tower_DB.GetPrefab(7).gameObject).GetComponent<UnitTower>();
        t.isPreview = true;
        t.transform.position = new Vector3(1, 0, 0.3f);
        Host.Step();
        Host.Step();
        TowerManager.AddTower(t, TowerManager.CreatePlatformForTower(t, TowerManager.GetGridSize()), 0, true);
        t.Build(false);
        FinishConstruction(t);
        Creep(1005, Route(new Vector3(0, 0, 0), new Vector3(40, 0, 0)));
        Assert.True(Until(() => t.hp < t.GetFullHP(), 8), "no creep found the dropped tower");
    }
}
