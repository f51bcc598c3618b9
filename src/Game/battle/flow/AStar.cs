namespace Game.Battle.Flow;

/// Stand-in for the path finder until it lands.
public sealed class AStar : MonoBehaviour
{
    public static bool EnableFlyingBypass() => true;
}
