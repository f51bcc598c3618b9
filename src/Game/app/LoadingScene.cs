namespace Game.App;

/// Marks a loading scene's root; it has no behaviour of its own.
public sealed class LoadingScene : MonoBehaviour { }
