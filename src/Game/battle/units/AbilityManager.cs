namespace Game.Battle.Units;

/// Stand-in for the ability manager until it lands: no ability resource.
public sealed class AbilityManager : MonoBehaviour
{
    public static void GainRsc(int value) { }
}
