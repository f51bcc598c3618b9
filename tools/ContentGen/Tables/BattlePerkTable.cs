using ContentGen.Catalog;

namespace ContentGen.Tables;

/// Perks in their fixed row order; each ID is its row index + 1, the number an avatar names.
static class BattlePerkTable
{
    public static List<BattlePerk> Build()
    {
        var perks = Perks.Offered.Concat(BondPerks.All.Select(Bond)).Concat(Perks.Avatar).ToList();
        return perks.Select((p, row) => new BattlePerk
        {
            ID = row + 1, MinWave = p.MinWave, Name = p.Name, Icon = p.Key, BaseValue1 = p.B1, BaseValue2 = p.B2,
            EventType = p.Type, AddType = p.Multiplier ? 1 : 0, AbilityId = p.AbilityId, AbilityCd = p.AbilityCd,
            Detail = p.Detail,
        }).ToList();
    }

    static PerkDef Bond(BondPerk b) => new(b.Key, b.Name, Perks.ModifyTower, b.Multiplier, 0,
        $"羁绊生效时，所有塔{b.Effect}，效果随羁绊人数与等级增强");
}
