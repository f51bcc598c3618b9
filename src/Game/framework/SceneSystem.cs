namespace Game;

public sealed class SceneSystem : ISceneSystem { }
