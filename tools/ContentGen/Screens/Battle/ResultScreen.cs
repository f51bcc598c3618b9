using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The result screen: the win and lose panels, the reward rows, the hero rows, the reward-hero
/// offer and the continue, restart, main-menu and triple-reward buttons.
static class ResultScreen
{
    const string Light = BattleButton.Light;

    static (string, object)[] Wrap(Node n) => new (string, object)[] { ("rootObj", n) };

    // A row's text holds a five-digit amount, as the desktop build triples a won battle's pay.
    const int RowWidth = 200, RowSpacing = 12;

    // Hidden until the settlement shows the amounts paid: a first clear offers its hero first, and
    // empty rows would stand beside the offer. The amount starts a few units right of the icon: the
    // pictures fill their box, and the ingot touched 金币.
    static Node Row(string name, string icon) =>
        Widget(name, Anchor.Center, RowWidth, 50).Image("Common/panel_dark", sliced: true, raycast: false).Add(
            Widget("Icon", Anchor.Left, 40, 40, 26, 0).Image(icon, raycast: false),
            Widget("Text", Anchor.Right, 144, 40, -76, 0).Label("", 22, BattleButton.Gold, TextAnchor.MiddleLeft)).Inactive();

    const int HeroWidth = 110, HeroSpacing = 10;

    static Node HeroRow()
    {
        var fill = Filling("Fill").Image("Common/bar_fill_green", sliced: true, raycast: false);
        var slider = Widget("Exp", Anchor.Bottom, 100, 12, 0, 24).Image("Common/bar_bg", sliced: true, raycast: false)
            .Add(Filling("FillArea").Add(fill)).With("Slider", ("fillRect", fill), ("interactable", false));
        var row = Widget("HeroRow", Anchor.Center, HeroWidth, 150).Add(
            Widget("Head", Anchor.Top, 90, 90, 0, -48).Image("Common/head_frame", raycast: false),
            // The level on a plate under the head, as the hall writes it: a bare number on a red dot
            // read as a count of news.
            Widget("LvPlate", Anchor.Top, 90, 24, 0, -106).Image("Common/panel_dark", sliced: true, raycast: false)
                .LevelRow(Widget("LvNum", Anchor.Center, 40, 24).Label("", 16, BattleButton.Light, TextAnchor.MiddleLeft), 24, 16, BattleButton.Gold, TextAnchor.MiddleCenter),
            slider,
            Widget("ExpText", Anchor.Bottom, 110, 20, 0, 6).Label("", 16, Light));
        return row.With("WinHeroItem", ("heroImage", row.Child("Head")), ("expSlider", slider),
            ("heroLvText", row.Child("LvPlate/LvNum")), ("expText", row.Child("ExpText"))).Inactive();
    }

    static Node Offer()
    {
        // The picture and its badges start below the title's line: the badges' tops stood in it.
        var icon = Widget("HeroIcon", Anchor.Top, 150, 150, 0, -146).Image("Common/head_frame", raycast: false);
        var qa = Widget("Quality", Anchor.Top, 50, 50, -80, -86).Image("Common/S", raycast: false);
        var kind = Widget("Camp", Anchor.Top, 46, 46, 80, -86).Image("Common/jinzhan", raycast: false);
        var name = Widget("HeroName", Anchor.Top, 300, 40, 0, -246).Label("", 30, BattleButton.Gold);
        var ok = BattleButton.Captioned("OkBtn", Anchor.Bottom, 200, 64, 0, 50, "Common/btn_gold", "领取", 28);
        // The pair stands clear of the card's lower corner scrolls.
        var give = BattleButton.Captioned("GiveUpBtn", Anchor.Bottom, 200, 64, -110, 50, "Common/btn_grey", "放弃", 28);
        var ad = BattleButton.Captioned("AdBtn", Anchor.Bottom, 200, 64, 110, 50, "Common/btn_green", "看广告领取", 24);
        var card = Widget("Card", Anchor.Center, 520, 420).Image("Common/panel_large", sliced: true).Add(
            Widget("Title", Anchor.Top, 400, 44, 0, -34).Label("通关奖励英雄", 30, BattleButton.Gold), icon, qa, kind, name, ok, give, ad);
        // The offer covers the whole screen: its answer is the only way on, so no leaving button
        // beside the card can end the battle before it has settled.
        var offer = Veil("RewardHero", "#00000060").Add(card);
        return offer.With("RewardHeroItem", ("heroIcon", icon), ("heroQa", qa), ("heroKind", kind),
            ("heroNameText", name), ("okBtn", ok), ("giveupBtn", give), ("adGetBtn", ad)).Inactive();
    }

    public static Node Build()
    {
        var exp = Row("RowExp", "Common/icon_exp");
        var gold = Row("RowGold", "Common/icon_gold");
        var skill = Row("RowSkill", "Common/icon_skillpoint");
        var jade = Row("RowJade", "Common/icon_jade");
        // A row, so the amounts a battle pays stand together in the middle when others are hidden.
        // The amounts and the heroes stand midway between the title and the buttons.
        var rewards = Widget("Rewards", Anchor.Center, 4 * RowWidth + 3 * RowSpacing, 50, 0, 112)
            .Row(RowSpacing).Add(exp, gold, skill, jade);
        var heroRow = HeroRow();
        // The row starts at the panel's middle; the screen's left inset for the number of heroes
        // (half the width of that many rows) brings them back so they stand centred.
        var heroes = Widget("Heroes", Anchor.Center, 700, 160, 350, -18)
            .Row(HeroSpacing, TextAnchor.MiddleLeft).Add(heroRow);
        var winImage = Widget("WinImage", Anchor.Top, 520, 100, 0, -10).Image("Common/title_bar", sliced: true, raycast: false).Add(Caption("战斗胜利", 50, BattleButton.Gold));
        var loseImage = Widget("LoseImage", Anchor.Top, 520, 100, 0, -10).Image("Common/title_bar_small", sliced: true, raycast: false).Add(Caption("战斗失败", 50, "#C8C0B8")).Inactive();
        var win = Filling("WinPanel").Add(winImage, loseImage, rewards, heroes);
        var lose = Filling("LosePanel").Add(Widget("LoseTitle", Anchor.Top, 520, 100, 0, -10).Image("Common/title_bar_small", sliced: true, raycast: false)
            .Add(Caption("战斗失败", 50, "#C8C0B8")), Widget("LoseTip", Anchor.Center, 600, 60, 0, 20).Label("妖兽攻破了防线，再接再厉！", 28, Light)).Inactive();
        var cont = BattleButton.Captioned("ButtonContinue", Anchor.Center, 190, 66, 0, 0, "Common/btn_gold", "继续", 28);
        var restart = BattleButton.Captioned("ButtonRestart", Anchor.Center, 190, 66, 0, 0, "Common/btn_blue", "重新开始", 28);
        var menu = BattleButton.Captioned("ButtonMenu", Anchor.Center, 190, 66, 0, 0, "Common/btn_red", "主菜单", 28);
        var triple = BattleButton.Captioned("ButtonTriple", Anchor.Center, 190, 66, 0, 0, "Common/btn_purple", "三倍奖励", 28);
        // A row, so the buttons stay centred when the triple reward is hidden.
        var buttons = Widget("Buttons", Anchor.Bottom, 820, 66, 0, 60)
            .Row(10f).Add(cont, restart, menu, triple);
        var panel = Widget("Panel", Anchor.Center, 900, 560).Image("Common/panel_large", sliced: true).Add(win, lose, buttons);
        var offer = Offer();
        return Filling("ResultScreen").Add(Veil("Dim", "#000000B0"), panel, offer)
            .With("UIGameOverScreen", ("winPanel", win), ("losePanel", lose), ("rewardItem", offer),
                ("expRewardObj", exp), ("expText", exp.Child("Text")), ("moneyRewardObj", gold), ("moneyText", gold.Child("Text")),
                ("skillRewardObj", skill), ("skillPointText", skill.Child("Text")), ("feicuiRewardObj", jade), ("feicuiText", jade.Child("Text")),
                ("horParent", heroes), ("winHeroItemPerfab", heroRow),
                ("buttonContinue", Wrap(cont)), ("buttonRestart", Wrap(restart)), ("buttonMainMenu", Wrap(menu)), ("buttonThreeADaward", Wrap(triple)),
                ("winImageObj", winImage), ("loseImageObj", loseImage),
                ("leftPosList", Enumerable.Range(1, 6).Select(n => -(n * HeroWidth + (n - 1) * HeroSpacing) / 2).ToArray()));
    }
}
