namespace PictureShared;

/// The real game booted, with a driver of the tool's own that lives through every scene it loads.
static class GameDriver
{
    /// The driver on an object of the name given, or null when the game did not boot.
    public static T Boot<T>(string name) where T : MonoBehaviour, new()
    {
        if (!GameHost.Boot()) return null;
        var go = new GameObject(name);
        Component.DontDestroyOnLoad(go);
        return go.AddComponent<T>();
    }
}
