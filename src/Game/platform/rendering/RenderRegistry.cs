namespace Game.Platform;

/// What the host draws: the enabled renderers, lights and cameras on active objects.
public static class RenderRegistry
{
    static readonly List<Renderer> LiveRenderers = new();
    static readonly List<Light> LiveLights = new();
    static readonly List<Camera> LiveCameras = new();
    static readonly List<ParticleSystem> LiveParticleSystems = new();

    static RenderRegistry() => Engine.RegisterReset(Reset);

    public static IReadOnlyList<Renderer> Renderers => LiveRenderers;
    /// In the order they were enabled.
    public static IReadOnlyList<Light> Lights => LiveLights;
    /// In the order they were enabled.
    public static IReadOnlyList<Camera> Cameras => LiveCameras;
    /// Also among Renderers; listed apart so they can be run and drawn without a search.
    public static IReadOnlyList<ParticleSystem> ParticleSystems => LiveParticleSystems;

    /// The light the scene is shaded by: the first enabled one.
    public static Light MainLight => LiveLights.Count > 0 ? LiveLights[0] : null;

    internal static void Add(Renderer r)
    {
        if (r.renderSlot >= 0) return;
        r.renderSlot = LiveRenderers.Count;
        LiveRenderers.Add(r);
    }

    internal static void Remove(Renderer r)
    {
        if (r.renderSlot < 0) return;
        int last = LiveRenderers.Count - 1;
        var moved = LiveRenderers[last];
        LiveRenderers[r.renderSlot] = moved;
        moved.renderSlot = r.renderSlot;
        LiveRenderers.RemoveAt(last);
        r.renderSlot = -1;
    }

    internal static void Add(ParticleSystem p)
    {
        if (p.particleSlot >= 0) return;
        p.particleSlot = LiveParticleSystems.Count;
        LiveParticleSystems.Add(p);
    }

    internal static void Remove(ParticleSystem p)
    {
        if (p.particleSlot < 0) return;
        int last = LiveParticleSystems.Count - 1;
        var moved = LiveParticleSystems[last];
        LiveParticleSystems[p.particleSlot] = moved;
        moved.particleSlot = p.particleSlot;
        LiveParticleSystems.RemoveAt(last);
        p.particleSlot = -1;
    }

    internal static void Add(Light l) { if (!LiveLights.Contains(l)) LiveLights.Add(l); }
    internal static void Remove(Light l) => LiveLights.Remove(l);
    internal static void Add(Camera c) { if (!LiveCameras.Contains(c)) LiveCameras.Add(c); }
    internal static void Remove(Camera c) => LiveCameras.Remove(c);

    static void Reset()
    {
        foreach (var r in LiveRenderers) r.renderSlot = -1;
        foreach (var p in LiveParticleSystems) p.particleSlot = -1;
        LiveRenderers.Clear(); LiveParticleSystems.Clear(); LiveLights.Clear(); LiveCameras.Clear();
    }
}
