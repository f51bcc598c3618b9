namespace Game.Platform.UI;

/// Lays children out left to right.
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override int MainAxis => 0;
}
