namespace Game.Framework;

/// The view of a screen whose drawing is not built yet: it only shows and hides its template.
public sealed class EmptyView : BaseUIView<EmptyPanelView>
{
    public override void OnInit() => ToShow();
    public override void OnShow() { }
    public override void OnHide() { }
    public override void OnDestroy() { }
}
