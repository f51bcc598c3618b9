namespace Game.Framework;

/// The reward panel: one entry per item of a reward string; a tap anywhere closes it.
public sealed class GetAwardView : BaseUIView<GetAwardPanelView>
{
    public string award = "";

    public void GetAward(string text) => award = text;

    public override void OnInit() => ToShow();

    public override void OnShow()
    {
        UIToolsHelper.SetListener(view.maskBtn, Hide);
        showaward();
        FGameMain.Instance.GetSystem<ISoundSystem>().Play("Reward_09", SoundLayer.UI);
    }

    void showaward()
    {
        var list = view.AwardList;
        if (list == null || view.rewardItem == null)
        {
            Log.Error("GetAwardPanel lacks its AwardList or rewardItem.");
            return;
        }
        // Destruction waits for the end of the frame; hidden now, the old entries never show beside the new.
        for (int i = 0; i < list.transform.childCount; i++) list.transform.GetChild(i).gameObject.SetActive(false);
        UIToolsHelper.OnDestroyAllChild(list);
        foreach (var part in (award ?? "").Split('|'))
        {
            if (part.Length == 0) continue;
            var fields = part.Split(':');
            if (fields.Length != 3 || !int.TryParse(fields[0], out _) || !int.TryParse(fields[1], out _) || !int.TryParse(fields[2], out int count))
            {
                Log.Warning("Reward entry is not type:id:count: " + part);
                continue;
            }
            if (count == 0) continue;
            var item = Engine.Instantiate(view.rewardItem, list.transform);
            item.SetActive(true);
            UIToolsHelper.ShowPrsRes(item, part);
        }
    }

    public override void OnHide() { }
    public override void OnDestroy() { }
}
