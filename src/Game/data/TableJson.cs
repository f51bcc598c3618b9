using System.Text.Json.Serialization;

namespace Game;

/// The readers of the fifteen tables: JSON arrays of flat records whose keys are the field names.
/// Generated at build time, so the first load pays no reflection cost.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(List<Language>))]
[JsonSerializable(typeof(List<Hero>))]
[JsonSerializable(typeof(List<Spawn>))]
[JsonSerializable(typeof(List<Monster>))]
[JsonSerializable(typeof(List<Skills>))]
[JsonSerializable(typeof(List<EXP>))]
[JsonSerializable(typeof(List<BattlePerk>))]
[JsonSerializable(typeof(List<BattleAbility>))]
[JsonSerializable(typeof(List<BattleEffect>))]
[JsonSerializable(typeof(List<ItemData>))]
[JsonSerializable(typeof(List<EquipRand>))]
[JsonSerializable(typeof(List<BoxReward>))]
[JsonSerializable(typeof(List<Portrait>))]
[JsonSerializable(typeof(List<XunLianChang>))]
[JsonSerializable(typeof(List<Fetter>))]
internal sealed partial class TableJson : JsonSerializerContext { }
