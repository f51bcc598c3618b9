namespace Game.Platform.Rendering;

/// The settings every particle of a system starts with, and how the system runs.
[Serializable]
public sealed class ParticleMainModule
{
    /// Seconds of one emission cycle.
    public float duration = 5f;
    /// Starts the cycle again when it ends; otherwise emission stops after one cycle.
    public bool loop = true;
    /// Plays whenever the system is enabled.
    public bool playOnAwake = true;
    public float startLifetime = 5f;
    public float startSpeed = 5f;
    public float startSize = 1f;
    /// Radians; see Particle.rotation.
    public float startRotation;
    public Color startColor = Color.white;
    /// Multiplies the scaled frame time the system runs on.
    public float simulationSpeed = 1f;
    /// Size of the particle pool; emission beyond it is dropped.
    public int maxParticles = 1000;
}
