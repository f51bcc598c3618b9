namespace Game.Tests.Data;

/// An engine test whose registry holds the fixture tables, with content from a fixture folder.
public abstract class DataTest : EngineTest
{
    protected readonly string ContentDir;

    protected DataTest()
    {
        ContentDir = TableFixture.WriteContent(Path.Combine(DataDir, "content"));
        Content.Root = ContentDir;
    }

    protected static AllConfigController Config => (AllConfigController)FGameMain.Instance.GetController<IAllConfigController>();
    protected static PlayerDataController Player => (PlayerDataController)FGameMain.Instance.GetController<IPlayerDataController>();

    /// The registry's tables filled at once, as after start-up.
    protected static void FeedTables() => TableFixture.Feed(Config);
}
