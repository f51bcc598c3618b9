namespace Game.Hall.Home;

/// The hall's new day: tickets and stamina topped up, the day's video counters zeroed. Days are
/// whole local dates, so the same day of a later month is a new day too.
public static class DailyReset
{
    public const string ResetTimeKey = "logingametime";
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static readonly string[] DailyCounters =
        { "freeadSkill", "freeadhero", "freeaddgold", "freesaodangjuan", "freehuanjing", "adheishinum", "freeEquip", "freeTili", "freewujinnum" };

    /// The local date of a stored game-clock time.
    public static DateTime DateOf(long seconds) => Epoch.AddSeconds(Math.Max(0, seconds)).Date;

    public static bool SameDate(long a, long b) => DateOf(a) == DateOf(b);

    /// A time to store as the last reset or claim. 0 stands for never, so a clock before 1970
    /// (read as 0) is stored as the second after, which lies on the same date.
    public static int Stamp(int now) => Math.Max(now, 1);

    /// Runs the reset when none was stored yet or the stored one lies on another date; true when it ran.
    public static bool RunIfNewDay()
    {
        int stored = PlayerPrefs.GetInt(ResetTimeKey, 0);
        int now = GameServices.Now;
        if (stored != 0 && SameDate(stored, now)) return false;
        if (PlayerPrefs.GetInt("saodangjuannum", 0) <= 2) AddTo("saodangjuannum", 3);
        if (PlayerPrefs.GetInt("huanjingruchangjuan", 0) <= 5) AddTo("huanjingruchangjuan", 6);
        if (PlayerPrefs.GetInt("wujinruchangjuan", 0) <= 1) AddTo("wujinruchangjuan", 2);
        if (PlayerPrefs.GetInt("playertili", 10) <= 9) PlayerPrefs.SetInt("playertili", 10);
        foreach (var key in DailyCounters) PlayerPrefs.SetInt(key, 0);
        PlayerPrefs.SetInt(ResetTimeKey, Stamp(now));
        Log.Info("Daily reset for " + DateOf(now).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    static void AddTo(string key, int amount) => PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, 0) + amount);
}
