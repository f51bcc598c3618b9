namespace Game.Hall.Heroes;

/// The six equipment parts, numbered as the item table's Type column.
public enum slotType
{
    Weapon = 3,
    Chest = 4,
    Head = 5,
    Boots = 6,
    Jewelry = 7,
    book = 8,
}
