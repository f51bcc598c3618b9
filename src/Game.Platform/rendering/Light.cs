namespace Game.Platform.Rendering;

/// A directional light shining along its transform's forward axis.
public sealed class Light : Component
{
    public Color color = Color.white;
    public float intensity = 1f;

    public Vector3 direction => transform.forward;

    protected internal override void OnEnable() => RenderRegistry.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Remove(this);
}
