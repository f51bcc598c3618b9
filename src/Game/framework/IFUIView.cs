namespace Game.Framework;

/// A screen's view: draws the screen and shows or hides its object.
public interface IFUIView
{
    void OnInit();
    void OnShow();
    void OnDestroy();
    void OnHide();
    void Show();
    void Hide();
    void Reuse();
    void SetUIView(UIView uiView);
}
