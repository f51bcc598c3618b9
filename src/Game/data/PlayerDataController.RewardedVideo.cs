namespace Game.Data;

/// Rewarded videos and their rewards. On a device with the advertising SDK a request shows a video
/// and the SDK's reward report pays the kind it was shown for; on any other platform a request is
/// granted at once under the no-payment switch and does nothing otherwise.
public sealed partial class PlayerDataController
{
    const int BuffSeconds = 7200;
    const string FreeAddGoldKey = "freeaddgold";

    RewardedVideoListener callbackListener;
    /// The kind of the video shown and not yet rewarded; Nothing while no video waits for its reward,
    /// so a stray or repeated reward report grants nothing.
    AdEnum Adtype = AdEnum.Nothing;

    static string mPlacementId_rewardvideo_all => RewardedVideoAds.PlacementId;

    static bool ShowsVideos => Application.platform == RuntimePlatform.Android;

    public void LoadVideo()
    {
        if (Main.IsDesktopBuild) return;
        var sdk = RewardedVideoAds.Sdk;
        if (sdk == null)
        {
            Log.Info("No rewarded-video SDK on this platform; no video is loaded");
            return;
        }
        if (callbackListener == null)
        {
            callbackListener = new RewardedVideoListener(this);
            Log.Info("加载广告回调 init video....placementId:" + mPlacementId_rewardvideo_all);
            sdk.SetListener(callbackListener);
        }
        sdk.Load(mPlacementId_rewardvideo_all);
    }

    /// Off the SDK's platform a request is granted at once under the no-payment switch, so it is
    /// ready exactly then; callers that ask first (the battle's offers) then work the same way.
    public bool HasAdReady()
    {
        if (!ShowsVideos) return Main.NoUseMoney;
        var sdk = RewardedVideoAds.Sdk;
        if (sdk != null && sdk.IsReady(mPlacementId_rewardvideo_all)) return true;
        LoadVideo();
        return false;
    }

    public void showVideo(AdEnum adtype)
    {
        if (adtype == AdEnum.Nothing)
        {
            Log.Warning("A rewarded video for no reward kind was asked for; nothing shown");
            return;
        }
        if (!ShowsVideos)
        {
            if (Main.NoUseMoney) GetAdReward(adtype);
            else Log.Info("Rewarded video " + adtype + " not granted: no videos on this platform and the no-payment switch is off");
            return;
        }
        var sdk = RewardedVideoAds.Sdk;
        if (sdk == null)
        {
            Log.Error("No rewarded-video SDK is installed; the video for " + adtype + " is not shown");
            return;
        }
        Adtype = adtype;
        Log.Info("广告播放 :");
        sdk.Show(mPlacementId_rewardvideo_all);
    }

    /// A kind is granted as asked and leaves the shown video's kind alone, so a free grant made
    /// while a video plays cannot change what that video pays. A reward's writes are stored as
    /// one: a game ended at any moment keeps the whole reward with the day's count, or neither.
    public void GetAdReward(AdEnum adtype)
    {
        var kind = adtype;
        if (kind == AdEnum.Nothing)
        {
            kind = Adtype;
            Adtype = AdEnum.Nothing;
            if (kind == AdEnum.Nothing)
            {
                Log.Warning("A rewarded-video reward arrived with no video waiting for it; nothing granted");
                return;
            }
        }
        using (PlayerPrefs.WriteTogether()) Grant(kind);
    }

    /// A shown video closed or failed to play: a result screen waiting on the hero video settles
    /// unless the reward still comes.
    internal void VideoEnded()
    {
        if (Adtype == AdEnum.AdOneHero) IGameOverAdHero.Current?.VideoEnded();
    }

    public bool GetAdRewardByType(AdEnum adType, int nowSecond) => PlayerPrefs.GetInt(adType.ToString(), 0) > nowSecond;

    void Grant(AdEnum kind)
    {
        int now = TimeHelper.ClientNowStoredSeconds();
        int n = PlayerPrefs.GetInt(FreeAddGoldKey, 0);
        switch (kind)
        {
            case AdEnum.AddGold:
                ShopResourceGift(ref playerBaseData.money, RewardString.Gold, WelfareGift.Of(kind, n, 0), n);
                break;
            case AdEnum.AddSkiiPoint:
                ShopResourceGift(ref playerBaseData.skillPoint, RewardString.SkillPoint, WelfareGift.Of(kind, n, 0), n);
                break;
            case AdEnum.AddFeicui:
                ShopResourceGift(ref playerBaseData.feicui, RewardString.Jade, WelfareGift.Of(kind, n, 0), n);
                break;
            case AdEnum.AdGetExp:
            {
                var row = TrainingRow(kind);
                if (row == null) break;
                int x = WelfareGift.Of(kind, n, row.ExpReward);
                addnowformationexp(x);
                PlayerPrefs.SetInt(FreeAddGoldKey, Amount.Add(n, 1));
                ShopResourceShown(RewardString.Resource(RewardString.Exp, x));
                break;
            }
            case AdEnum.AdGetAllExp:
            {
                var row = TrainingRow(kind);
                if (row == null) break;
                int x = WelfareGift.Of(kind, n, row.ExpReward);
                foreach (var heroId in playerHeroDict.Keys) AddHeroExpLocal(heroId, x);
                PlayerPrefs.SetInt(FreeAddGoldKey, Amount.Add(n, 1));
                Send(UINotifEnum.OPEN_AWARD_PANEL, RewardString.Resource(RewardString.Exp, x));
                Send(UINotifEnum.UPDATE_SHOP_REFRESH);
                break;
            }
            case AdEnum.AdDoubleGemTime:
            case AdEnum.AdDoubleExpTime:
                ExtendBuff(kind, now);
                Send(UINotifEnum.UPDATE_SHOP_REFRESH);
                break;
            case AdEnum.AdChouSkill:
                Send(UINotifEnum.SHOW_AD_SKILLBOOK);
                if (!Main.IsDesktopBuild) AddToPref("freeadSkill", 1);
                break;
            case AdEnum.AdChouHero:
                Send(UINotifEnum.SHOW_AD_HEROBOOK);
                if (!Main.IsDesktopBuild) AddToPref("freeadhero", 1);
                break;
            case AdEnum.AdFightGold:
                GainBattleRsc(kind, 2000, 0);
                break;
            case AdEnum.AdFightLingshi:
                GainBattleRsc(kind, 0, 1000);
                break;
            case AdEnum.AdAddFormation:
                AddFormation();
                Send(UINotifEnum.UPDATE_FORMATION_REFRESH);
                break;
            case AdEnum.AdOneHero:
                var resultScreen = IGameOverAdHero.Current;
                if (resultScreen != null) resultScreen.GetNewAdHero();
                else Log.Warning("Reward hero video paid out with no result screen; nothing granted");
                break;
            case AdEnum.AdSaodang:
                Sweep(now);
                break;
            case AdEnum.AdAddruchangjuan:
                AddToPref("huanjingruchangjuan", 1);
                AddToPref("freehuanjing", 1);
                Send(UINotifEnum.UPDATE_WUJIN_REFRESH);
                break;
            case AdEnum.AdAddwujinruchangjuan:
                AddToPref("wujinruchangjuan", 1);
                AddToPref("freewujinnum", 1);
                Send(UINotifEnum.UPDATE_WUJIN_REFRESH);
                break;
            case AdEnum.AdGetEquipBox:
                Send(UINotifEnum.SHOP_AD_GETEQUIPBOX);
                break;
            case AdEnum.AdGetPortrait:
                Send(UINotifEnum.UPDATE_AD_GETPORTRIT);
                break;
            case AdEnum.AdDoubleLeaveAward:
                Send(UINotifEnum.AD_DOUBLE_LEAVEAWARD);
                break;
            case AdEnum.AdUpheishi:
                Send(UINotifEnum.AD_UP_HEISHI);
                AddToPref("adheishinum", 1);
                break;
            case AdEnum.AdAddTili:
                AddToPref("playertili", 10, 10);
                AddToPref("freeTili", 1);
                Send(UINotifEnum.UPDATE_SHOP_REFRESH);
                break;
            case AdEnum.AdLeavelUpGift:
                LevelUpGift();
                break;
            case AdEnum.AdThreeWinAward:
                ThreeWinAward();
                break;
            default:
                Log.Warning("Rewarded-video kind " + kind + " grants nothing");
                break;
        }
    }

    /// A shop welfare gift of one resource: paid and saved, then counted among today's gifts.
    void ShopResourceGift(ref int resource, int rewardId, int amount, int taken)
    {
        resource = Amount.Add(resource, amount);
        SavePlayerBaseInLocal();
        PlayerPrefs.SetInt(FreeAddGoldKey, Amount.Add(taken, 1));
        ShopResourceShown(RewardString.Resource(rewardId, amount));
    }

    /// A shop welfare gift: the resources changed, the award panel, then the shop redraws.
    static void ShopResourceShown(string award)
    {
        Send(UINotifEnum.UPDATE_MAIN_RES);
        Send(UINotifEnum.OPEN_AWARD_PANEL, award);
        Send(UINotifEnum.UPDATE_SHOP_REFRESH);
    }

    /// A running buff is lengthened; one that has run out starts again from now.
    static void ExtendBuff(AdEnum buff, int now)
    {
        string key = buff.ToString();
        long stored = PlayerPrefs.GetInt(key, 0);
        long end = (stored - now < 1 ? now : stored) + BuffSeconds;
        PlayerPrefs.SetInt(key, Amount.Clamp(end));
    }

    static void GainBattleRsc(AdEnum kind, float gold, float spiritStone)
    {
        var battle = IBattleRscGain.Current;
        if (battle == null)
        {
            Log.Warning("Video reward " + kind + " paid out with no battle running; nothing granted");
            return;
        }
        battle.GainRsc(new List<float> { gold, spiritStone }, _GainType.Generic);
    }

    /// An empty formation goes to the first free position of 1 and 2; an existing one is never
    /// replaced, so a repeated reward cannot wipe a formation the player has filled.
    void AddFormation()
    {
        int position = !playerFormationDict.ContainsKey(1) ? 1 : !playerFormationDict.ContainsKey(2) ? 2 : -1;
        if (position < 0)
        {
            Log.Warning("Extra formation reward: every formation already exists; none added");
            return;
        }
        playerFormationDict[position] = PlayerStateFormat.EmptyFormation;
        SavePlayerFormationInLocal();
    }

    /// The sweep pays the level's listed gold, experience and jade (100 each when not listed);
    /// the buffs double gold and experience, and the desktop build triples all three.
    void Sweep(int now)
    {
        int level = PlayerPrefs.GetInt("level", 101);
        var spawn = Config.GetSpawnDataById(level);
        if (spawn == null)
        {
            Log.Error("Sweep reward: level " + level + " is not in the Spawn table; nothing granted");
            return;
        }
        var (gold, exp, _, jade) = RewardString.ReadResources(spawn.LevelReward, 100, "Spawn " + level + " LevelReward");
        if (GetAdRewardByType(AdEnum.AdDoubleExpTime, now)) exp *= 2;
        if (GetAdRewardByType(AdEnum.AdDoubleGemTime, now)) gold *= 2;
        if (Main.IsDesktopBuild)
        {
            gold *= 3;
            exp *= 3;
            jade *= 3;
        }
        playerBaseData.money = Amount.Add(playerBaseData.money, gold);
        playerBaseData.feicui = Amount.Add(playerBaseData.feicui, jade);
        SavePlayerBaseInLocal();
        addnowformationexp(exp);
        Send(UINotifEnum.UPDATE_MAIN_RES);
        Send(UINotifEnum.OPEN_AWARD_PANEL, RewardString.Resource(RewardString.Gold, gold) + "|"
            + RewardString.Resource(RewardString.Exp, exp) + "|" + RewardString.Resource(RewardString.Jade, jade));
    }

    void LevelUpGift()
    {
        int level = GetNowMaxHeroLv();
        var row = TrainingRow(AdEnum.AdLeavelUpGift);
        if (row == null) return;
        var (gold, jade, skillPoint) = LevelGiftAmounts.Of(row);
        playerBaseData.money = Amount.Add(playerBaseData.money, gold);
        playerBaseData.feicui = Amount.Add(playerBaseData.feicui, jade);
        playerBaseData.skillPoint = Amount.Add(playerBaseData.skillPoint, skillPoint);
        SavePlayerBaseInLocal();
        PlayerPrefs.SetInt("leavegift", level);
        Send(UINotifEnum.UPDATE_MAIN_RES);
        Send(UINotifEnum.OPEN_AWARD_PANEL, RewardString.Resource(RewardString.Gold, gold) + "|"
            + RewardString.Resource(RewardString.SkillPoint, skillPoint) + "|" + RewardString.Resource(RewardString.Jade, jade));
    }

    /// The battle paid the stored result once; the video adds it twice more and shows the total.
    void ThreeWinAward()
    {
        string stored = PlayerPrefs.GetString("adwinThree", "");
        if (string.IsNullOrEmpty(stored))
        {
            Log.Error("Triple battle reward: no battle result is stored; nothing granted");
            return;
        }
        var (gold, exp, skillPoint, jade) = RewardString.ReadResources(stored, 0, "adwinThree");
        playerBaseData.money = Amount.Add(playerBaseData.money, 2L * gold);
        playerBaseData.feicui = Amount.Add(playerBaseData.feicui, 2L * jade);
        playerBaseData.skillPoint = Amount.Add(playerBaseData.skillPoint, 2L * skillPoint);
        SavePlayerBaseInLocal();
        addnowformationexp(Amount.Clamp(2L * exp));
        Send(UINotifEnum.UPDATE_MAIN_RES);
        Send(UINotifEnum.OPEN_AWARD_PANEL, RewardString.Resource(RewardString.Gold, Amount.Clamp(3L * gold)) + "|"
            + RewardString.Resource(RewardString.Exp, Amount.Clamp(3L * exp)) + "|" + RewardString.Resource(RewardString.Jade, Amount.Clamp(3L * jade)) + "|"
            + RewardString.Resource(RewardString.SkillPoint, Amount.Clamp(3L * skillPoint)));
    }

    /// The training row of the highest hero level; without one the kind grants nothing.
    XunLianChang TrainingRow(AdEnum kind)
    {
        int level = GetNowMaxHeroLv();
        var row = Config.GetXunLianChangDictByID(level);
        if (row == null) Log.Error("Video reward " + kind + ": no XunLianChang row for hero level " + level + "; nothing granted");
        return row;
    }

    static void AddToPref(string key, int amount, int fallback = 0) =>
        PlayerPrefs.SetInt(key, Amount.Add(PlayerPrefs.GetInt(key, fallback), amount));

    static void Send(string name, object body = null) =>
        FGameMain.Instance.GetSystem<IUIModuleSystem>().DispatchEvent(name, body);
}
