namespace Game.Hall.Heroes;

/// The skill book's widgets: the recycling grid, its info box with the description toggle, and the
/// video mark.
public sealed class SkillBookPanelView : CardBookPanelView
{
    public AdaptiveReuseGrid skill_list;
    public SerializableKeyObject Skillinfo;
    public Button chakan_Button;
    public GameObject adObj;

    public override GameObject VideoMark => adObj;

    public override void Init(UIView selfUIView)
    {
        base.Init(selfUIView);
        skill_list = selfUIView.Get<AdaptiveReuseGrid>("skill_list");
        Skillinfo = selfUIView.Panel("Skillinfo");
        chakan_Button = selfUIView.Get<Button>("chakan_Button");
        adObj = selfUIView.Object("adObj");
    }
}
