namespace Game.Tests.Framework;

/// A view that draws nothing: it only shows and hides its template.
public sealed class EmptyView : BaseUIView<EmptyPanelView>
{
    public override void OnInit() => ToShow();
    public override void OnShow() { }
    public override void OnHide() { }
    public override void OnDestroy() { }
}
