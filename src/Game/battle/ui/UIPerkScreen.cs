namespace Game.Battle.UI;

/// Stand-in for the perk-pick screen until it lands: there is no screen, so nothing opens.
public sealed class UIPerkScreen : MonoBehaviour
{
    public static void Show() { }
}
