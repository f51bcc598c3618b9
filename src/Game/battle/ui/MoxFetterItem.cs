namespace Game.Battle.UI;

/// One row of the active bonds: name with level, the thresholds reached, the background number
/// and the camps the bond needs.
public sealed class MoxFetterItem : MonoBehaviour
{
    public Text skillName, frontText, bgText;
    public Image icon1, icon2;
    public int need1, need2;

    /// The line holds five fields joined by "&": name, thresholds, background number, the two camps.
    public void SetTextShow(string textStr)
    {
        var f = textStr.Split('&');
        skillName.text = f.Length > 0 ? f[0] : "";
        frontText.text = f.Length > 1 ? f[1] : "";
        bgText.text = f.Length > 2 ? f[2] : "";
        need1 = f.Length > 3 && int.TryParse(f[3], out int a) ? a : 0;
        need2 = f.Length > 4 && int.TryParse(f[4], out int b) ? b : 0;
        var atlas = FGameMain.Instance?.GetController<IAtlasController>();
        icon1.gameObject.SetActive(need1 != 0);
        icon2.gameObject.SetActive(need1 != 0 && need2 > 0);
        if (need1 != 0) icon1.sprite = atlas?.GetCampSprite(need1);
        if (need1 != 0 && need2 > 0) icon2.sprite = atlas?.GetCampSprite(need2);
    }
}
