/*
 * Announces hand-made creeps through Velk.OnNewUnit, which gives each a bar from the overlay pool,
 * then reads that bar back with BarOf. SetUp has to run first in a test, since it fills _pool.
 * What a bar shows follows the unit's current health and shield frame by frame, so the tests run
 * frames before reading its parts.
 */
namespace Game.Tests.BattleInterface;

/// Health and shield bars over units: which part shows, the pool and the boss size.
[Collection("Engine")]
public class UnitOverlayTests : BattleUiTest
{
    UIOverlayHP _pool;

    void SetUp(bool alwaysShow = false)
    {
        var control = new GameObject("Control").AddComponent<UIControl>();
        control.isGameScene = false;
        control.alwaysShowHPOverlay = alwaysShow;
        _pool = Piece("BattleCanvas/OverlayHP").GetComponent<UIOverlayHP>();
        Host.RunFrames(1);
    }

    /// <summary>
    /// The single stats entry holds the full values; tests set the current hp and sh on the live
    /// copy afterwards.
    /// </summary>
    static UnitCreep Creep(float fullHp, float fullSh, bool boss = false)
    {
        var template = GameObject.CreateTemplate("Creep");
        var creep = template.AddComponent<UnitCreep>();
        creep.statsList.Clear();
        creep.statsList.Add(new Stats { hp = fullHp, sh = fullSh });
        creep.isBossHp = boss;
        return Engine.Instantiate(template).GetComponent<UnitCreep>();
    }

    /// <summary>
    /// Single throws when no bar or more than one holds the unit, so each lookup also checks that a
    /// unit has exactly one.
    /// </summary>
    UIHPOverlayItem BarOf(Unit u) => _pool.overlayItemList.Single(i => i.unit == u);

    /// <summary>
    /// At 100 of 100 health, a shield of 25 of 50 shows; at 50 of 100 the same shield gives way to
    /// the health part. One lost point, 99 of 100, is enough to show health.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0, 0, false, false)]
    [InlineData(100, 100, 25, 50, false, true)]
    [InlineData(50, 100, 25, 50, true, false)]
    [InlineData(100, 100, 50, 50, false, false)]
    [InlineData(99, 100, 50, 50, true, false)]
    public void The_health_part_shows_when_hurt_and_the_shield_only_when_partly_spent_at_full_health(float hp, float fullHp, float sh, float fullSh, bool hpShown, bool shShown)
    {
        SetUp();
        var creep = Creep(fullHp, fullSh);
        Host.RunFrames(1);
        creep.hp = hp;
        creep.sh = sh;
        Velk.OnNewUnit(creep);
        Host.RunFrames(2);
        var bar = BarOf(creep);
        // The bar stays active even in the cases where both of its parts are hidden.
        Assert.True(bar.thisObj.activeSelf);
        Assert.Equal((hpShown, shShown), (bar.hpTrans.gameObject.activeSelf, bar.sliderSH.gameObject.activeSelf));
        Assert.Equal(hp / fullHp, bar.slider.value, 3);
    }

    [Fact]
    public void With_always_show_nothing_is_hidden()
    {
        SetUp(alwaysShow: true);
        var creep = Creep(100, 0);
        creep.hp = 100;
        Velk.OnNewUnit(creep);
        Host.RunFrames(2);
        var bar = BarOf(creep);
        Assert.True(bar.hpTrans.gameObject.activeSelf && bar.sliderSH.gameObject.activeSelf);
    }

    [Fact]
    public void A_dead_unit_frees_its_bar_for_the_next_and_a_31st_unit_makes_a_new_bar()
    {
        SetUp();
        Assert.Equal(30, _pool.overlayItemList.Count);
        var creeps = Enumerable.Range(0, 31).Select(_ => Creep(100, 0)).ToList();
        foreach (var c in creeps) { c.hp = 100; Velk.OnNewUnit(c); }
        // No frame has run since the calls, so the extra bar is made inside the call.
        Assert.Equal(31, _pool.overlayItemList.Count);
        var first = BarOf(creeps[0]);
        creeps[0].hp = 0;
        Host.RunFrames(1);
        Assert.Null(first.unit);
        Assert.False(first.thisObj.activeSelf);
        var boss = Creep(500, 0, boss: true);
        boss.hp = 500;
        Velk.OnNewUnit(boss);
        // The other thirty bars are still held, so the one just freed is the only bar to reuse; it
        // must also take the larger boss size.
        Assert.Same(first, BarOf(boss));
        Assert.Equal(new Vector2(120, 15), first.rectT.sizeDelta);
        Assert.Equal(new Vector2(80, 10), BarOf(creeps[1]).rectT.sizeDelta);
    }
}
