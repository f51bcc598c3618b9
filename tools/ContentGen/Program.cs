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
var tables = Path.Combine(content, "tables");
Directory.CreateDirectory(tables);

var written = new List<(string address, string file)>();
void Table<T>(string address, List<T> rows)
{
    var file = "tables/" + address + ".json";
    TableFile.Write(Path.Combine(content, file), rows);
    written.Add((address, file));
    Console.WriteLine($"{address}: {rows.Count} rows");
}

Table("Language", LanguageTable.Build());
Table("Hero", HeroTable.Build());
Table("Spawn", SpawnTable.Build());
Table("Monster", MonsterTable.Build());
Table("Skills", SkillsTable.Build());
Table("EXP", ExpTable.Build());
var perkRows = BattlePerkTable.Build();
var abilityRows = BattleAbilityTable.Build();
var effectRows = BattleEffectTable.Build();
Table("BattlePerk", perkRows);
Table("BattleAbility", abilityRows);
Table("BattleEffect", effectRows);
Table("ItemData", ItemDataTable.Build());
Table("EquipRand", EquipRandTable.Build());
Table("BoxReward", BoxRewardTable.Build());
Table("Portrait", PortraitTable.Build());
Table("XunLianChang", XunLianChangTable.Build());
Table("Fetter", FetterTable.Build());

TableFile.WriteManifest(Path.Combine(content, "manifest.tables.json"), written);
TemplateWriter.WriteAll(content);
ContentGen.BattleDb.BattleDatabases.Write(content, effectRows, abilityRows, perkRows);
ContentGen.Units.UnitContentWriter.WriteAll(content);
ContentGen.Battle.BattleContent.WriteAll(content);
return 0;
