namespace Game.Battle.UI;

/// Stand-in for the build bar's manager until it lands.
public sealed class UIManager : MonoBehaviour
{
    public List<UIBuildButton> buildButtonList = new();
    public static UIManager Instance => null;
}
