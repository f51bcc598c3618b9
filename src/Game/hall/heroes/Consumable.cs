namespace Game.Hall.Heroes;

/// A consumable item; using it takes one out of the bag.
public sealed class Consumable : Item
{
    public enum ConsumableType { Potion = 0, Food = 1 }

    public ConsumableType typeOfConsumable;
    public int HPRecover;

    public override void Use() => Inventory.instance?.RemoveItem(this, 1);
}
