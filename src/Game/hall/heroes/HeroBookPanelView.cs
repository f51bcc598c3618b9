namespace Game.Hall.Heroes;

/// The hero book's list: the hero cell template and the cells' parent.
public sealed class HeroBookPanelView : IGView
{
    public GameObject herotem;
    public Transform SelectHeroGrid;

    public void Init(UIView selfUIView)
    {
        herotem = selfUIView.Object("herotem");
        SelectHeroGrid = selfUIView.Object("SelectHeroGrid")?.transform;
    }
}
