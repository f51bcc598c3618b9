namespace Game.Battle.Units;

/// An armour type with the damage factor of each damage type against it, by damage type id.
public class ArmorType : DAType
{
    public List<float> modifiers = new();
}
