namespace Game.Hall.Heroes;

/// One card of a skill-book draw: the drawn level-1 row, and whether it turns into skill points
/// because the skill is already owned.
public sealed class SkillChouKa
{
    public Skills skill;
    public bool SkillZhuanHuan;
}
