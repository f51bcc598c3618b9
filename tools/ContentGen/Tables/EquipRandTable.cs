
namespace ContentGen.Tables;

/// Bonus bases of the twelve stats for the eleven bands of equipment levels (0-9 … 100-109)
/// and each stat's weight in a piece's strength. Percent stats stay small.
static class EquipRandTable
{
    // stat: (base at band 0, growth per band as numerator / denominator, strength weight)
    static readonly (int first, int num, int den, int power)[] Stats =
    {
        (8, 8, 1, 3),    // Attack
        (40, 40, 1, 1),  // Health
        (5, 5, 1, 3),    // Defense
        (30, 30, 1, 1),  // SHealth
        (8, 8, 1, 3),    // Ap
        (1, 1, 3, 20),   // Wukang %
        (2, 1, 2, 15),   // Mokang %
        (1, 1, 3, 25),   // AtkSpeed %
        (1, 1, 4, 20),   // AtkRange, tenths
        (1, 1, 4, 25),   // Xixue %
        (2, 2, 1, 5),    // HpRate
        (2, 2, 1, 5),    // SHpRate
    };

    public static List<EquipRand> Build() => Stats.Select((s, id) =>
    {
        int At(int band) => s.first + band * s.num / s.den;
        return new EquipRand
        {
            ID = id, Lv1 = At(0), Lv2 = At(1), Lv3 = At(2), Lv4 = At(3), Lv5 = At(4), Lv6 = At(5),
            Lv7 = At(6), Lv8 = At(7), Lv9 = At(8), Lv10 = At(9), Lv11 = At(10), PowerFactor = s.power,
        };
    }).ToList();
}
