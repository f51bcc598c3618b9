namespace Game.Framework;

/// A load held on to under its address: releasing it lets the content cache drop the asset.
public sealed class LoadHandle
{
    public string Address { get; }
    public object Result { get; }

    public LoadHandle(string address, object result)
    {
        Address = address;
        Result = result;
    }

    public void Release() => Content.Release(Address);
}
