namespace Game.Framework;

/// The toast: a short text that hides itself after two seconds of wall-clock time.
public sealed class TipsView : BaseUIView<TipsPanelView>
{
    const float ShowSeconds = 2f;
    public string localstr = "";
    public DelayMethod dm;

    public void GetText(string text) => localstr = text;

    public override void OnInit() => ToShow();

    public override void OnShow()
    {
        if (view.Text != null) view.Text.text = localstr ?? "";
        // A toast closed early leaves its timer behind; it must not cut the next toast short.
        dm?.Break();
        dm = TimeHelper.Instance.Invoke(timeout, ShowSeconds);
    }

    void timeout()
    {
        Hide();
        dm?.Break();
    }

    public override void OnHide() { }
    public override void OnDestroy() { }
}
