/*
 * Runs the content update as one coroutine: initialise, check for catalogs, update them, then size
 * and download what each returned locator lists. Each operation is yielded until it completes, or
 * polled in the case of the download, and only then is its error tested by Failed. Whichever way
 * the steps go, the coroutine ends in Finish.
 */
using System.Collections;

namespace Game.App;

/// Brings the delivered content up to date on its first frame, then removes itself and opens the
/// login screen again. A failed step is logged and ends the update; the login screen still opens.
public sealed class DepotUpdater : MonoBehaviour
{
    protected override void Start() => StartCoroutine(DoUpdateDepot());

    IEnumerator DoUpdateDepot()
    {
        var delivery = ContentDelivery.Service;
        Log.Error("资源下载================================");
        var init = delivery.Initialize();
        yield return init;
        Log.Error("初始化===============================");
        if (Failed(init, "initialise")) { yield return Finish(); yield break; }

        var check = delivery.CheckForCatalogUpdates();
        yield return check;
        var catalogs = check.Result ?? new List<string>();
        Log.Error("检查是否有更新" + catalogs.Count);
        // Failed comes first so that an error is logged even when the list is empty. A failure
        // here or in UpdateCatalogs skips all downloads.
        if (!Failed(check, "check for catalog updates") && catalogs.Count > 0)
        {
            var update = delivery.UpdateCatalogs(catalogs);
            yield return update;
            var locators = update.Result ?? new List<ContentLocator>();
            Log.Error("更新数目：" + locators.Count);
            if (!Failed(update, "update the catalogs"))
                foreach (var locator in locators)
                {
                    var keys = new List<string>(locator.Keys);
                    var size = delivery.GetDownloadSize(keys);
                    yield return size;
                    Log.Error("下载长度：" + size.Result);
                    // A size of 0 means nothing to fetch. A failed size or download affects this
                    // locator only; the loop goes on to the next.
                    if (Failed(size, "size " + locator.Id) || size.Result <= 0) continue;
                    var download = delivery.DownloadDependencies(keys);
                    // Polled once a frame instead of yielded, so that progress can be logged.
                    while (!download.IsDone)
                    {
                        Log.Error(string.Format("已经下载：{0}", download.PercentComplete));
                        yield return null;
                    }
                    if (!Failed(download, "download " + locator.Id)) Log.Error("下载完成！");
                }
        }
        yield return Finish();
    }

    /// <summary>
    /// Logs as well as tests, so call it once per operation, after it has completed.
    /// </summary>
    static bool Failed(ContentOperation op, string what)
    {
        if (op.error == null) return false;
        Log.Error("Content update could not " + what + ": " + op.error);
        return true;
    }

    IEnumerator Finish()
    {
        yield return new WaitForSeconds(1f);
        // No yield separates this from the dispatch, so opening the login panel does not rely on
        // the coroutine being resumed after its object is destroyed.
        Destroy(gameObject);
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(UINotifEnum.OPEN_LOGIN_PANEL, 1);
    }
}
