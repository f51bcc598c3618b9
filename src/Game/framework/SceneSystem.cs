namespace Game;

public sealed class SceneSystem : ISceneSystem
{
    public string CurrentSceneName { get; set; }
}
