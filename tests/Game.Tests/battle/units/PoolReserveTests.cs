namespace Game.Tests.BattleUnits;

/// The pools of what units fire are filled when they take the field, so a fight at its fastest
/// hands out parked instances and never makes one; leaving the field gives the reserve back.
public sealed class PoolReserveTests : CombatRig
{
    static Pool PoolOf(GameObject template) => ObjectPoolManager.GetPool(template);

    [Theory]
    [InlineData(1)] // arrows
    [InlineData(2)] // shells on an arc
    [InlineData(3)] // a beam
    [InlineData(5)] // lightning
    [InlineData(6)] // an effect shot
    public void A_tower_firing_at_its_fastest_makes_no_pooled_instance_once_on_the_field(int towerId)
    {
        var tower = Tower(towerId, 0, 0);
        var s = tower.statsList[tower.level];
        s.cooldown = 0.1f;
        for (int i = 0; i < 6; i++)
        {
            var c = CreepAt(1001, 1 + i * 0.2f, 0.5f);
            c.statsList[0].hp = 1e9f; c.hp = 1e9f;
        }
        // The new cooldown is what the reserve is made for: the tower takes the field again.
        PoolReserve.Take(tower);
        Host.Step();
        var shot = PoolOf(tower.shootObject.gameObject);
        var hit = PoolOf(tower.shootObject.effectHit.obj);
        int shots = shot.GetTotalObjectCount(), hits = hit.GetTotalObjectCount();
        Assert.True(shot.reserved > 0 && hit.reserved > 0);
        Assert.True(shots >= shot.reserved && hits >= hit.reserved);

        Seconds(6);
        Assert.True(hit.activeList.Count > 0, "the tower fired");
        Assert.Equal(shots, shot.GetTotalObjectCount());
        Assert.Equal(hits, hit.GetTotalObjectCount());

        int reserved = hit.reserved;
        tower.Destroyed(false, false);
        Assert.True(hit.reserved < reserved);
        Assert.Equal(hits, hit.GetTotalObjectCount());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the bond comes with a hero placed after the tower
    public void A_bond_adding_a_blow_to_a_towers_hits_has_the_blows_visual_made_before_the_fight(bool bondAfterTower)
    {
        // A bond on arrow towers whose every hit lands a blow shown by its own visual.
        var bond = Perk_DB.Blank(_EffType.Modifier);
        bond.prefabID = 9001;
        bond.type = _PerkType.ModifyTower;
        bond.towerPIDList.Add(1);
        bond.effect.stats.effectOnHitIDList = new() { 111 };
        Perk_DB.GetList().Add(bond);
        try
        {
            new GameObject("PerkManager").AddComponent<PerkManager>();
            var blow = Effect_DB.GetPrefab(111).hitVisualEffect.obj;
            if (!bondAfterTower) PerkManager.GetPerk(bond.prefabID).Purchase(false);
            var tower = Tower(1, 0, 0);
            tower.statsList[tower.level].cooldown = 0.1f;
            // The new cooldown is what the reserve is made for: the tower takes the field again.
            PoolReserve.Take(tower);
            if (bondAfterTower) PerkManager.GetPerk(bond.prefabID).Purchase(false);
            for (int i = 0; i < 6; i++)
            {
                var c = CreepAt(1001, 1 + i * 0.2f, 0.5f);
                c.statsList[0].hp = 1e9f; c.hp = 1e9f;
            }
            Host.Step();
            var pool = PoolOf(blow);
            Assert.True(pool != null && pool.reserved > 0, "the blow's visual is reserved");
            int made = pool.GetTotalObjectCount();
            Assert.True(made >= pool.reserved);

            Seconds(6);
            Assert.True(pool.activeList.Count > 0, "the blow showed");
            Assert.Equal(made, pool.GetTotalObjectCount());
        }
        finally
        {
            Perk_DB.GetList().Remove(bond);
        }
    }
}
