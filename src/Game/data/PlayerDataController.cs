namespace Game;

public sealed class PlayerDataController : IPlayerDataController { }
