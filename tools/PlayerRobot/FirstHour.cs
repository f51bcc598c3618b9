namespace PlayerRobot;

/// A new player's first hour through pointer presses on the real screens: an empty data folder,
/// the login, the opening story, the tutorial, level 101 won and settled, the tutorial's hero
/// steps, a rank-up, a skill learnt, a box opened and its piece worn, level 102, a battle of each
/// game mode, the endless level to wave 25, the offline award after time away and the quit; then
/// a new process on the same folder that must find everything kept. Each stage is noted with
/// what it saw; the run stops at the first stage that cannot be done.
public sealed class FirstHour
{
    public sealed record Stage(string Name, bool Done, string Seen);

    public readonly List<Stage> Stages = new();
    readonly string _dataDir;
    GameSession _s;
    DateTime _now = new(2026, 3, 5, 10, 0, 0), _stoppedAt;

    readonly bool _full;

    /// full: the whole hour; otherwise the road to level 102, the award and the quit.
    public FirstHour(string dataDir, bool full) { _dataDir = dataDir; _full = full; }

    static MainPanelView Home => GameSession.Module<MainViewModule>().View.view;
    static PlayerGuideView Guide => GameSession.Module<PlayerGuideModule>().View;
    static PlayerBaseData Base => GameSession.Player.GetPlayerBaseData();
    static PlayerHeroData Hero => GameSession.Player.GetPlayerHeroById(101);
    static SerializableKeyObject Keys(GameObject go) => go?.GetComponent<SerializableKeyObject>();
    static T Key<T>(GameObject go, string key) where T : class => Keys(go)?.Get<T>(key);

    public IReadOnlyList<Stage> Run()
    {
        Start();
        var done = Do("login into the hall from an empty folder", () => _s.BootToLogin() && _s.Enter(), () => "hall " + GameSession.InHall)
            && Do("the \"Game_Start\" story", Story, () => "story " + Guide.StoryName + ", steps " + Steps)
            && Do("tutorial steps 3 to 5 launch level 101", TutorialLaunch, () => "scene " + GameSession.Scene + ", steps " + Steps)
            && Do("level 101 won by pointer and settled", () => Battle(101), () => _lastBattle + ", gold " + Base.money + ", progress " + Base.maxLevel)
            && Do("the hall shows the gold earned", () => Home.GoldText.text == Base.money.ToString(), () => "shown " + Home.GoldText.text + ", owned " + Base.money)
            && Do("tutorial steps 6 to 10", HeroSteps, () => "steps " + Steps)
            && Do("a skill learnt", LearnSkill, () => "skills " + _skillsBefore + " -> " + Hero.Skills)
            && Do("level 102 from the campaign map", () => MapLevel(102) && Battle(102), () => _lastBattle + ScreensNote());
        if (_full)
            done = done
                && Do("the campaign to level 119, each from the map", () => Enumerable.Range(103, 17).All(l => MapLevel(l) && Battle(l)), () => _lastBattle + $", progress {Base.maxLevel}, hero level {GameSession.Player.GetNowMaxHeroLv()}" + ScreensNote())
                && Do("a box opened in the shop", OpenBox, () => $"bag {Bag}, jade {Base.feicui}, prices {_prices}" + (_noOffer ? ", none within the jade held" : "") + $", toasts {_s.Toasts}")
                && Do("the piece worn", Wear, () => _noOffer ? "no piece bought" : "worn " + SaveSystem.GetOrCreate().heroEquipDict.GetValueOrDefault(101))
                && Do("a strategy battle fought and settled", () => ModeBattle("celuezhan_Button", 601), () => _lastBattle)
                && Do("an economy battle fought and settled", () => ModeBattle("jingjizhan_Button", 701), () => _lastBattle)
                && Do("a demon-king battle fought and settled", () => ModeBattle("yaowangzhan_Button", 801), () => _lastBattle)
                && Do("a guardian battle fought and settled", () => ModeBattle("shouweizhan_Button", 901), () => _lastBattle)
                && Do("the endless level to wave 25", Endless, () => _lastBattle)
                && Do("hero-book draws and a rank-up", RankUp, () => _rankNote);
        done = done
            && Do("the offline award after time away", OfflineAward, () => "gold " + Base.money)
            && Do("quitting from the settings", Quit, () => "quit " + Application.QuitRequested + ScreensNote());
        if (done)
        {
            var before = FaultTrial.Snapshot(_dataDir);
            _stoppedAt = TimeHelper.LocalNow();
            _s.Dispose();
            Start();
            Do("a restart finds everything kept", () => _s.BootToLogin() && _s.Enter() && FaultTrial.Snapshot(_dataDir) is var after && Kept(before, after, out _keptNote), () => _keptNote);
        }
        _s.Dispose();
        return Stages;
    }

    string _keptNote = "", _lastBattle = "", _prices = "";
    bool _noOffer;
    static string Steps => PlayerPrefs.GetString(PlayerGuideView.DoneKey, "");
    static int Bag => (SaveSystem.GetOrCreate().allEquipData.inventoryString ?? "").Count(c => c == '/');

    void Start()
    {
        // A new process starts its clock a few seconds after the last one stopped.
        if (_s != null) _now = _stoppedAt.AddSeconds(5);
        _s = new GameSession(_dataDir, 7);
        _s.Host.FrameSeconds = 0.02;
        TimeHelper.LocalNow = () => _now.AddSeconds(Time.realtimeSinceStartupAsDouble);
    }

    bool Do(string name, Func<bool> act, Func<string> seen)
    {
        bool ok;
        try { ok = act(); }
        catch (Exception e) { Stages.Add(new Stage(name, false, "threw " + e.GetType().Name + ": " + e.Message)); return false; }
        var exceptions = _s.Exceptions.ToList();
        if (exceptions.Count > 0) { ok = false; }
        Stages.Add(new Stage(name, ok, seen() + (exceptions.Count > 0 ? "; exception " + exceptions[0].Split('\n')[0] : "")));
        return ok;
    }

    bool Wait(Func<bool> until, double seconds = 10) => _s.Host.RunUntil(until, (int)(seconds / _s.Host.FrameSeconds));

    /// The pages of the opening story, each turned by its button once it shows.
    bool Story() => Wait(() => Guide.StoryName == "Game_Start" && StoryShown) && ReadStory() && Steps.Split('|').Contains("101");

    static bool StoryShown => GameSession.Shown(Guide.view.QuqingPart.transform);

    /// Turns the pages of the story showing until it closes.
    bool ReadStory()
    {
        for (int i = 0; i < 12 && StoryShown; i++)
        {
            Wait(() => GameSession.Shown(Guide.view.juqingClese_Button), 3);
            _s.Tap(Guide.view.juqingClese_Button);
        }
        return !StoryShown;
    }

    /// What the hall may show on its return from a battle before the map can be used: a chapter's
    /// story, a reward panel.
    void ClearHall()
    {
        Wait(() => GameSession.InHall, 5);
        _s.Host.RunFrames(30);
        if (StoryShown) ReadStory();
        if (GameSession.Module<GetAwardMoudule>().IsActive) _s.Tap(GameSession.Module<GetAwardMoudule>().View.view.maskBtn);
    }

    Button StepButton(int n) => Guide.view.stepGrid_SerializableKeyObject.Get<Button>("step" + n + "_Button_Button");

    /// Taps the highlighted step buttons from..to as each shows.
    bool TapSteps(int from, int to)
    {
        for (int n = from; n <= to; n++)
        {
            if (!Wait(() => Guide.NowGuideStep == n && GameSession.Shown(StepButton(n)), 5)) return false;
            _s.Tap(StepButton(n));
            _s.Host.RunFrames(5);
        }
        return true;
    }

    bool TutorialLaunch() => TapSteps(3, 5) && Wait(() => GameSession.InBattle, 30);

    /// Plays the battle that is opening by pointer, the tutorial's battle steps tapped as they show.
    bool Battle(int level, int leaveAtWave = 0, bool mustWin = true)
    {
        if (!Wait(() => GameSession.InBattle, 30) || PlayerPrefs.GetInt("level", 0) != level) { _lastBattle = "no battle of " + level; return false; }
        int gold = Base.money;
        var r = new Robot(_s, byPointer: true) { GuideSteps = true, LeaveAtWave = leaveAtWave }.Play(2400);
        _lastBattle = r + $", gold {gold} -> {Base.money}";
        bool over = r.Won || !mustWin && r.Life == 0;
        return (over || leaveAtWave > 0 && r.Wave >= leaveAtWave) && GameSession.InHall;
    }

    string _skillsBefore;

    bool HeroSteps()
    {
        _skillsBefore = Hero.Skills;
        // Step 6 on the home screen, 7 in the hero book, 8 to 10 on the hero view.
        for (int n = 6; n <= 10; n++)
        {
            if (!Wait(() => Steps.Split('|').Contains(n.ToString()) || Guide.NowGuideStep == n && GameSession.Shown(StepButton(n)), 5)) return false;
            if (!Steps.Split('|').Contains(n.ToString())) _s.Tap(StepButton(n));
            _s.Host.RunFrames(10);
        }
        return Enumerable.Range(6, 5).All(n => Steps.Split('|').Contains(n.ToString()));
    }

    /// The close buttons of the hero view and, when asked, of the hero book.
    void CloseHeroScreens(bool book = true)
    {
        if (GameSession.Module<HeroViewModule>().IsActive) _s.Tap(GameSession.Module<HeroViewModule>().View.view.closeButton);
        if (book && GameSession.Module<HeroBookViewModule>().IsActive) _s.Tap(GameSession.Module<HeroBookViewModule>().View.view.close_Button);
        _s.Host.RunFrames(2);
    }

    /// The hero view of a hero through the hero book's cell that names it.
    bool OpenHero(int heroId = 101)
    {
        CloseHeroScreens(book: false);
        if (!GameSession.Module<HeroBookViewModule>().IsActive && !_s.Tap(Home.herobtn)) return false;
        if (!Wait(() => GameSession.Module<HeroBookViewModule>().IsActive, 2)) return false;
        var name = FGameMain.Instance.GetController<IAllConfigController>().GetHeroDataById(heroId)?.Name;
        var grid = GameSession.Module<HeroBookViewModule>().View.view.SelectHeroGrid?.transform;
        for (int i = 0; grid != null && i < grid.childCount; i++)
        {
            var cell = grid.GetChild(i).gameObject;
            if (Key<Text>(cell, "havehero_name_Text_Text")?.text != name) continue;
            _s.Tap(Key<Button>(cell, "clickButton_Button"));
            break;
        }
        return Wait(() => GameSession.Module<HeroViewModule>().IsActive, 2);
    }

    string _rankNote = "";

    /// Gold draws in the hero book until an owned hero has the fragments for its next rank and
    /// the gold is left to pay it, then that hero's rank-up.
    bool RankUp()
    {
        var config = FGameMain.Instance.GetController<IAllConfigController>();
        PlayerHeroData Ready() => GameSession.Player.GetPlayerHeroDicData().Values.FirstOrDefault(h =>
            config.GetHeroDataById(h.HeroId) is { } hero && h.HeroRank < HeroView.MaxRank && h.MNum >= config.GetHeroUpNum(hero.Quality, h.HeroRank));
        CloseHeroScreens(book: false);
        if (!_s.Tap(Home.herobtn) || !Wait(() => GameSession.Module<HeroBookViewModule>().IsActive, 2)) return false;
        var book = GameSession.Module<HeroBookViewModule>().View;
        int draws = 0;
        while (Ready() == null && Base.money >= CardBookView<HeroBookPanelView>.GoldDrawPrice + 1000 && draws < 20)
        {
            if (!_s.Tap(book.view.nomal_Button)) break;
            draws++;
            var result = book.view.showSkillchouka;
            if (result != null && result.gameObject.activeInHierarchy) _s.Tap(result.Get<Button>("bg_Button"));
        }
        var ready = Ready();
        _rankNote = $"{draws} draws, gold {Base.money}, " + (ready == null ? "no hero with the fragments for a rank" : "hero " + ready.HeroId + " rank " + ready.HeroRank);
        if (ready == null || !OpenHero(ready.HeroId)) return false;
        var view = GameSession.Module<HeroViewModule>().View;
        int rank = ready.HeroRank, id = ready.HeroId;
        _s.Tap(Key<Button>(view.view.Heroinfo.gameObject, "RankupButton"));
        _s.Tap(Key<Button>(view.view.heroRankUp.gameObject, "queding_Button"));
        _rankNote += " -> rank " + GameSession.Player.GetPlayerHeroById(id).HeroRank;
        CloseHeroScreens();
        return GameSession.Player.GetPlayerHeroById(id).HeroRank > rank;
    }

    bool LearnSkill()
    {
        // The tutorial's last steps teach it: a book chosen into the first free slot.
        if (Hero.Skills != _skillsBefore) return true;
        if (!OpenHero()) return false;
        var view = GameSession.Module<HeroViewModule>().View;
        string before = Hero.Skills;
        for (int slot = 0; slot < view.skillKeyObjectsList.Count; slot++)
        {
            var entry = (Hero.Skills ?? "").Split('#');
            if (slot >= entry.Length || !entry[slot].StartsWith("0+")) continue;
            if (!_s.Tap(view.skillKeyObjectsList[slot].Get<Button>("clickButton_Button"))) continue;
            _s.Host.RunFrames(2);
            if (view.skillSelectsklist.Count == 0) continue;
            _s.Tap(view.skillSelectsklist[0].Get<Button>("clickButton_Button"));
            _s.Tap(Key<Button>(view.view.HeroAddskill.gameObject, "queding_Button"));
            break;
        }
        return Hero.Skills != before;
    }

    bool OpenBox()
    {
        ClearHall();
        CloseHeroScreens();
        int bag = Bag;
        if (!_s.Tap(Home.shopbtn) || !Wait(() => GameSession.Module<ShopViewModule>().IsActive, 2)) return false;
        var tab = GameSession.Module<ShopViewModule>().View.view.equippart;
        var content = tab.Get<GameObject>("equippart_ContentOne")?.transform;
        var prices = new List<int>();
        for (int i = 0; content != null && i < content.childCount && Bag == bag; i++)
        {
            var cell = Keys(content.GetChild(i).gameObject);
            if (int.TryParse(cell?.Get<Text>("feicuinumText")?.text, out int price)) prices.Add(price);
            if (!_s.Tap(cell?.Get<Button>("feicuiButton"))) _s.Tap(cell?.Get<Button>("ad_Button"));
        }
        _prices = string.Join(" ", prices);
        // The offers are drawn at random and only drawn again after a purchase: a draw of dear
        // boxes waits until the player holds their price, so there is no piece to open yet.
        _noOffer = Bag == bag && prices.Count > 0 && prices.Min() > Base.feicui;
        var result = Keys(tab.Get<GameObject>("getequip"));
        if (result != null) _s.Tap(result.Get<Button>("maskBtn"));
        var shop = GameSession.Module<ShopViewModule>().View.view;
        if (!_s.Tap(shop.topclose_Button)) _s.Tap(shop.CloseBtn);
        _s.Host.RunFrames(2);
        return Bag == bag + 1 || _noOffer;
    }

    bool Wear()
    {
        if (_noOffer) return true;
        if (!OpenHero()) return false;
        var view = GameSession.Module<HeroViewModule>().View;
        _s.Tap(view.view.zhungbei_Tog);
        var bag = Inventory.instance;
        if (bag == null || bag.itemList.Count == 0) return false;
        _s.Tap(bag.slotList[0]);
        var dialog = PlayerStatus.instance?.moxZhuangbei;
        if (dialog == null || !_s.Tap(dialog.anZhuangButton)) return false;
        CloseHeroScreens();
        return (SaveSystem.GetOrCreate().heroEquipDict.GetValueOrDefault(101) ?? "").Split('/').Any(e => e.Length > 0 && !e.StartsWith("-1"));
    }

    /// The campaign map's button of a level, its popup's start and the formation's launch.
    bool MapLevel(int level)
    {
        ClearHall();
        CloseHeroScreens();
        var map = SceneQuery.FindObjectOfType<GameHallManager>();
        int index = level - GameHallManager.FirstLevel(0);
        if (map?.Btnlist == null || map.Btnlist.childCount <= index) return false;
        if (!_s.Tap(map.Btnlist.GetChild(index).GetComponent<Button>()) || PlayerPrefs.GetInt("level", 0) != level) return false;
        return _s.Tap(Key<Button>(Home.selectLevel, "queding_Button")) && Launch();
    }

    /// The map's buttons, the stored level, the popups and the screens that are open.
    static string ScreensNote()
    {
        var map = SceneQuery.FindObjectOfType<GameHallManager>();
        var open = string.Join(",", GameSession.Controller.Modules.Where(m => m.GetUIView() is { } v && v.gameObject.activeInHierarchy).Select(m => m.GetType().Name));
        return $"; map buttons {map?.Btnlist?.childCount}, level {PlayerPrefs.GetInt("level", 0)}, popup {GameSession.Shown(Home.selectLevel?.transform)}, formation {GameSession.Shown(Home.fromationPart?.transform)}, open {open}";
    }

    bool Launch() => _s.Tap(Key<Button>(Home.fromationPart, "jingong_Button")) && Wait(() => GameSession.InBattle, 30);

    bool ModeBattle(string mode, int level)
    {
        ClearHall();
        if (!_s.Tap(Home.huanjinbtn) || !_s.Tap(Key<Button>(Home.wanfapart, mode))) return false;
        var list = new[] { Home.celuezhanpart, Home.jingjizhanpart, Home.yaowangzhanpart, Home.wujinpart }.FirstOrDefault(p => p != null && p.activeInHierarchy);
        var content = Key<Transform>(list, "level_Content");
        if (content == null || content.childCount == 0 || !_s.Tap(Key<Button>(content.GetChild(0).gameObject, "chuzhanbtn"))) return false;
        // A game-mode battle settles whether it is won or lost.
        return Launch() && Battle(level, mustWin: false);
    }

    bool Endless()
    {
        ClearHall();
        if (!_s.Tap(Home.wujinbtn) || !_s.Tap(Key<Button>(Home.wujinselectLevel, "queding_Button"))) return false;
        return Launch() && Battle(1001, leaveAtWave: 25);
    }

    bool OfflineAward()
    {
        int gold = Base.money;
        _s.Host.GoToBackground();
        _now = _now.AddHours(2);
        _s.Host.RunFrames(2);
        _s.Host.ReturnToForeground();
        if (!Wait(() => GameSession.Module<LeaveAwardModule>().IsActive, 3)) return false;
        _s.Tap(GameSession.Module<LeaveAwardModule>().View.view.lingqu_Button);
        // The reward panel shows what was paid; a tap puts it away.
        if (Wait(() => GameSession.Module<GetAwardMoudule>().IsActive, 1)) _s.Tap(GameSession.Module<GetAwardMoudule>().View.view.maskBtn);
        return Base.money > gold && !GameSession.Module<GetAwardMoudule>().IsActive;
    }

    bool Quit()
    {
        if (!_s.Tap(Home.settingBtn) || !Wait(() => GameSession.Module<SetViewModule>().IsActive, 2)) return false;
        if (!_s.Tap(GameSession.Module<SetViewModule>().View.view.tuichuBtn) || !Wait(() => GameSession.Module<CommonViewModule>().IsActive, 2)) return false;
        _s.Tap(GameSession.Module<CommonViewModule>().View.view.QUEDINGBtn);
        return Application.QuitRequested;
    }

    /// Times of the game clock that entering the hall writes again: they may only move on.
    static readonly string[] ClockKeys = { "leavegametime", "logingametime" };

    /// The restart must read every stored key and the save file as the first run left them.
    static bool Kept(string before, string after, out string note)
    {
        var a = System.Text.Json.JsonSerializer.Deserialize<SortedDictionary<string, string>>(before);
        var b = System.Text.Json.JsonSerializer.Deserialize<SortedDictionary<string, string>>(after);
        static bool Same(string key, string was, string now) =>
            was == now || ClockKeys.Contains(key) && now != null && was.StartsWith('i') && now.StartsWith('i') && long.Parse(now[1..]) >= long.Parse(was[1..]);
        var lost = a.Where(kv => !b.TryGetValue(kv.Key, out var v) || !Same(kv.Key, kv.Value, v)).Select(kv => kv.Key).ToList();
        note = lost.Count == 0 ? $"{a.Count} keys and the save file kept" : "changed: " + string.Join(", ", lost.Select(k => k + " " + a[k] + " -> " + b.GetValueOrDefault(k)));
        return lost.Count == 0;
    }
}
