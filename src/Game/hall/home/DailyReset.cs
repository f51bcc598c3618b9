namespace Game.Hall.Home;

/// The hall's new day: tickets and stamina topped up, the day's video counters zeroed. Days are
/// whole local dates, so the same day of a later month is a new day too; a clock set back to an
/// earlier date is no new day, or each turn of the clock would grant the day again.
public static class DailyReset
{
    public const string ResetTimeKey = "logingametime";
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static readonly string[] DailyCounters =
        { "freeadSkill", "freeadhero", "freeaddgold", "freesaodangjuan", "freehuanjing", "adheishinum", "freeEquip", "freeTili", "freewujinnum" };

    /// The local date of a stored game-clock time.
    public static DateTime DateOf(long seconds) => Epoch.AddSeconds(Math.Max(0, seconds)).Date;

    /// Whether now lies on a later date than a stored time; any date is later than none (0).
    public static bool IsLaterDate(long now, long stored) => stored == 0 || DateOf(now) > DateOf(stored);

    /// Runs the reset when none was stored yet or the stored one lies on an earlier date; true when it ran.
    public static bool RunIfNewDay()
    {
        int stored = PlayerPrefs.GetInt(ResetTimeKey, 0);
        int now = GameServices.Now;
        if (!IsLaterDate(now, stored)) return false;
        if (PlayerPrefs.GetInt("saodangjuannum", 0) <= 2) AddTo("saodangjuannum", 3);
        if (PlayerPrefs.GetInt("huanjingruchangjuan", 0) <= 5) AddTo("huanjingruchangjuan", 6);
        if (PlayerPrefs.GetInt("wujinruchangjuan", 0) <= 1) AddTo("wujinruchangjuan", 2);
        if (PlayerPrefs.GetInt("playertili", 10) <= 9) PlayerPrefs.SetInt("playertili", 10);
        foreach (var key in DailyCounters) PlayerPrefs.SetInt(key, 0);
        PlayerPrefs.SetInt(ResetTimeKey, now);
        Log.Info("Daily reset for " + DateOf(now).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    static void AddTo(string key, int amount) => PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, 0) + amount);
}
