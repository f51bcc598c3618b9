namespace Game.Hall.Heroes;

/// A gathered resource item; using it does nothing.
public sealed class Resource : Item
{
    public enum ResourceType { Wood = 0, Herb = 1, Ore = 2 }

    public ResourceType type;
}
