namespace Game.Framework;

/// The reward panel's widgets; the entry template lies outside the list, whose children are redrawn.
public sealed class GetAwardPanelView : IGView
{
    public Button maskBtn;
    public GameObject rewardItem;
    public GameObject AwardList;

    public void Init(UIView selfUIView)
    {
        maskBtn = selfUIView.Get<Button>("maskBtn");
        rewardItem = selfUIView.Get<GameObject>("rewardItem");
        AwardList = selfUIView.Get<GameObject>("AwardList");
    }
}
