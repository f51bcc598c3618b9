namespace ContentGen.Catalog;

/// A hero camp (the bond type): the base numbers of its quality-3 heroes.
sealed record Camp(int Id, string Name, string Role, int Hp, float UpHp, int Shield, float UpShield,
    int Atk, float UpAtk, int Def, float UpDef, int Ap, float UpAp, int Range, int Aoe, int Cooldown,
    int Target, int PriceExtra);
