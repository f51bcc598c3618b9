/*
 * Fetches the loading screen's widgets by name in Init, for LoadingView to write to; it skips one
 * that is null.
 */
namespace Game.App;

/// The loading screen's bar, percentage and tip.
public sealed class LoadingPanelView : IGView
{
    public Image expProcess;
    public Text textProcess;
    public Text Tips_Text;

    public void Init(UIView selfUIView)
    {
        expProcess = selfUIView.Get<Image>("expProcess");
        textProcess = selfUIView.Get<Text>("textProcess");
        Tips_Text = selfUIView.Get<Text>("Tips_Text");
    }
}
