/*
 * Holds the widgets that LeaveAwardView fills and listens on, fetched by string key in Init before
 * the view uses them.
 */
namespace Game.Hall.Home;

/// The offline award popup's widgets.
public sealed class LeaveAwardPanelView : IGView
{
    public Button lingqu_Button, adulingqu_Button;
    public Text money_Text, exp_Text, feicui_Text, time_Text;
    /// <summary>
    /// Filled by the share of the six-hour cap: three hours away fills half.
    /// </summary>
    public Image exp_Image;

    public void Init(UIView selfUIView)
    {
        lingqu_Button = selfUIView.Get<Button>("lingqu_Button");
        adulingqu_Button = selfUIView.Get<Button>("adulingqu_Button");
        money_Text = selfUIView.Get<Text>("money_Text");
        exp_Text = selfUIView.Get<Text>("exp_Text");
        feicui_Text = selfUIView.Get<Text>("feicui_Text");
        exp_Image = selfUIView.Get<Image>("exp_Image");
        time_Text = selfUIView.Get<Text>("time_Text");
    }
}
