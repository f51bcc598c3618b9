namespace Game.Hall.Heroes;

/// An item worn in one of a hero's six slots.
public class Equipment : Item
{
    public slotType slotTypeOfItem;
}
