namespace Game.Battle.Flow;

/// Stand-in for the battle scene manager until it lands.
public sealed class BattleManager : MonoBehaviour
{
    public static bool CanAtkFly() => false;
    public static void ShowFuhuoVfx(Vector3 pos) { }
    public static void ShowFuhuoHp(Unit unit) { }
}
