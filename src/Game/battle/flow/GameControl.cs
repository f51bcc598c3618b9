namespace Game.Battle.Flow;

/// Stand-in for the battle state until it lands: a battle that is always playing.
public sealed class GameControl : MonoBehaviour
{
    public static int life = 10;
    public static bool HasGameStarted() => true;
    public static bool IsGameOver() => false;
    public static bool IsGamePaused() => false;
    public static void GainLife(int value) => life += value;
    public static void LostLife(int value) => life -= value;
    public static void InvalidAction(string msg) => Velk.PopupMessage(msg);
}
