namespace Game.Framework;

/// Fades its object's group from max to min (or min to max) over and over, on game time.
public sealed class UI_Flashing : MonoBehaviour
{
    public bool inverse;
    public float min;
    public float max = 1f;
    public float frequency = 1f;
    public float counter;
    public CanvasGroup canvasG;

    protected override void Awake() =>
        canvasG = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void Update()
    {
        counter = (counter + Time.deltaTime) % (1f / frequency);
        canvasG.alpha = inverse ? MathX.Lerp(min, max, counter) : MathX.Lerp(max, min, counter);
    }
}
