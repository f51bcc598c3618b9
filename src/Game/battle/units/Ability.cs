namespace Game.Battle.Units;

/// Stand-in for the battle ability until it lands.
public class Ability : TDItem
{
    public Stats stats = new();
    public float GetDamageMin() => stats.damageMin;
    public float GetDamageMax() => stats.damageMax;
    public float GetAp() => stats.ap;
    public float GetAOERange() => stats.aoeRange;
    public float GetCrit() => stats.critChance;
    public float GetCritMultiplier() => stats.critMultiplier;
    public float GetHit() => stats.hit;
    public int GetDamageType() => stats.damageType;
    public List<Effect> GetEffectOnHit() => new();
}
