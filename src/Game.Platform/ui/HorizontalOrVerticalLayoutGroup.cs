/*
 * Works on a main axis, chosen by the subclass, and the cross axis at right angles to it; the
 * small axis helpers let one algorithm serve rows and columns. Arrange first totals the children's
 * main sizes, then walks them in order, placing each on both axes. Preferred answers a parent's
 * size query and leaves forced expansion out, since that depends on the room given. Both borrow a
 * pooled child list that must be returned.
 */
namespace Game.Platform.UI;

/// Lays children out in a row or a column with spacing. Without control a child keeps its size;
/// with control it takes its preferred size, or an equal share of the room when also forced to expand.
/// Forced expansion without control spreads the children over the room.
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth, childControlHeight;
    public bool childForceExpandWidth, childForceExpandHeight;

    internal abstract int MainAxis { get; }

    bool Control(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    bool Expand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;
    float PadStart(int axis) => axis == 0 ? Pad.left : Pad.top;
    float PadTotal(int axis) => axis == 0 ? Pad.horizontal : Pad.vertical;
    float Align(int axis) => axis == 0 ? childAlignment.Horizontal() : childAlignment.FromTop();
    static float Extent(Rect r, int axis) => axis == 0 ? r.width : r.height;

    float SizeOf(RectTransform child, Rect rect, int axis, float share)
    {
        if (!Control(axis)) return CurrentOf(child, rect, axis);
        return Expand(axis) ? share : PreferredOf(child, rect, axis);
    }

    internal override void Arrange(Rect rect)
    {
        var children = RentChildren();
        int n = children.Count;
        if (n == 0) { Return(children); return; }
        int main = MainAxis, cross = 1 - main;
        float room = Extent(rect, main) - PadTotal(main);
        // The gaps come off before dividing: room 320, spacing 10 and 3 children give (320 - 20) /
        // 3 = 100 each. Only children both controlled and expanded use it.
        float share = (room - spacing * (n - 1)) / n;
        float total = spacing * (n - 1);
        for (int i = 0; i < n; i++) total += SizeOf(children[i], rect, main, share);
        // Leftover room per child; it stays 0 when the children overflow, so they are never pulled
        // together.
        float extra = Expand(main) && !Control(main) ? Math.Max(0, room - total) / n : 0;
        // With extra handed out nothing is left to align, so the run starts at the padding.
        // Otherwise the whole run is aligned, and an overflowing one gets a negative shift unless
        // the factor is 0.
        float pos = PadStart(main) + (extra > 0 ? 0 : (room - total) * Align(main));
        float crossRoom = Extent(rect, cross) - PadTotal(cross);
        for (int i = 0; i < n; i++)
        {
            var child = children[i];
            float size = SizeOf(child, rect, main, share);
            // Alignment acts inside the child's widened slot: room 380, three children of 100 and
            // spacing 10 leave 20 extra each, so a factor of 0.5 insets by 10 and the next slot
            // starts 130 on.
            Place(child, main, pos + extra * Align(main), size);
            pos += size + extra + spacing;
            float crossSize = Control(cross) ? (Expand(cross) ? crossRoom : PreferredOf(child, rect, cross)) : CurrentOf(child, rect, cross);
            Place(child, cross, PadStart(cross) + (crossRoom - crossSize) * Align(cross), crossSize);
        }
        Return(children);
    }

    internal override float Preferred(Rect rect, int axis)
    {
        var children = RentChildren();
        int n = children.Count;
        float result = PadTotal(axis);
        if (n > 0 && axis == MainAxis)
        {
            result += spacing * (n - 1);
            for (int i = 0; i < n; i++) result += Control(axis) ? PreferredOf(children[i], rect, axis) : CurrentOf(children[i], rect, axis);
        }
        else if (n > 0)
        {
            // Across the main axis the children lie side by side, so the largest one decides and
            // spacing does not count.
            float widest = 0;
            for (int i = 0; i < n; i++) widest = Math.Max(widest, Control(axis) ? PreferredOf(children[i], rect, axis) : CurrentOf(children[i], rect, axis));
            result += widest;
        }
        Return(children);
        return result;
    }
}
