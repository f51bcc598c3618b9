namespace Game.Hall.Heroes;

/// The hero book's widgets: the hero cell template, the cells' parent and the video mark.
public sealed class HeroBookPanelView : CardBookPanelView
{
    public GameObject herotem;
    public GameObject SelectHeroGrid;
    public GameObject ad_adImage;

    public override GameObject VideoMark => ad_adImage;

    public override void Init(UIView selfUIView)
    {
        base.Init(selfUIView);
        herotem = selfUIView.Object("herotem");
        SelectHeroGrid = selfUIView.Object("SelectHeroGrid");
        ad_adImage = selfUIView.Object("ad_adImage");
    }
}
