namespace Game.Framework;

/// Restarts its object's particle effect, turned to the object's heading, each time the object is shown.
public sealed class SelectIndicator : MonoBehaviour
{
    public ParticleSystem pSystem;
    public bool init;

    protected override void OnEnable()
    {
        if (!init)
        {
            pSystem = gameObject.GetComponent<ParticleSystem>();
            init = true;
        }
        if (!pSystem.Alive()) return;
        pSystem.Stop();
        pSystem.main.startRotation = transform.eulerAngles.Y * MathX.Deg2Rad;
        pSystem.Play();
    }
}
