namespace Game;

public interface IPlayerDataController : IFController
{
    PlayerBaseData GetPlayerBaseData();
}
