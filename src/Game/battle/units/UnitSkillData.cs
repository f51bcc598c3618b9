namespace Game.Battle.Units;

/// One hero-skill coefficient: (skillfactor × AP or maximum damage + skillbase) × the system bonus.
public class UnitSkillData
{
    public int skillSys;
    public int skillbase;
    public float skillfactor;
    public bool isMagicHurt = true;

    /// The skill term for a source unit; X is its AP when the term is magic, else its maximum damage.
    public float Term(Unit src) => Term(src, isMagicHurt ? src.GetAp() : src.GetDamageMax());

    public float Term(Unit src, float x) => (skillfactor * x + skillbase) * src.MagicSysFactor(skillSys);
}
