namespace Game.Framework;

/// The widget holder on the root of every screen template.
public sealed class UIView : SerializableKeyObject
{
    public GameObject mGO => gameObject;
    public Transform mTF => transform;
    public int instanceID => gameObject.GetInstanceID();

    public int InstanceID() => instanceID;
}
