namespace Game.Hall.Heroes;

/// What the hero book and the skill book share: a daily free draw followed by rewarded draws
/// (type 1, whose first card is always of quality 5), a draw for 2000 gold (type 2; on the desktop
/// build a type-1 draw through the reward handler), and the result panel with its draw-again button.
public abstract class CardBookView<T> : BaseUIView<T> where T : CardBookPanelView, new()
{
    public const int GoldDrawPrice = 2000;
    public const int DailyDraws = 10;
    public const int Cards = 5;

    /// Type of the last draw: 1 free or rewarded, 2 gold.
    public int choukatype = 1;
    /// The draw-again button is open.
    public bool isAniover = true;
    /// Draws applied since the book was made, so a payment is taken only for a draw that happened.
    int drawsApplied;
    ShownTicker dayWatch;
    /// What the video button's text and mark show: today's free draw taken.
    bool shownFreeTaken;

    /// The preference counting today's type-1 draws.
    protected abstract string CounterKey { get; }
    /// The highest hero level from which the video button shows.
    protected abstract int VideoFromLevel { get; }
    protected abstract AdEnum RewardKind { get; }

    /// Draws five cards and applies them.
    public void showChouka(int type)
    {
        DrawCards(type);
        choukatype = type;
        drawsApplied++;
    }

    /// Draws five cards of a draw of the given type and stores each.
    protected abstract void DrawCards(int type);
    /// Redraws the book's list.
    protected abstract void ShowList();

    public override void OnInit() => ToShow();

    public override void OnShow()
    {
        ShowVideoState(PlayerPrefs.GetInt(CounterKey, 0) != 0);
        UIToolsHelper.SetListener(view.close_Button, Hide);
        UIToolsHelper.SetGoActive(view.ad_Button, GameServices.Player.GetNowMaxHeroLv() >= VideoFromLevel && !Main.IsDesktopBuild);
        UIToolsHelper.SetListener(view.ad_Button, () =>
        {
            if (PlayerPrefs.GetInt(CounterKey, 0) != 0)
            {
                DoAdChou();
                return;
            }
            // The free draw's cards and the day's count are stored as one.
            using (PlayerPrefs.WriteTogether())
            {
                showChouka(1);
                PlayerPrefs.SetInt(CounterKey, 1);
            }
            ShowVideoState(true);
        });
        UIToolsHelper.SetListener(view.nomal_Button, DoNormalChou);
        ShowList();
        WatchTheDay();
    }

    /// A book left open across midnight offers the new day's free draw within a second of the
    /// hall's daily reset zeroing the counter.
    void WatchTheDay() => (dayWatch ??= new ShownTicker(() => IsActive, CheckTheDay)).Start();

    void CheckTheDay()
    {
        bool freeTaken = PlayerPrefs.GetInt(CounterKey, 0) != 0;
        if (freeTaken != shownFreeTaken) ShowVideoState(freeTaken);
    }

    /// "立即领取" with the video mark once today's free draw is taken, "每日首次免费" before.
    void ShowVideoState(bool freeTaken)
    {
        shownFreeTaken = freeTaken;
        if (view.ad_Text != null) view.ad_Text.text = freeTaken ? "立即领取" : "每日首次免费";
        UIToolsHelper.SetGoActive(view.VideoMark, freeTaken);
    }

    /// Quality 5 for the first card of a type-1 draw, otherwise rolled.
    protected static int ForcedQuality(int type, int card) => type == 1 && card == 0 ? 5 : 0;

    /// The cards and the gold are stored as one: a game ended at any moment keeps both or
    /// neither, and a draw that did not come about costs nothing.
    public void DoNormalChou()
    {
        var player = GameServices.Player;
        var wallet = player.GetPlayerBaseData();
        if (wallet.money < GoldDrawPrice)
        {
            GameServices.TipKey("MoneyNotEnough_error");
            return;
        }
        using (PlayerPrefs.WriteTogether())
        {
            int drawn = drawsApplied;
            if (Main.IsDesktopBuild) player.GetAdReward(RewardKind);
            else showChouka(2);
            if (drawsApplied == drawn)
            {
                Log.Warning("The gold draw of " + CounterKey + " brought no cards; no gold taken");
                return;
            }
            wallet.money -= GoldDrawPrice;
            player.SavePlayerBaseInLocal();
        }
        GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
    }

    /// A rewarded draw: the reward handler sends the book's notification, on which the module
    /// draws, and then counts it.
    public void DoAdChou()
    {
        if (PlayerPrefs.GetInt(CounterKey, 0) >= DailyDraws)
        {
            GameServices.Tip("今天次数已到上限");
            return;
        }
        GameServices.RequestVideo(RewardKind);
    }

    /// Opens the result panel with fresh cards; each card is drawn by the caller into its cell.
    protected void ShowResult<TCard>(List<TCard> cards, string templateKey, Action<SerializableKeyObject, TCard> drawCard)
    {
        var panel = view.showSkillchouka;
        if (panel == null) return;
        UIToolsHelper.SetGoActive(panel.gameObject, true);
        var grid = panel.Object("chouskilGrid")?.transform;
        UIToolsHelper.OnDestroy(grid);
        panel.Show("ZaiLaiYiCiBtn_Button", true);
        foreach (var card in cards)
        {
            var cell = Keys.MakeCell(panel.Object(templateKey), grid);
            if (cell != null) drawCard(cell, card);
        }
        panel.OnClick("bg_Button", () =>
        {
            UIToolsHelper.SetGoActive(panel.gameObject, false);
            isAniover = true;
        });
        panel.OnClick("ZaiLaiYiCiBtn_Button", () =>
        {
            if (!isAniover) return;
            isAniover = false;
            if (Main.IsDesktopBuild || choukatype == 2) DoNormalChou();
            else DoAdChou();
        });
    }

    public override void OnHide() { }
    public override void OnDestroy() { }
}
