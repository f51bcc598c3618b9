namespace Game.Framework;

/// A screen's view over its widget binding. The binding exists once the template has arrived.
public abstract class BaseUIView<T_PanleView> : IFUIView where T_PanleView : IGView, new()
{
    public UIView SelfUIView { get; private set; }
    public T_PanleView view { get; private set; }

    public abstract void OnInit();
    public abstract void OnShow();
    public abstract void OnHide();
    public abstract void OnDestroy();

    /// The screen object exists and is itself switched on.
    public virtual bool IsActive => SelfUIView.Alive() && SelfUIView.gameObject.activeSelf;

    public void SetUIView(UIView uiView)
    {
        SelfUIView = uiView;
        view = new T_PanleView();
        view.Init(uiView);
    }

    public UIView GetUIView() => SelfUIView;

    /// Draws a screen that is already on; only switches on one that is off.
    public void ToShow()
    {
        if (!SelfUIView.Alive()) return;
        if (SelfUIView.gameObject.activeSelf) OnShow();
        else Show();
    }

    public void Show()
    {
        if (SelfUIView.Alive()) SelfUIView.gameObject.SetActive(true);
    }

    /// Switches the screen off without OnHide; nothing before the template has arrived.
    public void Hide()
    {
        if (SelfUIView.Alive()) SelfUIView.gameObject.SetActive(false);
    }

    public void Reuse()
    {
        if (!SelfUIView.Alive()) return;
        SelfUIView.gameObject.SetActive(true);
        OnShow();
    }
}
