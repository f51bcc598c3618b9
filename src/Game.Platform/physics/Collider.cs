namespace Game.Platform.Physics;

/// A shape that physics queries can find. Only enabled colliders on active objects take part;
/// the query layer is the object's layer.
public abstract class Collider : Component
{
    // Grid bookkeeping, owned by ColliderGrid.
    internal int gridSlot = -1, largeSlot = -1, movedSlot = -1, stamp;
    internal bool binned;
    /// Binned in the short list every query tests rather than in cells.
    internal bool large => largeSlot >= 0;
    internal int cellX0, cellZ0, cellX1, cellZ1;
    internal Bounds worldBounds;

    /// Recomputes the cached world shape and worldBounds from the transform.
    internal abstract void UpdateWorldShape();

    /// Nearest entry of a unit-direction ray within maxDistance, from the cached world shape.
    /// A ray that starts inside the shape does not hit it.
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    internal abstract bool IntersectSphere(Vector3 center, float radius);

    /// Shape fields changed: the grid re-bins this collider before the next query.
    protected void ShapeChanged() { if (gridSlot >= 0) ColliderGrid.MarkMoved(this); }

    protected internal override void OnEnable() => ColliderGrid.Add(this);
    protected internal override void OnDisable() => ColliderGrid.Remove(this);

    internal override void ResetEngineState()
    {
        gridSlot = largeSlot = movedSlot = -1; stamp = 0;
        binned = false;
    }
}
