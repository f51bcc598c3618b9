/*
 * Sends the tutorial's step notifications to the hero view and the hero book and checks what they
 * open, choose and learn, while the constructor's listener collects the steps announced back in
 * _steps. The last test works on the same hero view without the tutorial, pressing its skill cells
 * to preview the units that summon skills call.
 */
namespace Game.Tests.Hall.Heroes;

/// The tutorial's steps on the hero view and the hero book, and the summon preview of a skill.
[Collection("Engine")]
public class GuideTests : HeroScreenTest
{
    static HeroView View => Module<HeroViewModule>().View;
    static PlayerHeroData Hero101 => Player.GetPlayerHeroById(101);
    readonly List<int> _steps = new();

    /// <summary>
    /// Registered before a test sends anything, so _steps holds the announcements in the order they
    /// were made.
    /// </summary>
    public GuideTests() =>
        FGameMain.Instance.GetSystem<IUIModuleSystem>().RegisterEvent(UINotifEnum.SHOW_PLAYERGUIDE_STEP, n => _steps.Add((int)n.Get()));

    [Fact]
    public void Steps_eight_to_ten_open_the_learn_panel_choose_the_first_book_and_learn_it_in_slot_one()
    {
        Hero101.HeroLv = 5;
        Open(UINotifEnum.OPEN_HERO_PANEL, 101);
        Send(UINotifEnum.OPEN_HERO_PLAYERGUIDE, 8);
        Host.RunFrames(2);
        Assert.True(View.view.HeroAddskill.gameObject.activeSelf);
        Send(UINotifEnum.OPEN_HERO_PLAYERGUIDE, 9);
        // Read between the steps, because step 10 learns this book and closes the panel.
        int first = View.selectSkillid;
        Assert.NotEqual(0, first);
        Assert.True(View.skillSelectsklist[0].IsShown("select"));
        Send(UINotifEnum.OPEN_HERO_PLAYERGUIDE, 10);
        // Skills holds one id+level entry per slot, split by #, counted from 0; the book must land
        // in entry 1 at level 1.
        Assert.Equal(first + "+1", Hero101.Skills.Split('#')[1]);
        Assert.False(View.view.HeroAddskill.gameObject.activeSelf);
        // Three steps are sent but two are announced.
        Assert.Equal(new[] { 9, 10 }, _steps);
    }

    /// <summary>
    /// The same step is sent twice, first with the book closed, so the hero view opening the second
    /// time is due to the book being shown.
    /// </summary>
    [Fact]
    public void The_hero_book_step_seven_opens_the_first_hero_and_a_hidden_book_ignores_it()
    {
        Send(UINotifEnum.OPEN_HEROBOOK_PLAYERGUIDE, 7);
        Host.RunFrames(2);
        Assert.False(Module<HeroViewModule>().IsActive);
        Open(UINotifEnum.OPEN_HEROBOOK_PANEL);
        Send(UINotifEnum.OPEN_HEROBOOK_PLAYERGUIDE, 7);
        Host.RunFrames(3);
        Assert.True(Module<HeroViewModule>().IsActive);
        Assert.Equal(101, View._PlayerHeroId);
    }

    /// The box lists the unit's own skills; a unit without any ("0") leaves the box's description
    /// as the last preview wrote it.
    [Fact]
    public void A_summon_skill_previews_the_unit_it_calls_and_a_unit_without_skills_keeps_the_last_description()
    {
        // Entries 0 and 3 are the summon skills 336 and 526; -1+0 is an empty slot. The cells
        // pressed below use the same indexes.
        Hero101.Skills = "336+1#-1+0#-1+0#526+1#-1+0#537+0";
        // A summon skill's BuffID is the id of the hero row it calls.
        var bare = Config.GetHeroDataById(Config.GetSkillsLvid(526, 1).BuffID);
        string skills = bare.Skill;
        Open(UINotifEnum.OPEN_HERO_PANEL, 101);
        Press(View.skillKeyObjectsList[0], "clickButton_Button");
        var panel = View.view.Skilup;
        Press(panel, "zhaohuan_Button");
        var box = panel.Panel("zahohuanwu");
        var unit = Config.GetHeroDataById(Config.GetSkillsLvid(336, 1).BuffID);
        Assert.True(box.gameObject.activeSelf);
        // The interval is stored in tenths of a second, and this box stops at 0.2, not at the
        // equipment page's 0.25.
        Assert.Equal((unit.Name, unit.Atk.ToString(), Math.Max(0.2f, unit.AtkCd / 10f).ToString("0.0")),
            (TextOf(box, "name_Text"), TextOf(box, "atk_num_Text"), TextOf(box, "gongsu_num_Text")));
        // Rebuilds the description from the unit's id+level entries: a line break, the name, a
        // colon and the detail for each skill.
        string listed = string.Concat(unit.Skill.Split('#').Select(e => e.Split('+'))
            .Select(f => Config.GetSkillsLvid(int.Parse(f[0]), int.Parse(f[1]))).Select(r => "\n" + r.Name + ":" + r.Detail));
        Assert.Equal(listed, TextOf(box, "des_Text"));
        Press(box, "closeButton");
        Assert.False(box.gameObject.activeSelf);

        bare.Skill = "0";
        try
        {
            Press(panel, "closeButton");
            Press(View.skillKeyObjectsList[3], "clickButton_Button");
            Press(panel, "zhaohuan_Button");
            // The name is the second unit's while the description is still the first one's, so the
            // first preview has to come before this one.
            Assert.Equal((bare.Name, listed), (TextOf(box, "name_Text"), TextOf(box, "des_Text")));
        }
        finally { bare.Skill = skills; }
    }
}
