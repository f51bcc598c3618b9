namespace Game.Platform.UI;

/// Sizes its widget to a fixed width-to-height ratio against its parent whatever the window's
/// shape: EnvelopeParent covers the parent (cropping at the edges), FitInParent lies inside it
/// (bars at the edges). The ratio defaults to the sprite of the Image beside it, so a background
/// keeps the picture's proportions.
public sealed class AspectRatioFitter : Component
{
    public enum AspectMode { None, FitInParent, EnvelopeParent }

    public AspectMode aspectMode = AspectMode.EnvelopeParent;
    /// Width over height; 0 takes the Image's sprite.
    public float aspectRatio;

    float Ratio()
    {
        if (aspectRatio > 0) return aspectRatio;
        var sprite = gameObject.GetComponent<Image>()?.sprite;
        return sprite != null && sprite.rect.height > 0 ? sprite.rect.width / sprite.rect.height : 0;
    }

    /// Centres the rectangle on its parent at the size the mode gives.
    internal void Fit(RectTransform rt, Rect parent)
    {
        float ratio = Ratio();
        if (aspectMode == AspectMode.None || ratio <= 0 || parent.width <= 0 || parent.height <= 0) return;
        bool wider = parent.width / parent.height > ratio;
        bool byWidth = aspectMode == AspectMode.EnvelopeParent ? wider : !wider;
        var size = byWidth ? new Vector2(parent.width, parent.width / ratio) : new Vector2(parent.height * ratio, parent.height);
        var centre = new Vector2(0.5f, 0.5f);
        rt.anchorMin = centre; rt.anchorMax = centre; rt.pivot = centre;
        rt.sizeDelta = size;
        rt.anchoredPosition = Vector2.Zero;
    }
}
