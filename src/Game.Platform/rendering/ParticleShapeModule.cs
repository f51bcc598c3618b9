namespace Game.Platform.Rendering;

/// The volume particles start in and the direction they leave it, in the system's local space.
[Serializable]
public sealed class ParticleShapeModule
{
    public ParticleShapeType shapeType = ParticleShapeType.Cone;
    public float radius = 1f;
    /// Cone only: degrees a particle starting on the rim leans away from +Z; nearer the centre it leans less.
    public float angle = 25f;

    internal void Sample(out Vector3 position, out Vector3 direction)
    {
        float r = Math.Max(0f, radius);
        if (shapeType == ParticleShapeType.Sphere)
        {
            direction = RandomDirection();
            position = direction * (r * MathF.Cbrt(GameRandom.Visual.Value));
            return;
        }
        float phi = GameRandom.Visual.Range(0f, 2f * MathF.PI);
        // Square root spreads the starts evenly over the disc's area.
        float along = MathF.Sqrt(GameRandom.Visual.Value);
        float lean = Math.Clamp(angle, 0f, 90f) * MathX.Deg2Rad * along;
        float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
        position = new Vector3(cos, sin, 0) * (r * along);
        direction = new Vector3(cos * MathF.Sin(lean), sin * MathF.Sin(lean), MathF.Cos(lean));
    }

    static Vector3 RandomDirection()
    {
        float z = GameRandom.Visual.Range(-1f, 1f);
        float phi = GameRandom.Visual.Range(0f, 2f * MathF.PI);
        float ring = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(phi), ring * MathF.Sin(phi), z);
    }
}
