/*
 * Fetches the toast's Text widget from its UIView during Init.
 */
namespace Game.Framework;

/// The toast's widget.
public sealed class TipsPanelView : IGView
{
    public Text Text;

    public void Init(UIView selfUIView) => Text = selfUIView.Get<Text>("Text");
}
