namespace Game.Platform.UI;

/// Opacity and input switches for a whole subtree: alpha multiplies down the hierarchy;
/// interactable false makes every selectable below ignore input (it still blocks the pointer);
/// blocksRaycasts false lets the pointer pass through every graphic below.
public sealed class CanvasGroup : MonoBehaviour
{
    float _alpha = 1;
    public float alpha { get => _alpha; set => _alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }
    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// Whether the groups on an object and its ancestors let its selectables take input.
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.isActiveAndEnabled && !g.interactable) return false;
        }
        return true;
    }
}
