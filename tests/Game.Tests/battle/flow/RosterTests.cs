namespace Game.Tests.BattleFlow;

/// The battle roster: the database templates prepared for this battle and the towers a perk adds
/// to the build menu during it.
public class RosterTests : BattleTest
{
    [Fact]
    public void A_tower_a_perk_adds_is_the_battles_prepared_template()
    {
        Login();
        Launch(101);
        CloseTip();
        var menu = TowerManager.GetBuildableList();
        var hero = menu.Single(t => t.prefabID == 101);
        float skilled = hero.statsList[0].damageMin;
        Assert.DoesNotContain(menu, t => t.prefabID == 102);

        // A hero outside the formation: prepared as every other template, three at most.
        TowerManager.AddBuildable(102, -1);
        var added = menu[^1];
        Assert.Equal((102, 3, 1), (added.prefabID, added.limitInScene, added.heroLv));
        Assert.All(added.statsList, s => Assert.Same(s.cost, s.sellValue));

        // The formation's own hero keeps its stats and skills when a perk puts it on the menu again.
        int at = menu.IndexOf(hero);
        TowerManager.AddBuildable(101, 101);
        Assert.Equal(skilled, menu[at].statsList[0].damageMin);
        Assert.True(menu[at].isHero);
        Assert.Equal(3, menu[at].limitInScene);
    }
}
