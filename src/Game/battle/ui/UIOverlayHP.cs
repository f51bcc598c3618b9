namespace Game.Battle.UI;

/// Stand-in for the HP bar overlay until it lands.
public sealed class UIOverlayHP : MonoBehaviour
{
    public void AddUnit(Unit unit) { }
    public void ResetUnlockTower() { }
}
