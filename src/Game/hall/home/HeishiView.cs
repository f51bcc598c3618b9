namespace Game.Hall.Home;

/// The black market: four timed investments paid in gold or jade, claimed back with a random
/// profit, and the market level that widens their ranges.
public sealed class HeishiView : BaseUIView<HeishiPanelView>
{
    const string LevelKey = "heishilevel";
    const string SlotKeyPrefix = "heishitouzi";
    const string FreeSlot = "0|0|0";

    public int selectindex, touzinummin, touzinummax, touzinum;
    int level;
    /// The screen's countdowns tick once a second while it is shown, restarted at each drawing.
    ShownTicker ticker;
    readonly List<(int ready, Text text)> countdowns = new();

    public override void OnInit() => ToShow();
    public override void OnHide() { }
    public override void OnDestroy() { }

    public override void OnShow()
    {
        UIToolsHelper.SetListener(view.CloseBtn, Hide);
        UIToolsHelper.SetGoActive(view.touziqueding, false);
        showHeishi();
    }

    /// A slot's stored investment: taken flag, ready time, amount; a damaged text counts as free.
    public static (bool taken, int ready, int amount) ReadSlot(int slot)
    {
        var f = PlayerPrefs.GetString(SlotKeyPrefix + PlayerStateFormat.Int(slot), FreeSlot).Split('|');
        if (f.Length == 3 && PlayerStateFormat.TryInt(f[0], out int taken) && PlayerStateFormat.TryInt(f[1], out int ready) && PlayerStateFormat.TryInt(f[2], out int amount))
            return (taken == 1, ready, amount);
        Log.Error("Black market slot " + slot + " holds an unreadable investment; shown as free");
        return (false, 0, 0);
    }

    static void StoreTaken(int slot, int ready, int amount) =>
        PlayerPrefs.SetString(SlotKeyPrefix + PlayerStateFormat.Int(slot), string.Format("{0}|{1}|{2}", 1, ready, amount));

    /// A ready time further off than the slot's whole duration was set while the clock ran ahead;
    /// with the clock put right it would hold the stake for as long as the clock was ahead. It
    /// becomes one whole duration from now, stored, so the countdown runs from there.
    static int Rewind(int slot, int now, int duration, int amount)
    {
        int ready = (int)Math.Min((long)now + duration, int.MaxValue);
        Log.Warning("Black market slot " + slot + " was due further off than its duration (the clock was set back); it is now due in "
                    + PlayerStateFormat.Int(duration) + " s");
        StoreTaken(slot, ready, amount);
        return ready;
    }

    public void showHeishi()
    {
        if (Main.IsDesktopBuild) UIToolsHelper.SetGoActive(view.ad_Button, false);
        int stored = PlayerPrefs.GetInt(LevelKey, 1);
        if (view.level_Text != null) view.level_Text.text = PlayerStateFormat.Int(stored);
        level = Math.Clamp(stored, 1, HeishiSlot.MaxLevel);
        int cost = HeishiSlot.UpgradeCost(level);
        if (view.normal_upnum_Text != null) view.normal_upnum_Text.text = PlayerStateFormat.Int(cost);
        bool top = stored >= HeishiSlot.MaxLevel;
        UIToolsHelper.SetGoActive(view.maxlevel, top);
        UIToolsHelper.SetGoActive(view.normal_Button, !top);
        if (top) UIToolsHelper.SetGoActive(view.ad_Button, false);
        else
        {
            UIToolsHelper.SetListener(view.normal_Button, () => UpgradeWithGold(cost));
            UIToolsHelper.SetListener(view.ad_Button, UpgradeByVideo);
        }

        countdowns.Clear();
        int now = GameServices.Now;
        for (int i = 0; i < HeishiSlot.All.Length; i++)
        {
            var cell = GameServices.Holder(GameServices.Child(view.grid, i)?.gameObject);
            if (cell == null) continue;
            int slot = i;
            var offer = HeishiSlot.All[i];
            var (rateMin, rateMax) = offer.Rate(level);
            var (amountMin, amountMax) = offer.Amount(level);
            var rateText = cell.Get<Text>("lilv_Text");
            var amountText = cell.Get<Text>("touzinum_Text");
            if (rateText != null)
                rateText.text = top ? string.Format("{0}% - {1}%", rateMin, rateMax)
                    : string.Format("{0}% - {1}% <color=#0D81EF>(+{2}%)</color>", rateMin, rateMax, offer.rateStep);
            if (amountText != null)
                amountText.text = top ? string.Format("{0} - {1}", amountMin, amountMax)
                    : string.Format("{0} - {1} <color=#0D81EF>(+{2})</color>", amountMin, amountMax, offer.amountStep);
            var (taken, ready, amount) = ReadSlot(slot);
            if (taken && ready - now > offer.duration) ready = Rewind(slot, now, offer.duration, amount);
            var claim = cell.Get<Button>("lingqubtn_Button");
            var invest = cell.Get<Button>("touzibtn");
            var countdown = cell.Get<Text>("daojishi_Text");
            UIToolsHelper.SetGoActive(invest, !taken);
            if (taken)
            {
                if (amountText != null) amountText.text = PlayerStateFormat.Int(amount);
                int r = ready - now;
                UIToolsHelper.SetGoActive(claim, r < 0);
                UIToolsHelper.SetGoActive(countdown?.transform.parent, r >= 0);
                if (r < 0) UIToolsHelper.SetListener(claim, () => Claim(slot, rateMin, rateMax));
                else
                {
                    if (countdown != null) countdown.text = UIToolsHelper.GetFurtureTime(r);
                    showItemTime(ready, countdown);
                }
            }
            else
            {
                UIToolsHelper.SetGoActive(claim, false);
                UIToolsHelper.SetGoActive(countdown?.transform.parent, false);
                UIToolsHelper.SetListener(invest, () => OpenInvestment(slot, amountMin, amountMax));
            }
        }
        UIToolsHelper.SetListener(view.jineCloseBtn, () => UIToolsHelper.SetGoActive(view.touziqueding, false));
        UIToolsHelper.SetListener(view.touzijine_Slider, OnSlider);
        UIToolsHelper.SetListener(view.touziquedingbtn, Pay);
        (ticker ??= new ShownTicker(() => IsActive, Tick)).Start();
    }

    /// Shows one countdown in hours and minutes at once and registers it with the screen's ticker.
    public void showItemTime(int lingqutime, Text uitext)
    {
        if (uitext == null) return;
        uitext.text = Remaining(lingqutime, GameServices.Now);
        countdowns.Add((lingqutime, uitext));
    }

    /// A countdown's text: hours and minutes left, none once it is due.
    static string Remaining(int ready, int now) => UIToolsHelper.GetFurtureTimeSHort(Math.Max(0, ready - now));

    void Tick()
    {
        int now = GameServices.Now;
        bool due = false;
        foreach (var (ready, text) in countdowns)
        {
            if (!text.Alive()) continue;
            text.text = Remaining(ready, now);
            if (ready - now < 0) due = true;
        }
        // A slot whose time has passed shows its claim button.
        if (due) showHeishi();
    }

    void UpgradeWithGold(int cost)
    {
        var player = GameServices.Player;
        var b = player.GetPlayerBaseData();
        if (b.money < cost)
        {
            GameServices.TipKey("MoneyNotEnough_error");
            return;
        }
        // The level and its price are stored as one, as an investment is.
        using (PlayerPrefs.WriteTogether())
        {
            PlayerPrefs.SetInt(LevelKey, level + 1);
            b.money -= cost;
            player.SavePlayerBaseInLocal();
        }
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
        showHeishi();
    }

    void UpgradeByVideo()
    {
        DailyReset.RunIfNewDay();
        if (PlayerPrefs.GetInt("adheishinum", 0) > 4) GameServices.Tip("今天次数已到上限");
        else GameServices.RequestVideo(AdEnum.AdUpheishi);
    }

    public void AdUpheishi()
    {
        PlayerPrefs.SetInt(LevelKey, PlayerPrefs.GetInt(LevelKey, 1) + 1);
        showHeishi();
    }

    void OpenInvestment(int slot, int min, int max)
    {
        UIToolsHelper.SetGoActive(view.touziqueding, true);
        selectindex = slot;
        touzinummin = touzinum = min;
        touzinummax = max;
        if (view.touzijine_Slider != null) view.touzijine_Slider.SetValueWithoutNotify(0);
        if (view.min_Text != null) view.min_Text.text = PlayerStateFormat.Int(min);
        if (view.max_Text != null) view.max_Text.text = PlayerStateFormat.Int(max);
        if (view.touzijine_Text != null) view.touzijine_Text.text = PlayerStateFormat.Int(min);
    }

    void OnSlider(float v)
    {
        int p = (int)(v * 100);
        touzinum = touzinummin + (touzinummax - touzinummin) * p / 100;
        if (view.touzijine_Text != null) view.touzijine_Text.text = PlayerStateFormat.Int(touzinum);
    }

    void Pay()
    {
        var player = GameServices.Player;
        var b = player.GetPlayerBaseData();
        bool jade = HeishiSlot.All[selectindex].jade;
        if (!jade && b.money < touzinum)
        {
            GameServices.TipKey("MoneyNotEnough_error");
            return;
        }
        if (jade && b.feicui < touzinum)
        {
            GameServices.Tip("翡翠不足");
            return;
        }
        // The investment and its price are stored as one: a game ended at any moment keeps both
        // or neither, never the price without the stake nor the stake unpaid.
        int ready = GameServices.Now + HeishiSlot.All[selectindex].duration;
        using (PlayerPrefs.WriteTogether())
        {
            StoreTaken(selectindex, ready, touzinum);
            if (jade) b.feicui -= touzinum;
            else b.money -= touzinum;
            player.SavePlayerBaseInLocal();
        }
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
        UIToolsHelper.SetGoActive(view.touziqueding, false);
        showHeishi();
    }

    void Claim(int slot, int rateMin, int rateMax)
    {
        var (taken, _, a) = ReadSlot(slot);
        if (!taken) return;
        int p = GameRandom.Range(rateMin, rateMax);
        a += a * p / 100;
        var player = GameServices.Player;
        var b = player.GetPlayerBaseData();
        // The payout and the freed slot are stored as one: a game ended at any moment never pays
        // a stake twice nor frees it unpaid.
        using (PlayerPrefs.WriteTogether())
        {
            if (HeishiSlot.All[slot].jade)
            {
                GameServices.Send(UINotifEnum.OPEN_AWARD_PANEL, RewardString.Resource(RewardString.Jade, a));
                b.feicui = Amount.Add(b.feicui, a);
            }
            else
            {
                b.money = Amount.Add(b.money, a);
                GameServices.Send(UINotifEnum.OPEN_AWARD_PANEL, RewardString.Resource(RewardString.Gold, a));
            }
            player.SavePlayerBaseInLocal();
            GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
            PlayerPrefs.SetString(SlotKeyPrefix + PlayerStateFormat.Int(slot), FreeSlot);
        }
        showHeishi();
    }
}
