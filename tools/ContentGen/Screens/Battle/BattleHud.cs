using ContentGen.Battle;
using ContentGen.Templates;
using static ContentGen.Templates.Ui;

namespace ContentGen.Screens.Battle;

/// The top bar: life, wave, resources with their video offer, ability resource and perk currency;
/// the wave bar's next-wave, speed, perk and pause buttons and the stage title; the bond list and
/// the bond details panel.
static class BattleHud
{
    const string Light = BattleButton.Light;

    static (string, object)[] Wrap(Node n) => new (string, object)[] { ("rootObj", n) };

    /// An icon and its amount; `trailing` is room kept clear at the right for a button.
    static Node Item(string name, string icon, float width, float trailing = 0)
    {
        float text = width - 48 - trailing;
        return Widget(name, Anchor.Left, width, 44).Add(
            Widget("Image", Anchor.Left, 40, 40, 22, 0).Image(icon, raycast: false),
            Widget("Text", Anchor.Left, text, 40, 48 + text / 2, 0).Label("0", 24, Light, TextAnchor.MiddleLeft));
    }

    static Node Spacer(string name) => Widget(name, Anchor.Left, 14, 44);


    public static Node Build(Node bondPart)
    {
        var life = Item("Life", "Common/icon_life", 96);
        // Room for "10/10" in the shipped font (digits 0.64 em): narrower, a ten-wave level's last
        // wave wrapped to "10/1" in the window.
        var wave = Item("Wave", "Common/icon_wave", 120);
        // Six digits in the shipped font stay clear of the video button.
        var rsc0 = Item("Rsc0", "Common/" + BattleContent.CoinIcon, 176, 34).Add(
            Widget("BtnAd", Anchor.Right, 34, 34, -17, 0).Image("Common/icon_ad").Button());
        var perkRsc = Item("PerkRsc", "Common/icon_perk_rsc", 96);
        var abilityImg = Widget("Icon", Anchor.Left, 36, 36, 18, 0).Image("Common/icon_ability_rsc", raycast: false);
        // A deep blue under the light count: the shield's pale blue left "100/100" hard to read.
        var abilityFill = Filling("Fill").Image("Common/bar_fill_blue", sliced: true, raycast: false).Tint("Image", "#4C6EA8");
        var abilityText = Filling("Text").Label("0/0", 16, Light);
        var abilityArea = Widget("Bar", Anchor.Left, 110, 18, 95, 0).Image("Common/bar_bg", sliced: true, raycast: false)
            .Add(Filling("FillArea").Add(abilityFill), abilityText);
        var ability = Widget("AbilityRsc", Anchor.Left, 152, 44).Add(abilityImg, abilityArea)
            .With("Slider", ("fillRect", abilityFill), ("interactable", false));
        var spaces = new[] { Spacer("SpaceLife"), Spacer("SpaceWave"), Spacer("SpaceRsc"), Spacer("SpaceAbility") };
        var bar = Widget("TopBar", Anchor.TopLeft, 904, 56, 464, -34).Image("Common/panel_dark", sliced: true)
            .Row(4f, TextAnchor.MiddleLeft).With("HorizontalLayoutGroup", ("padding", new (string, object)[] { ("left", 14) }))
            .Add(life, spaces[0], wave, spaces[1], rsc0, spaces[2], ability, spaces[3], perkRsc);

        var spawnFill = Filling("Fill").Image("Common/bar_fill", sliced: true, raycast: false);
        var spawnSlider = Widget("Timer", Anchor.Bottom, 96, 8, 0, 7).Image("Common/bar_bg", sliced: true, raycast: false)
            .Add(Filling("FillArea").Add(spawnFill)).With("Slider", ("fillRect", spawnFill), ("interactable", false));
        // Between the resource bar and the speed button, clear of both; its caption below the rim.
        var spawn = Widget("ButtonSpawn", Anchor.TopRight, 112, 64, -390, -36).Image("Common/btn_green", sliced: true).Button()
            .Add(Widget("Text2", Anchor.Top, 112, 18, 0, -18).Label("下一波", 14, Light), Widget("Text", Anchor.Top, 112, 26, 0, -39).Label("", 22, Light), spawnSlider);
        var ff = BattleButton.Icon("ButtonFF", Anchor.TopRight, 64, -300, -36, "Common/icon_speed1");
        // The speed digit on a small round badge at the button's corner, not loose over its rim.
        ff.Add(Widget("Badge", Anchor.BottomRight, 26, 26, -9, 9).Image("Common/btn_round_dark", raycast: false),
            Widget("Text", Anchor.BottomRight, 26, 26, -9, 9).Label("1", 16, "#FFE9A8"));
        var perk = BattleButton.Icon("ButtonPerk", Anchor.TopRight, 64, -220, -36, "Common/icon_perk_rsc");
        var bondBtn = BattleButton.Icon("ButtonBond", Anchor.TopRight, 64, -140, -36, "Common/guanghuan");
        var pause = BattleButton.Icon("ButtonPause", Anchor.TopRight, 64, -60, -36, "Common/icon_pause");

        var stageName = Filling("StageName").Label("", 22, "#FFE9A8");
        // The number sits inside the banner: below it, light on a snow map, it could not be read.
        // It keeps left of the right end's border, whose gem a second digit ran into.
        var stageNum = Widget("StageNum", Anchor.Right, 40, 34, -58, 0).Label("", 20, "#FFE9A8");
        var stageTitle = Widget("StageTitle", Anchor.Top, 300, 34, 0, -92).Image("Common/title_bar_small", sliced: true, raycast: false).Add(stageName, stageNum);
        // Above the popup lines' row and under the stage title: at 160 a "无法建造" as the last wave
        // came ran across the tip's lower half.
        var tip = Widget("LastWaveTip", Anchor.Center, 520, 90, 0, 222).Image("Common/title_bar", sliced: true, raycast: false)
            .Add(Caption("最后一波妖兽来袭！", 36, "#FFE9A8")).Inactive();

        var adText = Widget("Text", Anchor.Top, 440, 80, 0, -70).Label("", 28, Light);
        var adLook = BattleButton.Captioned("LookBtn", Anchor.Bottom, 180, 60, -100, 46, "Common/btn_gold", "观看");
        var adClose = BattleButton.Captioned("CloseBtn", Anchor.Bottom, 180, 60, 100, 46, "Common/btn_grey", "关闭");
        var adPanel = Widget("AdPanel", Anchor.Center, 480, 240).Image("Common/panel_large", sliced: true).Add(adText, adLook, adClose).Inactive();

        // The rows lie over the field's left edge: slim, and on a see-through plate, so the map
        // and the units under them stay in view.
        // Side by side within the row: the thresholds "1/2/3", the name with its level ("同仇敌忾Lv5"),
        // the thresholds reached ("2>4>6") and the two camps; a field narrower than its text wraps
        // the rest out of sight, and the window's font draws ">" wide (0.84 em).
        var fetterItem = Widget("FetterItem", Anchor.Top, 194, 28).Image("Common/panel_dark", sliced: true, raycast: false).Tint("Image", "#FFFFFF73").Add(
            Widget("Bg", Anchor.Left, 34, 24, 19, 0).Label("", 11, Light),
            Widget("Name", Anchor.Left, 78, 24, 75, 0).Label("", 12, "#FFE9A8", TextAnchor.MiddleLeft),
            Widget("Front", Anchor.Right, 40, 24, -60, 0).Label("", 10, Light),
            Widget("Icon1", Anchor.Right, 18, 18, -30, 0).Image("Common/jinzhan", raycast: false),
            Widget("Icon2", Anchor.Right, 18, 18, -10, 0).Image("Common/jinzhan", raycast: false));
        fetterItem.With("MoxFetterItem", ("skillName", fetterItem.Child("Name")), ("frontText", fetterItem.Child("Front")),
            ("bgText", fetterItem.Child("Bg")), ("icon1", fetterItem.Child("Icon1")), ("icon2", fetterItem.Child("Icon2")));
        fetterItem.Inactive();
        var bonds = Widget("BondList", Anchor.TopLeft, 194, 240, 107, -200)
            .With("VerticalLayoutGroup", ("spacing", 2f), ("childAlignment", "UpperCenter"))
            .With("MoxFetterManager", ("moxFetterItem", fetterItem)).Add(fetterItem);

        var hud = Filling("HUD").Add(bar, spawn, ff, perk, bondBtn, pause, stageTitle, tip, bonds, adPanel);
        hud.With("UIHUD",
            ("lifeItem", Wrap(life)), ("waveItem", Wrap(wave)), ("perkRscItem", Wrap(perkRsc)),
            ("rscItemList", new[] { Wrap(rsc0) }),
            ("spaceObjLife", spaces[0]), ("spaceObjWave", spaces[1]), ("spaceObjRsc", spaces[2]), ("spaceObjAbility", spaces[3]),
            ("billionMonsterTip", tip), ("showAdPanel", adPanel), ("showAdText", adText),
            ("adLookBtn", adLook), ("adCloseBtn", adClose),
            ("sliderAbilityRsc", ability), ("lbAbilityRsc", abilityText), ("imgAbilityRsc", abilityImg),
            ("jibanxiangxiBtn", bondBtn), ("jibanxiangxiPart", bondPart));
        hud.With("UIHUDButton",
            ("buttonSpawn", Wrap(spawn)), ("buttonPerk", Wrap(perk)), ("buttonFF", Wrap(ff)), ("buttonPause", Wrap(pause)),
            ("sliderSpawnTimer", spawnSlider), ("quick1", "Common/icon_speed1"), ("quick2", "Common/icon_speed2"),
            ("textName", stageName), ("textNum", stageNum));
        return hud;
    }

    /// The bond details: every bond of the bond table in two columns. It lies over the build bar, so
    /// the battle canvas holds it after the bar (the top bar refers to it).
    public static Node BondDetails(out Node close)
    {
        close = Widget("CloseBtn", Anchor.TopRight, 56, 56, -36, -36).Image("Common/btn_close").Button();
        // The name stands left of its two lines, and the camp icons at the right, each clear of the
        // plate's corner studs; rows wide enough that the longest second line keeps to one line.
        var rowName = Widget("name_Text", Anchor.Left, 80, 30, 20 + 40, 0).Label("", 18, BattleButton.Ink, TextAnchor.MiddleLeft);
        var rowDes = Widget("des_Text", Anchor.Left, 440, 40, 106 + 220, 0).Label("", 15, BattleButton.Ink, TextAnchor.MiddleLeft);
        var rowImg1 = Widget("Image1", Anchor.Right, 26, 26, -48, 0).Image("Common/jinzhan", raycast: false);
        var rowImg2 = Widget("Image2", Anchor.Right, 26, 26, -20, 0).Image("Common/jinzhan", raycast: false);
        var row = Widget("jibanitem", Anchor.Top, 620, 56).Image("Common/panel_light", sliced: true, raycast: false)
            .With("SerializableKeyObject", ("data", new[] { KeyEntry("name_Text", rowName, "Text"), KeyEntry("des_Text", rowDes, "Text"), KeyEntry("Image1", rowImg1, "Image"), KeyEntry("Image2", rowImg2, "Image") }))
            .Add(rowName, rowDes, rowImg1, rowImg2).Inactive();
        // Eleven rows of two end above the panel's lower corner scrolls, not over its frame.
        var grid = Widget("jibangrid", Anchor.Top, 1252, 636, 0, -396)
            .With("GridLayoutGroup", ("cellSize", new Vector2(620, 56)), ("spacing", new Vector2(12, 2)), ("constraint", "FixedColumnCount"), ("constraintCount", 2),
                ("childAlignment", "UpperCenter"));
        return Widget("BondDetails", Anchor.Center, 1300, 760).Image("Common/panel_large", sliced: true)
            .With("SerializableKeyObject", ("data", new[] { KeyEntry("CloseBtn", close, "Button"), KeyEntry("jibangrid", grid), KeyEntry("jibanitem", row) }))
            .Add(Widget("Title", Anchor.Top, 400, 44, 0, -34).Label("羁绊详情", 30, "#FFE9A8"), grid, row, close).Inactive();
    }

    static (string, object)[] KeyEntry(string key, Node node, string type = null) =>
        new (string, object)[] { ("key", key), ("obj", type == null ? node : new Ref(node, type)) };
}
