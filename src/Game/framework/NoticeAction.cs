namespace Game.Framework;

/// A question for the confirm dialog; senders make a new one for every question.
public sealed class NoticeAction
{
    /// Empty means the language text of "Tip".
    public string title;
    public string centent;
    public Action yes;
    /// Run by the cancel and the close button.
    public Action no;
    /// 1 hides the cancel button.
    public int btnNum = 2;
}
