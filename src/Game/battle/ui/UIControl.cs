namespace Game.Battle.UI;

/// Stand-in for the battle input dispatcher until it lands.
public sealed class UIControl : MonoBehaviour
{
    public static bool DisableCameraDragOnDragNDrop() => true;
}
