namespace Game.Platform.Core;

/// The program's own resources by path, served from the same manifest.
public static class Resources
{
    public static T Load<T>(string path) where T : class => Content.Load<T>(path);
}
