namespace Game.Framework;

/// Instantiates templates and loads assets by address; completions run on the main loop.
public interface ILoadAsssetSystem : IFSystem
{
    /// Calls back with a new scene object made from the template, or null when nothing loaded.
    void InstantiateAsync(string name, Action<GameObject> action);

    /// Calls back with the asset, or null when nothing of that kind loaded; with release the
    /// handle is let go at once, otherwise it is kept in the load history.
    void LoadAssetAsync<T>(string name, Action<T> action, bool release) where T : class;
}
