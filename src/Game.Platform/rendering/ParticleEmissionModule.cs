namespace Game.Platform.Rendering;

/// How many particles a playing system emits on its own.
[Serializable]
public sealed class ParticleEmissionModule
{
    public bool enabled = true;
    /// Particles per second of the system's time.
    public float rateOverTime = 10f;
}
