namespace Game;

public sealed class PlayerDataController : IPlayerDataController
{
    readonly PlayerBaseData _base = new();
    public PlayerBaseData GetPlayerBaseData() => _base;
}
