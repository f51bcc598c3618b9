/*
 * Holds the three login buttons; Init looks each one up in the given view by its own name, before
 * anything uses them.
 */
namespace Game.App;

/// The login screen's buttons.
public sealed class LoginPanelView : IGView
{
    public Button Gonggao_Button;
    public Button EnterBtn;
    public Button platformLoginButton;

    public void Init(UIView selfUIView)
    {
        Gonggao_Button = selfUIView.Get<Button>("Gonggao_Button");
        EnterBtn = selfUIView.Get<Button>("EnterBtn");
        platformLoginButton = selfUIView.Get<Button>("platformLoginButton");
    }
}
