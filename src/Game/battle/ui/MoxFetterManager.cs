namespace Game.Battle.UI;

/// Stand-in for the bond panel until it lands.
public sealed class MoxFetterManager : MonoBehaviour
{
    public static MoxFetterManager Instance => null;
    public void UpdateFetterShow(List<string> lines) { }
}
