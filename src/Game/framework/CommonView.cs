namespace Game.Framework;

/// The confirm dialog: a title, a question, OK and (for two buttons) cancel.
public sealed class CommonView : BaseUIView<CommonPanelView>
{
    public NoticeAction noticeAction;

    public void SetNoticeAction(NoticeAction request) => noticeAction = request;

    public override void OnInit() => ToShow();

    public override void OnShow()
    {
        var request = noticeAction;
        if (request == null) return;
        UIToolsHelper.SetListener(view.closeBtn, () => Answer(request, request.no));
        UIToolsHelper.SetGoActive(view.QUXIAOBtn, request.btnNum != 1);
        UIToolsHelper.SetListener(view.QUXIAOBtn, () => Answer(request, request.no));
        UIToolsHelper.SetListener(view.QUEDINGBtn, () => Answer(request, request.yes));
        if (string.IsNullOrEmpty(request.title))
            request.title = FGameMain.Instance.GetController<IAllConfigController>().GetLanguageByKey("Tip");
        if (view.TittleText != null) view.TittleText.text = request.title;
        if (view.ContentText != null) view.ContentText.text = request.centent ?? "";
    }

    /// The answer runs first; the dialog then hides unless the answer asked a new question.
    void Answer(NoticeAction request, Action action)
    {
        action?.Invoke();
        if (ReferenceEquals(noticeAction, request)) Hide();
    }

    public override void OnHide() { }
    public override void OnDestroy() { }
}
