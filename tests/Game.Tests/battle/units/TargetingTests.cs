namespace Game.Tests.BattleUnits;

/// Whom a unit holds: the search by count, mode and cone, and a creep's own mode.
public sealed class TargetingTests : CombatRig
{
    /// A creep standing still at a point with a given life, out of reach of harm for the test's span.
    UnitCreep Sitting(float x, float z, float hp)
    {
        var c = CreepAt(1001, x, z);
        c.statsList[0].hp = hp;
        c.hp = hp;
        return c;
    }

    /// A finished tower that searches but never fires, so the creeps it holds stay as they are.
    UnitTower Watcher(float x, float z)
    {
        var t = Tower(1, x, z);
        t.cooldown = 1000;
        t.statsList[t.level].cooldown = 1000;
        return t;
    }

    public static TheoryData<string, Unit._TargetMode, int, int[]> Picks => new()
    {
        // case, mode, targets per attack, expected held creeps by index (0 near with 300, 1 middle with 100, 2 far with 200)
        { "nearest to self", Unit._TargetMode.NearestToSelf, 1, new[] { 0 } },
        { "most HP", Unit._TargetMode.MostHP, 1, new[] { 0 } },
        { "least HP", Unit._TargetMode.LeastHP, 1, new[] { 1 } },
        { "least HP, two in pick order", Unit._TargetMode.LeastHP, 2, new[] { 1, 2 } },
        { "more wanted than there are: all of them", Unit._TargetMode.LeastHP, 5, new[] { 0, 1, 2 } },
    };

    [Theory, MemberData(nameof(Picks))]
    public void A_tower_picks_its_targets_by_its_mode_and_count(string name, Unit._TargetMode mode, int count, int[] expected)
    {
        var t = Watcher(0, 0);
        t.targetMode = mode;
        t.targetCountPerAttack = count;
        var creeps = new[] { Sitting(0, 1, 300), Sitting(0, 2, 100), Sitting(0, 2.8f, 200) };
        Host.Step();
        var held = t.attackTargetList.Select(u => Array.IndexOf(creeps, u)).ToArray();
        if (count >= creeps.Length) Array.Sort(held);
        Assert.True(expected.SequenceEqual(held), name + ": held " + string.Join(",", held));
    }

    [Fact]
    public void A_tower_with_no_target_count_holds_one()
    {
        var template = Tower_DB.GetPrefab(1);
        int kept = template.targetCountPerAttack;
        template.targetCountPerAttack = 0;
        try
        {
            var t = Watcher(0, 0);
            Assert.Equal(1, t.targetCountPerAttack);
            Sitting(0, 1, 300); Sitting(0, 2, 300);
            Host.Step();
            Assert.Single(t.attackTargetList);
        }
        finally { template.targetCountPerAttack = kept; }
    }

    [Fact]
    public void A_cone_of_ninety_degrees_leaves_out_a_creep_fifty_degrees_off()
    {
        var t = Watcher(0, 0);
        t.targetingFov = 90;
        t.targetCountPerAttack = 2;
        float d = 2;
        var off = Sitting(d * MathF.Sin(50 * MathF.PI / 180), d * MathF.Cos(50 * MathF.PI / 180), 300);
        var inside = Sitting(d * MathF.Sin(30 * MathF.PI / 180), d * MathF.Cos(30 * MathF.PI / 180), 300);
        Host.Step();
        Assert.Equal(new Unit[] { inside }, t.attackTargetList);
        Assert.True(t.UseDirectionalTargeting());
    }

    [Fact]
    public void A_creep_aiming_nearest_to_destination_picks_at_random_from_then_on()
    {
        var c = Sitting(0, 0, 5000);
        Assert.Equal(Unit._TargetMode.NearestToDestination, c.targetMode);
        Watcher(0.5f, 0.2f);
        Assert.True(Until(() => c.HasTarget(), 2), "the creep found no tower");
        Assert.Equal(Unit._TargetMode.Random, c.targetMode);
    }
}
