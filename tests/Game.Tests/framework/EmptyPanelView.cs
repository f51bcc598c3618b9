namespace Game.Tests.Framework;

/// A widget binding that asks for no widgets.
public sealed class EmptyPanelView : IGView
{
    public void Init(UIView selfUIView) { }
}
