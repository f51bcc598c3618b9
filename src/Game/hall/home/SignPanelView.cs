/*
 * Holds the sign-in widgets, filled by key in Init.
 */
namespace Game.Hall.Home;

/// The sign-in screen's widgets.
public sealed class SignPanelView : IGView
{
    public Button CloseBtn;
    /// <summary>
    /// Child order is day order: child 0 claims Ladder[0].
    /// </summary>
    public Transform signgrid;

    public void Init(UIView selfUIView)
    {
        CloseBtn = selfUIView.Get<Button>("CloseBtn");
        signgrid = selfUIView.Get<Transform>("signgrid");
    }
}
