namespace Game;

public interface IPlayerDataController : IFController { }
