namespace Game.Hall.Heroes;

/// The widgets both books share: close, the video draw with its text and mark, the gold draw and
/// the result panel.
public abstract class CardBookPanelView : IGView
{
    public Button close_Button;
    public Button ad_Button;
    public Text ad_Text;
    public Button nomal_Button;
    public SerializableKeyObject showSkillchouka;

    /// The video mark: its key differs between the books.
    public abstract GameObject VideoMark { get; }

    public virtual void Init(UIView selfUIView)
    {
        close_Button = selfUIView.Get<Button>("close_Button");
        ad_Button = selfUIView.Get<Button>("ad_Button");
        ad_Text = selfUIView.Get<Text>("ad_Text");
        nomal_Button = selfUIView.Get<Button>("nomal_Button");
        showSkillchouka = selfUIView.Panel("showSkillchouka");
    }
}
