/*
 * Turns each entry of Creeps.All into one Monster row, in catalog order, with Detail_1 joining the
 * creep's level and trait.
 */
using ContentGen.Catalog;

namespace ContentGen.Tables;

static class MonsterTable
{
    public static List<Monster> Build() => Creeps.All.Select(c => new Monster
    {
        ID = c.Id, Name = c.Name, Lv = c.Lv, MoveType = c.Move, Icon = "creep_" + c.Id, HP = c.Hp, Atk = c.Atk,
        Range = c.Range, AoeRange = c.Aoe, AtkCd = c.Cd, Move = c.Speed, Skill = c.Skill, Detail = c.Lore,
        Def = c.Def, Ap = c.Ap, Detail_1 = $"{c.Lv}级·{c.Trait}",
    }).ToList();
}
