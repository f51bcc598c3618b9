namespace Game.Platform.Core;

/// Position, rotation and scale, local to the parent; world values are derived and cached.
/// Axes: +X right, +Y up, +Z forward.
public sealed class Transform : Component
{
    // A position read takes the parent and the local position, thousands of times a step. The
    // runtime lays a class's references first, in the order declared, then its numbers, then its
    // structs: as numbers right after the last reference, the parent and the position share a
    // cache line in most transforms, where as a struct the position lay at the end, apart.
    internal readonly OrderedSlotList<Transform> _children = new(static t => ref t._childSlot);
    /// Enabled colliders on this object; told when the pose changes so the physics grid re-bins them.
    /// Kept when the last one is switched off, so a pooled object handed out again makes no new list.
    internal List<Collider> colliders;
    // Tested as a bare reference (is null), never with ==: a parent being destroyed already
    // equals null while its children are still listed under it and their poses hang on it.
    internal Transform _parent;
    float _px, _py, _pz;
    float _rx, _ry, _rz, _rw = 1;
    Vector3 _localPosition { get => new(_px, _py, _pz); set { _px = value.X; _py = value.Y; _pz = value.Z; } }
    Quaternion _localRotation { get => new(_rx, _ry, _rz, _rw); set { _rx = value.X; _ry = value.Y; _rz = value.Z; _rw = value.W; } }
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    bool _worldDirty = true;
    // Every child is dirty (so are their descendants, and their colliders wait in the moved list).
    // An object moving every frame while no child's pose is read then marks no child again.
    bool _childrenDirty;
    int _childSlot = -1;
    /// Every collider of colliders waits in the physics grid's moved list: an object moving every
    /// frame between two queries reports its colliders once, not each frame.
    internal bool collidersMoved;

    public Transform parent => _parent;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    internal void RemoveChild(Transform child) => _children.Remove(child);

    /// Visits each child's object in order with a visit that runs game code: one that took the child
    /// out of this transform (a pooled piece going back to its pool) moved the next child into its
    /// place, which a plain count would pass over.
    internal void VisitChildren(Action<GameObject> visit)
    {
        for (int i = 0; i < _children.Count;)
        {
            var child = _children[i];
            visit(child.gameObject);
            if (i < _children.Count && ReferenceEquals(_children[i], child)) i++;
        }
    }

    public Transform root { get { var t = this; while (t._parent is not null) t = t._parent; return t; } }

    // Setting the value a transform already has changes no pose: moving objects turn and animate every frame,
    // mostly to the same values, and marking their hierarchies moved each time is most of the cost.
    public Vector3 localPosition { get => _localPosition; set { if (value == _localPosition) return; _localPosition = value; MarkDirty(); } }
    public Quaternion localRotation
    {
        get => _localRotation;
        set { var q = Quaternion.Normalize(value); if (q == _localRotation) return; _localRotation = q; MarkDirty(); }
    }
    public Vector3 localScale { get => _localScale; set { if (value == _localScale) return; _localScale = value; MarkDirty(); } }
    public Vector3 localEulerAngles { get => MathX.ToEuler(_localRotation); set => localRotation = MathX.Euler(value); }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Scale * rotation * translation, composed directly (two full products cost more than the rest of a re-bin).
                var local = Matrix4x4.CreateFromQuaternion(_localRotation);
                var s = _localScale;
                local.M11 *= s.X; local.M12 *= s.X; local.M13 *= s.X;
                local.M21 *= s.Y; local.M22 *= s.Y; local.M23 *= s.Y;
                local.M31 *= s.Z; local.M32 *= s.Z; local.M33 *= s.Z;
                local.M41 = _localPosition.X; local.M42 = _localPosition.Y; local.M43 = _localPosition.Z;
                _world = _parent is null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
                if (_parent is not null) _parent._childrenDirty = false;
            }
            return _world;
        }
    }

    public Vector3 position
    {
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.localToWorldMatrix);
        set
        {
            if (_parent is null) localPosition = value;
            else { Matrix4x4.Invert(_parent.localToWorldMatrix, out var inv); localPosition = Vector3.Transform(value, inv); }
        }
    }

    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.rotation * _localRotation);
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles { get => MathX.ToEuler(rotation); set => rotation = MathX.Euler(value); }

    public Vector3 lossyScale => _parent is null ? _localScale : _localScale * _parent.lossyScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    public void LookAt(Vector3 target)
    {
        var dir = target - position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathX.LookRotation(dir);
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r) { position = p; rotation = r; }

    void MarkDirty()
    {
        if (!collidersMoved && colliders is { Count: > 0 }) { collidersMoved = true; ColliderGrid.MarkMoved(colliders); }
        // A dirty transform's descendants are dirty too, and their colliders wait in the moved list:
        // cleaning one (its matrix, a collider's re-bin) cleans every ancestor up to here. So the walk
        // stops here, without touching the children of objects that move every frame.
        if (_worldDirty) return;
        _worldDirty = true;
        if (_childrenDirty) return;
        _childrenDirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    /// Re-parents this transform. With worldPositionStays the world pose is kept.
    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        // A destroyed parent is none: the object goes to the root, as it does under null.
        if (newParent == null) newParent = null;
        if (ReferenceEquals(newParent, _parent)) return;
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        var wp = position; var wr = rotation;
        var go = gameObject;
        if (_parent is not null) _parent.RemoveChild(this);
        else go.scene?.RemoveRoot(go);
        _parent = newParent;
        if (newParent is not null)
        {
            newParent._children.Add(this);
            go.SetSceneRecursive(newParent.gameObject.scene, newParent.gameObject.isTemplate);
        }
        else
        {
            var scene = go.isTemplate ? null : (go.scene ?? SceneManager.activeScene);
            go.SetSceneRecursive(scene, go.isTemplate);
            scene?.AddRoot(go);
        }
        if (worldPositionStays) { position = wp; rotation = wr; }
        MarkDirty();
        go.RefreshHierarchyActive();
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        return gameObject.scene?.roots.IndexOf(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// Finds a descendant by a "/"-separated path of child names.
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            for (int i = 0; i < t._children.Count; i++)
                if (t._children[i].gameObject.name == part) { next = t._children[i]; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }
}
