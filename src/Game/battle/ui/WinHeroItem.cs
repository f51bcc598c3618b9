namespace Game.Battle.UI;

/// One hero's row on the result screen: the experience gained, and the bar filling once per level
/// climbed and then up to the new fill, in steps of about 0.03 s of game time.
public sealed class WinHeroItem : MonoBehaviour
{
    const float StepSeconds = 0.03f;
    /// A climbing row's step is this for each level climbed and one more; a row that climbs no
    /// level steps by a thirtieth of its gain.
    const float FirstStep = 0.01f;

    public Image heroImage;
    public Slider expSlider;
    public Text heroLvText, expText;
    public bool isGoExpAni;
    public float lvChaZhi, tempExpTime, curExpFactor, curLv, endExpFactor, endLv;
    public float calStep = FirstStep;

    public void SetHeroExpInfo(int heroId, int gainExp, int oldLv, float oldExpFactor, int newLv, float newExpFactor)
    {
        var hero = FGameMain.Instance.GetController<IAllConfigController>().GetHeroDataById(heroId);
        if (hero != null) heroImage.sprite = FGameMain.Instance.GetController<IAtlasController>().GetSprite(AtlasType.Hero, hero.Icon + "_head");
        heroLvText.text = oldLv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Climb(gainExp, oldLv, oldExpFactor, newLv, newExpFactor);
    }

    /// The hero gained again while its row stands (the triple reward): the row climbs on from
    /// the level and fill it shows to the new ones, and its gain reads the whole of it.
    public void ClimbOn(int gainExp, int newLv, float newExpFactor) => Climb(gainExp, (int)curLv, curExpFactor, newLv, newExpFactor);

    void Climb(int gainExp, int oldLv, float oldExpFactor, int newLv, float newExpFactor)
    {
        expText.text = "+" + gainExp;
        lvChaZhi = newLv - oldLv;
        calStep = newLv > oldLv ? (newLv - oldLv + 1) * FirstStep : (newExpFactor - oldExpFactor) / 30;
        endExpFactor = newExpFactor;
        endLv = newLv;
        curExpFactor = oldExpFactor;
        curLv = oldLv;
        tempExpTime = 0;
        expSlider.value = curExpFactor;
        isGoExpAni = true;
    }

    protected override void Update()
    {
        if (!isGoExpAni) return;
        tempExpTime += Time.deltaTime;
        if (tempExpTime <= StepSeconds) return;
        tempExpTime = 0;
        // A full bar climbs only while levels remain: a hero at its cap may start full, or above it.
        if (curExpFactor == 1 && lvChaZhi > 0)
        {
            curExpFactor = 0;
            lvChaZhi -= 1;
            curLv += 1;
            heroLvText.text = ((int)curLv).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            curExpFactor += calStep;
            if (lvChaZhi > 0) curExpFactor = Math.Min(curExpFactor, 1);
            else if (curExpFactor >= endExpFactor)
            {
                curExpFactor = endExpFactor;
                isGoExpAni = false;
            }
        }
        expSlider.value = curExpFactor;
    }
}
