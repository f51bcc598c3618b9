namespace Game.Battle.Units;

/// Names an effect template that is spawned from the pool at a point, with a lifetime.
public class VisualObject
{
    public GameObject obj;
    public bool autoDestroy = true;
    public float duration = 1.5f;

    public GameObject Spawn(Vector3 pos) => Spawn(pos, Quaternion.Identity);

    public GameObject Spawn(Vector3 pos, Quaternion rot)
    {
        if (obj == null) return null;
        return ObjectPoolManager.Spawn(obj, pos, rot, autoDestroy ? duration : -1);
    }

    public VisualObject Clone() => new() { obj = obj, autoDestroy = autoDestroy, duration = duration };
}
