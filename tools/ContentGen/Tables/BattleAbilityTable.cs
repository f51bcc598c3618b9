/*
 * Turns each entry of Abilities.All into one BattleAbility row, in catalog order, with the Aimed
 * flag stored as 1 or 0.
 */
using ContentGen.Catalog;

namespace ContentGen.Tables;

static class BattleAbilityTable
{
    public static List<BattleAbility> Build() => Abilities.All.Select(a => new BattleAbility
    {
        ID = a.Id, TargeType = a.Target, Name = a.Name, Icon = a.Key, RequireTarget = a.Aimed ? 1 : 0,
        AoeRange = a.Area, BaseValue1 = a.Value, AbilityDuration = a.Cooldown, BuffId = a.EffectId, Detail = a.Detail,
    }).ToList();
}
