namespace Game.Framework;

/// The sprite atlases; each loads from the address equal to its name.
public enum AtlasType
{
    Common = 0,
    Hero = 1,
    Portrait = 2,
    Skill = 3,
    Budui = 4,
    Equip = 5,
    BattlePerk = 6,
}
