namespace Game;

public sealed class GameSystem : IFSystem { }
