namespace Game.Framework;

/// Keyed actions of game-wide systems, registered under its own class. It starts with no members.
public sealed class GameSystem : IFSystem
{
    readonly List<IGameSystem> gameSystems = new();

    public GameSystem()
    {
        foreach (var s in gameSystems) s.Register();
    }

    public void Dispatch(int key)
    {
        foreach (var s in gameSystems) s.Dispatch(key);
    }
}
