using System.Globalization;

namespace Game.Hall.Heroes;

/// The hero view: the attribute page with the rank-up, the equipment tab, and the six skill slots
/// (the skill part of this class). Every number is read afresh from the tables and the player's
/// records at each drawing; the view keeps no totals.
public sealed partial class HeroView : BaseUIView<HeroPanelView>
{
    public const int MaxRank = 10;

    public int _PlayerHeroId;
    /// The shown hero's live record when owned, otherwise an all-zero record.
    public PlayerHeroData selectherData = new();

    bool Owned => selectherData.HeroId != 0;

    /// The five growing attributes: base, growth, equipment stat, value key, growth key.
    static readonly (Func<Hero, int> b, Func<Hero, float> g, gameStats stat, string value, string growth)[] Attributes =
    {
        (h => h.Atk, h => h.UpAtk, gameStats.Attack, "atk_num_Text", "atk_addnum_Text"),
        (h => h.Hp, h => h.UpHp, gameStats.Health, "hp_num_Text", "hp_addnum_Text"),
        (h => h.Def, h => h.UpDef, gameStats.Defense, "def_num_Text", "def_addnum_Text"),
        (h => h.Ap, h => h.UpAp, gameStats.Ap, "ap_num_Text", "ap_addnum_Text"),
        (h => h.SHP, h => h.UpSHR, gameStats.SHealth, "hudun_num_Text", "hudun_addnum_Text"),
    };

    public override void OnInit() => ToShow();

    public override void OnShow()
    {
        // Every panel closes with the view: one left open would act on the hero it was opened for
        // when the view comes back showing another.
        UIToolsHelper.SetListener(view.closeButton, () =>
        {
            foreach (var panel in new[] { view.showSkillinfo, view.heroRankUp, view.HeroAddskill, view.Skilup })
                UIToolsHelper.SetGoActive(panel?.gameObject, false);
            PlayerStatus.instance?.moxZhuangbei?.CloseBtn();
            Hide();
        });
        UIToolsHelper.SetListener(view.shuxing_Tog, on =>
        {
            if (!on) return;
            UIToolsHelper.SetGoActive(view.HeroEuqip?.gameObject, false);
            showHeroinfo(_PlayerHeroId);
        });
        UIToolsHelper.SetListener(view.zhungbei_Tog, on =>
        {
            if (!on) return;
            if (!Owned)
            {
                GameServices.Tip("当前英雄未拥有");
                // The attribute page stays, so its tab does too: the tabs then name the page shown
                // and the next press of this one is heard again.
                view.shuxing_Tog?.SetIsOnWithoutNotify(true);
                return;
            }
            // The page is switched on first: its components wake with it.
            UIToolsHelper.SetGoActive(view.Heroinfo?.gameObject, false);
            UIToolsHelper.SetGoActive(view.HeroEuqip?.gameObject, true);
            PlayerStatus.instance?.ShowHeroEquip(selectherData.HeroId);
        });
        if (view.shuxing_Tog != null) view.shuxing_Tog.isOn = true;
        showHeroinfo(_PlayerHeroId);

        var steps = PlayerPrefs.GetString(PlayerGuideView.DoneKey, "").Split('|');
        if (GameServices.Player.GetPlayerBaseData().maxLevel == 102 && !steps.Contains("8"))
            GameServices.Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, 8);
    }

    /// Draws the attribute page of the hero, then its skill slots.
    public void showHeroinfo(int heroid)
    {
        var config = GameServices.Config;
        var atlas = GameServices.Atlas;
        var hero = config.GetHeroDataById(heroid);
        if (hero == null)
        {
            Log.Error("The hero view cannot show hero " + heroid + ": it has no Hero record");
            return;
        }
        selectherData = GameServices.Player.GetPlayerHeroById(heroid);
        var k = view.Heroinfo;
        UIToolsHelper.SetGoActive(k?.gameObject, true);
        int rank = selectherData.HeroRank, level = selectherData.HeroLv;

        k.SetText("havehero_name_Text_Text", hero.Name);
        k.SetSprite("Heroinfo_icon_Image", atlas.GetSprite(AtlasType.Hero, hero.Icon));
        k.SetSprite("havehero_camp_Image", atlas.GetCampSprite(hero.TowerType));
        k.SetSprite("havehero_pinzhibg_pinzhi_Image", atlas.GetPinzhiSprite(hero.Quality));
        FGameMain.Instance.GetSystem<ISoundSystem>().Play(hero.Icon, SoundLayer.UI);
        HeroGrowth.ShowRankMarks(k, rank);

        int need = config.GetHeroUpNum(hero.Quality, Math.Clamp(rank, 0, MaxRank));
        k.SetText("ranknow_Text", Num(selectherData.MNum));
        k.SetText("rankup_Text", "/" + Num(need));
        k.SetFill("rankexp_Image", (float)selectherData.MNum / need);

        var exp = config.GetExpLv(level);
        int expNeed = exp?.Exp ?? 0;
        k.SetText("levelnow_Text", Num(level));
        k.SetText("levelup_Text", "/" + Num(config.GetHeroMaxLevel(rank)));
        k.SetText("expnow_Text", Num(selectherData.HeroExp));
        k.SetText("expup_Text", "/" + Num(expNeed));
        k.SetFill("exp_Image_Image", expNeed > 0 ? (float)selectherData.HeroExp / expNeed : 0);
        k.SetText("des_Text", hero.Detail);

        var bonus = EquipmentBonus(heroid);
        foreach (var a in Attributes)
        {
            k.SetText(a.value, Num(bonus[(int)a.stat] + HeroGrowth.Value(a.b(hero), a.g(hero), rank, level)));
            k.SetText(a.growth, "+" + a.g(hero).ToString(CultureInfo.InvariantCulture));
        }
        k.SetText("buildprice_num_Text", (hero.BuildPrice ?? "").Split('|')[0].Split(':')[0]);
        k.SetText("shecheng_num_Text", Num(hero.Range + bonus[(int)gameStats.AtkRange]));
        k.SetText("gongsu_num_Text", AttackInterval(hero.AtkCd, bonus[(int)gameStats.AtkSpeed]).ToString("0.0", CultureInfo.InvariantCulture));

        k.Show("RankupButton", Owned);
        k.OnClick("RankupButton", () =>
        {
            if (selectherData.HeroRank >= MaxRank) GameServices.Tip("英雄进阶等级已满");
            else heroRankUp(selectherData);
        });
        DrawSkillSlots(hero);
    }

    /// Seconds between attacks: the interval shortened by the attack-speed bonus, never below 0.2.
    public static float AttackInterval(int atkCd, int speedBonus)
    {
        float v = (float)atkCd * 0.1f;
        v *= (float)(100 - speedBonus);
        v *= 0.01f;
        return Math.Max(0.2f, v);
    }

    /// The sums of the hero's worn bonuses, all twelve stats.
    static Dictionary<int, int> EquipmentBonus(int heroid)
    {
        var save = SaveSystem.GetOrCreate();
        return save.CalEuqipAdd(save.heroEquipDict.GetValueOrDefault(heroid));
    }

    /// The rank-up panel; its costs are fixed while it is open.
    public void heroRankUp(PlayerHeroData herodata)
    {
        var config = GameServices.Config;
        var p = view.heroRankUp;
        var record = selectherData;
        var hero = config.GetHeroDataById(record.HeroId);
        if (p == null || hero == null) return;
        int r = record.HeroRank, level = record.HeroLv;
        UIToolsHelper.SetGoActive(p.gameObject, true);
        p.OnClick("quxiao_Button", () => UIToolsHelper.SetGoActive(p.gameObject, false));
        p.SetText("nowlv_Text", Num(config.GetHeroMaxLevel(r)));
        p.SetText("uplv_Text", Num(config.GetHeroMaxLevel(r + 1)));
        foreach (var a in Attributes)
        {
            p.SetText(a.value, Num(HeroGrowth.Value(a.b(hero), a.g(hero), r, level)));
            p.SetText(a.growth, "-> " + Num(HeroGrowth.Value(a.b(hero), a.g(hero), r + 1, level)));
        }
        p.SetSprite("hero_icon_Image", GameServices.Atlas.GetSprite(AtlasType.Hero, hero.Icon + "_head"));
        int need = config.GetHeroUpNum(hero.Quality, r);
        int gold = config.GetHeroUpYuanbao(hero.Quality, r);
        p.SetText("gem_Text", Num(gold));
        p.SetText("herosuipian_Text", string.Format(CultureInfo.InvariantCulture, "{0}/{1}", record.MNum, need));
        p.OnClick("queding_Button", () =>
        {
            var player = GameServices.Player;
            var wallet = player.GetPlayerBaseData();
            if (wallet.money < gold)
            {
                GameServices.TipKey("MoneyNotEnough_error");
                return;
            }
            if (record.MNum < need)
            {
                GameServices.Tip("英雄碎片不足");
                return;
            }
            // The new rank and its price are stored as one: a game ended at any moment keeps both or neither.
            using (PlayerPrefs.WriteTogether())
            {
                record.MNum -= need;
                record.HeroRank += 1;
                player.SavePlayerOneHeroInLocal(record.HeroId);
                wallet.money -= gold;
                player.SavePlayerBaseInLocal();
            }
            GameServices.Send(UINotifEnum.UPDATE_MAIN_RES);
            showHeroinfo(record.HeroId);
            UIToolsHelper.SetGoActive(p.gameObject, false);
            GameServices.Send(UINotifEnum.UPDATE_HEROBOOK_LIST);
        });
    }

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    public override void OnHide() { }
    public override void OnDestroy() { }
}
