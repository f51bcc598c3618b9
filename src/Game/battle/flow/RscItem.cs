namespace Game.Battle.Flow;

/// One battle resource kind.
public sealed class RscItem
{
    public string name = "";
    /// The sprite's name in the common atlas.
    public string iconName = "";
    public Sprite icon;

    public RscItem Clone() => new() { name = name, iconName = iconName, icon = icon };
}
