namespace Game.Platform.Delivery;

/// Delivery of content from catalogs: initialise, find and apply catalog updates, size and
/// download the content of changed addresses.
public interface IContentDelivery
{
    ContentOperation Initialize();
    /// The catalogs that have updates.
    ContentOperation<List<string>> CheckForCatalogUpdates();
    /// The locators of the updated catalogs.
    ContentOperation<List<ContentLocator>> UpdateCatalogs(List<string> catalogs);
    /// Bytes still to download for the addresses.
    ContentOperation<long> GetDownloadSize(IReadOnlyList<string> keys);
    /// Downloads what the addresses depend on, as one union.
    ContentOperation DownloadDependencies(IReadOnlyList<string> keys);
}
