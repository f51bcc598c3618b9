/*
 * Keeps a pool of bond rows and refills it on each UpdateFetterShow call: rows from earlier calls
 * are reused from the top, and those beyond the new count are hidden, not destroyed.
 */
namespace Game.Battle.UI;

/// The list of the bonds the heroes on the field have formed, at most eight rows.
public sealed class MoxFetterManager : SingletonOne<MoxFetterManager>
{
    const int MaxRows = 8;

    public GameObject moxFetterItem;
    public List<MoxFetterItem> fetterList = new();
    public int fetterCountIndex;
    public int showCount = MaxRows;

    public void UpdateFetterShow(List<string> fettetStrList)
    {
        fetterCountIndex = 0;
        showCount = Math.Min(fettetStrList.Count, MaxRows);
        for (int i = 0; i < showCount; i++)
        {
            // Grows the pool only when it is short: after three lines, a call with five creates
            // two rows.
            if (fetterList.Count <= i) fetterList.Add(Instantiate(moxFetterItem, transform).GetComponent<MoxFetterItem>());
            fetterList[i].gameObject.SetActive(true);
            fetterList[i].SetTextShow(fettetStrList[i]);
            fetterCountIndex++;
        }
        for (int i = showCount; i < fetterList.Count; i++) fetterList[i].gameObject.SetActive(false);
    }
}
