namespace Game;

public interface IUIModuleSystem : IFSystem { }
