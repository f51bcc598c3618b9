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
