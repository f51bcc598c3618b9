/*
 * Holds the widgets that HeishiView draws into and listens on. Init fills the fields by string
 * key, so it has to run before the view uses them.
 */
namespace Game.Hall.Home;

/// The black market's widgets.
public sealed class HeishiPanelView : IGView
{
    public Button CloseBtn, normal_Button, ad_Button, jineCloseBtn, touziquedingbtn;
    public Text level_Text, normal_upnum_Text, touzijine_Text, min_Text, max_Text;
    public GameObject maxlevel, touziqueding;
    /// <summary>
    /// Cells are matched by position to HeishiSlot.All: child 0 shows slot 0, so their order
    /// matters.
    /// </summary>
    public Transform grid;
    /// <summary>
    /// Its value is a fraction of the amount range: 0.5 between 1000 and 5000 stakes 3000.
    /// </summary>
    public Slider touzijine_Slider;

    public void Init(UIView selfUIView)
    {
        CloseBtn = selfUIView.Get<Button>("CloseBtn");
        level_Text = selfUIView.Get<Text>("level_Text");
        normal_Button = selfUIView.Get<Button>("normal_Button");
        normal_upnum_Text = selfUIView.Get<Text>("normal_upnum_Text");
        ad_Button = selfUIView.Get<Button>("ad_Button");
        maxlevel = selfUIView.Get<GameObject>("maxlevel");
        grid = selfUIView.Get<Transform>("grid");
        touziqueding = selfUIView.Get<GameObject>("touziqueding");
        jineCloseBtn = selfUIView.Get<Button>("jineCloseBtn");
        touzijine_Text = selfUIView.Get<Text>("touzijine_Text");
        touzijine_Slider = selfUIView.Get<Slider>("touzijine_Slider");
        min_Text = selfUIView.Get<Text>("min_Text");
        max_Text = selfUIView.Get<Text>("max_Text");
        touziquedingbtn = selfUIView.Get<Button>("touziquedingbtn");
    }
}
