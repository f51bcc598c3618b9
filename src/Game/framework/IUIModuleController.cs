namespace Game;

public interface IUIModuleController : IFController { }
