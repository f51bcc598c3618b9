namespace Game;

public sealed class DepotsSystem : ILoadAsssetSystem { }
