using System.Reflection;

namespace Game.Platform.Core;

/// What every host does before its first frame, the window and the headless one alike: a fresh
/// engine with its loaders, the content and data folders, the command-line settings, and the
/// assemblies whose components templates name (they may not be loaded yet when the first is read).
public static class HostSetup
{
    public static void Prepare(string dataFolder, string contentRoot = null, IReadOnlyList<string> arguments = null,
        IEnumerable<Assembly> componentAssemblies = null)
    {
        Engine.Reset();
        EngineLoaders.EnsureRegistered();
        if (componentAssemblies != null)
            foreach (var a in componentAssemblies) TemplateReader.AddComponentAssembly(a);
        if (contentRoot != null) Content.Root = contentRoot;
        if (dataFolder != null) Application.persistentDataPath = dataFolder;
        if (arguments != null) AppSettings.ApplyArguments(arguments);
    }
}
