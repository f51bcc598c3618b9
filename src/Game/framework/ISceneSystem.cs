namespace Game.Framework;

public interface ISceneSystem : IFSystem
{
    /// The scene the loading screen loads next.
    string CurrentSceneName { get; set; }
}
