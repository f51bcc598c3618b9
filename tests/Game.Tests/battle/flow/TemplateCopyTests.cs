/*
 * Fights level 101 twice with hero 101 and checks that neither battle writes into the shared unit
 * databases. Snapshot flattens the templates into one string, taken before the first launch and
 * compared after each battle, while BattleHero reads the battle's own copy of the hero. Between
 * the battles the hero's skill is removed from the roster, so a bonus left behind in a template
 * would show up in the second battle's attack.
 */
using System.Text;

namespace Game.Tests.BattleFlow;

/// A battle works on its own copies of the unit templates: what the roster, the skills and the
/// spawner write stays in that battle.
public class TemplateCopyTests : BattleTest
{
    /// The template values battles write, for every tower, hero, soldier and creep of the databases.
    static string Snapshot()
    {
        var sb = new StringBuilder();
        foreach (var u in Tower_DB.GetList(false).Cast<Unit>().Concat(Creep_DB.GetList(false)))
        {
            // The skill lists enter by their length, so a skill appended to a template shows up as
            // a changed count.
            sb.Append(u.prefabID).Append(':').Append(u.hp).Append(',').Append(u.sh).Append(',').Append(u.isHero).Append(',')
                .Append(u.heroLv).Append(',').Append(u.mokang).Append(',').Append(u.xixue).Append(',').Append(u.isBossHp).Append(',')
                .Append(u.unitSkillList.Count).Append(',').Append(u.unitSkillAoeList.Count).Append(',').Append(u.mySerchAddRange);
            if (u is UnitTower t) sb.Append(',').Append(t.limitInScene).Append(',').Append(t.isAOE).Append(t.isSupport).Append(t.isResource);
            // Stats are written level by level, and lists are joined element by element, because a
            // list's own ToString would hide a changed entry.
            foreach (var s in u.statsList)
                sb.Append('[').Append(s.hp).Append(',').Append(s.damageMin).Append(',').Append(s.damageMax).Append(',').Append(s.cooldown)
                    .Append(',').Append(s.speed).Append(',').Append(s.dmgReduc).Append(',').Append(s.critMultiplier).Append(',')
                    .Append(string.Join("+", s.cost)).Append(',').Append(string.Join("+", s.sellValue)).Append(',')
                    .Append(string.Join("+", s.effectOnHitIDList)).Append(']');
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Single also fails when the hero is missing from the buildable list or stands in it twice.
    /// </summary>
    static UnitTower BattleHero() => TowerManager.GetBuildableList().Single(t => t.prefabID == 101);

    [Fact]
    public void Two_battles_in_a_row_leave_the_templates_as_they_were_and_a_skill_unlearned_between_them_is_gone()
    {
        Login();
        var before = Snapshot();
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        var hero = player.GetPlayerHeroById(101);
        Assert.StartsWith("501+1", hero.Skills);
        var row = FGameMain.Instance.GetController<IAllConfigController>().GetHeroDataById(101);

        Launch(101);
        CloseTip();
        // Skill 501 at level 1 adds its base to the attack of every stat level.
        float skilled = BattleHero().statsList[0].damageMin;
        Assert.Equal(row.Atk + FGameMain.Instance.GetController<IAllConfigController>().GetSkillsLvid(501, 1).SkillBase, skilled);
        // Creeps spawn and 600 frames pass before the comparison, so writes made during the fight
        // are covered as well as those made at launch.
        SpawnManager.Spawn();
        H.RunFrames(600);
        Assert.Equal(before, Snapshot());

        // Only the part before the first '#' is replaced: "501+1#..." becomes "0+0#...". A string
        // without '#' would make Substring throw.
        hero.Skills = "0+0" + hero.Skills.Substring(hero.Skills.IndexOf('#'));
        player.SavePlayerOneHeroInLocal(101);
        Launch(101);
        CloseTip();
        // With the skill gone the attack is exactly the table's Atk, with no remainder of the
        // first battle's bonus.
        Assert.Equal(row.Atk, BattleHero().statsList[0].damageMin);
        SpawnManager.Spawn();
        H.RunFrames(600);
        Assert.Equal(before, Snapshot());
    }
}
