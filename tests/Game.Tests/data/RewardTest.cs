/*
 * Prepares what the reward tests share. The constructor feeds the tables with its own Spawn and
 * XunLianChang rows, fixes the clock and subscribes to the notification bus, all before the test
 * body runs. Tests load the player themselves before they grant a reward.
 */
namespace Game.Tests.Data;

/// A logged-in new player with the fixture tables (plus a few reward rows), the game clock at
/// 1000 s, and every notification of the bus recorded as "NAME" or "NAME=body".
public abstract class RewardTest : DataTest
{
    protected const int Now = 1000;
    protected readonly List<string> Sent = new();
    /// <summary>
    /// Filled in step with Sent: the same index gives the thread that delivered that notification.
    /// </summary>
    protected readonly List<int> SentOnThread = new();

    protected RewardTest()
    {
        var tables = TableFixture.Tables();
        tables["Spawn"] = TableFixture.Json(
            Level(101, "1:1001:100"),
            Level(102, "1:1001:300|1:1002:200|1:1003:50"),
            Level(103, "1:1004"),
            Level(104, ""),
            Level(105, "1:1001:5|1:1001:7|oops|1:1002:x"));
        tables["XunLianChang"] = TableFixture.Json(
            new XunLianChang { HeroLv = 1, Money = 100, FeiCui = 10, ExpReward = 50 },
            new XunLianChang { HeroLv = 5, Money = 1234, FeiCui = 10, ExpReward = 7 });
        TableFixture.Feed(Config, tables);
        TimeHelper.LocalNow = () => new DateTime(1970, 1, 1).AddSeconds(Now);

        var bus = FGameMain.Instance.GetSystem<IUIModuleSystem>();
        // Reads the names by reflection, so a newly added notification is recorded too. Every
        // public field must be a static string for this to work.
        foreach (var field in typeof(UINotifEnum).GetFields())
        {
            var name = (string)field.GetValue(null);
            bus.RegisterEvent(name, n =>
            {
                Sent.Add(n.Get() == null ? n.Name : n.Name + "=" + n.Get());
                SentOnThread.Add(Environment.CurrentManagedThreadId);
            });
        }
    }

    static Spawn Level(int id, string reward) => new() { MiGongID = id, Name = "关卡-" + id, LevelReward = reward };

    protected static PlayerBaseData Base => Player.GetPlayerBaseData();

    protected static (int money, int skillPoint, int feicui) Resources() => (Base.money, Base.skillPoint, Base.feicui);

    protected static (int lv, int exp) HeroState(int id)
    {
        var h = Player.GetPlayerHeroById(id);
        return (h.HeroLv, h.HeroExp);
    }
}
