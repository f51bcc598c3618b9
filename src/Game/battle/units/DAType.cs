namespace Game.Battle.Units;

/// A named row or column of the damage table.
public class DAType
{
    public string name;
}
