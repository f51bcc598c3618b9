namespace Game.Platform.UI;

/// Lays children out top to bottom.
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override int MainAxis => 1;
}
