namespace Game.Platform.Physics;

/// A collider standing for a modelled surface, tested as its box. Map data marks with it the
/// ground pieces that decorations are placed on, so code can find them apart from plain boxes.
public sealed class MeshCollider : BoxCollider { }
