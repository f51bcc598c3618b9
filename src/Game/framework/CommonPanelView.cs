/*
 * Binds the dialog's widgets by looking each one up under its field's name, so a widget renamed in
 * the template needs its key changed here. Fields are null until Init runs.
 */
namespace Game.Framework;

/// The confirm dialog's widgets.
public sealed class CommonPanelView : IGView
{
    public Button closeBtn;
    public Text TittleText;
    public Text ContentText;
    public Button QUXIAOBtn;
    public Button QUEDINGBtn;

    public void Init(UIView selfUIView)
    {
        closeBtn = selfUIView.Get<Button>("closeBtn");
        TittleText = selfUIView.Get<Text>("TittleText");
        ContentText = selfUIView.Get<Text>("ContentText");
        QUXIAOBtn = selfUIView.Get<Button>("QUXIAOBtn");
        QUEDINGBtn = selfUIView.Get<Button>("QUEDINGBtn");
    }
}
