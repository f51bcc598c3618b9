namespace Game.Framework;

/// A load held on to under its address: releasing it lets the content cache drop the asset. It
/// names the address only: an instance it held would stay reachable after it was destroyed.
public sealed class LoadHandle
{
    public string Address { get; }

    public LoadHandle(string address) => Address = address;

    public void Release() => Content.Release(Address);
}
