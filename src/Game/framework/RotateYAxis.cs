namespace Game.Framework;

/// Spins its object about the world up axis, 35 × speed degrees per second of game time.
public sealed class RotateYAxis : MonoBehaviour
{
    public float speed = 5f;
    public Transform thisT;

    protected override void Start() => thisT = transform;

    protected override void Update() =>
        thisT.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Time.deltaTime * 35f * MathX.Deg2Rad) * thisT.rotation;
}
