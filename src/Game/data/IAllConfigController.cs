namespace Game;

public interface IAllConfigController : IFController { }
