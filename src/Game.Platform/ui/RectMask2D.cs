namespace Game.Platform.UI;

/// Clips the widgets below it to its rectangle: they are drawn and hit only inside it.
public sealed class RectMask2D : MonoBehaviour
{
}
