namespace Game.Framework;

/// Swings its object to and fro about a world axis: a pause of cooldown seconds, then a swing of
/// rotateDuration seconds, reversing at the end of each swing; the first swing is half as long.
public sealed class OscillateRotate : MonoBehaviour
{
    public _Axis axis = _Axis.X;
    public float speed = 1f;
    public float rotateDuration = 2f;
    public float cooldown = 1f;
    public float sign = 1f;
    public float currentCD = 0.5f;
    public float currentTimer;
    public Transform thisT;

    protected override void Start()
    {
        thisT = transform;
        sign = GameRandom.Value < 0.5f ? 1f : -1f;
        currentTimer = rotateDuration * 0.5f;
    }

    /// Turns by a fixed angle per frame, as the decoration was tuned.
    protected override void Update()
    {
        currentCD -= Time.deltaTime;
        if (currentCD > 0) return;
        currentTimer -= Time.deltaTime;
        if (currentTimer <= 0)
        {
            currentCD = cooldown;
            currentTimer = rotateDuration;
            sign = -sign;
        }
        var worldAxis = axis switch { _Axis.X => Vector3.UnitX, _Axis.Y => Vector3.UnitY, _ => Vector3.UnitZ };
        thisT.rotation = Quaternion.CreateFromAxisAngle(worldAxis, speed * sign * MathX.Deg2Rad) * thisT.rotation;
    }
}
