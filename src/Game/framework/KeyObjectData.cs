namespace Game.Framework;

/// One entry of a widget holder: a key and the object it names (a scene object or one of its
/// components).
[Serializable]
public sealed class KeyObjectData
{
    public string key;
    public object obj;
}
