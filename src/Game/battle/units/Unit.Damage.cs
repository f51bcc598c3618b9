namespace Game.Battle.Units;

// What a unit does when an attack reaches it: splash, immunity, magic and true damage, lifesteal,
// shield, reflection, death and healing, then the effects the attack carries.
public partial class Unit
{
    static readonly Color MagicColor = new(0, 0.8f, 1, 1);
    static readonly ScratchList<Unit> Splash = new(32);
    internal UnitDefence defence = new() { mulDodge = 1, mulDmgReduc = 1, mulSHStagger = 1 };

    public void ApplyAttack(AttackInfo aInfo)
    {
        var src = aInfo.srcUnit;
        if (aInfo.aoeRange > 0 && src != null && src.IsTower())
        {
            // Splash targets are gathered first: a kill in the loop changes the grid.
            var around = Splash.Borrow();
            UnitQuery.CreepsWithinRange(this, aInfo.aoeRange, UnitTower._TargetGroup.All, around);
            for (int i = 0; i < around.Count; i++)
            {
                var creep = around[i];
                if (creep == this || creep.IsDestroyed()) continue;
                var splash = AttackInfo.Roll(src, creep, 0, false);
                creep.ApplyAttack(splash);
                AttackInfo.Release(splash);
            }
            Splash.Return(around);
        }
        if (!canBeAttacked || defence.wudi)
        {
            Velk.TextOverlay("immuned", GetTargetPoint());
            return;
        }
        if (IsDestroyed()) return;

        if (aInfo.damage > 0 || aInfo.damageAp > 0)
        {
            if (aInfo.hit)
            {
                float magic = aInfo.damageAp, lifesteal = 0;
                var effects = aInfo.effectList;
                for (int i = 0; i < effects.Count; i++)
                {
                    var e = effects[i];
                    if (e.beHurtSkill != null)
                    {
                        if (src != null) magic += e.beHurtSkill.Term(src);
                        e.hitVisualEffect?.Spawn(GetTargetPoint(), Quaternion.Identity);
                    }
                    if (e.beBuffTimeSkill != null && src != null)
                    {
                        e.stats.apHpRate += e.beBuffTimeSkill.Term(src, src.GetAp());
                        e.duration += src.BuffDurationBonus(e.beBuffTimeSkill.skillSys);
                    }
                    if (e.isRealHurt)
                    {
                        magic += GetFullHP() * e.stats.hp * 0.01f;
                        magic = Math.Max(1, magic);
                        e.hitVisualEffect?.Spawn(GetTargetPoint(), Quaternion.Identity);
                    }
                    lifesteal += e.xixue;
                }
                float f = GetYiSunValue();
                magic = MathF.Truncate(magic * f);
                aInfo.damage *= f;

                // The lifesteal bond's bonus comes through the perk registry.
                if (src != null) lifesteal += PerkManager.GetModUnitXixue(src.prefabID, 0);
                if (src != null && (lifesteal > 0 || src.xixue >= 1))
                {
                    // In double, so that 10 percent of 200 is 20 and not 19.99.
                    float heal = (float)Math.Truncate(Math.Min(1, lifesteal + src.xixue * 0.01) * aInfo.damage);
                    if (heal >= 1 && !src.IsDestroyed()) src.HealHp(heal);
                }
                if (aInfo.damage > 0)
                    DamageText.Pop(aInfo.critical ? "暴击" : "", aInfo.damage, GetTargetPoint(), 1, Color.white, 0);
                if (magic > 0)
                {
                    // Resistance above 100 plus piercing leaves no damage; it never heals.
                    magic = Math.Max(0, magic * (defence.pofa - mokang + 100) / 100);
                    if (magic > 0) DamageText.Pop("", magic, GetTargetPoint(), 1, MagicColor, 0);
                }
                AnimPlayHit();
                aInfo.damage = ApplyShieldDamage(aInfo.damage);
                shStagger = GetSHStagger();
                float total = MathF.Truncate(aInfo.damage + magic);
                if (total >= 1 && src != null && !src.IsDestroyed())
                {
                    // Reflection hurts the attacker; the struck unit is credited if it kills.
                    if (fashang > 0) src.FanShangHurt(this, Math.Max(1, MathF.Truncate(fashang * total)));
                    if (huojia > 0 && !src.IsDestroyed()) src.FanShangHurt(this, Math.Max(1, MathF.Truncate(huojia * GetAp())));
                }
                hp -= total;
            }
            else DamageText.Pop("missed", GetTargetPoint(), 1, MagicColor, 0);
            if (hp <= 0) ReducdHp(src);
        }
        else if (aInfo.damage < 0) HealHp(-aInfo.damage);

        if (hp > 0 && aInfo.UseEffect())
        {
            var effects = aInfo.effectList;
            for (int i = 0; i < effects.Count; i++)
                if (!effects[i].isRealHurt) ApplyEffect(effects[i], src);
        }
    }

    /// One area or mine hit of this unit on a unit in reach, in a record taken back once applied.
    protected void Pulse(Unit target, int type)
    {
        if (target.IsDestroyed()) return;
        var hit = AttackInfo.Roll(this, target, type, true);
        target.ApplyAttack(hit);
        AttackInfo.Release(hit);
    }

    /// The area pulse of a tower or a creep on the units in its reach; with none there it looks
    /// again in a tenth of a second rather than wait a whole cooldown.
    protected void PulseArea(List<Unit> inReach)
    {
        if (inReach.Count == 0) { cooldownAOE = 0.1f; return; }
        FireMiscEffect(shootEffObj_AOE);
        cooldownAOE = GetCooldown_AOE();
        for (int i = 0; i < inReach.Count; i++) Pulse(inReach[i], 1);
    }

    /// The buff-duration bonus a unit gives effects of one skill system.
    public float BuffDurationBonus(int skillSys) => skillSys switch
    {
        1 => fengdashi, 2 => leidashi, 3 => shuidashi, 4 => huodashi, 5 => tudashi, _ => 0,
    };

    public void FanShangHurt(Unit srcUnit, float allDamage)
    {
        if (!canBeAttacked || defence.wudi)
        {
            Velk.TextOverlay("immuned", GetTargetPoint());
            return;
        }
        if (IsDestroyed()) return;
        float rest = ApplyShieldDamage(allDamage);
        shStagger = GetSHStagger();
        hp -= rest;
        if (hp <= 0) ReducdHp(srcUnit);
    }

    /// Death by an attack; the killer gains its per-kill bonus. A second call for the same death does nothing.
    public void ReducdHp(Unit srcUnit)
    {
        if (deathLatched) return;
        if (srcUnit != null)
        {
            if (srcUnit.addAtk > 0) srcUnit.curAddAtk += srcUnit.addAtk;
            if (srcUnit.addAp > 0) srcUnit.curAddAp += srcUnit.addAp;
        }
        Destroyed(true, true);
    }

    public void HealHp(float damage)
    {
        DamageText.Pop("+", damage, GetTargetPoint(), 1, Color.green, 0);
        hp = Math.Min(GetFullHP(), hp + damage);
    }

    public float ApplyShieldDamage(float dmg)
    {
        if (sh <= 0) return dmg;
        if (dmg < sh) { sh -= dmg; return 0; }
        float rest = dmg - sh;
        sh = 0;
        return rest;
    }

    /// True the first time a life ends; the kinds' Destroyed runs only then.
    protected bool LatchDeath()
    {
        if (deathLatched) return false;
        deathLatched = true;
        return true;
    }

    /// A new life: reuse from the pool or revival.
    protected void RearmDeath()
    {
        deathLatched = false;
        lifeId++;
    }
}
