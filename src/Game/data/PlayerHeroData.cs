namespace Game.Data;

/// One owned hero, stored as its eight fields joined by "|".
public sealed class PlayerHeroData
{
    public int HeroId;
    public int HeroRank;
    public int HeroLv;
    public int HeroExp;
    public int HeroEnergy;
    /// Carried unchanged from load to save; the hero's equipment itself lives in the equipment save.
    public string Equip;
    /// Six skill slots: skill id "+" level, joined by "#"; id 0 is free, -1 locked.
    public string Skills;
    /// Hero fragments gathered for rank-ups.
    public int MNum;
}
