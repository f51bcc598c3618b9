namespace Game.Battle.Units;

/// The name a private field is stored under in the database files and unit templates, where the
/// public member of that name is a property that passes its writes on: the stored form keeps the
/// name and the field's place among the record's fields.
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAsAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
