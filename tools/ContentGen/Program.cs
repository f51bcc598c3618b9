using ContentGen;
using ContentGen.Tables;
using ContentGen.Templates;

// Writes the data tables under content/tables, the templates declared under Screens/, the battle's
// maps, environments and effects, and their manifests. Usage:
//   dotnet run --project tools/ContentGen -- <repo root>
if (args.Length != 1 || !Directory.Exists(Path.Combine(args[0], "content")))
{
    Console.Error.WriteLine("usage: ContentGen <repo root>  (the folder that holds content/)");
    return 1;
}

var content = Path.Combine(args[0], "content");

// One builder per row type; which tables exist, in which order, is the game's own declaration.
var perkRows = BattlePerkTable.Build();
var abilityRows = BattleAbilityTable.Build();
var effectRows = BattleEffectTable.Build();
var builders = new Dictionary<Type, System.Collections.IList>
{
    [typeof(Language)] = LanguageTable.Build(), [typeof(Hero)] = HeroTable.Build(), [typeof(Spawn)] = SpawnTable.Build(),
    [typeof(Monster)] = MonsterTable.Build(), [typeof(Skills)] = SkillsTable.Build(), [typeof(EXP)] = ExpTable.Build(),
    [typeof(BattlePerk)] = perkRows, [typeof(BattleAbility)] = abilityRows, [typeof(BattleEffect)] = effectRows,
    [typeof(ItemData)] = ItemDataTable.Build(), [typeof(EquipRand)] = EquipRandTable.Build(), [typeof(BoxReward)] = BoxRewardTable.Build(),
    [typeof(Portrait)] = PortraitTable.Build(), [typeof(XunLianChang)] = XunLianChangTable.Build(), [typeof(Fetter)] = FetterTable.Build(),
};
var undeclared = builders.Keys.Except(DataTables.All.Select(t => t.RowType)).ToList();
if (undeclared.Count > 0) throw new InvalidOperationException("Rows built for tables the game does not declare: " + string.Join(", ", undeclared.Select(t => t.Name)));

var tableFiles = new ContentFiles(content);
foreach (var table in DataTables.All)
{
    if (!builders.TryGetValue(table.RowType, out var rows)) throw new InvalidOperationException("No rows are built for the table " + table.Address);
    var file = "tables/" + table.Address + ".json";
    TableFile.Write(tableFiles.PathOf(file), rows, table.RowType);
    tableFiles.Listed(table.Address, file);
    Console.WriteLine($"{table.Address}: {rows.Count} rows");
}

tableFiles.WriteManifest("manifest.tables.json");
TemplateWriter.WriteAll(content);
ContentGen.Units.UnitContentWriter.WriteAll(content);
ContentGen.Battle.BattleContent.WriteAll(content);
// Last: the battle databases read the towers and effect visuals written above from the content folder.
// Their rebuild fits each stat's resource lists to the resource kinds, read through the engine's
// loaders: a run of its own sets them up on this folder; a test process already has them.
if (System.Reflection.Assembly.GetEntryAssembly() == typeof(TableFile).Assembly) HostSetup.Prepare(null, Path.GetFullPath(content));
ContentGen.BattleDb.BattleDatabases.Write(content, effectRows, abilityRows, perkRows);
return 0;
