using System.Reflection;

namespace Game.Tests.BattleFlow;

/// A battle launched on a copy of the shipped content with one battle database damaged.
public class DamagedDatabaseTests : BattleTest
{
    // The unit databases are kept for the whole run; each case starts without them and the
    // shipped ones are put back after it.
    static readonly FieldInfo TowerDb = typeof(Tower_DB).GetField("instance", BindingFlags.NonPublic | BindingFlags.Static)!;
    static readonly FieldInfo CreepDb = typeof(Creep_DB).GetField("instance", BindingFlags.NonPublic | BindingFlags.Static)!;
    readonly object _towers = TowerDb.GetValue(null), _creeps = CreepDb.GetValue(null);

    public override void Dispose()
    {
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
        var kind = Damage(file, text);

        Login();
        Launch(101);
        CloseTip();
        H.RunSeconds(30);

        AssertNamedOnce(kind);
    }

    /// The damage table is read at the first hit, so towers are built and fight; hollow tables
    /// (a list or an armour's factors missing) would fail every hit if taken as read.
    [Theory]
    [InlineData("")]
    [InlineData("{ \"broken\": ")]
    [InlineData("null")]
    [InlineData("{ \"armorTypeList\": null, \"damageTypeList\": [] }")]
    [InlineData("{ \"armorTypeList\": [ { \"name\": \"无甲\", \"modifiers\": null } ], \"damageTypeList\": [ { \"name\": \"普通\" } ] }")]
    [InlineData("{ \"armorTypeList\": [ null ], \"damageTypeList\": [ null ] }")]
    public void A_damaged_damage_table_is_named_at_the_first_hit_and_every_hit_counts_in_full(string text)
    {
        var kind = Damage(BattleContentKinds.DamageTableDB.File, text);

        Login();
        Launch(101);
        CloseTip();
        Assert.True(PlayWithTowers(60) > 0);

        AssertNamedOnce(kind);
        // Heavy armour against piercing is 0.7 in the shipped table; without a table it is 1.
        Assert.Equal(1, DamageTable.GetModifier(2, 1));
        Assert.DoesNotContain(Logged, l => l.level == LogLevel.Error && l.text.Contains("Exception"));
    }

    /// Waves whose creeps cannot be made (the creep database unread, a level naming creeps that do
    /// not exist) put nothing on the field; they cleared as they ended, and the battle was won, paid
    /// and its level opened without a creep fought.
    [Theory]
    [InlineData("creep database")]
    [InlineData("level record")]
    public void A_battle_whose_creeps_cannot_be_made_is_not_won(string damaged)
    {
        if (damaged == "creep database") Damage(BattleContentKinds.CreepDB.File, "");
        Login();
        var spawn = FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(101);
        string own = spawn.SpawnMonster;
        if (damaged == "level record") spawn.SpawnMonster = string.Join("|", own.Split('|').Select(e => e[..e.LastIndexOf(':')] + ":9999"));
        try
        {
            var player = FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData();
            var (gold, maxLevel) = (player.money, player.maxLevel);
            Launch(101);
            CloseTip();
            // Every wave called as soon as it may be, then time for any clearing to come.
            for (int i = 0; i < 50 * 300 && !GameControl.IsGameOver(); i++)
            {
                SpawnManager.Spawn();
                H.Step();
                if (Time.timeScale == 0) Time.timeScale = 1;
            }
            Assert.Equal(SpawnManager.GetTotalWaveCount() - 1, SpawnManager.GetCurrentWaveIndex());
            Assert.False(GameControl.IsGameOver());
            Assert.False(UIGameOverScreen.IsOpen());
            player = FGameMain.Instance.GetController<IPlayerDataController>().GetPlayerBaseData();
            Assert.Equal((gold, maxLevel), (player.money, player.maxLevel));
            Assert.Contains(Logged, l => l.level == LogLevel.Error && l.text == "Wave 1 made none of its creeps; it is not cleared");
        }
        finally { spawn.SpawnMonster = own; }
    }

    public static TheoryData<string> UnitDatabases() => new(BattleContentKinds.TowerDB.File, BattleContentKinds.CreepDB.File);

    /// Every build slot and spawn asks for the unit databases; a failed one is not read again in
    /// its run, and the next run reads it afresh.
    [Theory]
    [MemberData(nameof(UnitDatabases))]
    public void A_unit_database_that_failed_is_reported_once_a_run_and_read_again_in_the_next(string file)
    {
        var kind = Damage(file, "");
        Func<object> init = kind == BattleContentKinds.TowerDB ? () => Tower_DB.Init() : () => Creep_DB.Init();

        for (int i = 0; i < 5; i++) Assert.Null(init());
        Assert.Single(Logged, l => l.level == LogLevel.Error && l.text == kind.Address + " could not be loaded");
        Assert.Equal(new[] { kind.Notice }, ErrorNotice.Shown);

        Engine.Reset();
        Content.Root = CommittedContent.Root;
        Assert.NotNull(init());
    }

    /// The shipped content copied with one file replaced, read from now on; the unit databases
    /// are dropped so they are read from the copy.
    BattleContentKind Damage(string file, string text)
    {
        var root = CommittedContent.CopyTo(Path.Combine(DataDir, "content"));
        File.WriteAllText(Path.Combine(root, file), text);
        Content.Root = root;
        TowerDb.SetValue(null, null);
        CreepDb.SetValue(null, null);
        return BattleContentKinds.Databases.Single(k => k.File == file);
    }

    void AssertNamedOnce(BattleContentKind kind)
    {
        Assert.Equal(new[] { kind.Notice }, ErrorNotice.Shown);
        Assert.True(GameObject.Find("ErrorNotice").activeInHierarchy);
        Assert.True(GameControl.instance.Alive());
        // Asked for by every build slot and spawn, the failure is still reported once.
        Assert.True(Logged.Count(l => l.level == LogLevel.Error && l.text.Contains(kind.Address)) <= 2,
            string.Join("\n", Logged.Where(l => l.text.Contains(kind.Address)).Select(l => l.text)));
    }
}
