namespace Game;

public interface ISceneSystem : IFSystem { }
