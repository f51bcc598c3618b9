/*
 * Loads through the content cache and records a handle under the address, so the load can be let
 * go later by name.
 */
namespace Game.Framework;

public sealed class DepotsSystem : ILoadAsssetSystem
{
    public void InstantiateAsync(string name, Action<GameObject> action)
    {
        Content.LoadAsync<GameObject>(name, template =>
        {
            var go = template != null ? Engine.Instantiate(template) : null;
            DepotsManager.Instance.loadHistory.Add(name, new LoadHandle(name));
            action?.Invoke(go);
        });
    }

    public void LoadAssetAsync<T>(string name, Action<T> action, bool release) where T : class
    {
        Content.LoadAsync<T>(name, asset =>
        {
            // Runs before the handle is released, so the callback receives the asset while the
            // load is still held.
            action?.Invoke(asset);
            var handle = new LoadHandle(name);
            if (release) handle.Release();
            else DepotsManager.Instance.loadHistory.Add(name, handle);
        });
    }
}
