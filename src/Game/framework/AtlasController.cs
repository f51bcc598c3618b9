namespace Game;

public sealed class AtlasController : IAtlasController { }
