using System.Collections;

namespace Game.Battle.UI;

/// The battle's last screen: settles the rewards into the player's state exactly once, raises the
/// formation's heroes, offers the level's reward hero and leads back to the hall or into the battle.
/// The settlement is stored as the screen opens, before any offer, so a game closed while the offer
/// waits keeps the win; the answer only adds the hero and shows what was paid.
public sealed class UIGameOverScreen : UIScreen, IGameOverAdHero
{
    static readonly int[] LeftInsets = { -60, -170, -260, -320, -410, -510 };

    public GameObject winPanel, losePanel;
    public RewardHeroItem rewardItem;
    public GameObject expRewardObj, moneyRewardObj, skillRewardObj, feicuiRewardObj;
    public Text expText, moneyText, skillPointText, feicuiText;
    public HorizontalLayoutGroup horParent;
    public GameObject winHeroItemPerfab;
    public UIButton buttonContinue = new(), buttonRestart = new(), buttonMainMenu = new(), buttonThreeADaward = new();
    public GameObject winImageObj, loseImageObj;
    public List<int> leftPosList = new(LeftInsets);

    /// The settlement has been stored; nothing settles twice in one battle.
    public bool settled;
    /// The paid amounts and the hero rows stand on the screen.
    public bool shown;
    bool _heroGranted, _waitingForHeroVideo;
    RewardSettlement _paid;
    readonly List<(PlayerHeroData hero, int gain, int oldLv, float oldFill, int newLv, int newExp)> _raised = new();
    readonly List<WinHeroItem> _rows = new();
    /// The triple reward was asked for: its pay raises the heroes under their standing rows.
    bool _tripleAsked;
    /// The player's gold, jade and skill points as the triple reward was asked for.
    (int gold, int jade, int skillPoint) _heldAtTriple;

    static readonly ScreenInstance<UIGameOverScreen> _instance = new();
    public static UIGameOverScreen instance => _instance.Value;

    protected override void OnDestroy()
    {
        _instance.Release(this);
        if (ReferenceEquals(IGameOverAdHero.Current, this)) IGameOverAdHero.Current = null;
    }

    static IPlayerDataController Player => FGameMain.Instance.GetController<IPlayerDataController>();

    protected override void Awake()
    {
        base.Awake();
        _instance.Set(this);
        IGameOverAdHero.Current = this;
    }

    protected override void Start()
    {
        buttonContinue.Init();
        buttonContinue.SetClick(OnContinueButton);
        buttonRestart.Init();
        buttonRestart.SetClick(OnRestartButton);
        buttonMainMenu.Init();
        buttonMainMenu.SetClick(OnMenuButton);
        buttonThreeADaward.Init();
        buttonThreeADaward.SetClick(ThreeADaward);
        UIToolsHelper.SetListener(rewardItem.okBtn, BtnOkClick);
        UIToolsHelper.SetListener(rewardItem.giveupBtn, BtnGiveUpClick);
        UIToolsHelper.SetListener(rewardItem.adGetBtn, BtnAdCLick);
        thisObj.SetActive(false);
    }

    public static void Show(bool playerWon) => instance?.Open(playerWon);

    public static bool IsOpen() => instance != null && instance.thisObj.activeSelf;

    public static void Hide()
    {
        var s = instance;
        if (s != null && s.thisObj.activeSelf) s._Hide(FadeDuration);
    }

    void IGameOverAdHero.GetNewAdHero() => GetNewAdHero();

    /// The reward-hero video paid out: the hero is granted once, and the battle settles unless it
    /// already has.
    public static void GetNewAdHero()
    {
        var s = instance;
        if (s == null) return;
        s._waitingForHeroVideo = false;
        s.GetHeroReward();
        s.ShowSettlement();
    }

    void Open(bool playerWon)
    {
        var bm = BattleManager.instance;
        TowerManager.EndDragForScreen();
        BattleInterface.Show(false);
        if (bm != null && bm.hudObj != null) bm.hudObj.SetActive(false);
        // A battle can end under a clock a tower's panel froze (the endless battle's main menu pressed
        // on the pause over it); the panel goes with the battle canvas, and the hero rows run on game time.
        if (Time.timeScale == 0) Time.timeScale = BattleInterface.ChosenSpeed;
        rewardItem.gameObject.SetActive(false);
        var level = Level;
        if (playerWon || SpawnManager.wanfa > 0)
        {
            // Decided on the progress before this battle's own clear raises it.
            if (string.IsNullOrEmpty(level?.RewardHero) || Player.GetPlayerBaseData().maxLevel > level.MiGongID) WinShowThings(playerWon);
            else
            {
                rewardItem.SetReward(level.RewardHero);
                // A game mode offers its hero after a lost battle too: it settles as it ended, a loss
                // not paid and counted as a win. A hero only taken, never declined, is stored with it.
                Settle(playerWon, takeHero: rewardItem.okBtn.gameObject.activeSelf);
                rewardItem.gameObject.SetActive(true);
                // The offer stands over the title: it tells the outcome the battle settled as,
                // not the template's win after a lost mode battle.
                ShowTitle(_paid.winImage);
            }
        }
        else
        {
            winPanel.SetActive(false);
            losePanel.SetActive(true);
            // Nothing was settled: the stored amounts belong to an earlier battle, so there is
            // nothing to triple.
            buttonThreeADaward.SetActive(false);
        }
        _Show(false, FadeDuration);
    }

    static Spawn Level => GameControl.instance?.gameSpawn;

    RewardSettlement.Battle Outcome(bool playerWon)
    {
        var bm = BattleManager.instance;
        int now = TimeHelper.ClientNowStoredSeconds();
        return new RewardSettlement.Battle
        {
            level = Level,
            wanfa = SpawnManager.wanfa,
            playerWon = playerWon,
            economyWon = bm?.hudTimeDown != null && bm.hudTimeDown.isWin,
            waveIndex = SpawnManager.GetCurrentWaveIndex(),
            totalWaves = SpawnManager.GetTotalWaveCount(),
            addExpHero = bm?.addExpHero ?? 0,
            moreMoney = bm?.moreMoney ?? 0,
            doubleExp = Player.GetAdRewardByType(AdEnum.AdDoubleExpTime, now),
            doubleGold = Player.GetAdRewardByType(AdEnum.AdDoubleGemTime, now),
            desktopBuild = Main.IsDesktopBuild,
        };
    }

    /// The win or the lose image; a case that decides neither leaves them as they are.
    void ShowTitle(bool? win)
    {
        if (win is not bool w) return;
        winImageObj.SetActive(w);
        loseImageObj.SetActive(!w);
    }

    /// The settlement: saves the rewards and raises the heroes, then shows them; once per battle.
    public void WinShowThings(bool playerWon)
    {
        Settle(playerWon);
        ShowSettlement();
    }

    /// Computes and saves the rewards and the heroes' experience, once per battle; shows nothing.
    /// A game ended at any moment keeps the whole settlement or none of it: the level to be
    /// cleared again rather than a clear without its heroes' gains, or gains without the clear.
    void Settle(bool playerWon, bool takeHero = false)
    {
        if (settled) return;
        settled = true;
        var player = Player;
        var battle = Outcome(playerWon);
        int maxLevelBefore = player.GetPlayerBaseData().maxLevel;
        var r = _paid = RewardSettlement.Compute(battle);
        // The heroes' gains, the offered hero, the amounts and the clear are stored as one.
        using (PlayerPrefs.WriteTogether())
        {
            RaiseHeroes(r.PaidExp);
            if (takeHero) GetHeroReward();
            PlayerPrefs.SetString("adwinThree", r.PaidText());
            r.Save(player, battle, maxLevelBefore);
        }
    }

    /// Shows what the settlement paid: the title, the amounts and the heroes' rows, once.
    void ShowSettlement()
    {
        if (!settled || shown) return;
        shown = true;
        _waitingForHeroVideo = false;
        winPanel.SetActive(true);
        losePanel.SetActive(false);
        var r = _paid;
        ShowTitle(r.winImage);
        // A battle that paid nothing (a lost game-mode battle on the desktop) has nothing to triple.
        if (r.PaidGold <= 0 && r.PaidExp <= 0 && r.PaidSkillPoint <= 0 && r.PaidJade <= 0) buttonThreeADaward.SetActive(false);
        ShowAmounts(1);
        ShowHeroRows();
    }

    /// The paid amounts, times the rewards taken (three after the triple reward).
    void ShowAmounts(int times)
    {
        var r = _paid;
        ShowRow(expRewardObj, expText, "经验+", r.exp, r, times);
        ShowRow(moneyRewardObj, moneyText, "金币+", r.gold, r, times);
        ShowRow(skillRewardObj, skillPointText, "技能点+", r.skillPoint, r, times);
        ShowRow(feicuiRewardObj, feicuiText, "翡翠+", r.jade, r, times);
    }

    static void ShowRow(GameObject row, Text text, string prefix, int amount, RewardSettlement r, int times)
    {
        row.SetActive(amount >= 1);
        if (amount >= 1) text.text = prefix + Amount.Clamp((long)times * r.Pay(amount));
    }

    /// Saves each fighting hero's new level and experience and keeps what its row will show.
    void RaiseHeroes(int gain)
    {
        var heroes = TowerManager.instance?.InBattlePlayerHeroList;
        if (heroes == null || heroes.Count == 0) return;
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        var curve = config.GetEXPList();
        foreach (var hero in heroes)
        {
            var (lv, exp) = RewardSettlement.Raise(hero, gain, curve, config.GetHeroMaxLevel(hero.HeroRank));
            _raised.Add((hero, gain, hero.HeroLv, Fill(hero.HeroExp, hero.HeroLv, curve), lv, exp));
            Player.SavePlayerOneHeroLvExpInLocal(hero.HeroId, lv, exp);
        }
    }

    void ShowHeroRows()
    {
        if (_raised.Count == 0) return;
        horParent.padding.left = leftPosList[Math.Min(_raised.Count, leftPosList.Count) - 1];
        var curve = FGameMain.Instance.GetController<IAllConfigController>().GetEXPList();
        foreach (var h in _raised)
        {
            var row = Instantiate(winHeroItemPerfab, horParent.transform);
            row.SetActive(true);
            var item = row.GetComponent<WinHeroItem>();
            item.SetHeroExpInfo(h.hero.HeroId, h.gain, h.oldLv, h.oldFill, h.newLv, Fill(h.newExp, h.newLv, curve));
            _rows.Add(item);
        }
    }

    /// The triple reward pays at once or when its video ends: once the player holds more than the
    /// screen shows, the amounts read three times what the battle paid and every hero row climbs
    /// on to its hero's level with the whole gain.
    protected override void Update()
    {
        if (!_tripleAsked || _rows.Count != _raised.Count || !(HeroesRaisedAgain() || Held() != _heldAtTriple)) return;
        _tripleAsked = false;
        ShowAmounts(3);
        var curve = FGameMain.Instance.GetController<IAllConfigController>().GetEXPList();
        for (int i = 0; i < _rows.Count; i++)
        {
            var h = _raised[i].hero;
            _rows[i].ClimbOn(Amount.Clamp(3L * _raised[i].gain), h.HeroLv, Fill(h.HeroExp, h.HeroLv, curve));
        }
    }

    static (int gold, int jade, int skillPoint) Held()
    {
        var b = Player.GetPlayerBaseData();
        return (b.money, b.feicui, b.skillPoint);
    }

    bool HeroesRaisedAgain()
    {
        foreach (var (hero, _, _, _, lv, exp) in _raised)
            if (hero.HeroLv != lv || hero.HeroExp != exp) return true;
        return false;
    }

    static float Fill(int exp, int lv, List<EXP> curve) =>
        lv >= 1 && lv <= curve.Count && curve[lv - 1].Exp > 0 ? exp / (float)curve[lv - 1].Exp : 1;

    /// Grants the offered hero once: a fragment for an owned hero, else the hero itself, and a free
    /// slot of formation 0 when the formation does not hold it yet.
    public void GetHeroReward()
    {
        if (_heroGranted) return;
        _heroGranted = true;
        var player = Player;
        int heroId = rewardItem.heroId;
        if (player.GetPlayerHeroDicData().TryGetValue(heroId, out var owned))
        {
            owned.MNum = Amount.Add(owned.MNum, 1);
            player.SavePlayerOneHeroInLocal(heroId);
        }
        else player.AddHeroLocal(heroId);
        var formations = player.GetPlayerFormationData();
        formations.TryGetValue(0, out var text);
        text ??= "";
        string id = heroId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (text.Contains(id)) return;
        var slots = text.Split('+');
        int free = Array.IndexOf(slots, "0");
        if (free >= 0) slots[free] = id;
        formations[0] = string.Join("+", slots);
        player.SavePlayerFormationInLocal();
    }

    public void BtnOkClick()
    {
        GetHeroReward();
        rewardItem.gameObject.SetActive(false);
        ShowSettlement();
    }

    public void BtnGiveUpClick()
    {
        rewardItem.gameObject.SetActive(false);
        ShowSettlement();
    }

    /// Without a ready video the settlement shows at once, without the hero.
    public void BtnAdCLick()
    {
        rewardItem.gameObject.SetActive(false);
        var player = Player;
        if (!player.HasAdReady()) { ShowSettlement(); return; }
        _waitingForHeroVideo = true;
        player.showVideo(AdEnum.AdOneHero);
    }

    /// Back from a video that paid nothing: the settlement shows all the same.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) VideoEnded();
    }

    /// A video that failed to play or closed over the game never takes it to the background, so
    /// its end is a return all the same.
    public void VideoEnded()
    {
        if (_waitingForHeroVideo && thisObj.activeInHierarchy) StartCoroutine(ShowAfterVideo());
    }

    IEnumerator ShowAfterVideo()
    {
        yield return UI.WaitForRealSeconds(1f);
        if (_waitingForHeroVideo) ShowSettlement();
    }

    public void ThreeADaward()
    {
        if (!shown) return;
        var player = Player;
        if (!_tripleAsked) _heldAtTriple = Held();
        if (Application.platform == RuntimePlatform.Android)
        {
            if (player.HasAdReady()) player.showVideo(AdEnum.AdThreeWinAward);
        }
        else if (Main.NoUseMoney) player.GetAdReward(AdEnum.AdThreeWinAward);
        _tripleAsked = true;
        buttonThreeADaward.SetActive(false);
    }

    public void OnContinueButton() => GameControl.NextLevel();
    public void OnRestartButton() => GameControl.RestartLevel();
    public void OnMenuButton() => GameControl.MainMenu();
}
