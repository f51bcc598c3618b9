namespace Game.Platform.UI;

/// Draws a sprite (or a plain colour without one): stretched, nine-sliced or partly filled.
/// Templates set the drawing type as "imageType" ("type" names the component there).
public class Image : Graphic
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }
    /// fillOrigin values for each method.
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin360 { Bottom, Right, Top, Left }

    public Sprite sprite;
    public Type imageType = Type.Simple;
    public Type type { get => imageType; set => imageType = value; }
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    float _fillAmount = 1;
    public float fillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0 : MathX.Clamp01(value); }
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// Sizes the rectangle to the sprite's pixel size.
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height);
    }

    internal override void Draw(in WidgetPaint p)
    {
        var tint = DrawColor(p.alpha);
        if (tint.a <= 0) return;
        var screen = p.screen;
        if (sprite != null && preserveAspect && type != Type.Sliced) screen = Fit(screen, sprite.rect.width, sprite.rect.height, p.pivot);
        if (type == Type.Filled) { DrawFilled(screen, tint, p); return; }
        if (sprite == null) { UiDrawList.Fill(screen, tint); return; }
        var border = sprite.border;
        if (type == Type.Sliced && border != Vector4.Zero)
        {
            var b = new Vector4(border.X * p.scale.X, border.Y * p.scale.Y, border.Z * p.scale.X, border.W * p.scale.Y);
            // Borders wider than the rectangle shrink together so they meet instead of overlapping.
            float sx = b.X + b.Z > screen.width && b.X + b.Z > 0 ? screen.width / (b.X + b.Z) : 1;
            float sy = b.Y + b.W > screen.height && b.Y + b.W > 0 ? screen.height / (b.Y + b.W) : 1;
            UiDrawList.Sliced(sprite, screen, new Vector4(b.X * sx, b.Y * sy, b.Z * sx, b.W * sy), tint);
            return;
        }
        UiDrawList.Sprite(sprite, Source(sprite.rect, p), screen, tint);
    }

    static Rect Source(Rect r, in WidgetPaint p)
    {
        if (p.flipX) { r.x += r.width; r.width = -r.width; }
        if (p.flipY) { r.y += r.height; r.height = -r.height; }
        return r;
    }

    void DrawFilled(Rect screen, Color tint, in WidgetPaint p)
    {
        float amount = _fillAmount;
        if (amount <= 0) return;
        if (fillMethod == FillMethod.Radial360)
        {
            Span<Vector2> poly = stackalloc Vector2[RadialFill.MaxPoints];
            int n = RadialFill.Build(fillOrigin, amount, fillClockwise, poly);
            UiDrawList.Radial(sprite, screen, poly[..n], tint);
            return;
        }
        var src = sprite?.rect ?? default;
        var dst = screen;
        if (fillMethod == FillMethod.Horizontal)
        {
            bool fromRight = fillOrigin == (int)OriginHorizontal.Right;
            float w = dst.width * amount, sw = src.width * amount;
            if (fromRight) { dst.x += dst.width - w; src.x += src.width - sw; }
            dst.width = w; src.width = sw;
        }
        else
        {
            // Screen and texture rows both run downwards, so the bottom part is the far end of each.
            bool fromTop = fillOrigin == (int)OriginVertical.Top;
            float h = dst.height * amount, sh = src.height * amount;
            if (!fromTop) { dst.y += dst.height - h; src.y += src.height - sh; }
            dst.height = h; src.height = sh;
        }
        if (sprite == null) UiDrawList.Fill(dst, tint);
        else UiDrawList.Sprite(sprite, Source(src, p), dst, tint);
    }

    /// The largest rectangle of the sprite's aspect inside r, placed by the pivot.
    static Rect Fit(Rect r, float w, float h, Vector2 pivot)
    {
        if (w <= 0 || h <= 0 || r.width <= 0 || r.height <= 0) return r;
        float spriteRatio = w / h, rectRatio = r.width / r.height;
        if (spriteRatio > rectRatio)
        {
            float nh = r.width / spriteRatio;
            // The pivot is y-up; screen rows run down.
            r.y += (r.height - nh) * (1 - pivot.Y);
            r.height = nh;
        }
        else
        {
            float nw = r.height * spriteRatio;
            r.x += (r.width - nw) * pivot.X;
            r.width = nw;
        }
        return r;
    }
}
