namespace Game.Framework;

/// Pulses its object's size on real time, so it also pulses while the game is paused.
public sealed class UI_AnimateScale : MonoBehaviour
{
    public float magnitude = 0.5f;
    public float value;
    public Vector3 defaultScale;
    public Transform thisT;

    protected override void Start()
    {
        thisT = transform;
        defaultScale = thisT.localScale;
    }

    protected override void Update()
    {
        value = magnitude * (MathF.Sin(10f * Time.realtimeSinceStartup) * 0.5f + 0.5f);
        thisT.localScale = defaultScale + new Vector3(value, value, value);
    }
}
