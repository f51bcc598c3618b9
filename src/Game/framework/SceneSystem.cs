/*
 * Holds the current scene's name, null until a caller sets it.
 */
namespace Game.Framework;

public sealed class SceneSystem : ISceneSystem
{
    public string CurrentSceneName { get; set; }
}
