namespace Game.Platform.Rendering;

/// Built-in shapes, centred on the object's origin: the cube, sphere and cylinder fill the unit
/// cube, the capsule is 1 wide and 2 tall, the plane is 1 by 1 on XZ facing +Y, and the quad is
/// 1 by 1 on XY facing -Z (turned 90 degrees about X it lies on the ground facing up).
public enum PrimitiveType { Cube, Sphere, Cylinder, Plane, Capsule, Quad }
