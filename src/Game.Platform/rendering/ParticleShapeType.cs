namespace Game.Platform.Rendering;

/// Where particles start: inside a sphere moving outward, or on a disc moving along +Z within a cone.
public enum ParticleShapeType { Sphere, Cone }
