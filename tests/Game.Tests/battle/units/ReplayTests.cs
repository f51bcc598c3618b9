/*
 * Plays one crowded battle twice and compares a text digest of how each run ended. Fight lays out
 * towers, a summoner and a route, sends creeps in one by one, lets time pass and returns the
 * digest. The first run uses the rig as the test receives it and the second follows Restart(11),
 * so the rig's own starting state has to match that restart.
 */
namespace Game.Tests.BattleUnits;

/// A seeded fight of towers, heroes, soldiers and creeps ends the same way every time.
public sealed class ReplayTests : CombatRig
{
    string Fight()
    {
        foreach (var (id, x) in new[] { (1, 0f), (2, 2f), (4, 4f), (5, 6f), (6, 8f), (101, 10f) }) Tower(id, x, 1.5f);
        Roster.summonUnitDict[401] = Tower_DB.GetPrefab(401);
        // Left unfinished so that its record is complete before FinishConstruction puts it to
        // work.
        var summoner = Tower(126, 12, 1.5f, finished: false);
        var s = summoner.statsList[0];
        s.hp = 800; s.damageMin = s.damageMax = 25; s.attackRange = 3; s.isMonSummon = true; s.summonId = 401; s.summonNum = 3; s.summonFactor = 50;
        FinishConstruction(summoner);
        var route = Route(new Vector3(-3, 0, 0), new Vector3(16, 0, 0), new Vector3(16, 0, 6));
        route.dynamicOffset = 0.3f;
        var creeps = new List<UnitCreep>();
        foreach (var id in new[] { 1001, 1003, 1005, 1008, 1011, 1017, 2002, 1004, 1002, 2001 })
        {
            creeps.Add(Creep(id, route));
            Seconds(0.7f);
        }
        Seconds(20);
        // Creeps on the path that were not sent from here count too; Distinct drops those found in
        // both lists.
        var all = creeps.Concat(route.creepOnPath).Distinct().ToList();
        foreach (var c in all)
            Assert.True(float.IsFinite(c.GetPos().X) && float.IsFinite(c.GetPos().Z), "a creep stands nowhere");
        // Hit points are rounded to one decimal and positions to three, so smaller drift passes
        // unnoticed.
        return $"life {Control.life} gold {Rsc.rscList[0]} texts {Texts.Count()} " +
               string.Join(";", all.Select(c => $"{c.prefabID}:{c.hp:0.#}@{c.GetPos().X:0.###},{c.GetPos().Z:0.###}")) + " | " +
               string.Join(";", Roster.activeTowerList.Select(t => $"{t.prefabID}:{t.hp:0.#}"));
    }

    [Fact]
    public void The_same_seed_gives_the_same_fight()
    {
        var first = Fight();
        Restart(11);
        var second = Fight();
        Assert.Equal(first, second);
        Assert.DoesNotContain(Logged, l => l.level >= LogLevel.Warning && (l.text.Contains("Animator") || l.text.Contains("Template")));
        // Without a soldier standing at the end, equal digests would say nothing about summoning.
        Assert.Contains("401:", second);
    }
}
