namespace Game;

/// Spins its object about the world up axis, 35 × speed degrees per second of game time.
public sealed class RotateYAxis : MonoBehaviour
{
    public float speed = 5f;
    public Transform thisT;

    protected internal override void Start() => thisT = transform;

    protected internal override void Update() =>
        thisT.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Time.deltaTime * 35f * MathX.Deg2Rad) * thisT.rotation;
}
