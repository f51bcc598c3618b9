/*
 * Draws the creeps that stand on two legs, layer by layer in painter's order, so the sequence of
 * calls decides what overlaps what. Each painter takes its colours and marks from the FigureLook,
 * passes Body a callback for the trunk, hangs a weapon or fist on the hand Body returns, and adds
 * the head. It then returns a crown anchor and radius, which FigurePainter hands to
 * FigureLook.Crown under the same canvas transform. No state is kept between calls: the walk step
 * comes wholly from the Pose.
 */
using SkiaSharp;
using static ArtGen.FigureKit;

namespace ArtGen;

/// Creeps that walk upright, facing east: imp, skeleton, bull-headed demon, yaksha, golem, demon general and demon king.
static class FolkFigures
{
    /// The two legs and two arms of an upright figure around its torso: far limbs first and darker, then the torso
    /// (drawn by `torso`), then the near limbs. Returns the near hand, where a weapon goes.
    static SKPoint Body(SKCanvas c, Pose p, float hipX, float hipY, float shoulderX, float shoulderY, float legW, float armW, float armLen,
        float stride, SKColor limbs, Action torso, float foot)
    {
        // Applied on top of whatever limb colour the caller passes, so a painter that has already
        // darkened its limbs gets far ones darker still.
        var far = Palette.Dark(limbs, 0.3f);
        // The far shoulder sits 3 units west of the near one, and its swing has the opposite sign
        // to the near arm's, so the arms move against each other.
        var farHand = Swung(shoulderX - 3, shoulderY, armLen, p.Swing * 28);
        Limb(c, shoulderX - 3, shoulderY, farHand.X, farHand.Y, armW, far);
        Leg(c, hipX - 3, hipY, legW, far, p, false, stride, foot);
        // Both legs go down before the trunk, the near one included, so the hips and any skirt or
        // loincloth cover their tops. Of the limbs, just the near arm lies over the trunk.
        Leg(c, hipX + 2, hipY, legW, limbs, p, true, stride, foot);
        // Runs once, during this call, so the callback may use the caller's locals. Whatever it
        // paints, armour included, ends up beneath the near arm.
        torso();
        // The extra 20 shifts the near arm's whole swing to one side: a Swing of 1 gives -8 here
        // against 28 for the far arm, and a Swing of 0 gives 20 against 0.
        var hand = Swung(shoulderX, shoulderY, armLen, -p.Swing * 28 + 20);
        Limb(c, shoulderX, shoulderY, hand.X, hand.Y, armW, limbs);
        // The shoulder passed in already carries the bob, so this point does too. Weapons placed
        // from it must not subtract the bob again.
        return hand;
    }

    /// <summary>
    /// Also the figure for any form FigurePainter does not list. The returned point is 6 above the
    /// head's centre with radius 15, so Crown sets its base at 6 + 15 * 0.75 = 17.25 above that
    /// centre, just clear of the skull's top at 15.
    /// </summary>
    public static (SKPoint head, float r) Imp(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        // Subtracted from the fixed heights of trunk and head alike, as y grows downwards. A part
        // that leaves it out would slip against the body as the figure walks.
        float bob = p.Bob * 2;
        var hand = Body(c, p, 60, 100 - bob, 62, 80 - bob, 7, 6, 18, 9, k.Main, () =>
        {
            Oval(c, 61, 88 - bob, 13, 15, k.Main);
            using var loin = Shapes.Polygon(48, 94 - bob, 74, 94 - bob, 70, 104 - bob, 52, 104 - bob);
            Part(c, loin, k.Second, 2.5f);
        }, 5);
        // A knotted club.
        Limb(c, hand.X - 4, hand.Y + 6, hand.X + 10, hand.Y - 16, 6, Rgb(0x8a5a2a));
        float hx = 68, hy = 62 - bob;
        // Horns and ear come before the skull so that it hides their roots.
        Horn(c, hx - 8, hy - 12, 11, -4, Rgb(0xf0e0c0));
        Horn(c, hx + 4, hy - 13, 11, 2, Rgb(0xf0e0c0));
        Poly(c, k.Main, hx - 14, hy - 4, hx - 26, hy - 10, hx - 14, hy + 4);
        Oval(c, hx, hy, 16, 15, k.Main);
        Eye(c, hx + 6, hy - 3, 3.2f, k.Eye);
        Grin(c, hx + 2, hy + 7, 12);
        return (new SKPoint(hx, hy - 6), 15);
    }

    /// A wide fanged mouth opening eastwards.
    static void Grin(SKCanvas c, float x, float y, float w)
    {
        // Two curves share their end points and differ in their control heights, y + 6 and y + 2,
        // which leaves a crescent 2 units thick at its middle. The east corner is 2 higher than
        // the west one.
        using var m = new SKPath();
        m.MoveTo(x - w / 2, y - 1); m.QuadTo(x, y + 6, x + w / 2, y - 3); m.QuadTo(x, y + 2, x - w / 2, y - 1); m.Close();
        using (var f = Brush.Fill(new SKColor(0x30, 0x06, 0x06))) c.DrawPath(m, f);
        // The fangs keep fixed offsets from x, so w changes the mouth alone.
        using var fangs = Shapes.Union(Shapes.Polygon(x - 2, y, x + 1, y, x - 0.5f, y + 4), Shapes.Polygon(x + 4, y - 1, x + 7, y - 2, x + 5.5f, y + 3));
        using (var t = Brush.Fill(SKColors.White)) c.DrawPath(fangs, t);
    }

    /// <summary>
    /// The name's marks pick the outfit: a staff brings robe and hood, a blade brings sword and
    /// shield, and neither leaves the hands bare. A boss gains hair as well as the crown.
    /// </summary>
    public static (SKPoint head, float r) Skeleton(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        var bone = k.Main;
        // The robe is painted ahead of Body, so the bones show in front of it.
        if (l.Staff)
            using (var robe = Shapes.Polygon(50, 70 - bob, 74, 70 - bob, 80, 112 - bob, 44, 112 - bob)) Part(c, robe, Rgb(0x3a5a3a));
        var hand = Body(c, p, 62, 94 - bob, 62, 64 - bob, 4.5f, 4, 22, 11, bone, () =>
        {
            // Spine, ribs and pelvis.
            Limb(c, 61, 66 - bob, 61, 94 - bob, 4, bone);
            // The ribs step down 7 at a time and narrow by 1.5: half-widths 11, 9.5 and 8 at
            // heights 70, 77 and 84 before the bob.
            for (int i = 0; i < 3; i++) Oval(c, 62, 70 + i * 7 - bob, 11 - i * 1.5f, 3, bone, 2.5f);
            Oval(c, 62, 94 - bob, 9, 5, bone, 2.5f);
        }, 5);
        // Staff is tested first, so a name with both marks carries the staff and no sword or
        // shield.
        if (l.Staff)
        {
            Shaft(c, hand.X + 2, hand.Y + 18, hand.X + 2, hand.Y - 34, Rgb(0x6a4a2a));
            Eye(c, hand.X + 2, hand.Y - 37, 5, Rgb(0x70ff90));
        }
        else if (l.Blade)
        {
            Limb(c, hand.X, hand.Y, hand.X + 18, hand.Y - 24, 4, Palette.Steel);
            Limb(c, hand.X - 3, hand.Y + 2, hand.X + 5, hand.Y - 4, 3, Rgb(0x6a4a2a));
            // A round shield on the far arm, held before the chest.
            Oval(c, 76, 80 - bob, 10, 13, Rgb(0x7a5230));
            // The shield is placed from the body and not from the hand, so it stays before the
            // chest while the sword swings.
            Oval(c, 76, 80 - bob, 3.5f, 3.5f, Palette.Steel, 2);
        }
        float hx = 66, hy = 50 - bob;
        // The hood must precede the skull, which then covers all but its rim: 5 units show behind
        // and 1 in front.
        if (l.Staff) using (var hood = Shapes.Oval(hx - 17, hy - 17, hx + 13, hy + 14)) Part(c, hood, Rgb(0x3a5a3a));
        Oval(c, hx, hy, 12, 12, bone);
        Poly(c, bone, hx - 2, hy + 6, hx + 12, hy + 6, hx + 10, hy + 14, hx, hy + 14);
        Eye(c, hx + 5, hy - 1, 3, k.Eye);
        using (var nose = Brush.Fill(Ink)) c.DrawCircle(hx + 10, hy + 4, 1.6f, nose);
        using (var teeth = Brush.Stroke(Ink, 1.2f)) { c.DrawLine(hx + 3, hy + 10, hx + 11, hy + 10, teeth); c.DrawLine(hx + 7, hy + 7, hx + 7, hy + 13, teeth); }
        if (l.Boss)
            // The bone queen's long dark hair.
            using (var hair = Shapes.Polygon(hx - 4, hy - 12, hx - 22, hy - 2, hx - 28, hy + 40, hx - 12, hy + 24, hx - 10, hy + 4)) Part(c, hair, Rgb(0x2a2030));
        return (new SKPoint(hx, hy - 4), 12);
    }

    /// <summary>
    /// The axe and head follow Body, so both lie over the near arm and chest where they meet.
    /// </summary>
    public static (SKPoint head, float r) Bull(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        // Used just to place the armour plate. Plate keeps the fore 55% of the width and the top
        // half: with no bob, x from 60.9 to 84 and y down to 75.
        var torso = new SKRect(42, 54 - bob, 84, 96 - bob);
        var hand = Body(c, p, 60, 96 - bob, 66, 64 - bob, 10, 9, 26, 10, k.Main, () =>
        {
            // Broad shoulders over a narrow waist.
            using var chest = Shapes.Polygon(40, 60 - bob, 88, 58 - bob, 82, 84 - bob, 74, 98 - bob, 48, 98 - bob, 42, 84 - bob);
            Part(c, chest, k.Main);
            using var loin = Shapes.Polygon(46, 92 - bob, 76, 92 - bob, 72, 106 - bob, 50, 106 - bob);
            Part(c, loin, Rgb(0x3a2a1a), 2.5f);
            // Plate returns at once unless the look is armoured. Called here, inside the callback,
            // it stays under the near arm.
            l.Plate(c, torso);
        }, 7);
        // A great axe held up before it.
        Shaft(c, hand.X - 2, hand.Y + 14, hand.X + 8, hand.Y - 34, Rgb(0x6a4a2a));
        using (var blade = new SKPath())
        {
            blade.MoveTo(hand.X + 5, hand.Y - 30); blade.QuadTo(hand.X + 28, hand.Y - 38, hand.X + 24, hand.Y - 12); blade.LineTo(hand.X + 7, hand.Y - 18); blade.Close();
            Part(c, blade, Palette.Steel, 2.5f);
        }
        // The bull's head: wide, with a long muzzle and horns sweeping out and up.
        float hx = 76, hy = 42 - bob;
        var horn = new SKColor(0xf4, 0xea, 0xd0);
        // The far horn is drawn before the skull and the near one after it, which sets them on
        // either side of the head.
        using (var back = new SKPath())
        {
            back.MoveTo(hx - 6, hy - 6); back.QuadTo(hx - 26, hy - 8, hx - 24, hy - 28); back.QuadTo(hx - 18, hy - 14, hx - 2, hy - 12); back.Close();
            Part(c, back, Palette.Dark(horn, 0.2f), 2.5f);
        }
        Oval(c, hx, hy, 15, 14, k.Main);
        Poly(c, k.Main, hx - 18, hy - 6, hx - 10, hy - 10, hx - 10, hy - 2);
        using (var front = new SKPath())
        {
            front.MoveTo(hx + 2, hy - 10); front.QuadTo(hx + 22, hy - 14, hx + 24, hy - 32); front.QuadTo(hx + 28, hy - 10, hx + 6, hy - 4); front.Close();
            Part(c, front, horn, 2.5f);
        }
        Oval(c, hx + 14, hy + 7, 10, 8, k.Second, 2.5f);
        using (var n = Brush.Fill(Ink)) { c.DrawCircle(hx + 19, hy + 5, 1.6f, n); c.DrawCircle(hx + 13, hy + 5, 1.4f, n); }
        using (var ring = Brush.Stroke(Palette.Gold, 2.2f)) c.DrawCircle(hx + 18, hy + 13, 3.5f, ring);
        Eye(c, hx + 4, hy - 3, 2.8f, k.Eye);
        return (new SKPoint(hx, hy - 12), 14);
    }

    /// <summary>
    /// The name's second colour goes to the hair, while the skirt keeps a fixed one whatever the
    /// name says.
    /// </summary>
    public static (SKPoint head, float r) Yaksha(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        var torso = new SKRect(46, 60 - bob, 78, 98 - bob);
        var hand = Body(c, p, 61, 96 - bob, 63, 66 - bob, 7, 6, 24, 12, k.Main, () =>
        {
            Oval(c, 62, 79 - bob, 15, 19, k.Main);
            using var skirt = Shapes.Polygon(46, 90 - bob, 78, 90 - bob, 82, 106 - bob, 42, 106 - bob);
            Part(c, skirt, Rgb(0xd8a030), 2.5f);
            l.Plate(c, torso);
        }, 5);
        // A trident.
        Shaft(c, hand.X - 2, hand.Y + 20, hand.X + 6, hand.Y - 40, Rgb(0x5a3a1a));
        float tx = hand.X + 6.5f, ty = hand.Y - 40;
        using (var fork = new SKPath())
        {
            fork.MoveTo(tx - 8, ty - 10); fork.LineTo(tx - 8, ty); fork.LineTo(tx + 8, ty); fork.LineTo(tx + 8, ty - 10);
            fork.MoveTo(tx, ty); fork.LineTo(tx, ty - 14);
            // The prongs are open lines, so they are stroked twice: 5 wide in ink, then 2.5 in
            // steel, leaving a dark edge of 1.25 on each side.
            using var o = Brush.Stroke(Ink, 5); c.DrawPath(fork, o);
            using var s = Brush.Stroke(Palette.Steel, 2.5f); c.DrawPath(fork, s);
        }
        float hx = 66, hy = 50 - bob;
        // Wild flame-red hair streaming back.
        using (var hair = Shapes.Polygon(hx + 6, hy - 12, hx - 4, hy - 22, hx - 8, hy - 12, hx - 20, hy - 18, hx - 16, hy - 6, hx - 26, hy - 4, hx - 12, hy + 4))
            Part(c, hair, k.Second, 2.5f);
        Oval(c, hx, hy, 12, 13, k.Main);
        Eye(c, hx + 5, hy - 3, 3, k.Eye);
        Grin(c, hx + 4, hy + 7, 10);
        return (new SKPoint(hx, hy - 6), 12);
    }

    /// <summary>
    /// The glow colour serves both the seams and the eye, so the look's own eye colour is not read
    /// here.
    /// </summary>
    public static (SKPoint head, float r) Golem(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        // ColoursOf turns the main colour of a fire name bright orange. Here that is replaced by
        // dark rock, so the burning seams stand out against it.
        var stone = l.Fire ? Rgb(0x4a3a34) : k.Main;
        var glow = l.Fire ? Rgb(0xff7a1a) : k.Second;
        var hand = Body(c, p, 60, 94 - bob, 64, 58 - bob, 14, 12, 34, 8, stone, () =>
        {
            using var chest = Shapes.Polygon(34, 56 - bob, 92, 52 - bob, 96, 84 - bob, 82, 100 - bob, 42, 100 - bob, 30, 80 - bob);
            Part(c, chest, stone);
            // Glowing seams between the stones.
            using var seam = Brush.Stroke(glow, 2.5f);
            using var g = Brush.Blurred(glow.WithAlpha(180), 2.5f);
            g.Style = SKPaintStyle.Stroke; g.StrokeWidth = 3;
            // Three of the seams meet at (56, 78) and two at (80, 70). Move a joint in each tuple
            // that holds it, or the crack breaks. Heights are stored without the bob, which is
            // taken off when drawing.
            foreach (var pa in new[] { (46f, 58f, 56f, 78f), (56f, 78f, 80f, 70f), (56f, 78f, 52f, 98f), (80f, 70f, 90f, 86f) })
            {
                c.DrawLine(pa.Item1, pa.Item2 - bob, pa.Item3, pa.Item4 - bob, g);
                c.DrawLine(pa.Item1, pa.Item2 - bob, pa.Item3, pa.Item4 - bob, seam);
            }
        }, 9);
        // Painted after Body to cover the end of the near arm.
        using (var fist = Shapes.RegularPolygon(hand.X, hand.Y, 10, 6, 10)) Part(c, fist, stone);
        float hx = 70, hy = 42 - bob;
        using (var head = Shapes.Rect(hx - 11, hy - 10, hx + 12, hy + 10, 3)) Part(c, head, stone);
        Eye(c, hx + 6, hy - 1, 3, glow);
        return (new SKPoint(hx, hy - 6), 11);
    }

    /// <summary>
    /// The main colour dresses the trunk and limbs and the second the cape and helmet; the face has
    /// a fixed colour, so a name's tint does not reach it.
    /// </summary>
    public static (SKPoint head, float r) Warlord(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        // A cape streaming behind.
        using (var cape = Shapes.Polygon(56, 62 - bob, 30, 104 - bob + p.Wave(0) * 3, 46, 100 - bob, 60, 96 - bob)) Part(c, cape, k.Second);
        var hand = Body(c, p, 61, 96 - bob, 64, 64 - bob, 8, 7, 24, 11, Palette.Dark(k.Main, 0.2f), () =>
        {
            using var chest = Shapes.Rect(48, 60 - bob, 78, 98 - bob, 6);
            Part(c, chest, k.Main);
            // Centred on the near shoulder, so the near arm emerges over it. This steel is drawn
            // whatever the look's armour mark says.
            Oval(c, 64, 64 - bob, 16, 7, Palette.Steel, 2.5f);
            using var band = Brush.Stroke(Palette.Gold, 2.5f);
            c.DrawLine(49, 86 - bob, 77, 86 - bob, band);
        }, 6);
        // A halberd.
        Shaft(c, hand.X - 4, hand.Y + 20, hand.X + 8, hand.Y - 42, Rgb(0x4a2a1a));
        using (var head = new SKPath())
        {
            float x = hand.X + 7, y = hand.Y - 36;
            head.MoveTo(x, y - 12); head.LineTo(x + 4, y); head.QuadTo(x + 18, y + 2, x + 14, y + 14); head.QuadTo(x + 6, y + 8, x, y + 8); head.Close();
            Part(c, head, Palette.Steel, 2.5f);
        }
        float hx = 66, hy = 48 - bob;
        Oval(c, hx, hy, 11, 12, Rgb(0xc86a50));
        // A horned helmet with a red plume.
        using (var helm = Shapes.Polygon(hx - 13, hy + 1, hx - 12, hy - 10, hx, hy - 15, hx + 12, hy - 10, hx + 13, hy - 1, hx + 2, hy - 4))
            Part(c, helm, k.Second);
        Horn(c, hx - 10, hy - 8, 12, -6, Palette.GoldLight);
        Horn(c, hx + 7, hy - 8, 12, 5, Palette.GoldLight);
        Eye(c, hx + 5, hy + 1, 2.8f, k.Eye);
        return (new SKPoint(hx, hy - 10), 12);
    }

    public static (SKPoint head, float r) Demon(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        // The two hem corners read the wave at different offsets, 0 and 0.3, so the hem ripples
        // and does not move as one piece.
        using (var cape = Shapes.Polygon(52, 56 - bob, 18, 110 - bob + p.Wave(0) * 3, 40, 104 - bob + p.Wave(0.3f) * 3, 58, 100 - bob)) Part(c, cape, k.Second);
        // Matches the trunk oval's bounds exactly, 63 ± 19 by 78 ± 22, so the plate is cut flush
        // with the body. Change the two together.
        var torso = new SKRect(44, 56 - bob, 82, 100 - bob);
        var hand = Body(c, p, 61, 98 - bob, 64, 62 - bob, 9, 8, 26, 11, k.Main, () =>
        {
            Oval(c, 63, 78 - bob, 19, 22, k.Main);
            using var belt = Shapes.Rect(44, 90 - bob, 82, 98 - bob, 2);
            Part(c, belt, Palette.Gold, 2.5f);
            l.Plate(c, torso);
        }, 6);
        // A broad, curved blade.
        using (var blade = new SKPath())
        {
            blade.MoveTo(hand.X, hand.Y); blade.QuadTo(hand.X + 22, hand.Y - 20, hand.X + 16, hand.Y - 46);
            blade.QuadTo(hand.X + 8, hand.Y - 22, hand.X - 4, hand.Y - 6); blade.Close();
            Part(c, blade, Palette.Steel, 2.5f);
        }
        // The blade starts at the hand and lies over the arm, so the fist is painted again on top
        // to look closed round the grip.
        Oval(c, hand.X, hand.Y, 5, 5, k.Main, 2.5f);
        float hx = 70, hy = 44 - bob;
        Horn(c, hx - 9, hy - 8, 20, -12, Rgb(0x2a1a1a));
        Oval(c, hx, hy, 14, 14, k.Main);
        Horn(c, hx + 5, hy - 9, 20, 6, Rgb(0x2a1a1a));
        Eye(c, hx + 6, hy - 3, 3.2f, k.Eye);
        Grin(c, hx + 4, hy + 7, 12);
        // Set 12 above the head's centre, so the crown's base lands 22.5 above it, over the
        // skull's top at 14 and among the horns.
        return (new SKPoint(hx, hy - 12), 14);
    }
}
