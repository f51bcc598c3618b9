/*
 * Keeps the references through which the hero view reaches its widgets, all filled by one Init
 * call that looks each up by name. Until Init has run they are null, so it must come before any
 * drawing.
 */
namespace Game.Hall.Heroes;

/// The hero view's widgets: the two tabs with their pages and the panels of the attribute page.
public sealed class HeroPanelView : IGView
{
    public Button closeButton;
    public Toggle shuxing_Tog;
    public Toggle zhungbei_Tog;
    public SerializableKeyObject Heroinfo;
    public SerializableKeyObject HeroEuqip;
    public SerializableKeyObject HeroAddskill;
    public SerializableKeyObject Skilup;
    public SerializableKeyObject heroRankUp;
    public SerializableKeyObject showSkillinfo;

    public void Init(UIView selfUIView)
    {
        // The keys are plain strings, so a widget renamed in the prefab is not noticed at compile
        // time.
        closeButton = selfUIView.Get<Button>("closeButton");
        shuxing_Tog = selfUIView.Get<Toggle>("shuxing_Tog");
        zhungbei_Tog = selfUIView.Get<Toggle>("zhungbei_Tog");
        Heroinfo = selfUIView.Panel("Heroinfo");
        HeroEuqip = selfUIView.Panel("HeroEuqip");
        HeroAddskill = selfUIView.Panel("HeroAddskill");
        Skilup = selfUIView.Panel("Skilup");
        heroRankUp = selfUIView.Panel("heroRankUp");
        showSkillinfo = selfUIView.Panel("showSkillinfo");
    }
}
