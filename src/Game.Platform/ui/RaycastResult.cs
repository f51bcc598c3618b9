namespace Game.Platform.UI;

/// A widget found under a screen point.
public struct RaycastResult
{
    public GameObject gameObject;
    /// The sortingOrder of the canvas it is drawn in.
    public int sortingOrder;
    /// Its place in the frame's drawing: higher is drawn later, on top.
    public int depth;

    public override string ToString() => gameObject == null ? "(none)" : gameObject.name + " @" + sortingOrder + "/" + depth;
}
