/*
 * Draws a set of emblems as single vector paths, chosen by enum value through Symbols.Path. Simple
 * emblems are written inside its switch and the rest come from one private builder each, all
 * relying on Shapes for joining, cutting and rotating. Details such as eyes, text lines and ribs
 * are holes cut out with Minus rather than second colours, so one fill shows them. Order therefore
 * matters: whatever is joined after a cut covers it. Each call builds a fresh path that belongs to
 * the caller, and y grows downward.
 */
using SkiaSharp;

namespace ArtGen;

/// Emblem shapes, each a path in a 100 by 100 box, filled by the caller.
enum Symbol
{
    Sword, CrossedSwords, Shield, Heart, Flame, Snowflake, Lightning, Drop, Coin, Hourglass, Target, ArrowUp,
    Wing, Star, Eye, Lotus, Pagoda, Banner, Rings, Swirl, Plus, Arrow, Gear, Book, Scroll, Pouch, Lantern,
    Calendar, Infinity, Play, Crystal, DoublePlay, Pause, Fist, Moon, Crown, Bow, Skull, Leaf, LetterA, LetterS, LetterSS,
}

static class Symbols
{
    /// <summary>
    /// Each enum member has an arm here. One added without an arm would not fail but come out as
    /// the plain disc of radius 40.
    /// </summary>
    public static SKPath Path(Symbol s) => s switch
    {
        Symbol.Sword => Sword(),
        Symbol.CrossedSwords => Shapes.Union(Shapes.Rotated(Sword(), -40, 50, 50), Shapes.Rotated(Sword(), 40, 50, 50)),
        Symbol.Shield => Shield(),
        Symbol.Heart => Heart(),
        Symbol.Flame => Flame(),
        Symbol.Snowflake => Snowflake(),
        Symbol.Lightning => Shapes.Polygon(58, 4, 22, 56, 46, 56, 36, 96, 78, 40, 54, 40, 70, 4),
        Symbol.Drop => Drop(),
        Symbol.Coin => Coin(),
        Symbol.Hourglass => Hourglass(),
        Symbol.Target => Target(),
        Symbol.ArrowUp => Shapes.Polygon(50, 6, 88, 48, 64, 48, 64, 94, 36, 94, 36, 48, 12, 48),
        Symbol.Wing => Wing(),
        Symbol.Star => Shapes.Star(50, 53, 46, 19, 5),
        Symbol.Eye => Eye(),
        Symbol.Lotus => Lotus(),
        Symbol.Pagoda => Pagoda(),
        Symbol.Banner => Banner(),
        Symbol.Rings => Rings(),
        Symbol.Swirl => Swirl(),
        Symbol.Plus => Shapes.Union(Shapes.Rect(38, 10, 62, 90, 6), Shapes.Rect(10, 38, 90, 62, 6)),
        Symbol.Arrow => Arrow(),
        Symbol.Gear => Gear(),
        Symbol.Book => Book(),
        Symbol.Scroll => Scroll(),
        Symbol.Pouch => Pouch(),
        Symbol.Lantern => Lantern(),
        Symbol.Calendar => Calendar(),
        Symbol.Infinity => Infinity(),
        Symbol.Play => Shapes.Polygon(26, 12, 84, 50, 26, 88),
        Symbol.DoublePlay => Shapes.Union(Shapes.Polygon(8, 16, 50, 50, 8, 84), Shapes.Polygon(48, 16, 92, 50, 48, 84)),
        Symbol.Crystal => Crystal(),
        Symbol.Pause => Shapes.Union(Shapes.Rect(22, 14, 42, 86, 5), Shapes.Rect(58, 14, 78, 86, 5)),
        Symbol.Fist => Fist(),
        Symbol.Moon => Shapes.Minus(Shapes.Circle(50, 50, 42), Shapes.Circle(68, 38, 36)),
        Symbol.Crown => Shapes.Polygon(8, 80, 14, 26, 34, 52, 50, 16, 66, 52, 86, 26, 92, 80),
        Symbol.Bow => Bow(),
        Symbol.Skull => Skull(),
        Symbol.Leaf => Leaf(),
        // The rank letters are drawn here because the game's CJK font has no Latin letters.
        Symbol.LetterA => Shapes.Minus(Shapes.Polygon(50, 6, 90, 94, 68, 94, 61, 76, 39, 76, 32, 94, 10, 94), Shapes.Polygon(50, 32, 56, 58, 44, 58)),
        Symbol.LetterS => LetterS(),
        Symbol.LetterSS => Shapes.Union(Shapes.Transformed(LetterS(), SKMatrix.CreateScale(0.62f, 1, 0, 0)), Shapes.Transformed(LetterS(), SKMatrix.CreateScale(0.62f, 1, 0, 0).PostConcat(SKMatrix.CreateTranslation(40, 0)))),
        _ => Shapes.Circle(50, 50, 40),
    };

    /// <summary>
    /// Stands upright with the tip at y 4 and the pommel ending at y 97, centred on x 50, so that
    /// CrossedSwords can turn two copies by 40 degrees either way about the middle of the box.
    /// </summary>
    static SKPath Sword() => Shapes.Union(
        Shapes.Polygon(46, 62, 46, 14, 50, 4, 54, 14, 54, 62),
        Shapes.Rect(30, 62, 70, 70, 3),
        Shapes.Rect(46.5f, 70, 53.5f, 88, 2),
        Shapes.Circle(50, 92, 5));

    /// <summary>
    /// The two halves mirror each other about x 50: control points pair up to 100, such as 88 with
    /// 12 and 76 with 24. Change them in pairs to keep the symmetry.
    /// </summary>
    static SKPath Shield()
    {
        var p = new SKPath();
        p.MoveTo(50, 6);
        p.CubicTo(64, 14, 76, 16, 88, 16);
        p.CubicTo(88, 56, 76, 80, 50, 96);
        p.CubicTo(24, 80, 12, 56, 12, 16);
        p.CubicTo(24, 16, 36, 14, 50, 6);
        p.Close();
        return p;
    }

    /// <summary>
    /// Starts at the bottom point and runs clockwise; both lobes meet in the dip at (50, 26). Left
    /// and right x values add up to 100.
    /// </summary>
    static SKPath Heart()
    {
        var p = new SKPath();
        p.MoveTo(50, 90);
        p.CubicTo(14, 64, 4, 44, 8, 28);
        p.CubicTo(12, 10, 38, 6, 50, 26);
        p.CubicTo(62, 6, 88, 10, 92, 28);
        p.CubicTo(96, 44, 86, 64, 50, 90);
        p.Close();
        return p;
    }

    static SKPath Flame()
    {
        var p = new SKPath();
        p.MoveTo(50, 4);
        p.CubicTo(58, 24, 84, 38, 82, 64);
        p.CubicTo(80, 84, 66, 96, 50, 96);
        p.CubicTo(32, 96, 18, 84, 18, 64);
        // This curve and the next make the small side tongue, with its tip at (32, 30), before the
        // outline climbs back to the main tip.
        p.CubicTo(18, 48, 28, 40, 32, 30);
        p.CubicTo(36, 42, 40, 46, 44, 48);
        p.CubicTo(42, 30, 46, 16, 50, 4);
        p.Close();
        // The inner flame becomes a hole. It ends at y 90 while the outer one ends at y 96, which
        // leaves a rim of 6 below it.
        var inner = new SKPath();
        inner.MoveTo(50, 52);
        inner.CubicTo(58, 62, 66, 70, 64, 80);
        inner.CubicTo(62, 88, 56, 90, 50, 90);
        inner.CubicTo(42, 90, 36, 86, 36, 78);
        inner.CubicTo(36, 68, 46, 62, 50, 52);
        inner.Close();
        return Shapes.Minus(p, inner);
    }

    static SKPath Snowflake()
    {
        // One arm runs from y 6 to the centre at y 50, with two twigs turned 40 degrees either way
        // about (50, 24), a point on the arm, so they stay attached.
        var arm = Shapes.Union(Shapes.Rect(46.5f, 6, 53.5f, 50, 3),
            Shapes.Rotated(Shapes.Rect(46.5f, 12, 53.5f, 30, 3), 40, 50, 24),
            Shapes.Rotated(Shapes.Rect(46.5f, 12, 53.5f, 30, 3), -40, 50, 24));
        var parts = new List<SKPath>();
        // Six copies at 60 degree steps fill the circle, and the small hexagon added next covers
        // the place where they meet.
        for (int i = 0; i < 6; i++) parts.Add(Shapes.Rotated(arm, i * 60, 50, 50));
        parts.Add(Shapes.RegularPolygon(50, 50, 10, 6));
        return Shapes.Union(parts.ToArray());
    }

    static SKPath Drop()
    {
        var p = new SKPath();
        p.MoveTo(50, 4);
        p.CubicTo(60, 28, 82, 46, 82, 66);
        p.CubicTo(82, 84, 68, 96, 50, 96);
        p.CubicTo(32, 96, 18, 84, 18, 66);
        p.CubicTo(18, 46, 40, 28, 50, 4);
        p.Close();
        return p;
    }

    /// <summary>
    /// A rim from radius 44 to 37, a gap of 4, then a disc of radius 33 with a square hole 22 wide.
    /// </summary>
    static SKPath Coin() => Shapes.Union(Shapes.Minus(Shapes.Circle(50, 50, 44), Shapes.Circle(50, 50, 37)),
        Shapes.Minus(Shapes.Circle(50, 50, 33), Shapes.Rect(39, 39, 61, 61)), Shapes.Minus(Shapes.Rect(35, 35, 65, 65), Shapes.Rect(39, 39, 61, 61)));

    /// Three spirit crystals growing from one base, as the battle's spirit stone is pictured.
    static SKPath Crystal() => Shapes.Union(
        Shapes.Polygon(50, 4, 66, 24, 66, 84, 50, 96, 34, 84, 34, 24),
        Shapes.Rotated(Shapes.Polygon(24, 34, 34, 46, 34, 84, 24, 92, 14, 84, 14, 46), -14, 24, 92),
        Shapes.Rotated(Shapes.Polygon(76, 34, 86, 46, 86, 84, 76, 92, 66, 84, 66, 46), 14, 76, 92));

    /// <summary>
    /// The glass is one outline going down the right side and up the left, narrowing to a neck 8
    /// wide (x 46 to 54) between y 48 and 52.
    /// </summary>
    static SKPath Hourglass() => Shapes.Union(
        Shapes.Rect(18, 6, 82, 16, 4), Shapes.Rect(18, 84, 82, 94, 4),
        Shapes.Polygon(26, 16, 74, 16, 74, 22, 54, 48, 54, 52, 74, 78, 74, 84, 26, 84, 26, 78, 46, 52, 46, 48, 26, 22));

    static SKPath Target()
    {
        var p = Shapes.Minus(Shapes.Circle(50, 50, 44), Shapes.Circle(50, 50, 34));
        p = Shapes.Union(p, Shapes.Minus(Shapes.Circle(50, 50, 24), Shapes.Circle(50, 50, 15)), Shapes.Circle(50, 50, 7));
        // The four cross hair bars are 22 long and run in from the box edges. They end 28 from the
        // centre, between the outer ring (inner radius 34) and the inner ring (outer radius 24).
        return Shapes.Union(p, Shapes.Rect(47, 0, 53, 22), Shapes.Rect(47, 78, 53, 100), Shapes.Rect(0, 47, 22, 53), Shapes.Rect(78, 47, 100, 53));
    }

    static SKPath Wing()
    {
        var parts = new List<SKPath>();
        for (int i = 0; i < 4; i++)
        {
            var f = new SKPath();
            // Each feather sits 16 lower than the one before and its tip is 10 shorter: the first
            // ends at (92, 14), the last at (62, 62).
            float y = 20 + i * 16;
            f.MoveTo(16, y + 4);
            f.CubicTo(40, y - 10, 70, y - 14 + i * 2, 92 - i * 10, y - 6);
            f.CubicTo(70, y + 8, 40, y + 12, 16, y + 14);
            f.Close();
            parts.Add(f);
        }
        // The feathers all start at x 16, inside this oval, which joins them into one wing.
        parts.Add(Shapes.Oval(8, 18, 26, 88));
        return Shapes.Union(parts.ToArray());
    }

    static SKPath Eye()
    {
        var p = new SKPath();
        p.MoveTo(4, 50);
        p.CubicTo(26, 18, 74, 18, 96, 50);
        p.CubicTo(74, 82, 26, 82, 4, 50);
        p.Close();
        // The lids peak at y 26, which is 24 from the centre, so a hole of radius 22 leaves a rim
        // of 2 there. A larger hole would soon break the outline.
        var ring = Shapes.Minus(p, Shapes.Circle(50, 50, 22));
        return Shapes.Union(ring, Shapes.Circle(50, 50, 12));
    }

    static SKPath Lotus()
    {
        var parts = new List<SKPath>();
        // Petals are listed as angle and length, the middle one longest. Each is drawn upright
        // from (50, 80) and turned about that same point, so all share one root.
        foreach (var (angle, len) in new[] { (0f, 46f), (-34f, 40f), (34f, 40f), (-68f, 32f), (68f, 32f) })
        {
            var petal = new SKPath();
            petal.MoveTo(50, 80);
            petal.CubicTo(36, 70, 38, 80 - len * 0.7f, 50, 80 - len);
            petal.CubicTo(62, 80 - len * 0.7f, 64, 70, 50, 80);
            petal.Close();
            parts.Add(Shapes.Rotated(petal, angle, 50, 80));
        }
        parts.Add(Shapes.Rect(22, 80, 78, 88, 4));
        return Shapes.Union(parts.ToArray());
    }

    static SKPath Pagoda()
    {
        var parts = new List<SKPath> { Shapes.Polygon(50, 2, 54, 14, 46, 14) };
        for (int i = 0; i < 3; i++)
        {
            // Each storey is 26 lower and 8 wider on each side: top is 14, 40, 66 and w is 18, 26,
            // 34. The lowest eaves reach x 6 and 94, so a fourth storey would leave the box.
            float top = 14 + i * 26, w = 18 + i * 8;
            parts.Add(Shapes.Polygon(50 - w - 10, top + 12, 50 - w + 2, top + 4, 50 + w - 2, top + 4, 50 + w + 10, top + 12, 50 + w, top + 14, 50 - w, top + 14));
            // The wall ends 2 above the next roof (y 42 against 44 for the first storey), which
            // leaves a thin gap between storeys. The last wall runs 2 into the base slab.
            parts.Add(Shapes.Rect(50 - w + 6, top + 14, 50 + w - 6, top + 28));
        }
        parts.Add(Shapes.Rect(16, 92, 84, 98, 2));
        return Shapes.Union(parts.ToArray());
    }

    static SKPath Banner()
    {
        var flag = new SKPath();
        flag.MoveTo(30, 12);
        flag.CubicTo(50, 6, 66, 18, 90, 12);
        // The two straight lines cut the swallowtail: the edge goes in to x 80 at half height and
        // back out to x 90.
        flag.LineTo(80, 34);
        flag.LineTo(90, 56);
        flag.CubicTo(66, 62, 50, 50, 30, 56);
        flag.Close();
        return Shapes.Union(Shapes.Rect(20, 6, 28, 96, 3), Shapes.Circle(24, 6, 6), flag);
    }

    static SKPath Rings()
    {
        var p = Shapes.Minus(Shapes.Circle(50, 50, 46), Shapes.Circle(50, 50, 39));
        p = Shapes.Union(p, Shapes.Minus(Shapes.Circle(50, 50, 31), Shapes.Circle(50, 50, 25)), Shapes.Circle(50, 50, 14));
        var rays = new List<SKPath> { p };
        // Each spike has its base 10 from the centre, inside the middle disc of radius 14, and its
        // tip at 19, short of the inner ring at 25. The extra 22.5 degrees puts the spikes between
        // the main directions.
        for (int i = 0; i < 8; i++) rays.Add(Shapes.Rotated(Shapes.Polygon(50, 31, 53, 40, 47, 40), i * 45 + 22.5f, 50, 50));
        return Shapes.Union(rays.ToArray());
    }

    static SKPath Swirl()
    {
        var spiral = new SKPath();
        for (int i = 0; i <= 120; i++)
        {
            // The angle reaches 4.2 pi, or 2.1 turns, while the radius grows from 4 to 42. That is
            // about 18 per turn, so a stroke of 9 leaves a gap of about the same width between
            // windings.
            float t = i / 120f, a = t * MathF.PI * 4.2f, r = 4 + t * 38;
            var pt = new SKPoint(50 + r * MathF.Cos(a), 50 + r * MathF.Sin(a));
            if (i == 0) spiral.MoveTo(pt); else spiral.LineTo(pt);
        }
        return Shapes.Stroked(spiral, 9);
    }

    static SKPath Arrow()
    {
        var a = Shapes.Union(Shapes.Rect(47, 22, 53, 86), Shapes.Polygon(50, 2, 64, 28, 50, 22, 36, 28),
            Shapes.Polygon(47, 72, 34, 94, 34, 80, 47, 62), Shapes.Polygon(53, 72, 66, 94, 66, 80, 53, 62));
        // The arrow is built pointing straight up, where its coordinates are simple, and then
        // turned to point to the upper right; its tip moves from (50, 2) to about (84, 16).
        return Shapes.Rotated(a, 45, 50, 50);
    }

    static SKPath Gear()
    {
        var teeth = new List<SKPath> { Shapes.Circle(50, 50, 34) };
        // A tooth reaches from 46 to 26 from the centre, so its root is buried in the disc of
        // radius 34 and no seam is left.
        for (int i = 0; i < 8; i++) teeth.Add(Shapes.Rotated(Shapes.Rect(42, 4, 58, 24, 3), i * 45, 50, 50));
        return Shapes.Minus(Shapes.Union(teeth.ToArray()), Shapes.Circle(50, 50, 15));
    }

    /// An open book: two curved pages with lines of text cut into them.
    static SKPath Book()
    {
        var left = new SKPath();
        left.MoveTo(47, 26); left.CubicTo(36, 18, 20, 18, 6, 22); left.LineTo(6, 84);
        left.CubicTo(20, 80, 36, 80, 47, 88); left.Close();
        // Scaling by -1 about x 50 maps x to 100 - x, so the inner edge at 47 lands on 53. The
        // spine from 46 to 54 then closes the gap between the pages.
        var right = Shapes.Transformed(left, SKMatrix.CreateScale(-1, 1, 50, 0));
        var pages = Shapes.Union(left, right, Shapes.Rect(46, 24, 54, 90, 2));
        var lines = new List<SKPath>();
        for (int i = 0; i < 4; i++)
        {
            // Lines start at y 36, 47, 58 and 69. The right page's span of 60 to 86 mirrors the
            // left's 14 to 40.
            float y = 36 + i * 11;
            lines.Add(Shapes.Rect(14, y, 40, y + 3.5f, 1.5f));
            lines.Add(Shapes.Rect(60, y, 86, y + 3.5f, 1.5f));
        }
        return Shapes.Minus(pages, Shapes.Union(lines.ToArray()));
    }

    static SKPath Scroll()
    {
        var body = Shapes.Rect(18, 20, 82, 80, 2);
        var lines = Shapes.Union(Shapes.Rect(30, 34, 70, 39, 2), Shapes.Rect(30, 47, 70, 52, 2), Shapes.Rect(30, 60, 60, 65, 2));
        // The rollers overlap the sheet by 2 at top and bottom, so everything joins into one
        // piece, and stick out 8 on each side.
        return Shapes.Union(Shapes.Minus(body, lines), Shapes.Rect(10, 10, 90, 22, 6), Shapes.Rect(10, 78, 90, 90, 6));
    }

    static SKPath Pouch()
    {
        var bag = new SKPath();
        bag.MoveTo(36, 30);
        bag.CubicTo(10, 44, 8, 92, 50, 94);
        bag.CubicTo(92, 92, 90, 44, 64, 30);
        bag.Close();
        var neck = Shapes.Polygon(30, 8, 42, 18, 50, 10, 58, 18, 70, 8, 66, 30, 34, 30);
        // The band from y 26 to 34 lies over y 30, where bag and neck meet, and hides the seam.
        return Shapes.Union(bag, neck, Shapes.Rect(30, 26, 70, 34, 4));
    }

    /// A round paper lantern with ribs, caps and a tassel.
    static SKPath Lantern()
    {
        var body = Shapes.Oval(14, 20, 86, 82);
        var ribs = new List<SKPath>();
        // Two ovals with the body's height but half widths of 12 and 26 give four curved ribs, two
        // on each side of the middle.
        foreach (var w in new[] { 12f, 26f })
        {
            var rib = new SKPath();
            rib.AddOval(new SKRect(50 - w, 20, 50 + w, 82));
            ribs.Add(Shapes.Stroked(rib, 3));
        }
        var lit = Shapes.Minus(body, Shapes.Union(ribs.ToArray()));
        // The caps are joined after the ribs are cut, so they cover the ends where the ribs run
        // together at the top and bottom of the body.
        return Shapes.Union(lit, Shapes.Rect(30, 12, 70, 24, 4), Shapes.Rect(30, 78, 70, 88, 4), Shapes.Rect(47, 2, 53, 14),
            Shapes.Rect(47, 86, 53, 94), Shapes.Polygon(50, 92, 58, 100, 42, 100));
    }

    static SKPath Calendar()
    {
        var board = Shapes.Rect(10, 16, 90, 92, 8);
        var cells = new List<SKPath>();
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++)
                cells.Add(Shapes.Rect(18 + c * 17, 40 + r * 16, 30 + c * 17, 50 + r * 16, 2));
        var cut = Shapes.Union(cells.ToArray());
        return Shapes.Union(Shapes.Minus(board, cut), Shapes.Rect(24, 4, 32, 24, 3), Shapes.Rect(68, 4, 76, 24, 3));
    }

    static SKPath Infinity()
    {
        // One open line passes through the centre, round the right loop, and back through it round
        // the left. Its ends meet at the centre, and the stroke of 11 widens the loops from x 8
        // and 92 to 2.5 and 97.5.
        var p = new SKPath();
        p.MoveTo(50, 50);
        p.CubicTo(64, 26, 92, 26, 92, 50);
        p.CubicTo(92, 74, 64, 74, 50, 50);
        p.CubicTo(36, 26, 8, 26, 8, 50);
        p.CubicTo(8, 74, 36, 74, 50, 50);
        return Shapes.Stroked(p, 11);
    }

    /// <summary>
    /// The four fingers are 16 wide but placed 14 apart, so neighbours overlap by 2 and merge; only
    /// their rounded tops, the middle two 4 higher, tell them apart.
    /// </summary>
    static SKPath Fist() => Shapes.Union(Shapes.Rect(20, 30, 80, 78, 14), Shapes.Rect(20, 20, 36, 44, 8), Shapes.Rect(34, 16, 50, 44, 8),
        Shapes.Rect(48, 16, 64, 44, 8), Shapes.Rect(62, 20, 78, 44, 8), Shapes.Rect(30, 72, 70, 96, 6));

    static SKPath Bow()
    {
        var arc = new SKPath();
        arc.MoveTo(30, 6);
        // The control points at x 80 pull the limb out to x 67.5 at most. Its ends stay at x 30,
        // where the straight string joins them.
        arc.CubicTo(80, 24, 80, 76, 30, 94);
        var limb = Shapes.Stroked(arc, 9);
        var str = Shapes.Rect(28, 6, 32, 94);
        var arrow = Shapes.Union(Shapes.Rect(14, 47, 84, 53), Shapes.Polygon(96, 50, 80, 40, 80, 60));
        return Shapes.Union(limb, str, arrow);
    }

    static SKPath Skull()
    {
        var head = Shapes.Union(Shapes.Circle(50, 42, 36), Shapes.Rect(30, 60, 70, 88, 8));
        // The three slots run down to y 88, the jaw's lower edge, so they open at the bottom and
        // leave four teeth.
        var holes = Shapes.Union(Shapes.Circle(36, 46, 10), Shapes.Circle(64, 46, 10), Shapes.Polygon(50, 58, 44, 70, 56, 70),
            Shapes.Rect(38, 76, 42, 88), Shapes.Rect(48, 76, 52, 88), Shapes.Rect(58, 76, 62, 88));
        return Shapes.Minus(head, holes);
    }

    /// <summary>
    /// Butt caps cut the ends of the stroke flat, as on a printed letter. LetterSS squeezes two
    /// copies to 62 percent width and moves the second by 40 after scaling, so the move itself is
    /// not squeezed.
    /// </summary>
    static SKPath LetterS()
    {
        var p = new SKPath();
        p.MoveTo(78, 24);
        p.CubicTo(72, 10, 26, 6, 26, 32);
        p.CubicTo(26, 54, 74, 44, 74, 68);
        p.CubicTo(74, 96, 26, 92, 20, 76);
        return Shapes.Stroked(p, 17, SKStrokeCap.Butt);
    }

    static SKPath Leaf()
    {
        var p = new SKPath();
        p.MoveTo(14, 90);
        p.CubicTo(10, 40, 40, 10, 90, 8);
        p.CubicTo(90, 60, 60, 92, 14, 90);
        p.Close();
        // The vein is an open curve without area, so it is turned into a strip 4 wide before Minus
        // can cut it out of the leaf.
        var vein = new SKPath();
        vein.MoveTo(18, 86);
        vein.CubicTo(40, 60, 60, 40, 80, 18);
        return Shapes.Minus(p, Shapes.Stroked(vein, 4));
    }
}
