/*
 * Paints two landscape backgrounds and a title plaque, each handed out by All as a sprite with its
 * painter. Loading and Login work from back to front: sky, moon or sun, then four ridges with mist
 * between them, then birds and a vignette. Ridge returns the heights of its crest so that Pagoda
 * can stand on it. One random generator per picture, seeded by name, is passed through the
 * helpers, so the order of calls and of draws inside them decides how the picture looks.
 */
using SkiaSharp;

namespace ArtGen;

/// Full-screen backgrounds (ink-wash landscapes) and the blank logo plaque. Screens draw all text.
static class UiBackdrops
{
    public const int Width = 960, Height = 540;

    public static IEnumerable<AtlasSprite> All()
    {
        yield return new AtlasSprite("bg_loading", Width, Height, Loading).Bits(7);
        yield return new AtlasSprite("bg_login", Width, Height, Login).Bits(7);
        yield return new AtlasSprite("logo_plate", 480, 200, LogoPlate);
    }

    /// <summary>
    /// Adding, dropping or moving any call that takes rng shifts the random values of everything
    /// after it, and so reshapes the later ridges, mist and birds.
    /// </summary>
    static void Loading(SKCanvas c)
    {
        var rng = Rng.For("bg_loading");
        using (var sky = Brush.Vertical(0, Height, new SKColor(0x0c, 0x14, 0x22), new SKColor(0x1c, 0x3a, 0x48), new SKColor(0x6a, 0x9a, 0x90), new SKColor(0xc8, 0xd8, 0xc4)))
            c.DrawRect(0, 0, Width, Height, sky);
        Moon(c, 700, 120, 46, new SKColor(0xf6, 0xf0, 0xd8));
        Stars(c, rng, 70, Height * 0.45f);
        var layers = new[]
        {
            (y: 290f, amp: 150f, top: new SKColor(0x4e, 0x74, 0x74), bottom: new SKColor(0x9c, 0xb8, 0xac)),
            (y: 350f, amp: 120f, top: new SKColor(0x2e, 0x50, 0x52), bottom: new SKColor(0x74, 0x96, 0x8c)),
            (y: 415f, amp: 90f, top: new SKColor(0x18, 0x30, 0x32), bottom: new SKColor(0x46, 0x66, 0x60)),
            (y: 480f, amp: 55f, top: new SKColor(0x0a, 0x14, 0x16), bottom: new SKColor(0x18, 0x26, 0x26)),
        };
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            var crest = Ridge(c, rng, l.y, l.amp, l.top, l.bottom);
            // Painted straight after its own ridge and before the next, so mist and nearer ridges
            // can cover its foot. It takes no random values, so it can move without disturbing the
            // rest.
            if (i == 1) Pagoda(c, crest, 240, 0.75f, Palette.Dark(l.top, 0.25f));
            Mist(c, rng, l.y + l.amp * 0.1f, 30, 120);
        }
        Birds(c, rng, 5, 520, 180);
        Vignette(c);
    }

    static void Login(SKCanvas c)
    {
        var rng = Rng.For("bg_login");
        using (var sky = Brush.Vertical(0, Height, new SKColor(0x1a, 0x2a, 0x30), new SKColor(0x5a, 0x6a, 0x58), new SKColor(0xe0, 0xb8, 0x78), new SKColor(0xf2, 0xe2, 0xc0)))
            c.DrawRect(0, 0, Width, Height, sky);
        using (var sun = Brush.Radial(280, 200, 170, new SKColor(0xff, 0xe8, 0xb0, 160), new SKColor(0xff, 0xc8, 0x80, 0)))
            c.DrawCircle(280, 200, 170, sun);
        using (var disc = Brush.Radial(280, 200, 56, new SKColor(0xf0, 0x6a, 0x44), new SKColor(0xc8, 0x3a, 0x2a))) c.DrawCircle(280, 200, 56, disc);
        // Clouds come before the ridges, so peaks that reach up to them stand in front.
        Clouds(c, rng, 200, 6);
        var layers = new[]
        {
            (y: 320f, amp: 170f, top: new SKColor(0x5a, 0x7a, 0x6a), bottom: new SKColor(0xd8, 0xd0, 0xb0)),
            (y: 385f, amp: 130f, top: new SKColor(0x2e, 0x5a, 0x4c), bottom: new SKColor(0x9a, 0xaa, 0x8c)),
            (y: 450f, amp: 90f, top: new SKColor(0x16, 0x36, 0x2e), bottom: new SKColor(0x4a, 0x66, 0x56)),
            (y: 505f, amp: 50f, top: new SKColor(0x08, 0x14, 0x12), bottom: new SKColor(0x14, 0x22, 0x1e)),
        };
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            var crest = Ridge(c, rng, l.y, l.amp, l.top, l.bottom);
            // Placed on the third ridge here, nearer than in Loading, and drawn larger to match.
            if (i == 2) Pagoda(c, crest, 760, 1.1f, Palette.Dark(l.top, 0.3f));
            Mist(c, rng, l.y + l.amp * 0.1f, 28, 110);
        }
        Birds(c, rng, 7, 560, 160);
        Vignette(c);
    }

    /// A mountain range: a few tall rounded peaks with steep flanks, roughened by midpoint displacement,
    /// filled down to the bottom and fading into the mist below.
    /// Returns the crest height at each of its sample points, evenly spaced across the width.
    static float[] Ridge(SKCanvas c, Rng rng, float baseY, float amplitude, SKColor top, SKColor bottom)
    {
        // 129 is 2 to the 7th plus 1, so Displace can halve the range down to single steps with
        // every midpoint on a whole index. The samples lie 960 / 128 = 7.5 pixels apart.
        const int n = 129;
        // ToArray draws the random peaks once. Left as a lazy query, each pass of the loop below
        // would roll new peaks for every sample. Centres may lie a tenth of the width off either
        // side, so a flank can enter from outside.
        var peaks = Enumerable.Range(0, 3 + rng.Int(3))
            .Select(_ => (x: rng.Range(-0.1f, 1.1f) * Width, h: rng.Range(0.35f, 1f) * amplitude, w: rng.Range(0.05f, 0.14f) * Width)).ToArray();
        var rough = new float[n];
        Displace(rough, 0, n - 1, amplitude * 0.22f, rng);
        float step = Width / (float)(n - 1);
        var ys = new float[n];
        for (int i = 0; i < n; i++)
        {
            float x = i * step, h = amplitude * 0.12f;
            foreach (var p in peaks)
            {
                float d = (x - p.x) / p.w;
                // Each peak falls off from full height at its centre to about 0.57 of it at d = 1
                // and 0.12 at d = 2. Taking the maximum, not the sum, keeps overlapping peaks
                // within the amplitude, and the starting h is a floor between them.
                h = Math.Max(h, p.h / (1 + d * d * d * d * 0.35f + d * d * 0.4f));
            }
            ys[i] = baseY - h + rough[i];
        }
        using var path = new SKPath();
        path.MoveTo(0, Height);
        path.LineTo(0, ys[0]);
        for (int i = 1; i < n; i++)
        {
            float x0 = (i - 1) * step, x1 = i * step;
            // The samples serve as control points and the curve ends halfway between neighbours,
            // which joins the pieces without corners. The outline thus passes near the samples
            // rather than through them, and the straight line after the loop covers the last half
            // step.
            path.QuadTo(x0, ys[i - 1], (x0 + x1) / 2, (ys[i - 1] + ys[i]) / 2);
        }
        path.LineTo(Width, ys[n - 1]);
        path.LineTo(Width, Height);
        path.Close();
        float peak = baseY - amplitude;
        using (var f = Brush.Vertical(peak, baseY + amplitude * 0.4f, top, bottom)) c.DrawPath(path, f);
        // Ink gathers along the crest and thins out down the flanks.
        c.Save();
        // The wide blurred stroke would spill into the sky; the clip keeps its inner half only.
        // Restore must come before the thin edge line, which is meant to straddle the crest.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var ink = Brush.Stroke(Palette.Dark(top, 0.35f).WithAlpha(120), amplitude * 0.22f))
        {
            ink.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, amplitude * 0.08f);
            c.DrawPath(path, ink);
        }
        c.Restore();
        using var edge = Brush.Stroke(Palette.Dark(top, 0.4f).WithAlpha(170), 2.2f);
        edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.0f);
        c.DrawPath(path, edge);
        // These are y coordinates, so smaller means higher; Pagoda relies on their even spacing.
        return ys;
    }

    /// <summary>
    /// Sets the middle of a to b to the mean of its ends plus a random offset, then does the same
    /// for both halves at 0.6 of the strength: 33, 19.8, 11.9 and so on for an amplitude of 150.
    /// The midpoint must be set before the recursion, which reads it as an end. The outermost two
    /// entries are left as the caller gave them.
    /// </summary>
    static void Displace(float[] ys, int a, int b, float amp, Rng rng)
    {
        if (b - a < 2) return;
        int m = (a + b) / 2;
        ys[m] = (ys[a] + ys[b]) / 2 + rng.Range(-1f, 1f) * amp;
        Displace(ys, a, m, amp * 0.6f, rng);
        Displace(ys, m, b, amp * 0.6f, rng);
    }

    /// Drifting mist: a soft band with thicker patches.
    static void Mist(SKCanvas c, Rng rng, float y, float height, byte alpha)
    {
        // The band peaks at half the given alpha, 60 for 120, and fades to the same colour at zero
        // alpha above and below, so it has no hard edge. The patches then add the full alpha in
        // places.
        using (var p = Brush.Vertical(y - height, y + height, new SKColor(0xf4, 0xf2, 0xe8, 0), new SKColor(0xf4, 0xf2, 0xe8, (byte)(alpha / 2)), new SKColor(0xf4, 0xf2, 0xe8, 0)))
            c.DrawRect(0, y - height, Width, height * 2, p);
        using var patch = Brush.Blurred(new SKColor(0xf4, 0xf2, 0xe8, alpha), height * 0.5f);
        for (int i = 0; i < 5; i++)
        {
            float x = rng.Range(0, Width), w = rng.Range(120, 300), h = height * rng.Range(0.4f, 0.8f);
            c.DrawOval(new SKRect(x - w / 2, y - h / 2, x + w / 2, y + h / 2), patch);
        }
    }

    static void Moon(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using (var halo = Brush.Radial(x, y, r * 3, color.WithAlpha(90), color.WithAlpha(0))) c.DrawCircle(x, y, r * 3, halo);
        // The gradient's centre sits up and left of the disc's, which lights the moon from that
        // side and makes it look round.
        using (var disc = Brush.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, Palette.White, color)) c.DrawCircle(x, y, r, disc);
        using var mare = Brush.Blurred(new SKColor(0xc8, 0xc0, 0xa0, 70), 4);
        c.DrawCircle(x + r * 0.25f, y + r * 0.1f, r * 0.3f, mare);
        c.DrawCircle(x - r * 0.3f, y + r * 0.35f, r * 0.2f, mare);
    }

    static void Stars(SKCanvas c, Rng rng, int count, float maxY)
    {
        using var p = Brush.Fill(new SKColor(0xff, 0xf8, 0xe0, 160));
        // Arguments are evaluated left to right, so each star takes x, y and radius from the
        // generator in that order.
        for (int i = 0; i < count; i++) c.DrawCircle(rng.Range(0, Width), rng.Range(0, maxY), rng.Range(0.6f, 1.6f), p);
    }

    static void Clouds(SKCanvas c, Rng rng, float y, int count)
    {
        using var p = Brush.Blurred(new SKColor(0xff, 0xf4, 0xe0, 110), 10);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(0, Width), cy = y + rng.Range(-90, 40), w = rng.Range(120, 260);
            c.DrawOval(new SKRect(x - w / 2, cy - 14, x + w / 2, cy + 14), p);
        }
    }

    /// A pagoda standing on the crest at `x`.
    static void Pagoda(SKCanvas c, float[] crest, float x, float scale, SKColor color)
    {
        // Maps x to the nearest crest sample: 240 gives 240 / 960 * 128 = 32. The clamp keeps an x
        // beyond the picture on the first or last sample.
        int i = Math.Clamp((int)Math.Round(x / Width * (crest.Length - 1)), 0, crest.Length - 1);
        float groundY = crest[i] + 6 * scale;
        using var path = Symbols.Path(Symbol.Pagoda);
        c.Save();
        // With the scale applied inside the translation, the symbol's point (50, 98) lands on (x,
        // groundY). That ground is 6 * scale below the crest sample, so the base sinks in rather
        // than hovering over a slope.
        c.Translate(x - 50 * scale, groundY - 98 * scale);
        c.Scale(scale, scale);
        using var p = Brush.Fill(color);
        c.DrawPath(path, p);
        c.Restore();
    }

    static void Birds(SKCanvas c, Rng rng, int count, float x, float y)
    {
        using var p = Brush.Stroke(new SKColor(0x14, 0x1a, 0x1c, 200), 1.8f);
        for (int i = 0; i < count; i++)
        {
            float bx = x + rng.Range(-120, 120), by = y + rng.Range(-50, 50), s = rng.Range(5, 9);
            using var b = new SKPath();
            b.MoveTo(bx - s, by - s * 0.3f);
            b.QuadTo(bx - s * 0.4f, by - s * 0.5f, bx, by);
            b.QuadTo(bx + s * 0.4f, by - s * 0.5f, bx + s, by - s * 0.3f);
            c.DrawPath(b, p);
        }
    }

    static void Vignette(SKCanvas c)
    {
        // The radius of 720 reaches past the corners, about 551 from the centre, so they darken
        // without reaching the last colour's full alpha.
        using var p = Brush.Radial(Width / 2f, Height / 2f, Width * 0.75f, new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 150));
        c.DrawRect(0, 0, Width, Height, p);
    }

    /// A lacquered plaque with gold double frame and cloud ends, left blank for the title.
    static void LogoPlate(SKCanvas c)
    {
        var r = new SKRect(40, 24, 440, 176);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 150), 6)) c.DrawRoundRect(new SKRoundRect(new SKRect(44, 32, 436, 184), 12), shadow);
        // Cloud-scroll ends.
        foreach (var sx in new[] { 1f, -1f })
        {
            c.Save();
            // Mirrors about x = 240, the middle of the 480-wide plate, so the curl at 36 also
            // appears at 444. Save and Restore confine the flip to this pass.
            if (sx < 0) c.Scale(-1, 1, 240, 0);
            using var curl = new SKPath();
            curl.AddCircle(36, 100, 26);
            curl.AddCircle(22, 70, 14);
            curl.AddCircle(22, 130, 14);
            using var u = Shapes.Union(curl);
            Emblem.Draw(c, u, new SKRect(8, 56, 62, 144), new SKRect(8, 56, 62, 144), Palette.GoldLight, Palette.GoldDark, new SKColor(0x24, 0x16, 0x04), 2.5f);
            Ornament.JadeGem(c, 36, 100, 9, Palette.Jade);
            c.Restore();
        }
        // The plaque goes on after the scrolls so that it overlaps their inner parts and they seem
        // to come from behind it.
        var rr = new SKRoundRect(r, 12);
        Ornament.GoldRim(c, rr, 1.5f);
        var body = Ornament.Inset(rr, 8);
        using (var b = Brush.Radial(240, 80, 260, new SKColor(0x9a, 0x2a, 0x20), new SKColor(0x5a, 0x12, 0x0e), new SKColor(0x2a, 0x08, 0x06))) c.DrawRoundRect(body, b);
        using (var l = Brush.GoldStroke(r.Top, r.Bottom, 2)) c.DrawRoundRect(Ornament.Inset(body, 6), l);
        Ornament.Fret(c, new SKRect(62, 40, 418, 48), Palette.Gold.WithAlpha(170));
        Ornament.Fret(c, new SKRect(62, 152, 418, 160), Palette.Gold.WithAlpha(170));
        Ornament.Gloss(c, body, 45);
        Ornament.Corners(c, r, 8, 22);
    }
}
