namespace Game.Hall.Home;

/// The offline award: up to six hours of the training row of the highest hero level, claimed
/// once or five times over after a video.
public sealed class LeaveAwardView : BaseUIView<LeaveAwardPanelView>
{
    public const string ReferenceKey = "leavegametime";
    const float MaxHours = 6f;

    public int money, feicui, exp;

    public override void OnInit() => ToShow();
    public override void OnHide() { }
    public override void OnDestroy() { }

    public override void OnShow()
    {
        // Shown once per time away: a later show of the hall must not count the time since as away.
        TimeHelper.CanShowLeaveAward = false;
        var player = GameServices.Player;
        int v = player.GetNowMaxHeroLv();
        UIToolsHelper.SetGoActive(view.adulingqu_Button, v >= 5 && !Main.IsDesktopBuild);
        // A clock set back gives no time away.
        int s = Math.Max(0, GameServices.Now - PlayerPrefs.GetInt(ReferenceKey, 0));
        if (view.time_Text != null) view.time_Text.text = UIToolsHelper.GetFurtureTime(s);
        float h = Math.Min(s / 3600f, MaxHours);
        var row = GameServices.Config.GetXunLianChangDictByID(v);
        if (row == null) Log.Error("Offline award: no XunLianChang row for hero level " + v);
        money = (int)(h * (row?.Money ?? 0));
        feicui = (int)(h * (row?.FeiCui ?? 0));
        exp = (int)(h * (row?.ExpReward ?? 0));
        if (Main.IsDesktopBuild)
        {
            money *= 3;
            feicui *= 3;
            exp *= 3;
        }
        if (view.money_Text != null) view.money_Text.text = PlayerStateFormat.Int(money);
        if (view.feicui_Text != null) view.feicui_Text.text = PlayerStateFormat.Int(feicui);
        if (view.exp_Text != null) view.exp_Text.text = PlayerStateFormat.Int(exp);
        if (view.exp_Image != null) view.exp_Image.fillAmount = h / MaxHours;
        UIToolsHelper.SetListener(view.lingqu_Button, () => Claim(1));
        UIToolsHelper.SetListener(view.adulingqu_Button, () => GameServices.RequestVideo(AdEnum.AdDoubleLeaveAward));
    }

    public void AdDdoubleAward() => Claim(5);

    void Claim(int f)
    {
        Hide();
        var player = GameServices.Player;
        var b = player.GetPlayerBaseData();
        // The award and the new reference time are stored as one: a game ended between them
        // would pay the same hours again at the next start.
        using (PlayerPrefs.WriteTogether())
        {
            b.money = Amount.Add(b.money, (long)f * money);
            b.feicui = Amount.Add(b.feicui, (long)f * feicui);
            player.SavePlayerBaseInLocal();
            player.addnowformationexp(f * exp);
            // A reference ahead of a clock set back stays: moved back, the clock put forward again
            // would pay the same hours twice.
            PlayerPrefs.SetInt(ReferenceKey, Math.Max(PlayerPrefs.GetInt(ReferenceKey, 0), GameServices.Now));
        }
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
        GameServices.Send(UINotifEnum.OPEN_AWARD_PANEL, RewardString.Resource(RewardString.Gold, f * money) + "|"
            + RewardString.Resource(RewardString.Exp, f * exp) + "|" + RewardString.Resource(RewardString.Jade, f * feicui));
    }
}
