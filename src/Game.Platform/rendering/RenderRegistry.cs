namespace Game.Platform.Rendering;

/// What the host draws: the enabled renderers, lights and cameras on active objects.
public static class RenderRegistry
{
    static readonly SlotList<Renderer> LiveRenderers = new(static r => ref r.renderSlot);
    static readonly List<Light> LiveLights = new();
    static readonly List<Camera> LiveCameras = new();
    static readonly SlotList<ParticleSystem> LiveParticleSystems = new(static p => ref p.particleSlot);
    /// The enabled systems playing or holding particles: most systems on a field are parked
    /// between bursts, and the step should not reach them.
    internal static readonly SlotList<ParticleSystem> RunningParticleSystems = new(static p => ref p.runSlot);

    public static IReadOnlyList<Renderer> Renderers => LiveRenderers;
    /// In the order they were enabled.
    public static IReadOnlyList<Camera> Cameras => LiveCameras;
    /// Also among Renderers; listed apart so they can be run and drawn without a search.
    public static IReadOnlyList<ParticleSystem> ParticleSystems => LiveParticleSystems;

    /// The light the scene is shaded by: the first enabled one.
    public static Light MainLight => LiveLights.Count > 0 ? LiveLights[0] : null;

    internal static void Add(Renderer r) => LiveRenderers.Add(r);
    internal static void Remove(Renderer r) => LiveRenderers.Remove(r);
    internal static void Add(ParticleSystem p) => LiveParticleSystems.Add(p);
    internal static void Remove(ParticleSystem p) => LiveParticleSystems.Remove(p);
    internal static void Add(Light l) { if (!LiveLights.Contains(l)) LiveLights.Add(l); }
    internal static void Remove(Light l) => LiveLights.Remove(l);
    internal static void Add(Camera c) { if (!LiveCameras.Contains(c)) LiveCameras.Add(c); }
    internal static void Remove(Camera c) => LiveCameras.Remove(c);

    internal static void Reset()
    {
        LiveRenderers.Clear(); LiveParticleSystems.Clear(); RunningParticleSystems.Clear(); LiveLights.Clear(); LiveCameras.Clear();
    }
}
