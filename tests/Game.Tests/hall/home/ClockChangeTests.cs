namespace Game.Tests.Hall.Home;

/// The hall's daily features as the player's clock runs over midnight, is set back and is set far
/// forward: each day grants once, and the screens show what is stored.
[Collection("Engine")]
public class ClockChangeTests : HallTest
{
    static long Seconds(DateTime local) => (local.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond;
    static GameObject Popup => HomeView.selectLevel;

    [Fact]
    public void A_level_popup_open_over_midnight_sweeps_from_the_new_days_tickets()
    {
        Now = new DateTime(2026, 3, 5, 23, 59, 58);
        EnterHall(() =>
        {
            Seed("1|3000|300|120|901|701|801|601|2000");
            PlayerPrefs.SetInt(DailyReset.ResetTimeKey, (int)Seconds(Now));
            PlayerPrefs.SetInt("saodangjuannum", 2);
            PlayerPrefs.SetInt("playertili", 0);
        }, desktop: false);
        GameHallManager.Instance.GoToLevelByIndex(104);
        Game.RunFrames(2);
        Assert.Equal(("2", "0 / 10"), (Key<Text>(Popup, "saodangjuannum_Text_Text").text, Key<Text>(Popup, "tilinum_Text").text));
        Now = new DateTime(2026, 3, 6, 0, 0, 1);
        Game.RunSeconds(1.2);
        Assert.Equal(5, PlayerPrefs.GetInt("saodangjuannum", 0));
        Assert.Equal(("5", "10 / 10"), (Key<Text>(Popup, "saodangjuannum_Text_Text").text, Key<Text>(Popup, "tilinum_Text").text));
        Tap(Key<Button>(Popup, "saodang_Button"));
        Assert.Equal(4, PlayerPrefs.GetInt("saodangjuannum", 0));
    }
}
