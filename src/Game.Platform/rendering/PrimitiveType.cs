namespace Game.Platform.Rendering;

/// Built-in shapes, centred on the object's origin: the cube, sphere and cylinder fill the unit
/// cube, the capsule is 1 wide and 2 tall, the plane is 1 by 1 on XZ facing +Y.
public enum PrimitiveType { Cube, Sphere, Cylinder, Plane, Capsule }
