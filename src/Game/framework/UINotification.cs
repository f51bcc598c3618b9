namespace Game.Framework;

/// One dispatched notification: a name and a body. Handlers read it during the call only: the
/// object is pooled and carries another notification later.
public sealed class UINotification
{
    string _name;
    object body;

    public UINotification(string name, object body) => SetBase(name, body);

    public string Name => _name;

    public void SetBase(string name, object body)
    {
        _name = name;
        this.body = body;
    }

    public object Get() => body;

    /// The body as T: T's default without a body; an invalid cast for a body of another type.
    public T GetParms<T>() => body == null ? default : (T)body;
}
