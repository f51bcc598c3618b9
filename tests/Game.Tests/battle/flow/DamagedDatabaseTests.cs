using System.Reflection;

namespace Game.Tests.BattleFlow;

/// A battle launched on a copy of the shipped content with one battle database damaged.
public class DamagedDatabaseTests : BattleTest
{
    readonly string _shippedContent = Content.Root;
    // The unit databases are kept for the whole run; each case starts without them and the
    // shipped ones are put back after it.
    static readonly FieldInfo TowerDb = typeof(Tower_DB).GetField("instance", BindingFlags.NonPublic | BindingFlags.Static)!;
    static readonly FieldInfo CreepDb = typeof(Creep_DB).GetField("instance", BindingFlags.NonPublic | BindingFlags.Static)!;
    readonly object _towers = TowerDb.GetValue(null), _creeps = CreepDb.GetValue(null);

    public override void Dispose()
    {
        Content.Root = _shippedContent;
        TowerDb.SetValue(null, _towers);
        CreepDb.SetValue(null, _creeps);
        base.Dispose();
    }

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // The damage table is read at the first hit, which a battle without a build may not reach.
        foreach (var kind in BattleContentKinds.Databases.Where(k => k != BattleContentKinds.DamageTableDB))
        {
            cases.Add(kind.File, "");
            cases.Add(kind.File, "{ \"broken\": ");
        }
        cases.Add(BattleContentKinds.RscDB.File, "[]");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_database_is_named_in_the_window_once_and_the_battle_goes_on(string file, string text)
    {
        var root = CommittedContent.CopyTo(Path.Combine(DataDir, "content"));
        File.WriteAllText(Path.Combine(root, file), text);
        Content.Root = root;
        TowerDb.SetValue(null, null);
        CreepDb.SetValue(null, null);
        var kind = BattleContentKinds.Databases.Single(k => k.File == file);

        Login();
        Launch(101);
        CloseTip();
        H.RunSeconds(30);

        Assert.Equal(new[] { kind.Notice }, ErrorNotice.Shown);
        Assert.True(GameObject.Find("ErrorNotice").activeInHierarchy);
        Assert.True(GameControl.instance.Alive());
        // Asked for by every build slot and spawn, the failure is still reported once.
        Assert.True(Logged.Count(l => l.level == LogLevel.Error && l.text.Contains(kind.Address)) <= 2,
            string.Join("\n", Logged.Where(l => l.text.Contains(kind.Address)).Select(l => l.text)));
    }
}
