/*
 * Shows the level and switches on the first starNum objects of the list, so 3 lights indexes 0 to
 * 2 and 0 lights none.
 */
namespace Game.Hall.Heroes;

/// A piece's star row and level number.
public sealed class MoxStar : MonoBehaviour
{
    public Text lvText;
    public List<GameObject> starList = new();

    public void SetStarLvByNum(int starNum, int lv)
    {
        if (lvText != null) lvText.text = lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < starList.Count; i++) UIToolsHelper.SetGoActive(starList[i], i < starNum);
    }
}
