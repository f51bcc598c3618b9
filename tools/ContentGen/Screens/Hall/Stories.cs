/*
 * Turns short dialogue scripts into page trees, one tree per story. The abstract base does the
 * whole layout in Build, and each sealed story supplies just its Address and its Pages, so a
 * layout change in the base reaches all the stories at once. Page order in the array decides the
 * step names and the side the speaker stands on.
 */
using ContentGen.Templates;
using static ContentGen.Templates.Ui;
using static ContentGen.Screens.Hall.HallUi;

namespace ContentGen.Screens.Hall;

/// A story: pages named step1, step2, ... under "grid", each a scene backdrop with the speaker's
/// portrait and a line of dialogue.
abstract class Story : TemplateSource
{
    /// <summary>
    /// The number of pages is free: Build takes it from the array's length. The tuple order is
    /// backdrop, portrait, speaker, line, and as all four are strings, a swapped pair still
    /// compiles.
    /// </summary>
    protected abstract (string backdrop, string portrait, string speaker, string line)[] Pages { get; }

    public override Node Build()
    {
        var grid = Filling("grid");
        // The stories' getters build a new array on each read, so it is read once and kept for the
        // loop.
        var pages = Pages;
        for (int i = 0; i < pages.Length; i++)
        {
            var (backdrop, portrait, speaker, line) = pages[i];
            // Sides alternate by index: page 1 puts the portrait at -560 and the name plate at
            // 220, page 2 at 560 and 1480. The box is 1700 wide, so 1480 mirrors 220.
            bool left = i % 2 == 0;
            // Each page starts inactive, so a freshly built story shows nothing until one of its
            // steps is switched on.
            grid.Add(Filling("step" + (i + 1)).Inactive().Add(
                Backdrop("Backdrop", backdrop, raycast: false),
                Filling("Veil").Image("Common/white", raycast: false).Tint("Image", "#00000040"),
                Icon("Portrait", portrait, 560, 560, left ? -560 : 560, 170),
                Widget("Box", Anchor.Bottom, 1700, 300, 0, 190).Image("Common/panel_dark", sliced: true, raycast: false).Tint("Image", "#FFFFFFF0")
                    .Add(Widget("Speaker", Anchor.TopLeft, 300, 76, left ? 220 : 1480, 0).Image("Common/title_bar_small", sliced: true, raycast: false)
                            .Add(Caption(speaker, 36, Gold)),
                        Txt("Line", 1500, 200, 0, -10, line, 40, Cream, TextAnchor.MiddleLeft))));
        }
        return Filling(Address).Add(grid);
    }
}

sealed class Game_Start : Story
{
    public override string Address => "Game_Start";
    protected override (string, string, string, string)[] Pages => new[]
    {
        ("Common/bg_login", "Hero/avatar_1", "逍遥散人", "千年封印松动，妖潮自青丘山倾泻而下，山河危在旦夕。"),
        ("Common/bg_loading", "Hero/hero_101", "青竹", "师父！山下的村子已被小妖围困，我们该如何是好？"),
        ("Common/bg_login", "Hero/avatar_1", "逍遥散人", "莫慌。布下塔阵，率妖师迎敌——青竹，随我出山！"),
    };
}

/// <summary>
/// The side follows the index and not the speaker: 逍遥散人 stands on the left on pages 1 and 3 of
/// Game_Start, but on the right here, where he has page 2. Inserting a page flips the side of all
/// pages after it.
/// </summary>
sealed class Story_111 : Story
{
    public override string Address => "Story_111";
    protected override (string, string, string, string)[] Pages => new[]
    {
        ("Common/bg_loading", "Hero/hero_102", "赤羽", "落霞谷中妖气冲天，似有更强的妖物在此聚集。"),
        ("Common/bg_login", "Hero/avatar_1", "逍遥散人", "妖潮愈发凶猛，多招募几位妖师，布阵时互结羁绊。"),
    };
}

sealed class Story_121 : Story
{
    public override string Address => "Story_121";
    protected override (string, string, string, string)[] Pages => new[]
    {
        ("Common/bg_login", "Hero/hero_104", "破军", "黑风岭的妖风能吹散箭矢，寻常塔阵难以抵挡。"),
        ("Common/bg_loading", "Hero/avatar_1", "逍遥散人", "那便以术法破之。记住，妖师的技能可在战前精心搭配。"),
    };
}

sealed class Story_131 : Story
{
    public override string Address => "Story_131";
    protected override (string, string, string, string)[] Pages => new[]
    {
        ("Common/bg_loading", "Hero/hero_105", "霜月", "碧水泽下潜伏着水妖，它们会从水路偷袭后方。"),
        ("Common/bg_login", "Hero/avatar_1", "逍遥散人", "沿水路多设几座塔，莫让一只妖物漏网。"),
    };
}

sealed class Story_141 : Story
{
    public override string Address => "Story_141";
    protected override (string, string, string, string)[] Pages => new[]
    {
        ("Common/bg_login", "Hero/hero_106", "炎童", "火焰山烈焰滔天，连山石都烧得通红！"),
        ("Common/bg_loading", "Hero/hero_107", "雷婆", "以雷制火，以水克焰。诸位妖师，随我破阵！"),
    };
}

sealed class Story_151 : Story
{
    public override string Address => "Story_151";
    protected override (string, string, string, string)[] Pages => new[]
    {
        ("Common/bg_loading", "Hero/hero_110", "九天玄女", "昆仑墟乃封印之所，妖王便沉睡于此。"),
        ("Common/bg_login", "Hero/avatar_1", "逍遥散人", "守住昆仑，便守住了人间。此战，只许胜，不许败！"),
    };
}

sealed class Story_161 : Story
{
    public override string Address => "Story_161";
    protected override (string, string, string, string)[] Pages => new[]
    {
        ("Common/bg_login", "Hero/avatar_1", "逍遥散人", "妖王虽退，余孽卷土重来，青丘山妖气更胜从前。"),
        ("Common/bg_loading", "Hero/hero_101", "青竹", "弟子已非昔日吴下阿蒙。困难之路，我们再走一遍！"),
    };
}

sealed class Story_221 : Story
{
    public override string Address => "Story_221";
    protected override (string, string, string, string)[] Pages => new[]
    {
        ("Common/bg_loading", "Hero/hero_109", "赤炎", "天地变色，噩梦降临。这一次，妖潮无穷无尽……"),
        ("Common/bg_login", "Hero/avatar_1", "逍遥散人", "纵是噩梦，亦有破晓之时。诸位，随我迎战！"),
    };
}
