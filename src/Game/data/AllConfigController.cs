namespace Game;

public sealed class AllConfigController : IAllConfigController { }
