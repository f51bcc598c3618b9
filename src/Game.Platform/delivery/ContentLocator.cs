namespace Game.Platform.Delivery;

/// A set of content addresses that one updated catalog serves.
public sealed class ContentLocator
{
    public string Id { get; }
    public IReadOnlyList<string> Keys { get; }

    public ContentLocator(string id, IReadOnlyList<string> keys)
    {
        Id = id;
        Keys = keys;
    }
}
