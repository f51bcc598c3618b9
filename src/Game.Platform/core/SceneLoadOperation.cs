namespace Game.Platform.Core;

/// A scene load in progress: progress rises while it loads, then the scene replaces the current one.
public sealed class SceneLoadOperation : YieldInstruction
{
    public string address { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// Set when the scene could not be loaded; the current scene then stays.
    public string error { get; internal set; }
    public override bool KeepWaiting => !isDone;
    internal GameObject template;
    internal SceneLoadOperation(string address) { this.address = address; }
    internal void Complete() => isDone = true;
}
