namespace Game.Platform.Core;

/// Liveness as a call, on a null reference too: false for null and for a destroyed object or component.
public static class ObjectAliveExtensions
{
    /// True for a live object: the same as "!= null".
    public static bool Alive(this GameObject go) => go;
    public static bool Alive(this Component c) => c;
}
