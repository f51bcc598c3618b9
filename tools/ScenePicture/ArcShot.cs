namespace ScenePicture;

/// Flies from a muzzle to a target on a curved arc again and again, leaving a trail.
sealed class ArcShot : MonoBehaviour
{
    public Transform from, to;
    public AnimationCurve height = AnimationCurve.EaseInOut(0, 0, 0.5f, 2.5f);
    public float flightTime = 0.9f;
    float _t;

    protected override void Update()
    {
        _t += Time.deltaTime;
        if (_t > flightTime) { _t = 0; GetComponent<TrailRenderer>().Clear(); }
        float f = _t / flightTime;
        var p = Vector3.Lerp(from.position, to.position + new Vector3(0, 0.8f, 0), f);
        p.Y += height.Evaluate(f < 0.5f ? f : 1 - f);
        transform.position = p;
    }
}
