namespace Game.Battle.UI;

/// Stand-in for a build panel until it lands.
public sealed class UIBuildButton : MonoBehaviour
{
    public void RefreshPrice(float factor) { }
}
