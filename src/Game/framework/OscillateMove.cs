/*
 * Start records the resting local position, and each Update sets the position afresh from it, so
 * offsets never add up to a drift.
 */
namespace Game.Framework;

/// Bobs its object along one axis around where it started, on game time.
public sealed class OscillateMove : MonoBehaviour
{
    public _Axis axis = _Axis.X;
    public float speed = 5f;
    public float magnitude = 0.5f;
    public Vector3 startingPos;
    public Transform thisT;

    protected override void Start()
    {
        thisT = transform;
        startingPos = thisT.localPosition;
    }

    protected override void Update()
    {
        // With the defaults the offset stays within 0.5 either way and repeats about every 1.26
        // seconds (2π / 5).
        float offset = magnitude * MathF.Sin(speed * Time.time);
        var p = startingPos;
        switch (axis)
        {
            case _Axis.X: p.X += offset; break;
            case _Axis.Y: p.Y += offset; break;
            default: p.Z += offset; break;
        }
        thisT.localPosition = p;
    }
}
