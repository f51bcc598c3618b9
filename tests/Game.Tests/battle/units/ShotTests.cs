namespace Game.Tests.BattleUnits;

/// The shots of the databases: each kind arrives in its time, hits once, and a shot never hits a
/// pooled creep's next life.
public sealed class ShotTests : CombatRig
{
    ShootObject Shot(string name)
    {
        var template = Tower_DB.GetDB().objList[0].transform.parent.Find("Shots/" + name).GetComponent<ShootObject>();
        return ObjectPoolManager.Spawn(template.gameObject, new Vector3(0, 0.5f, 0), Quaternion.Identity).GetComponent<ShootObject>();
    }

    public static TheoryData<string, float, float> Kinds => new()
    {
        // shot, earliest hit, latest hit (seconds)
        { "ArcaneBeam", 0.28f, 0.36f },
        { "Venom", 0.34f, 0.42f },
        { "Zap", 0.18f, 0.26f },
        { "Arrow", 0.05f, 0.4f },
        { "Shell", 0.2f, 1.2f },
        { "Talisman", 0.2f, 1.5f },
    };

    [Theory, MemberData(nameof(Kinds))]
    public void Each_kind_of_shot_hits_once_in_its_time(string name, float earliest, float latest)
    {
        var target = CreepAt(1001, 2.5f, 0);
        target.statsList[0].hp = 1000; target.hp = 1000;
        var empty = Shot(name);
        empty.InitShoot(new AttackInfo(7), null);
        Assert.False(empty.gameObject.activeInHierarchy && empty.shot);
        var shot = Shot(name);
        var hit = new AttackInfo(7) { tgtUnit = target };
        shot.InitShoot(hit, null);
        float start = Time.time;
        Assert.True(Until(() => shot.hit, 3), name + " never hit");
        Assert.InRange(Time.time - start, earliest, latest);
        Assert.Equal(993, target.hp);
        shot.Hit(Vector3.Zero);
        Assert.Equal(993, target.hp);
    }

    [Fact]
    public void A_lightning_bolt_drawn_by_two_renderers_lasts_half_its_zap_time()
    {
        var target = CreepAt(1001, 2.5f, 0);
        target.statsList[0].hp = 1000; target.hp = 1000;
        var shot = Shot("Zap");
        var second = new GameObject("Bolt2").AddComponent<LineRenderer>();
        second.transform.SetParent(shot.transform);
        shot.lightningRenderers.Add(second);
        shot.InitShoot(new AttackInfo(7) { tgtUnit = target }, null);
        float start = Time.time;
        Assert.True(Until(() => shot.hit, 1));
        Assert.InRange(Time.time - start, 0.08f, 0.14f);
        Assert.Equal(993, target.hp);
        shot.lightningRenderers.Remove(second);
        Engine.Destroy(second.gameObject);
    }

    /// A bolt redraws its jagged arc every frame; those draws are for the eye and leave the battle's
    /// rolls where they were, or a battle would roll differently at another frame rate.
    [Theory]
    [InlineData(0.02)]
    [InlineData(1.0 / 120)]
    public void A_lightning_bolts_arc_leaves_the_battles_draws_alone(double frame)
    {
        var target = CreepAt(1001, 6f, 0);
        target.statsList[0].hp = 1000; target.hp = 1000;
        Host.FrameSeconds = frame;
        var shot = Shot("Zap");
        GameRandom.Seed(4);
        float expected = GameRandom.Value;
        GameRandom.Seed(4);
        shot.InitShoot(target, null);
        Host.RunFrames(3);
        Assert.True(shot.lightningRenderers[0].positionCount > 2, "no arc was drawn");
        Assert.Equal(expected, GameRandom.Value);
    }

    [Fact]
    public void A_shot_in_flight_spares_its_target_once_that_creep_is_reused()
    {
        var target = CreepAt(1001, 3, 0);
        target.statsList[0].hp = 1000; target.hp = 1000;
        var shot = Shot("Shell");
        shot.InitShoot(new AttackInfo(7) { tgtUnit = target }, null);
        target.Init(0, target.path, -1, -1, false, false, null, null);
        Assert.True(Until(() => shot.hit, 3));
        Assert.Equal(target.GetFullHP(), target.hp);
    }

    /// An arrow tower with two more shoot points, 0.2 s apart, dealing 10 a hit once a hundred seconds.
    UnitTower ThreePointTower()
    {
        var tower = Tower(1, 0, 0);
        var s = tower.statsList[tower.level];
        s.damageMin = s.damageMax = 10; s.hit = 5; s.critChance = 0; s.cooldown = 100;
        tower.shootPointSpacing = 0.2f;
        for (int i = 0; i < 2; i++)
        {
            var p = new GameObject("Point" + i);
            p.transform.SetParent(tower.transform);
            p.transform.localPosition = new Vector3(0, 0.5f, 0.1f * i);
            tower.shootPoint.Add(p.transform);
        }
        return tower;
    }

    [Fact]
    public void Three_shoot_points_fire_a_spacing_apart_and_only_the_last_shot_carries_the_attack()
    {
        var tower = ThreePointTower();
        var target = CreepAt(1001, 2, 0);
        target.statsList[0].hp = 1000; target.hp = 1000; target.statsList[0].dmgReduc = 0;
        float expected = 1000 - MathF.Truncate(10 * DamageTable.GetModifier(target.GetArmorType(), tower.GetDamageType()));

        var launches = new List<(float time, bool carries)>();
        var flying = new HashSet<ShootObject>();
        float start = float.NaN;
        for (int n = 0; n < 60; n++)
        {
            Host.Step();
            foreach (var shot in Component.FindObjectsOfType<ShootObject>())
                if (flying.Add(shot))
                {
                    if (float.IsNaN(start)) start = Time.time;
                    launches.Add((Time.time - start, shot.attackInfo != null));
                }
            flying.RemoveWhere(x => !x.gameObject.activeInHierarchy);
        }
        Assert.Equal(3, launches.Count);
        Assert.Equal(new[] { false, false, true }, launches.Select(l => l.carries));
        Assert.InRange(launches[1].time, 0.18f, 0.22f);
        Assert.InRange(launches[2].time, 0.38f, 0.42f);
        Assert.Equal(expected, target.hp);
    }

    /// The target of an attack that dies while its shoot points fire, and is back from the pool
    /// before the last one, is another creep: the attack's last shot does not go after it.
    [Fact]
    public void An_attack_under_way_spares_its_target_once_that_creep_is_reused()
    {
        var tower = ThreePointTower();
        var target = CreepAt(1001, 2, 0);
        target.statsList[0].hp = 1000; target.hp = 1000;
        Assert.True(Until(() => Component.FindObjectsOfType<ShootObject>().Any(x => x.shot && !x.hit), 3), "the tower never fired");
        target.Init(0, target.path, -1, -1, false, false, null, null);
        Seconds(2);
        Assert.Equal(target.GetFullHP(), target.hp);
    }

    /// A template whose shoot points are all missing still fires, from the unit itself, and the
    /// turret that aims at the first point does not fault on an empty list.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_tower_whose_shoot_points_are_all_missing_fires_from_itself(int prefabID)
    {
        var template = Tower_DB.GetPrefab(prefabID);
        var kept = template.shootPoint;
        template.shootPoint = new List<Transform> { null, null };
        try
        {
            var tower = Tower(prefabID, 0, 0);
            Assert.Equal(new[] { tower.transform }, tower.shootPoint);
            var target = CreepAt(1001, 2, 0);
            target.statsList[0].hp = 5000; target.hp = 5000;
            Assert.True(Until(() => target.hp < 5000, 4), "the tower never hit");
        }
        finally { template.shootPoint = kept; }
    }

    /// A beam or a bolt is drawn from its shoot point, but the attack it carries has left the tower:
    /// the tower falling or sold mid-shot does not take the damage back.
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void A_beam_or_bolt_under_way_still_hits_when_its_tower_goes(int prefabID, bool sold)
    {
        var tower = Tower(prefabID, 0, 0);
        var target = CreepAt(1001, 2, 0);
        target.statsList[0].hp = 5000; target.hp = 5000;
        ShootObject Carrying() => Component.FindObjectsOfType<ShootObject>().FirstOrDefault(x => x.shot && !x.hit && x.attackInfo != null);
        Assert.True(Until(() => Carrying() != null, 3), "the tower never fired");
        var shot = Carrying();
        float damage = shot.attackInfo.damage;
        Assert.True(damage > 0);
        if (sold) tower.Destroyed(false, false);
        else tower.ApplyAttack(new AttackInfo(1e6f));
        Assert.True(Until(() => !tower.Alive(), 1));
        Assert.True(Until(() => target.hp < 5000, 1), "the shot died with its tower");
        Assert.Equal(5000 - damage, target.hp);
        Assert.True(Until(() => !shot.gameObject.activeInHierarchy, 1));
        Assert.True(shot.Alive(), "the shot was destroyed instead of going back to the pool");
    }

    [Theory]
    [InlineData("Arrow", 1f, 0f)]
    [InlineData("Shell", 1f, -45f)]
    public void Elevation_angle_is_flat_for_straight_shots_and_steep_for_lobbed(string name, float d, float expected)
    {
        var shot = Shot(name);
        shot.elevation = 2; shot.falloffRange = 1;
        Assert.Equal(expected, shot.GetElevationAngle(Vector3.Zero, new Vector3(d, 0, 0)), 2);
    }
}
