/*
 * Drives two separate displays from the position handed in: ShowMoveObj lets a coroutine show the
 * marker and count it away, while ShowNoMoveObj hides the marker and spawns an effect that
 * destroys itself after a second.
 */
using System.Collections;

namespace Game.Battle.UI;

/// The rally-flag marker: shown where the flag was planted, or a short effect where it was refused.
public sealed class MoxMoveFlag : MonoBehaviour
{
    public GameObject canMoveShowObj;
    public Transform noMoveShowTrans;
    public GameObject noMoveVfxPerfab;
    public float waitTime;

    public void ShowMoveObj(Vector3 pos)
    {
        canMoveShowObj.transform.position = pos;
        // Hidden first, so a marker still standing blinks off for 0.1 seconds before it shows at
        // the new place.
        canMoveShowObj.SetActive(false);
        waitTime = 1;
        StartCoroutine(ShowRoutine());
    }

    IEnumerator ShowRoutine()
    {
        yield return new WaitForSeconds(0.1f);
        canMoveShowObj.SetActive(true);
        while (waitTime > 0)
        {
            yield return new WaitForSeconds(0.1f);
            waitTime -= 0.1f;
        }
        canMoveShowObj.SetActive(false);
    }

    public void ShowNoMoveObj(Vector3 pos)
    {
        noMoveShowTrans.position = pos;
        canMoveShowObj.SetActive(false);
        if (noMoveVfxPerfab == null) return;
        var vfx = Instantiate(noMoveVfxPerfab, noMoveShowTrans);
        vfx.SetActive(true);
        Destroy(vfx, 1f);
    }
}
