namespace Game.Hall.Heroes;

/// The skill book's recycling grid and its info box.
public sealed class SkillBookPanelView : IGView
{
    public AdaptiveReuseGrid skill_list;
    public SerializableKeyObject Skillinfo;

    public void Init(UIView selfUIView)
    {
        skill_list = selfUIView.Get<AdaptiveReuseGrid>("skill_list");
        Skillinfo = selfUIView.Panel("Skillinfo");
    }
}
