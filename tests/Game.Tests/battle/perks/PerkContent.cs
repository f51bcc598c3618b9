namespace Game.Tests.Battle.Perks;

/// The committed data tables fed into the running game's table controller.
static class PerkContent
{
    public static AllConfigController LoadTables()
    {
        var config = (AllConfigController)FGameMain.Instance.GetController<IAllConfigController>();
        foreach (var name in AllConfigController.TableNames)
            Assert.True(config.TakeTable(name, File.ReadAllText(Path.Combine(CommittedContent.Root, "tables", name + ".json"))), name);
        return config;
    }
}
