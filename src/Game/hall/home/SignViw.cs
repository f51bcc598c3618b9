namespace Game.Hall.Home;

/// The seven-day sign-in: one reward of the ladder per calendar day, in order, never again after
/// the seventh.
public sealed class SignViw : BaseUIView<SignPanelView>
{
    public const string TimeKey = "signTime";
    public const string IndexKey = "sianIndex";

    public static readonly string[] Ladder =
    {
        "1:1001:5000",
        "1:1001:8000|1:1003:300|1:1004:10000",
        "1:1001:3000|1:1003:300",
        "1:1001:15000|1:1003:500|1:1004:20000",
        "1:1001:5000|1:1003:500",
        "1:1001:8000|1:1003:800",
        "1:1001:20000|1:1003:1000|1:1004:30000",
    };

    public override void OnInit() => ToShow();
    public override void OnHide() { }
    public override void OnDestroy() { }

    public override void OnShow()
    {
        UIToolsHelper.SetListener(view.CloseBtn, Hide);
        showSign();
    }

    /// Whole dates are compared, so the same day of another month is a new day.
    static bool CanSign()
    {
        int last = PlayerPrefs.GetInt(TimeKey, 0);
        return last == 0 || !DailyReset.SameDate(last, GameServices.Now);
    }

    public void showSign()
    {
        int n = PlayerPrefs.GetInt(IndexKey, 0);
        var grid = view.signgrid;
        if (grid == null) return;
        for (int i = 0; i < grid.childCount; i++)
        {
            var cell = GameServices.Holder(grid.GetChild(i).gameObject);
            if (cell == null) continue;
            var claim = cell.Get<Button>("lingqu_Button");
            UIToolsHelper.SetGoActive(claim, false);
            UIToolsHelper.SetGoActive(cell.Get<GameObject>("yilingqu"), i < n);
            UIToolsHelper.SetGoActive(cell.Get<GameObject>("nowday"), i == n);
            if (i == n) UIToolsHelper.SetGoActive(claim, true);
            int entry = i;
            UIToolsHelper.SetListener(claim, () => Claim(entry));
        }
    }

    void Claim(int i)
    {
        // The date is checked at the tap, so a screen left open over midnight lets the next claim through.
        if (!CanSign())
        {
            GameServices.Tip("未到领取时间");
            return;
        }
        // The award and the day marked as taken are stored as one: a game ended at any moment
        // never uses up the day without its award, nor pays it twice.
        using (PlayerPrefs.WriteTogether())
        {
            getSignAward(i);
            PlayerPrefs.SetInt(TimeKey, DailyReset.Stamp(GameServices.Now));
            PlayerPrefs.SetInt(IndexKey, i + 1);
        }
        showSign();
    }

    public void getSignAward(int index)
    {
        string text = index >= 0 && index < Ladder.Length ? Ladder[index] : "";
        var player = GameServices.Player;
        var b = player.GetPlayerBaseData();
        foreach (var part in text.Split('|'))
        {
            if (part.Length == 0) continue;
            var f = part.Split(':');
            if (f.Length < 3 || f[0] != "1" || !PlayerStateFormat.TryInt(f[2], out int count)) continue;
            switch (f[1])
            {
                case "1004": b.feicui = Amount.Add(b.feicui, count); break;
                case "1003": b.skillPoint = Amount.Add(b.skillPoint, count); break;
                case "1001": b.money = Amount.Add(b.money, count); break;
            }
        }
        player.SavePlayerBaseInLocal();
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
        GameServices.Send(UINotifEnum.OPEN_AWARD_PANEL, text);
    }
}
