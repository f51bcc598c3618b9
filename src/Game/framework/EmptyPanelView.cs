namespace Game.Framework;

/// The widget binding of a screen that asks for no widgets yet.
public sealed class EmptyPanelView : IGView
{
    public void Init(UIView selfUIView) { }
}
