namespace Game.Platform.Delivery;

/// Content shipped in the content folder: there is no remote catalog, so it is always up to date.
public sealed class LocalContentDelivery : IContentDelivery
{
    public ContentOperation Initialize() => Done();

    public ContentOperation<List<string>> CheckForCatalogUpdates() => Done(new List<string>());

    public ContentOperation<List<ContentLocator>> UpdateCatalogs(List<string> catalogs) => Done(new List<ContentLocator>());

    public ContentOperation<long> GetDownloadSize(IReadOnlyList<string> keys) => Done(0L);

    public ContentOperation DownloadDependencies(IReadOnlyList<string> keys) => Done();

    static ContentOperation Done()
    {
        var op = new ContentOperation();
        op.Finish();
        return op;
    }

    static ContentOperation<T> Done<T>(T result)
    {
        var op = new ContentOperation<T>();
        op.Finish(result);
        return op;
    }
}
